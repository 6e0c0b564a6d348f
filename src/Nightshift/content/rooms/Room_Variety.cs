using System.Numerics;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Random;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// What sets one room apart from another of its kind: the shade of its walls, the mood of
/// its lamps (old warm bulbs, cold tubes, harsh light, a lamp gone dead, one that flickers), chairs
/// pushed about or knocked over, a poster taken down, notices pinned up and stains on the
/// floor. Everything is drawn from the room's own generator, seeded by the night's seed and
/// the room's cell, so the same facility always looks the same and the night's own draws
/// (the map, the characters' moves) never feel it.
/// </summary>
public sealed partial class Room_Variety
{
    private static readonly uint[] notice_prints = [0xE74C3C, 0x3498DB, 0xF1C40F, 0x2ECC71, 0xE67E22, 0x9B59B6, 0x1ABC9C, 0xFF5FA2];
    private static readonly uint[] papers = [0xF1E6C8, 0xE8E8E0, 0xD9CBA0, 0xF5D7C4];
    private static readonly Color warm = Color.FromHex(0xFFB870);
    private static readonly Color cold = Color.FromHex(0xA8CCFF);

    private readonly SeededRandom random;

    private Room_Variety(int seed, string kind, int night_seed, int rank, Mark[] own_marks)
    {
        Seed = seed;
        random = new SeededRandom(seed);
        Wall_Shade = Range(0.9f, 1.25f);
        Mood = (Lamp_Mood)random.Next(0, 4);
        (Lights, Marks, spare_marks) = Deal(kind, night_seed, rank, own_marks);
    }

    /// <summary>How a room's lamps burn.</summary>
    public enum Lamp_Mood
    {
        As_Built,
        Old_Warm_Bulbs,
        Cold_Tubes,
        Bright_And_Harsh,
    }

    public int Seed { get; }

    /// <summary>How much lighter or darker than the template the walls are painted.</summary>
    public float Wall_Shade { get; }

    public Lamp_Mood Mood { get; }

    /// <summary>The variety of a room of the night: none for the office, which is always the same.</summary>
    public static Room_Variety? For(Generic_Room room, params Mark[] own_marks)
    {
        if (room.is_goal_room)
        {
            return null;
        }

        // Rooms shown outside a night (the intro, the defeat screen) have no seed of their own.
        string kind = room.SceneObject.Name;
        int night_seed = room.manager is null ? 0 : Game_Settings_Holder.setting_game_seed;
        return new Room_Variety(Seed_Of(kind, night_seed, room.room_position_x, room.room_position_y), kind, night_seed, Rank_Of(room), own_marks);
    }

    /// <summary>How many rooms of the same kind the night built before this one: 0 for the first, and outside a night.</summary>
    private static int Rank_Of(Generic_Room room)
    {
        int rank = 0;
        foreach (var other in room.manager?.spawned_rooms ?? [])
        {
            if (other == room)
            {
                return rank;
            }

            if (!other.is_goal_room && other.SceneObject.Name == room.SceneObject.Name)
            {
                rank++;
            }
        }

        return 0;
    }

    /// <summary>Mixes the room's kind, the night's seed and the room's cell into one seed, the same on every run.</summary>
    public static int Seed_Of(string kind, int night_seed, int x, int y)
    {
        uint hash = 2166136261;
        foreach (char c in kind)
        {
            hash = (hash ^ c) * 16777619;
        }

        foreach (int part in new[] { night_seed, x, y })
        {
            hash = (hash ^ (uint)part) * 16777619;
            hash ^= hash >> 15;
        }

        return (int)(hash & 0x7FFFFFFF);
    }

    /// <summary>A whole number from <paramref name="a"/> up to <paramref name="b"/>, excluded, for the template's own choices.</summary>
    public int Next(int a, int b) => random.Next(a, b);

    /// <summary>A number between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public float Range(float a, float b) => a + ((b - a) * (float)random.NextDouble());

    public bool Chance(float p) => random.NextDouble() < p;

    /// <summary>The template's paint, lighter or darker for this room; a new material, so a shared one is never changed.</summary>
    public Material Shade(Material paint) => new(paint.Color * Wall_Shade, paint.Emission);

    /// <summary>Runs after the template has dressed the room: lamps, furniture, wear.</summary>
    public void Finish(Room_Kit kit)
    {
        Vary_Lamps(kit);
        Light_As_Planned(kit);
        Vary_Chairs(kit);
        Vary_Posters(kit);
        var taken = Taken_Places(kit);
        Build_Marks(kit, taken);
        Add_Clutter(kit, taken);
        Add_Stains(kit);
        Add_Notices(kit, taken);
    }

    private void Vary_Lamps(Room_Kit kit)
    {
        var lamps = kit.Geometry.GetComponentsInChildren<Light>(includeInactive: true);
        var (tint, strength, brightness) = Mood switch
        {
            Lamp_Mood.Old_Warm_Bulbs => (warm, Range(0.3f, 0.5f), Range(0.92f, 1.05f)),
            Lamp_Mood.Cold_Tubes => (cold, Range(0.3f, 0.5f), Range(0.88f, 0.98f)),
            Lamp_Mood.Bright_And_Harsh => (Color.White, Range(0.2f, 0.35f), Range(1.15f, 1.3f)),
            _ => (Color.White, 0f, Range(1f, 1.1f)),
        };
        foreach (var lamp in lamps)
        {
            lamp.Color = Toward(lamp.Color, tint, strength);
            lamp.Intensity *= brightness;
        }
    }

    /// <summary>A lamp's colour moved towards <paramref name="tint"/> without losing any of its strength.</summary>
    private static Color Toward(Color colour, Color tint, float strength)
    {
        var mixed = Color.Lerp(colour, tint, strength);
        float before = Math.Max(colour.R, Math.Max(colour.G, colour.B));
        float after = Math.Max(mixed.R, Math.Max(mixed.G, mixed.B));
        return after > 0f ? mixed * (before / after) : colour;
    }

    private void Vary_Chairs(Room_Kit kit)
    {
        int knocked = kit.Chairs.Count > 0 && Chance(0.35f) ? random.Next(0, kit.Chairs.Count) : -1;
        for (int i = 0; i < kit.Chairs.Count; i++)
        {
            var chair = kit.Chairs[i].Transform;
            chair.LocalPosition += new Vector3(Range(-0.15f, 0.15f), 0f, Range(-0.15f, 0.15f));
            chair.LocalRotation = chair.LocalRotation * Transform.AngleAxis(Range(-20f, 20f), Vector3.UnitY);
            if (i == knocked)
            {
                // On its side, as if kicked over in the dark.
                chair.LocalRotation = chair.LocalRotation * Transform.AngleAxis(90f, Vector3.UnitZ);
                chair.LocalPosition += new Vector3(0f, 0.23f, 0f);
            }
        }
    }

    private void Vary_Posters(Room_Kit kit)
    {
        if (kit.Posters.Count >= 2 && Chance(0.4f))
        {
            kit.Posters[random.Next(0, kit.Posters.Count)].SetActive(false);
        }

        foreach (var poster in kit.Posters)
        {
            // Hung by hand: never quite straight.
            poster.Transform.LocalRotation = poster.Transform.LocalRotation * Transform.AngleAxis(Range(-5f, 5f), Vector3.UnitZ);
        }
    }

    private void Add_Stains(Room_Kit kit)
    {
        var size = kit.Shell_Size;
        if (size == Vector3.Zero)
        {
            return;
        }

        int count = random.Next(1, 5);
        var grime = Room_Kit.Paint(0x17120E);
        for (int i = 0; i < count && Affordable(kit, 1); i++)
        {
            // Above every strip and rug the templates lay (none stands higher than 1.2 cm), and
            // apart from each other, so no two flat pieces ever fight for a pixel.
            var at = new Vector3(Range(-0.4f, 0.4f) * size.X, 0.018f + (i * 0.004f), Range(-0.4f, 0.4f) * size.Z);
            float across = Range(0.4f, 1.3f);
            kit.Box("Stain", at, new Vector3(across, 0.002f, across * Range(0.5f, 1f)), grime, yaw: Range(0f, 180f));
        }
    }

    /// <summary>
    /// The boxes, in the geometry's own space, that the template's pieces fill: everything but
    /// the shell itself and what lies flat on the floor.
    /// </summary>
    private static List<(Vector3 Min, Vector3 Max)> Taken_Places(Room_Kit kit)
    {
        var taken = new List<(Vector3, Vector3)>();
        if (!Matrix4x4.Invert(kit.Geometry.Transform.LocalToWorldMatrix, out var to_room))
        {
            return taken;
        }

        foreach (var piece in kit.Geometry.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            string name = piece.SceneObject.Name;
            bool shell = name is "Floor" or "Ceiling" || piece.SceneObject.Parent?.Name.StartsWith("Wall_", StringComparison.Ordinal) == true;
            if (shell)
            {
                continue;
            }

            var box = Box_Of(piece.Transform.LocalToWorldMatrix * to_room);
            if (box.Max.Y - box.Min.Y > 0.05f)
            {
                taken.Add(box);
            }
        }

        return taken;
    }

    /// <summary>The room-space bounds of a unit shape placed by <paramref name="unit_to_room"/>.</summary>
    internal static (Vector3 Min, Vector3 Max) Box_Of(Matrix4x4 unit_to_room)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var at = Vector3.Transform(new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f), unit_to_room);
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
        }

        return (min, max);
    }

    private static bool Overlaps(List<(Vector3 Min, Vector3 Max)> taken, Vector3 min, Vector3 max)
    {
        foreach (var (a, b) in taken)
        {
            if (min.X < b.X && max.X > a.X && min.Y < b.Y && max.Y > a.Y && min.Z < b.Z && max.Z > a.Z)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Something left behind on the floor, where it blocks neither a doorway nor a spot where
    /// a character stands, and touches nothing the template put there.
    /// </summary>
    private void Add_Clutter(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        var size = kit.Shell_Size;
        if (size == Vector3.Zero)
        {
            return;
        }

        int count = random.Next(1, 3);
        for (int i = 0; i < count; i++)
        {
            int kind = random.Next(0, 4);
            var footprint = kind switch
            {
                0 => new Vector3(0.9f, 1.1f, 0.7f),
                1 => new Vector3(0.6f, 1.2f, 0.6f),
                2 => new Vector3(0.5f, 0.75f, 0.5f),
                _ => new Vector3(0.7f, 0.5f, 0.7f),
            };
            if (Affordable(kit, 4) && Free_Floor(kit, taken, footprint) is { } at)
            {
                var group = kit.Group("Clutter", at, yaw: Range(0f, 360f));
                Build_Clutter(kit, kind, group);
            }
        }
    }

    /// <summary>
    /// A place on the floor for something of <paramref name="footprint"/> (any way round) that
    /// blocks neither a doorway nor a spot and touches nothing already there; it is taken at
    /// once; with <paramref name="seen"/>, only where the camera sees it. Null when
    /// twenty tries find none.
    /// </summary>
    private Vector3? Free_Floor(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken, Vector3 footprint, bool seen = false)
    {
        var size = kit.Shell_Size;
        float reach = (MathF.Max(footprint.X, footprint.Z) / 2f) + 0.1f;
        for (int attempt = 0; attempt < 20; attempt++)
        {
            var at = new Vector3(Range(-0.5f, 0.5f) * (size.X - 1.4f), 0f, Range(-0.5f, 0.5f) * (size.Z - 1.4f));
            var min = at - new Vector3(reach, 0f, reach);
            var max = at + new Vector3(reach, footprint.Y, reach);
            if (Near_A_Spot(kit, at, reach) || In_A_Doorway(kit, size, at, reach) || Overlaps(taken, min, max)
                || MathF.Abs(at.X) + reach > size.X / 2f || MathF.Abs(at.Z) + reach > size.Z / 2f
                || (seen && !In_View(kit, at + new Vector3(0f, footprint.Y / 2f, 0f))))
            {
                continue;
            }

            taken.Add((min, max));
            return at;
        }

        return null;
    }

    private void Build_Clutter(Room_Kit kit, int kind, SceneObject group)
    {
        switch (kind)
        {
            case 0:
                // Cardboard boxes, stacked and never squared up.
                var card = Room_Kit.Paint(0x9C7A4E);
                kit.Box("Box", new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.6f, 0.6f), card, parent: group);
                kit.Box("Box", new Vector3(0.05f, 0.82f, 0.02f), new Vector3(0.6f, 0.45f, 0.5f), Room_Kit.Paint(0xB08C5C), yaw: Range(-20f, 20f), parent: group);
                kit.Box("Tape", new Vector3(0f, 0.605f, 0f), new Vector3(0.1f, 0.01f, 0.6f), Room_Kit.Paint(0xC8B890), parent: group);
                break;
            case 1:
                // A mop left in its bucket.
                var yellow = Room_Kit.Paint(0xE8B820);
                kit.Shape("Bucket", PrimitiveShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.45f, 0.4f, 0.45f), yellow, parent: group);
                kit.Rod("Mop_Handle", new Vector3(0.05f, 0.15f, 0f), new Vector3(0.25f, 1.2f, 0.1f), 0.04f, Room_Kit.Paint(0x7A7A70), parent: group);
                kit.Shape("Mop_Head", PrimitiveShape.Cylinder, new Vector3(0.05f, 0.3f, 0f), new Vector3(0.3f, 0.15f, 0.3f), Room_Kit.Paint(0xCFC8B0), parent: group);
                break;
            case 2:
                // A traffic cone from a repair nobody finished.
                kit.Shape("Cone", PrimitiveShape.Cone, new Vector3(0f, 0.37f, 0f), new Vector3(0.4f, 0.7f, 0.4f), Room_Kit.Paint(0xF05A1A), parent: group);
                kit.Box("Cone_Foot", new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.5f), Room_Kit.Paint(0x202020), parent: group);
                kit.Shape("Cone_Stripe", PrimitiveShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.26f, 0.08f, 0.26f), Room_Kit.Paint(0xF2F2F2), parent: group);
                break;
            default:
                // A bin knocked over, its rubbish spilled.
                var bin = kit.Shape("Bin", PrimitiveShape.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.42f, 0.6f, 0.42f), Room_Kit.Paint(0x4E5A52), parent: group);
                bin.Transform.LocalRotation = Transform.AngleAxis(90f, Vector3.UnitZ);
                for (int i = 0; i < 3; i++)
                {
                    kit.Box("Litter", new Vector3(0.45f + (i * 0.12f), 0.02f, Range(-0.25f, 0.25f)), new Vector3(0.14f, 0.04f, 0.1f), Room_Kit.Paint(0xE6E0D0), yaw: Range(0f, 180f), parent: group);
                }

                break;
        }
    }

    /// <summary>Whether something reaching <paramref name="reach"/> from <paramref name="at"/> comes within arm's length of a spot.</summary>
    private static bool Near_A_Spot(Room_Kit kit, Vector3 at, float reach = 0.5f)
    {
        float clear = MathF.Max(1.1f, 0.6f + reach);
        foreach (var spot in kit.Room.animatronic_room_positions ?? [])
        {
            if (spot.animatronic_position is { } stand)
            {
                var p = stand.LocalPosition;
                if (MathF.Abs(p.X - at.X) < clear && MathF.Abs(p.Z - at.Z) < clear)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>In the way of a doorway: within the lane that runs from it into the room.</summary>
    private static bool In_A_Doorway(Room_Kit kit, Vector3 size, Vector3 at, float reach = 0.5f)
    {
        // Small things may stand up to their own half-width nearer the lane than big ones.
        float wider = MathF.Max(0f, reach - 0.5f);
        float lane = (Room_Kit.DOOR_WIDTH / 2f) + 0.8f + wider, depth = 2.2f + wider;
        var room = kit.Room;
        return (room.can_connect_up && MathF.Abs(at.X) < lane && at.Z > (size.Z / 2f) - depth)
            || (room.can_connect_down && MathF.Abs(at.X) < lane && at.Z < -(size.Z / 2f) + depth)
            || (room.can_connect_left && MathF.Abs(at.Z) < lane && at.X < -(size.X / 2f) + depth)
            || (room.can_connect_right && MathF.Abs(at.Z) < lane && at.X > (size.X / 2f) - depth);
    }

    /// <summary>Notices pinned to the walls, each on a stretch of wall clear of doorways and of what stands against it.</summary>
    private void Add_Notices(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        var size = kit.Shell_Size;
        if (size == Vector3.Zero)
        {
            return;
        }

        int count = random.Next(1, 4);
        for (int i = 0; i < count; i++)
        {
            float width = Range(0.6f, 1.1f), tall = Range(0.7f, 1.2f);
            if (!Affordable(kit, 2) || Free_Wall(kit, taken, width, tall, Range(1.5f, 2.1f)) is not { } place)
            {
                continue;
            }

            var (centre, yaw) = place;
            var paper = Room_Kit.Paint(papers[random.Next(0, papers.Length)]);
            var print = Room_Kit.Glow(notice_prints[random.Next(0, notice_prints.Length)], 0.35f);
            var notice = kit.Poster("Notice", centre, width, tall, paper, print, yaw);
            notice.Transform.LocalRotation = notice.Transform.LocalRotation * Transform.AngleAxis(Range(-8f, 8f), Vector3.UnitZ);
        }
    }
}
