using System.Numerics;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Random;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The marks a room is known by on camera. The feed's green wash takes away hue and small
/// shades, so what tells two rooms of one kind apart is light and shape: how many of its
/// lamps still burn, and two big things out of place (a ceiling panel on the floor, a wall
/// boarded up, a stall door lying in front of its stall).
/// </summary>
public sealed partial class Room_Variety
{
    private static readonly Mark[] any_room_marks =
    [
        Mark.Fallen_Ceiling_Panel,
        Mark.Wet_Floor_Sign,
        Mark.Spilled_Bin,
        Mark.Wall_Scrawl,
        Mark.Boarded_Wall,
        Mark.Tape_Curtain,
        Mark.Floor_Mat,
        Mark.Stacked_Chairs,
    ];

    /// <summary>The pieces one room may be drawn with, its template's and its variety's together.</summary>
    public const int ROOM_DRAWS = 150;

    private readonly Mark[] spare_marks;

    /// <summary>How the room's lamps stand on this night, told apart by brightness on camera.</summary>
    public enum Light_Plan
    {
        /// <summary>Every lamp burns, a little harder than built: the bright room of the kind.</summary>
        All_Burning,

        /// <summary>A strong lamp dead (two in a room of many), its fitting black: part of the room in darkness.</summary>
        Gone_Dark,

        /// <summary>Every lamp low, the main one stuttering.</summary>
        Dim_And_Flickering,
    }

    /// <summary>A big thing out of place that sets a room apart at a glance.</summary>
    public enum Mark
    {
        // Any room.
        Fallen_Ceiling_Panel,
        Wet_Floor_Sign,
        Spilled_Bin,
        Wall_Scrawl,
        Boarded_Wall,
        Tape_Curtain,
        Floor_Mat,
        Stacked_Chairs,

        // The restrooms.
        Stall_Door_Fallen,
        Stalls_All_Open,
        Mirror_Cracked,
        Mirror_Gone,

        // The main hall.
        Runner_Rolled_Up,
        Bench_Overturned,
        Posters_Torn_Down,
    }

    public Light_Plan Lights { get; }

    /// <summary>The room's marks: one of its kind's own (where the kind has some) and one any room may carry, or two of those.</summary>
    public IReadOnlyList<Mark> Marks { get; }

    /// <summary>Whether the room carries <paramref name="mark"/>; a template asks for the marks of its own kind.</summary>
    public bool Has(Mark mark) => Array.IndexOf((Mark[])Marks, mark) >= 0;

    /// <summary>
    /// Deals the room its light plan and marks. One generator for the kind on this night,
    /// the same for all its rooms, shuffles the plans and the marks; each room takes the next
    /// ones along by its rank, so no two rooms of a kind share a light plan (up to three
    /// rooms) or a mark (up to as many rooms as there are marks).
    /// </summary>
    internal static (Light_Plan Plan, Mark[] Marks, Mark[] Spares) Deal(string kind, int night_seed, int rank, Mark[] own_marks)
    {
        var deck = new SeededRandom(Seed_Of(kind, night_seed, -1, -1));
        const int plans = 3;
        var plan = (Light_Plan)((deck.Next(0, plans) + rank) % plans);
        var any = Shuffled(deck, any_room_marks);
        int n = any.Length;
        Mark[] marks = own_marks.Length == 0
            ? [any[(2 * rank) % n], any[((2 * rank) + 1) % n]]
            : [Shuffled(deck, own_marks)[rank % own_marks.Length], any[rank % n]];

        // Where a mark finds no room to stand, the next ones along stand in for it.
        Mark[] spares = [.. Enumerable.Range(1, n).Select(i => any[((2 * rank) + 1 + i) % n]).Where(m => Array.IndexOf(marks, m) < 0).Distinct()];
        return (plan, marks, spares);
    }

    private static T[] Shuffled<T>(SeededRandom deck, T[] items)
    {
        var order = (T[])items.Clone();
        for (int i = order.Length - 1; i > 0; i--)
        {
            int j = deck.Next(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        return order;
    }

    private void Light_As_Planned(Room_Kit kit)
    {
        var lamps = kit.Geometry.GetComponentsInChildren<Light>(includeInactive: true);
        if (lamps.Count == 0)
        {
            return;
        }

        // The lamps that light the room first; small glows (a sign, a screen) after them.
        var strongest = lamps.OrderByDescending(l => l.Intensity * l.Range).ToList();
        switch (Lights)
        {
            case Light_Plan.All_Burning:
                // Harsh and white: a warm or cold tint would only dull it through the feed.
                foreach (var lamp in lamps)
                {
                    lamp.Color = Toward(lamp.Color, Color.White, 0.5f);
                    lamp.Intensity *= 1.3f;
                }

                break;

            case Light_Plan.Gone_Dark:
                // Only a lamp that gives under half of the room's light may go dead (two in a
                // room of five lamps or more), so the dark part is a real one and the rest
                // still shows whoever stands there. Where one lamp lights the room nearly alone,
                // it is dying instead of dead.
                // The lamp nearest the camera keeps burning too: dead, it would leave the
                // whole picture black rather than part of the room.
                float total = lamps.Sum(l => l.Intensity * l.Range);
                var camera = kit.Room.room_effect_cameras?.GetComponentInChildren<Camera>(includeInactive: true)?.Transform.Position;
                var nearest = camera is { } eye ? lamps.MinBy(l => Vector3.Distance(l.Transform.Position, eye)) : null;
                var may_die = strongest.Where(l => l.Intensity * l.Range <= 0.45f * total && l != nearest).ToList();
                if (may_die.Count == 0)
                {
                    strongest[0].Intensity *= 0.4f;
                    Dim_Fitting(kit, strongest[0], 0.35f);
                    break;
                }

                for (int dead = lamps.Count >= 5 ? 2 : 1; dead > 0 && may_die.Count > 0; dead--)
                {
                    var lamp = may_die[random.Next(0, Math.Min(may_die.Count, 2))];
                    may_die.Remove(lamp);
                    lamp.Enabled = false;
                    Dim_Fitting(kit, lamp, 0.12f);
                }

                break;

            default:
                foreach (var lamp in lamps)
                {
                    lamp.Intensity *= 0.65f;
                }

                var flicker = strongest[0].SceneObject.AddComponent<Lamp_Flicker>();
                flicker.setup(strongest[0], random.Next(-999999, 999999));
                break;
        }
    }

    /// <summary>
    /// The glowing fitting of a lamp (its tube, bulb or dome) dimmed to <paramref name="left"/>
    /// of its glow: the pieces of the fitting the lamp hangs in, or else the nearest glowing
    /// piece within a metre.
    /// </summary>
    private static void Dim_Fitting(Room_Kit kit, Light lamp, float left)
    {
        var fitting = lamp.SceneObject.Parent;
        var pieces = fitting is not null && fitting != kit.Geometry
            ? fitting.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(Glows).ToList()
            : [];
        if (pieces.Count == 0)
        {
            var at = lamp.Transform.Position;
            var nearest = kit.Geometry.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(Glows)
                .OrderBy(r => Vector3.Distance(r.Transform.Position, at)).FirstOrDefault();
            if (nearest is not null && Vector3.Distance(nearest.Transform.Position, at) < 1f)
            {
                pieces.Add(nearest);
            }
        }

        foreach (var piece in pieces)
        {
            var glow = piece.Material;
            piece.Material = new Material(glow.Color * (0.15f + left), glow.Emission * left);
        }
    }

    private static bool Glows(MeshRenderer piece) => piece.Material.Emission.R + piece.Material.Emission.G + piece.Material.Emission.B > 0.05f;

    /// <summary>Builds the marks any room may carry; the kind's own marks are the template's to build.</summary>
    private void Build_Marks(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        if (kit.Shell_Size == Vector3.Zero)
        {
            return;
        }

        int spare = 0;
        foreach (var mark in Marks)
        {
            if (Array.IndexOf(any_room_marks, mark) < 0)
            {
                continue;
            }

            bool built = Affordable(kit, mark) && Build_Mark(kit, mark, taken);
            while (!built && spare < spare_marks.Length)
            {
                var stand_in = spare_marks[spare++];
                built = Affordable(kit, stand_in) && Build_Mark(kit, stand_in, taken);
            }
        }
    }

    /// <summary>
    /// Whether the room's pieces leave room for <paramref name="mark"/> within the draws a
    /// room may cost; a busy room takes a lighter mark instead. The marks come before the
    /// clutter, notices and stains, which make do with what is left.
    /// </summary>
    private static bool Affordable(Room_Kit kit, Mark mark) => Affordable(kit, mark switch
    {
        Mark.Wall_Scrawl => 16,
        Mark.Tape_Curtain or Mark.Stacked_Chairs => 14,
        Mark.Spilled_Bin => 8,
        _ => 7,
    });

    /// <summary>Whether <paramref name="pieces"/> more pieces keep the room within the draws one room may cost.</summary>
    private static bool Affordable(Room_Kit kit, int pieces) =>
        kit.Geometry.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count + pieces <= ROOM_DRAWS;

    private bool Build_Mark(Room_Kit kit, Mark mark, List<(Vector3 Min, Vector3 Max)> taken) => mark switch
    {
        Mark.Fallen_Ceiling_Panel => Fallen_Ceiling_Panel(kit, taken),
        Mark.Wet_Floor_Sign => Wet_Floor_Sign(kit, taken),
        Mark.Spilled_Bin => Spilled_Bin(kit, taken),
        Mark.Wall_Scrawl => Wall_Scrawl(kit, taken),
        Mark.Boarded_Wall => Boarded_Wall(kit, taken),
        Mark.Tape_Curtain => Tape_Curtain(kit, taken),
        Mark.Floor_Mat => Floor_Mat(kit),
        Mark.Stacked_Chairs => Stacked_Chairs(kit, taken),
        _ => false,
    };

    /// <summary>
    /// A stretch of wall <paramref name="width"/> wide and <paramref name="tall"/> high around
    /// <paramref name="height"/>, clear of doorways and of what stands against it, with
    /// <paramref name="depth"/> of floor in front of it taken with it. The centre lies on the
    /// wall's face; the turn makes a group's −Z face into the room.
    /// </summary>
    private (Vector3 Centre, float Yaw)? Free_Wall(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken, float width, float tall, float height, float depth = 0.4f, bool seen = false)
    {
        var size = kit.Shell_Size;
        int side = random.Next(0, 4);
        bool along_x = side < 2;
        float length = along_x ? size.X : size.Z;
        bool doorway = side switch
        {
            0 => kit.Room.can_connect_up,
            1 => kit.Room.can_connect_down,
            2 => kit.Room.can_connect_left,
            _ => kit.Room.can_connect_right,
        };
        float margin = (length / 2f) - 0.2f - (width / 2f);
        float clear = doorway ? (Room_Kit.DOOR_WIDTH / 2f) + 0.4f + (width / 2f) : 0f;
        if (margin <= clear)
        {
            return null;
        }

        float along = Range(clear, margin) * (Chance(0.5f) ? -1f : 1f);
        var (centre, yaw) = side switch
        {
            0 => (new Vector3(along, height, (size.Z / 2f) - 0.045f), 0f),
            1 => (new Vector3(along, height, -(size.Z / 2f) + 0.045f), 180f),
            2 => (new Vector3(-(size.X / 2f) + 0.045f, height, along), -90f),
            _ => (new Vector3((size.X / 2f) - 0.045f, height, along), 90f),
        };
        var half = along_x ? new Vector3(width / 2f, tall / 2f, depth) : new Vector3(depth, tall / 2f, width / 2f);
        var end = along_x ? new Vector3(width / 2f, 0f, 0f) : new Vector3(0f, 0f, width / 2f);
        if (Overlaps(taken, centre - half, centre + half) || (seen && !(In_View(kit, centre - end) && In_View(kit, centre + end))))
        {
            return null;
        }

        taken.Add((centre - half, centre + half));
        return (centre, yaw);
    }

    /// <summary>Up to <paramref name="tries"/> goes at <see cref="Free_Wall"/> for a stretch the camera sees.</summary>
    private (Vector3 Centre, float Yaw)? Free_Wall(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken, float width, float tall, float height, float depth, int tries)
    {
        for (int i = 0; i < tries; i++)
        {
            if (Free_Wall(kit, taken, width, tall, height, depth, seen: true) is { } place)
            {
                return place;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a point of the room's geometry shows in its security camera's picture, with a
    /// margin all round: a mark is only worth its place where the guard can see it.
    /// </summary>
    private static bool In_View(Room_Kit kit, Vector3 at)
    {
        if (kit.Room.room_effect_cameras?.GetComponentInChildren<Camera>(includeInactive: true) is not { } camera)
        {
            return true;
        }

        var point = Vector3.Transform(at, kit.Geometry.Transform.LocalToWorldMatrix);
        var view = camera.Transform;
        var d = point - view.Position;
        float depth = Vector3.Dot(d, view.Forward);
        if (depth <= 0.5f)
        {
            return false;
        }

        float tan_v = MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * 0.8f;
        float tan_h = tan_v * 16f / 9f;
        return MathF.Abs(Vector3.Dot(d, view.Right) / depth) <= tan_h && MathF.Abs(Vector3.Dot(d, view.Up) / depth) <= tan_v;
    }

    private static float Brightness(Material? paint) =>
        paint is null ? 0.5f : (0.3f * paint.Color.R) + (0.59f * paint.Color.G) + (0.11f * paint.Color.B);

    /// <summary>A ceiling tile come down: the pale panel lies propped on the floor under the black hole it left, wires hanging.</summary>
    private bool Fallen_Ceiling_Panel(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        if (Free_Floor(kit, taken, new Vector3(1.5f, 0.5f, 1.1f), seen: true) is not { } at)
        {
            return false;
        }

        float height = kit.Shell_Size.Y;
        var group = kit.Group("Fallen_Ceiling_Panel", at, yaw: Range(0f, 360f));
        var tile = Room_Kit.Paint(0xDAD5C6);
        var wire = Room_Kit.Paint(0x101010);
        kit.Box("Ceiling_Hole", new Vector3(0f, height - 0.004f, 0f), new Vector3(1.2f, 0.006f, 0.6f), Room_Kit.Paint(0x040404), parent: group);
        var panel = kit.Box("Panel", new Vector3(0.05f, 0.16f, 0.05f), new Vector3(1.2f, 0.03f, 0.6f), tile, parent: group);
        panel.Transform.LocalRotation = Transform.AngleAxis(Range(10f, 16f), Vector3.UnitZ) * Transform.AngleAxis(Range(-10f, 10f), Vector3.UnitY);
        kit.Box("Panel_Shard", new Vector3(-0.5f, 0.03f, 0.45f), new Vector3(0.35f, 0.03f, 0.25f), tile, yaw: Range(0f, 90f), parent: group);
        kit.Rod("Wire", new Vector3(-0.35f, height, 0.1f), new Vector3(-0.25f, height - Range(0.8f, 1.3f), 0.2f), 0.025f, wire, parent: group);
        kit.Rod("Wire", new Vector3(0.3f, height, -0.15f), new Vector3(0.45f, height - Range(0.5f, 0.9f), -0.1f), 0.025f, wire, parent: group);
        return true;
    }

    /// <summary>A yellow wet-floor sign standing open, bright enough to catch the eye through the feed.</summary>
    private bool Wet_Floor_Sign(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        if (Free_Floor(kit, taken, new Vector3(0.6f, 0.75f, 0.6f), seen: true) is not { } at)
        {
            return false;
        }

        var group = kit.Group("Wet_Floor_Stand", at, yaw: Range(0f, 360f));
        var yellow = Room_Kit.Glow(0xFFD21A, 0.15f);
        var black = Room_Kit.Paint(0x111111);
        foreach (float lean in new[] { -1f, 1f })
        {
            var leaf = kit.Group("Sign_Leaf", new Vector3(0f, 0f, lean * 0.14f), parent: group);
            leaf.Transform.LocalRotation = Transform.AngleAxis(lean * -14f, Vector3.UnitX);
            kit.Box("Board", new Vector3(0f, 0.34f, 0f), new Vector3(0.42f, 0.68f, 0.02f), yellow, parent: leaf);
            kit.Box("Figure", new Vector3(0f, 0.4f, lean * 0.012f), new Vector3(0.12f, 0.26f, 0.005f), black, parent: leaf);
            kit.Box("Stripe", new Vector3(0f, 0.62f, lean * 0.012f), new Vector3(0.42f, 0.05f, 0.005f), black, parent: leaf);
        }

        return true;
    }

    /// <summary>A big bin tipped over, its paper spread in a wide fan across the floor.</summary>
    private bool Spilled_Bin(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        if (Free_Floor(kit, taken, new Vector3(1.8f, 0.6f, 1.8f), seen: true) is not { } at)
        {
            return false;
        }

        var group = kit.Group("Spilled_Bin", at, yaw: Range(0f, 360f));
        var bin = kit.Shape("Bin", PrimitiveShape.Cylinder, new Vector3(-0.5f, 0.27f, 0f), new Vector3(0.54f, 0.8f, 0.54f), Room_Kit.Paint(0x3A403C), parent: group);
        bin.Transform.LocalRotation = Transform.AngleAxis(90f, Vector3.UnitZ);
        var paper = Room_Kit.Paint(0xECE6D6);
        for (int i = 0; i < 7; i++)
        {
            float reach = Range(0.1f, 1.2f), spread = Range(-0.6f, 0.6f) * reach;
            kit.Box("Litter", new Vector3(-0.05f + reach, 0.035f + (i * 0.002f), spread), new Vector3(Range(0.14f, 0.3f), 0.02f, Range(0.1f, 0.22f)), paper, yaw: Range(0f, 180f), parent: group);
        }

        return true;
    }

    /// <summary>Spray-paint scrawled across a wall: dark on pale walls, pale on dark ones, with drips.</summary>
    private bool Wall_Scrawl(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        if (Free_Wall(kit, taken, 2.4f, 1.4f, 1.7f, 0.4f, tries: 12) is not { } place)
        {
            return false;
        }

        bool pale_wall = Brightness(kit.Wall_Paint) > 0.4f;
        var paint = pale_wall ? Room_Kit.Paint(0x0E0C0C) : Room_Kit.Glow(0xE8E4DA, 0.2f);
        var group = kit.Group("Wall_Scrawl", place.Centre, place.Yaw);
        var from = new Vector3(-1.1f, Range(-0.5f, 0.5f), -0.03f);
        int strokes = random.Next(5, 9);
        for (int i = 0; i < strokes; i++)
        {
            var to = new Vector3(-1.1f + ((i + 1) * 2.2f / strokes), Range(-0.6f, 0.6f), -0.03f - (i * 0.002f));
            kit.Rod("Stroke", from, to, 0.14f, paint, parent: group);
            if (Chance(0.4f))
            {
                // A drip run down from the stroke.
                kit.Rod("Drip", to, to - new Vector3(0f, Range(0.2f, 0.5f), 0f), 0.04f, paint, parent: group);
            }

            from = to;
        }

        return true;
    }

    /// <summary>A stretch of wall boarded over: a black gap behind planks nailed across at odd angles.</summary>
    private bool Boarded_Wall(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        if (Free_Wall(kit, taken, 2f, 2f, 1.1f, 0.4f, tries: 12) is not { } place)
        {
            return false;
        }

        var group = kit.Group("Boarded_Wall", place.Centre with { Y = 0f }, place.Yaw);
        kit.Box("Gap", new Vector3(0f, 1.05f, -0.02f), new Vector3(1.6f, 1.9f, 0.02f), Room_Kit.Paint(0x030303), parent: group);
        var wood = Room_Kit.Paint(0x9A7A50);
        int planks = random.Next(4, 6);
        for (int i = 0; i < planks; i++)
        {
            float y = 0.35f + (i * 1.6f / (planks - 1));
            kit.Box("Plank", new Vector3(Range(-0.08f, 0.08f), y, -0.06f - (i * 0.01f)), new Vector3(2f, 0.22f, 0.04f), wood, parent: group)
                .Transform.LocalRotation = Transform.AngleAxis(Range(-9f, 9f), Vector3.UnitZ);
        }

        return true;
    }

    /// <summary>Strips of warning tape hung from the ceiling in a ragged curtain along a wall, short enough to walk under.</summary>
    private bool Tape_Curtain(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        float height = kit.Shell_Size.Y;
        float out_from_wall = 0.7f;
        if (Free_Wall(kit, taken, 2.8f, 1.4f, height - 0.7f, out_from_wall + 0.2f, tries: 12) is not { } place)
        {
            return false;
        }

        // Hung over nobody's spot and across no doorway's lane, where it would hide an arrival.
        var inward = -new Vector3(MathF.Sin(place.Yaw * MathF.PI / 180f), 0f, MathF.Cos(place.Yaw * MathF.PI / 180f));
        var along = new Vector3(inward.Z, 0f, -inward.X);
        var line = (place.Centre with { Y = 0f }) + (inward * out_from_wall);
        foreach (float x in new[] { -1.4f, 0f, 1.4f })
        {
            if (Near_A_Spot(kit, line + (along * x), 0.2f) || In_A_Doorway(kit, kit.Shell_Size, line + (along * x)))
            {
                return false;
            }
        }

        var group = kit.Group("Tape_Curtain", place.Centre with { Y = 0f }, place.Yaw);
        var tape = Room_Kit.Glow(0xF2D21A, 0.12f);
        var band = Room_Kit.Paint(0x141414);
        kit.Box("Tape_Line", new Vector3(0f, height - 0.15f, -out_from_wall), new Vector3(2.8f, 0.06f, 0.01f), tape, parent: group);
        for (int i = 0; i < 8; i++)
        {
            float x = -1.3f + (i * 0.37f) + Range(-0.06f, 0.06f);
            float drop = Range(0.6f, 1.4f);
            var strip = kit.Box("Tape", new Vector3(x, height - 0.15f - (drop / 2f), -out_from_wall - 0.01f), new Vector3(0.08f, drop, 0.005f), tape, parent: group);
            strip.Transform.LocalRotation = Transform.AngleAxis(Range(-6f, 6f), Vector3.UnitZ);
            if (i % 3 == 1)
            {
                kit.Box("Tape_Band", new Vector3(x, height - 0.15f - (drop * 0.6f), -out_from_wall - 0.015f), new Vector3(0.085f, 0.08f, 0.005f), band, parent: group);
            }
        }

        return true;
    }

    /// <summary>
    /// A different floor over a big stretch of the room: a black rubber mat on a pale floor, a
    /// chequer of pale and dark tiles on a dark one. It lies flat, so nobody's way is blocked.
    /// </summary>
    private bool Floor_Mat(Room_Kit kit)
    {
        var size = kit.Shell_Size;
        float w = size.X * Range(0.35f, 0.5f), d = size.Z * Range(0.35f, 0.5f);
        var at = Vector3.Zero;
        for (int attempt = 0; attempt < 8 && (attempt == 0 || !In_View(kit, at)); attempt++)
        {
            at = new Vector3(Range(-0.5f, 0.5f) * (size.X - w - 0.4f), 0.013f, Range(-0.5f, 0.5f) * (size.Z - d - 0.4f));
        }

        var group = kit.Group("Floor_Mat", at);
        if (Brightness(kit.Floor_Paint) > 0.35f)
        {
            kit.Box("Mat", Vector3.Zero, new Vector3(w, 0.004f, d), Room_Kit.Paint(0x141414), parent: group);
            return true;
        }

        var pale = Room_Kit.Paint(0xCFCDC2);
        var dark = Room_Kit.Paint(0x1A1A1A);
        int across = 3, deep = 2;
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < deep; j++)
            {
                var centre = new Vector3(((i + 0.5f) / across - 0.5f) * w, 0f, ((j + 0.5f) / deep - 0.5f) * d);
                kit.Box("Tile", centre, new Vector3(w / across, 0.004f, d / deep), (i + j) % 2 == 0 ? pale : dark, parent: group);
            }
        }

        return true;
    }

    /// <summary>Pale plastic chairs stacked high and one more left on its side beside them.</summary>
    private bool Stacked_Chairs(Room_Kit kit, List<(Vector3 Min, Vector3 Max)> taken)
    {
        if (Free_Floor(kit, taken, new Vector3(1.3f, 1.8f, 1f), seen: true) is not { } at)
        {
            return false;
        }

        var group = kit.Group("Stacked_Chairs", at, yaw: Range(0f, 360f));
        var plastic = Room_Kit.Paint(0xD2D0C6);
        var legs = Room_Kit.Paint(0x2A2A2A);
        int stacked = random.Next(3, 6);
        kit.Box("Legs", new Vector3(-0.3f, 0.22f, 0f), new Vector3(0.44f, 0.44f, 0.44f), legs, parent: group);
        for (int i = 0; i < stacked; i++)
        {
            float y = 0.46f + (i * 0.1f);
            kit.Box("Seat", new Vector3(-0.3f, y, 0f), new Vector3(0.46f, 0.05f, 0.46f), plastic, parent: group);
            kit.Box("Back", new Vector3(-0.3f, y + 0.3f, -0.22f - (i * 0.012f)), new Vector3(0.46f, 0.5f, 0.04f), plastic, parent: group);
        }

        var fallen = kit.Group("Fallen_Chair", new Vector3(0.35f, 0.23f, 0.1f), yaw: Range(-40f, 40f), parent: group);
        fallen.Transform.LocalRotation = fallen.Transform.LocalRotation * Transform.AngleAxis(90f, Vector3.UnitZ);
        kit.Box("Seat", new Vector3(0f, 0.46f - 0.23f, 0f), new Vector3(0.46f, 0.05f, 0.46f), plastic, parent: fallen);
        kit.Box("Back", new Vector3(0f, 0.78f - 0.23f, -0.21f), new Vector3(0.46f, 0.5f, 0.04f), plastic, parent: fallen);
        kit.Box("Legs", new Vector3(0f, 0f, 0f), new Vector3(0.42f, 0.44f, 0.42f), legs, parent: fallen);
        return true;
    }
}
