using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The party cove: a low grotto of a party room, its rock walls painted sea-green, a ball
/// pit netted in at the back left, paper lanterns and streamers under the low ceiling, and a
/// birthday table knocked askew with its cake slid off and its chairs scattered. It has no
/// work of its own; a facility has it at most once. Doors above, below and on the left.
/// </summary>
public static class Party_Cove
{
    public const string NAME = "Party_Cove";

    public static readonly InstructionLine instructions = new(
        "Party Cove 派对洞",
        "Party Cove 是一间低矮的海洋派对洞，有球池、纸灯笼和一张被撞歪的生日桌。它本身不会害你，但一个设施里最多只有一间，玩偶们也会在这里出没。");

    public static readonly Template template = new(NAME, Build);

    private const float Width = 10f, Depth = 9f, Height = 3.1f;

    private static readonly uint[] ball_colours = [0xFF4D4D, 0xFFD23F, 0x3FA9F5, 0x5DDB6E, 0xF078C8, 0xFF9A3D];

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: true, down: true, left: true, right: false);
        kit.Security_Camera(new Vector3(4.5f, 2.75f, -4.1f), new Vector3(-1.2f, 0.6f, 1.9f), field_of_view: 70f);
        kit.Spot(new Vector3(-0.8f, 0f, 0.6f), 170f, Spot_Animations.SWAY, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(-3.6f, 0f, -1.2f), 110f, Spot_Animations.LEAN, ROOM_DIRECTIONS.RIGHT);
        kit.Spot(new Vector3(1.9f, 0f, 2.6f), 200f, Spot_Animations.STARE, ROOM_DIRECTIONS.DOWN);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x1F4A5A);
        var rock = Room_Kit.Paint(0x3E9C8A);
        var rock_dark = Room_Kit.Paint(0x24665C);
        var ceiling = Room_Kit.Paint(0x173A40);
        var sand = Room_Kit.Paint(0xD9C28E);

        kit.Shell(Width, Depth, Height, floor, rock, ceiling, rock_dark, band_height: 0.9f, frame: sand);

        // The grotto's rocks: lumps bulging from the walls and hanging from the ceiling.
        var lumps = new (Vector3 At, Vector3 Size)[]
        {
            (new Vector3(-4.8f, 0.6f, 3.7f), new Vector3(1.0f, 1.6f, 1.2f)),
            (new Vector3(-4.9f, 2.2f, -2.6f), new Vector3(0.9f, 1.4f, 1.8f)),
            (new Vector3(4.9f, 2.4f, 2.6f), new Vector3(0.8f, 1.2f, 1.4f)),
            (new Vector3(3.8f, 0.5f, 4.3f), new Vector3(1.8f, 1.2f, 1f)),
            (new Vector3(0.6f, 2.2f, 4.5f), new Vector3(1.6f, 1.4f, 0.6f)),
            (new Vector3(-1.8f, Height - 0.1f, 2.8f), new Vector3(1.6f, 0.7f, 1.2f)),
            (new Vector3(2.2f, Height - 0.05f, -0.4f), new Vector3(1.4f, 0.6f, 1.6f)),
        };
        int k = 0;
        foreach (var (at, size) in lumps)
        {
            kit.Shape("Rock", PrimitiveShape.Sphere, at, size, k++ % 2 == 0 ? rock : rock_dark);
        }

        // The ball pit in the back corner: a padded rim, a net, and the balls heaped inside.
        var pit = kit.Group("Ball_Pit", new Vector3(-2.2f, 0f, 2.9f));
        var pad = Room_Kit.Paint(0x2B6CB0);
        kit.Box("Pit_Rim", new Vector3(0f, 0.3f, -1.1f), new Vector3(2.8f, 0.6f, 0.3f), pad, parent: pit);
        kit.Box("Pit_Rim", new Vector3(-1.25f, 0.3f, 0f), new Vector3(0.3f, 0.6f, 2.2f), pad, parent: pit);
        kit.Box("Pit_Rim", new Vector3(1.25f, 0.3f, 0f), new Vector3(0.3f, 0.6f, 2.2f), pad, parent: pit);
        kit.Box("Pit_Net", new Vector3(0f, 1.2f, -1.15f), new Vector3(2.8f, 1.2f, 0.02f), Room_Kit.Paint(0x0F2A30), parent: pit);
        for (int i = 0; i < 28; i++)
        {
            float x = -1f + ((i % 7) * 0.33f);
            float z = -0.8f + ((i / 7) * 0.5f);
            float y = 0.42f + (((i * 5) % 3) * 0.1f);
            kit.Shape("Ball", PrimitiveShape.Sphere, new Vector3(x, y, z), new Vector3(0.3f, 0.3f, 0.3f), Room_Kit.Paint(ball_colours[i % ball_colours.Length]), parent: pit);
        }

        // A few balls that rolled out across the floor.
        for (int i = 0; i < 5; i++)
        {
            kit.Shape("Loose_Ball", PrimitiveShape.Sphere, new Vector3(0.9f - (i * 0.7f), 0.15f, 1.2f - (i * 0.45f)), new Vector3(0.3f, 0.3f, 0.3f), Room_Kit.Paint(ball_colours[(i + 2) % ball_colours.Length]));
        }

        // The birthday table, shoved askew, its cake slid to the edge and a chair on its back.
        var cloth = Room_Kit.Paint(0xF4E9D8);
        var table = kit.Table("Birthday_Table", new Vector3(-1.6f, 0f, -1.4f), new Vector3(2.2f, 0.72f, 1.1f), cloth, Room_Kit.Paint(0x6B4A2E), yaw: 17f);
        kit.Box("Tablecloth_Hem", new Vector3(0f, 0.6f, 0.56f), new Vector3(2.2f, 0.22f, 0.02f), Room_Kit.Paint(0xF078C8), parent: table);
        kit.Shape("Cake", PrimitiveShape.Cylinder, new Vector3(0.8f, 0.86f, 0.2f), new Vector3(0.5f, 0.26f, 0.5f), Room_Kit.Paint(0xF9D3E0), parent: table);
        kit.Shape("Cake_Icing", PrimitiveShape.Cylinder, new Vector3(0.8f, 1.0f, 0.2f), new Vector3(0.52f, 0.04f, 0.52f), Room_Kit.Paint(0x5DDB6E), parent: table);
        kit.Shape("Candle", PrimitiveShape.Cylinder, new Vector3(0.8f, 1.1f, 0.2f), new Vector3(0.04f, 0.16f, 0.04f), Room_Kit.Glow(0xFFE08A, 0.9f), parent: table);
        kit.Shape("Party_Hat", PrimitiveShape.Cone, new Vector3(-0.6f, 0.88f, -0.2f), new Vector3(0.2f, 0.3f, 0.2f), Room_Kit.Paint(0x3FA9F5), parent: table);
        kit.Shape("Party_Hat", PrimitiveShape.Cone, new Vector3(-0.1f, 0.88f, 0.3f), new Vector3(0.2f, 0.3f, 0.2f), Room_Kit.Paint(0xFFD23F), parent: table);
        var seat = Room_Kit.Paint(0xFF9A3D);
        var legs = Room_Kit.Paint(0xE8E8E8);
        kit.Chair("Party_Chair", new Vector3(-2.9f, 0f, -0.6f), seat, legs, yaw: 120f);
        kit.Chair("Party_Chair", new Vector3(-0.2f, 0f, -2.4f), seat, legs, yaw: -30f);
        var fallen = kit.Chair("Party_Chair", new Vector3(-2.6f, 0.2f, -2.6f), seat, legs, yaw: 60f);
        fallen.Transform.LocalRotation *= Transform.AngleAxis(-90f, Vector3.UnitX);

        // Paper lanterns hanging under the ceiling, and streamers looping between them.
        uint[] lantern_colours = [0xFF6F61, 0xFFD23F, 0x7FDBFF, 0xF078C8];
        var cord = Room_Kit.Paint(0x101010);
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(-3.4f + (i * 2.2f), Height - 0.7f, 0.2f + ((i % 2) * 1.2f));
            kit.Box("Lantern_Cord", at + new Vector3(0f, 0.4f, 0f), new Vector3(0.02f, 0.5f, 0.02f), cord);
            kit.Shape("Lantern", PrimitiveShape.Sphere, at, new Vector3(0.5f, 0.42f, 0.5f), Room_Kit.Glow(lantern_colours[i], 0.8f));
            if (i < 3)
            {
                var next = new Vector3(-3.4f + ((i + 1) * 2.2f), Height - 0.7f, 0.2f + (((i + 1) % 2) * 1.2f));
                kit.Rod("Streamer", at + new Vector3(0f, 0.25f, 0f), next + new Vector3(0f, 0.25f, 0f), 0.04f, Room_Kit.Paint(lantern_colours[(i + 2) % 4]));
            }
        }

        kit.Poster("Birthday_Banner", new Vector3(-1.2f, 2.3f, (Depth / 2f) - 0.02f), 3.2f, 0.5f, Room_Kit.Paint(0xFFD23F), Room_Kit.Paint(0xF078C8), yaw: 180f);

        // The lanterns give a warm, coloured light; the pit a cold wash from an aquarium lamp.
        kit.Lamp("Lantern_Glow", new Vector3(-2.3f, Height - 0.9f, 0.8f), 0xFFB07A, 2.6f, 8f);
        kit.Lamp("Lantern_Glow", new Vector3(1.2f, Height - 0.9f, 0.2f), 0xFF9FD0, 2.2f, 8f);
        kit.Lamp("Aquarium_Wash", new Vector3(-2.2f, 2.3f, 2.4f), 0x5AD8FF, 2.0f, 5.5f);
    }
}
