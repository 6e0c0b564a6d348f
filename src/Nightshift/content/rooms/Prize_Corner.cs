using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The prize corner: candy-pink walls over a plum floor, a gold prize counter with a lit
/// glass top, shelves of bright plush toys, gift boxes, a giant teddy in the corner and a
/// string of little lights. Doors above and on the left.
/// </summary>
public static class Prize_Corner
{
    public const string NAME = "Prize_Corner";

    public static readonly Template template = new(NAME, Build);

    private const float Width = 10f, Depth = 9f, Height = 3.6f;

    private static readonly uint[] plush = [0xFF6B6B, 0x4ECDC4, 0xFFE66D, 0x9B5DE5, 0x00BBF9, 0xF15BB5];

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: true, down: false, left: true, right: false);
        kit.Security_Camera(new Vector3(4.6f, 3.15f, -4.1f), new Vector3(-1.2f, 0.5f, 1.8f));
        kit.Spot(new Vector3(-0.4f, 0f, 2.9f), 180f, Spot_Animations.SWAY, ROOM_DIRECTIONS.DOWN);
        kit.Spot(new Vector3(-3.1f, 0f, -0.8f), 120f, Spot_Animations.PEEK, ROOM_DIRECTIONS.ANY);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x5C2A4A);
        var wall = Room_Kit.Paint(0xF4A6C6);
        var band = Room_Kit.Paint(0xC2457A);
        var ceiling = Room_Kit.Paint(0x3A1830);
        var gold = Room_Kit.Paint(0xE5B842);
        var white = Room_Kit.Paint(0xF5F0E6);
        var brown = Room_Kit.Paint(0x8B5A2B);

        kit.Shell(Width, Depth, Height, floor, wall, ceiling, band, band_height: 1.1f, frame: gold);

        // The counter, lit from inside its glass top.
        kit.Box("Counter", new Vector3(2.8f, 0.5f, 1.2f), new Vector3(3.2f, 1f, 0.8f), gold);
        kit.Box("Counter_Glass", new Vector3(2.8f, 1.03f, 1.2f), new Vector3(3.1f, 0.06f, 0.7f), Room_Kit.Glow(0xBFE9FF, 0.35f));
        kit.Box("Till", new Vector3(3.8f, 1.2f, 1.2f), new Vector3(0.45f, 0.3f, 0.4f), Room_Kit.Paint(0x333333));

        // Shelves of plush toys against the back wall, right of the doorway.
        float[] levels = kit.Shelf("Prize_Shelf", new Vector3(2.9f, 0, (Depth / 2f) - 0.35f), 3.4f, 2.4f, 0.55f, 3, white);
        int n = 0;
        foreach (float top in levels)
        {
            for (int i = 0; i < 4; i++)
            {
                kit.Shape("Plush", PrimitiveShape.Sphere, new Vector3(1.6f + (i * 0.85f), top + 0.22f, (Depth / 2f) - 0.4f), new Vector3(0.45f, 0.44f, 0.4f), Room_Kit.Paint(plush[n % plush.Length]));
                n++;
            }
        }

        // Gift boxes stacked by the left wall.
        kit.Box("Gift", new Vector3(-4.2f, 0.3f, 3.6f), new Vector3(0.8f, 0.6f, 0.8f), Room_Kit.Paint(0x06D6A0));
        kit.Box("Gift", new Vector3(-4.1f, 0.8f, 3.6f), new Vector3(0.55f, 0.4f, 0.55f), Room_Kit.Paint(0x118AB2));
        kit.Box("Ribbon", new Vector3(-4.2f, 0.3f, 3.6f), new Vector3(0.82f, 0.62f, 0.12f), Room_Kit.Paint(0xFFD166));
        kit.Box("Ribbon", new Vector3(-4.1f, 0.8f, 3.6f), new Vector3(0.12f, 0.42f, 0.57f), Room_Kit.Paint(0xFFD166));

        // The giant teddy in the far corner.
        var teddy = kit.Group("Giant_Teddy", new Vector3(-3.7f, 0, 1.7f), yaw: 150f);
        kit.Shape("Body", PrimitiveShape.Sphere, new Vector3(0, 0.55f, 0), new Vector3(1f, 1.1f, 0.9f), brown, parent: teddy);
        kit.Shape("Head", PrimitiveShape.Sphere, new Vector3(0, 1.35f, 0), new Vector3(0.7f, 0.65f, 0.65f), brown, parent: teddy);
        kit.Shape("Ear", PrimitiveShape.Sphere, new Vector3(-0.28f, 1.7f, 0), new Vector3(0.25f, 0.25f, 0.12f), brown, parent: teddy);
        kit.Shape("Ear", PrimitiveShape.Sphere, new Vector3(0.28f, 1.7f, 0), new Vector3(0.25f, 0.25f, 0.12f), brown, parent: teddy);
        kit.Shape("Snout", PrimitiveShape.Sphere, new Vector3(0, 1.28f, 0.3f), new Vector3(0.28f, 0.2f, 0.18f), Room_Kit.Paint(0xD9B38C), parent: teddy);
        kit.Shape("Bow", PrimitiveShape.Box, new Vector3(0, 1.02f, 0.3f), new Vector3(0.4f, 0.14f, 0.08f), Room_Kit.Paint(0xE63946), parent: teddy);

        // A string of little lights across the top of the back and left walls.
        for (int i = 0; i < 10; i++)
        {
            float sag = (i % 2 == 0 ? 0 : 0.15f);
            var glow = Room_Kit.Glow(i % 2 == 0 ? 0xFFD98Au : 0xFF8AD8u, 1f);
            var position = i < 6
                ? new Vector3(-4.6f + (i * 1.8f), Height - 0.3f - sag, (Depth / 2f) - 0.08f)
                : new Vector3(-(Width / 2f) + 0.08f, Height - 0.3f - sag, 3.4f - ((i - 5) * 1.6f));
            kit.Shape("Fairy_Light", PrimitiveShape.Sphere, position, new Vector3(0.12f, 0.14f, 0.12f), glow);
        }

        // The fairy lights cast a soft pink-and-gold glow along the top of the walls, and the
        // counter's display case a cold one; the teddy's corner is lit only by its edge.
        kit.Lamp("Fairy_Glow_Back", new Vector3(-1.0f, Height - 0.6f, (Depth / 2f) - 0.7f), 0xFFB8C8, 1.8f, 7f);
        kit.Lamp("Fairy_Glow_Left", new Vector3(-(Width / 2f) + 0.7f, Height - 0.6f, 0.5f), 0xFFD98A, 0.9f, 5f);
        kit.Lamp("Counter_Glow", new Vector3(2.8f, 1.3f, 0.6f), 0xBFE9FF, 1.1f, 3.5f);
    }
}
