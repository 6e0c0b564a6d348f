using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The arcade: a navy room with a speckled carpet, a row of cabinets whose screens and
/// marquees glow cyan, magenta, green and amber, neon strips along the walls, a pinball
/// table and an air-hockey table. Doors on the left, the right and above.
/// </summary>
public static class Arcade
{
    public const string NAME = "Arcade";

    public static readonly Template template = new(NAME, Build);

    public const float Width = 13f, Depth = 11f, Height = 4f;

    private static readonly uint[] neon = [0x35E0FF, 0xFF4FD8, 0x5CFF6A, 0xFFC43D];

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: true, down: false, left: true, right: true);
        kit.Security_Camera(new Vector3(6.1f, 3.6f, -5.1f), new Vector3(-1.2f, 0.6f, 2.2f), background: 0x02020A);
        kit.Spot(new Vector3(0f, 0f, 4.2f), 180f, Spot_Animations.SWAY, ROOM_DIRECTIONS.DOWN);
        kit.Spot(new Vector3(-5.4f, 0f, -0.6f), 90f, Spot_Animations.IDLE, ROOM_DIRECTIONS.RIGHT);
        kit.Spot(new Vector3(5.4f, 0f, 1.2f), -90f, Spot_Animations.PEEK, ROOM_DIRECTIONS.LEFT);
        kit.Spot(new Vector3(-1.4f, 0f, 1.2f), 160f, Spot_Animations.STARE, ROOM_DIRECTIONS.ANY);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var carpet = Room_Kit.Paint(0x15152B);
        var wall = Room_Kit.Paint(0x1E2250);
        var band = Room_Kit.Paint(0x2D3275);
        var ceiling = Room_Kit.Paint(0x0C0C1A);
        var frame = Room_Kit.Glow(0xFF3EA5, 0.6f);
        var cabinet = Room_Kit.Paint(0x262626);

        kit.Shell(Width, Depth, Height, carpet, wall, ceiling, band, band_height: 1f, frame: frame);
        for (int i = 0; i < 14; i++)
        {
            // Glow-in-the-dark carpet specks.
            float x = -5.5f + ((i * 37 % 11) * 1.05f), z = -4.5f + ((i * 53 % 9) * 1.1f);
            kit.Box("Speck", new Vector3(x, 0.006f, z), new Vector3(0.16f, 0.01f, 0.16f), Room_Kit.Glow(neon[i % neon.Length], 0.7f), yaw: i * 25f);
        }

        // Two rows of cabinets against the back wall, either side of the doorway.
        float back = (Depth / 2f) - 0.5f;
        int n = 0;
        foreach (float x in new[] { -5.2f, -4.1f, -3f, 3f, 4.1f, 5.2f })
        {
            Cabinet(kit, new Vector3(x, 0, back), cabinet, neon[n % neon.Length]);
            n++;
        }

        // Pinball on the left, air hockey on the right.
        var pinball = kit.Group("Pinball", new Vector3(-3.6f, 0, 0.6f), yaw: 90f);
        kit.Box("Body", new Vector3(0, 0.75f, 0), new Vector3(0.8f, 0.3f, 1.6f), Room_Kit.Paint(0x7B1FA2), parent: pinball);
        kit.Box("Playfield", new Vector3(0, 0.91f, 0), new Vector3(0.7f, 0.02f, 1.5f), Room_Kit.Glow(0xFF4FD8, 0.5f), parent: pinball);
        kit.Box("Backbox", new Vector3(0, 1.4f, 0.78f), new Vector3(0.8f, 0.75f, 0.12f), Room_Kit.Glow(0xFFC43D, 0.6f), parent: pinball);
        kit.Box("Legs", new Vector3(0, 0.3f, 0), new Vector3(0.7f, 0.6f, 1.4f), cabinet, parent: pinball);

        kit.Table("Air_Hockey", new Vector3(2.6f, 0, 0.4f), new Vector3(1.4f, 0.85f, 2.4f), Room_Kit.Glow(0xDDF6FF, 0.3f), cabinet);
        kit.Box("Centre_Line", new Vector3(2.6f, 0.86f, 0.4f), new Vector3(1.3f, 0.01f, 0.05f), Room_Kit.Glow(0xFF3030, 0.6f));
        kit.Shape("Puck", PrimitiveShape.Cylinder, new Vector3(2.8f, 0.87f, 0.9f), new Vector3(0.14f, 0.03f, 0.14f), Room_Kit.Paint(0x101010));

        // Neon strips along the tops of the side walls.
        kit.Box("Neon_Left", new Vector3(-(Width / 2f) + 0.05f, Height - 0.35f, 0), new Vector3(0.06f, 0.08f, Depth - 1f), Room_Kit.Glow(0xFF4FD8, 1f));
        kit.Box("Neon_Right", new Vector3((Width / 2f) - 0.05f, Height - 0.35f, 0), new Vector3(0.06f, 0.08f, Depth - 1f), Room_Kit.Glow(0x35E0FF, 1f));
        kit.Box("Neon_Back", new Vector3(0, Height - 0.35f, (Depth / 2f) - 0.05f), new Vector3(Width - 1f, 0.08f, 0.06f), Room_Kit.Glow(0x5CFF6A, 1f));

        // No ceiling light at all: the neon washes the walls magenta and cyan, a blacklight
        // tube over the middle turns the carpet violet, and the cabinets' screens light the
        // floor in front of them.
        kit.Lamp("Blacklight", new Vector3(0, Height - 0.4f, 0.5f), 0x7A48FF, 1.6f, 9f);
        kit.Lamp("Neon_Left_Glow", new Vector3(-(Width / 2f) + 0.6f, Height - 0.6f, 0), 0xFF4FD8, 2.6f, 8.5f);
        kit.Lamp("Neon_Right_Glow", new Vector3((Width / 2f) - 0.6f, Height - 0.6f, 0), 0x35E0FF, 2.6f, 8.5f);
        kit.Lamp("Neon_Back_Glow", new Vector3(0, Height - 0.6f, (Depth / 2f) - 0.6f), 0x5CFF6A, 2f, 7f);
        kit.Lamp("Cabinets_Left_Glow", new Vector3(-4.1f, 1.4f, back - 1.2f), 0xB070FF, 1.8f, 4.5f);
        kit.Lamp("Cabinets_Right_Glow", new Vector3(4.1f, 1.4f, back - 1.2f), 0xFFB040, 1.8f, 4.5f);
    }

    /// <summary>An upright cabinet facing into the room: body, glowing marquee and screen, control panel.</summary>
    private static void Cabinet(Room_Kit kit, Vector3 foot, Material body, uint colour)
    {
        var cabinet = kit.Group("Cabinet", foot, yaw: 180f);
        kit.Box("Body", new Vector3(0, 0.9f, 0), new Vector3(0.9f, 1.8f, 0.8f), body, parent: cabinet);
        kit.Box("Marquee", new Vector3(0, 1.92f, 0.1f), new Vector3(0.9f, 0.25f, 0.6f), Room_Kit.Glow(colour, 0.9f), parent: cabinet);
        kit.Box("Screen", new Vector3(0, 1.35f, 0.41f), new Vector3(0.68f, 0.5f, 0.02f), Room_Kit.Glow(colour, 0.6f), parent: cabinet);
        kit.Box("Controls", new Vector3(0, 0.98f, 0.5f), new Vector3(0.9f, 0.1f, 0.35f), Room_Kit.Paint(0x3A3A3A), parent: cabinet);
    }
}
