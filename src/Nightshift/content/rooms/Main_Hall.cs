using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The main hall: a long steel-blue corridor with a red runner down the middle, bright
/// posters on both walls, a bench, a fire extinguisher and a green exit sign over the far
/// door. Open only at its two ends, above and below.
/// </summary>
public static class Main_Hall
{
    public const string NAME = "Main_Hall";

    public static readonly Template template = new(NAME, Build);

    private const float Width = 6f, Depth = 16f, Height = 3.6f;

    private static readonly uint[] prints = [0xE74C3C, 0x3498DB, 0xF1C40F, 0x9B59B6, 0x2ECC71, 0xE67E22];

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: true, down: true, left: false, right: false);
        kit.Security_Camera(new Vector3(2.6f, 3.25f, -7.6f), new Vector3(-0.4f, 0.6f, 3.5f), field_of_view: 62f);
        kit.Spot(new Vector3(0.7f, 0f, 6.3f), 180f, Spot_Animations.SWAY, ROOM_DIRECTIONS.DOWN);
        kit.Spot(new Vector3(-2.2f, 0f, 1.2f), 90f, Spot_Animations.LEAN, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(1f, 0f, -3.4f), 10f, Spot_Animations.IDLE, ROOM_DIRECTIONS.UP);
        kit.Dress(Dress, Room_Variety.Mark.Runner_Rolled_Up, Room_Variety.Mark.Bench_Overturned, Room_Variety.Mark.Posters_Torn_Down);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x3A3F47);
        var wall = Room_Kit.Paint(0x4F6D8F);
        var band = Room_Kit.Paint(0x2E425A);
        var frame = Room_Kit.Paint(0x1C2733);
        var ceiling = Room_Kit.Paint(0x22262C);
        var runner = Room_Kit.Paint(0x8E1C1C);
        var gold = Room_Kit.Paint(0xC8A23A);
        var paper = Room_Kit.Paint(0xF1E6C8);
        var wood = Room_Kit.Paint(0x6B4A2B);

        var variety = kit.Variety;
        kit.Shell(Width, Depth, Height, floor, wall, ceiling, band, band_height: 1.1f, frame: frame);
        if (variety?.Has(Room_Variety.Mark.Runner_Rolled_Up) == true)
        {
            // The runner taken up and left rolled against the wall, the bare floor dark down the hall.
            float from = variety.Range(2.6f, 3.4f);
            kit.Rod("Runner_Roll", new Vector3(-(Width / 2f) + 0.3f, 0.16f, from), new Vector3(-(Width / 2f) + 0.3f, 0.16f, from + 1.9f), 0.32f, runner);
            kit.Box("Runner_Tail", new Vector3(-(Width / 2f) + 0.75f, 0.006f, from + 0.95f), new Vector3(0.6f, 0.01f, 1.8f), runner);
        }
        else
        {
            kit.Box("Runner", new Vector3(0, 0.006f, 0), new Vector3(1.8f, 0.01f, Depth - 1f), runner);
            kit.Box("Runner_Edge", new Vector3(-0.95f, 0.007f, 0), new Vector3(0.1f, 0.01f, Depth - 1f), gold);
            kit.Box("Runner_Edge", new Vector3(0.95f, 0.007f, 0), new Vector3(0.1f, 0.01f, Depth - 1f), gold);
        }

        // Posters, three a side, their prints lit enough to catch the eye down the hall; each
        // hall hangs them in its own order. In a hall where they were torn down only their
        // top strips hang on, the rest crumpled on the floor under them.
        int turn = variety?.Next(0, prints.Length) ?? 0;
        bool torn = variety?.Has(Room_Variety.Mark.Posters_Torn_Down) == true;
        for (int i = 0; i < 3; i++)
        {
            float z = -4.5f + (i * 4.5f);
            if (torn)
            {
                Torn_Poster(kit, new Vector3(-(Width / 2f) + 0.02f, 1.9f, z), -90f, paper);
                Torn_Poster(kit, new Vector3((Width / 2f) - 0.02f, 1.9f, z + 2.2f), 90f, paper);
                continue;
            }

            kit.Poster("Poster", new Vector3(-(Width / 2f) + 0.02f, 1.9f, z), 1.1f, 1.5f, paper, Room_Kit.Glow(prints[(i + turn) % prints.Length], 0.3f), yaw: -90f);
            kit.Poster("Poster", new Vector3((Width / 2f) - 0.02f, 1.9f, z + 2.2f), 1.1f, 1.5f, paper, Room_Kit.Glow(prints[(i + 3 + turn) % prints.Length], 0.3f), yaw: 90f);
        }

        // The bench along the right wall, or knocked onto its side into the hall.
        var bench = kit.Group("Bench", new Vector3((Width / 2f) - 0.35f, 0f, -1.2f));
        if (variety?.Has(Room_Variety.Mark.Bench_Overturned) == true)
        {
            bench.Transform.LocalPosition += new Vector3(-0.05f, 0.25f, 0f);
            bench.Transform.LocalRotation = Transform.AngleAxis(90f, Vector3.UnitZ) * Transform.AngleAxis(variety.Range(-8f, 8f), Vector3.UnitX);
        }

        kit.Box("Bench_Seat", new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.08f, 2.2f), wood, parent: bench);
        kit.Box("Bench_Leg", new Vector3(0f, 0.22f, -0.9f), new Vector3(0.45f, 0.44f, 0.08f), frame, parent: bench);
        kit.Box("Bench_Leg", new Vector3(0f, 0.22f, 0.9f), new Vector3(0.45f, 0.44f, 0.08f), frame, parent: bench);
        kit.Shape("Extinguisher", PrimitiveShape.Cylinder, new Vector3(-(Width / 2f) + 0.2f, 0.6f, -1.8f), new Vector3(0.2f, 0.6f, 0.2f), Room_Kit.Paint(0xD0201A));
        float[] sign_places = [3.4f, -0.6f, 4.6f, -6.2f];
        float sign_z = sign_places[kit.Variety?.Next(0, sign_places.Length) ?? 0];
        kit.Shape("Wet_Floor_Sign", PrimitiveShape.Cone, new Vector3(0.9f, 0.3f, sign_z), new Vector3(0.45f, 0.6f, 0.3f), Room_Kit.Paint(0xF2C200));
        kit.Box("Exit_Sign", new Vector3(0, 3.3f, (Depth / 2f) - 0.08f), new Vector3(0.9f, 0.3f, 0.1f), Room_Kit.Glow(0x2BFF6A, 1f));

        for (int i = 0; i < 3; i++)
        {
            kit.Shape("Ceiling_Dome", PrimitiveShape.Sphere, new Vector3(0, Height - 0.02f, -5f + (i * 5f)), new Vector3(0.7f, 0.28f, 0.7f), Room_Kit.Glow(0xFFF1D6, 0.9f));
        }

        // The domes light the corridor in pools with dark between them; at the far end the
        // exit sign tints the last stretch green.
        kit.Lamp("Dome_Light_Near", new Vector3(0, Height - 0.4f, -5f), 0xFFEBCC, 1.2f, 5.5f);
        kit.Lamp("Dome_Light_Middle", new Vector3(0, Height - 0.4f, 0f), 0xFFEBCC, 0.8f, 5f);
        kit.Lamp("Dome_Light_Far", new Vector3(0, Height - 0.4f, 5f), 0xFFEBCC, 1.0f, 5.5f);
        kit.Lamp("Exit_Glow", new Vector3(0, 3.0f, (Depth / 2f) - 0.6f), 0x2BFF6A, 1.4f, 4.5f);
    }

    /// <summary>A poster torn down: its top strip still taped up, the rest a crumpled heap at the foot of the wall.</summary>
    private static void Torn_Poster(Room_Kit kit, Vector3 centre, float yaw, Material paper)
    {
        var variety = kit.Variety!;
        var strip = kit.Group("Poster_Strip", centre, yaw);
        kit.Box("Paper", new Vector3(variety.Range(-0.1f, 0.1f), 0.62f, 0f), new Vector3(variety.Range(0.5f, 1.1f), 0.26f, 0.02f), paper, parent: strip)
            .Transform.LocalRotation = Transform.AngleAxis(variety.Range(-6f, 6f), Vector3.UnitZ);
        float inward = -MathF.Sign(centre.X);
        kit.Shape("Crumpled_Poster", PrimitiveShape.Sphere, new Vector3(centre.X + (inward * 0.3f), 0.12f, centre.Z + variety.Range(-0.4f, 0.4f)), new Vector3(0.4f, 0.22f, 0.34f), paper);
    }
}
