/*
 * Builds the party hall as a room template whose Build callback receives the root object to fill.
 * Build opens the four sides, places the camera and the standing spots, then hands Dress to the
 * kit for the scenery. Dress mixes its paints first, raises the shell, and adds floor, furniture
 * and lamps in coordinates centred on the middle of the floor.
 */
using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The party hall: a black-and-cream checker floor, red-banded walls, two long tables in
/// white cloths with party hats, warm pendant lamps. A crossroads, open on all four sides.
/// </summary>
public static class Dining_Hall
{
    public const string NAME = "Dining_Hall";

    public static readonly Template template = new(NAME, Build);

    private const uint PendantColour = 0xFFC470;

    /// <summary>
    /// The checker loops, the camera and the furniture use literal positions fitted to this size,
    /// so a change here must be carried into them; only the shell and the bunting follow these
    /// constants.
    /// </summary>
    private const float Width = 14f, Depth = 12f, Height = 4.2f;

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: true, down: true, left: true, right: true);
        kit.Security_Camera(new Vector3(-6.6f, 3.85f, -5.6f), new Vector3(1.2f, 0.6f, 2.2f));
        kit.Spot(new Vector3(0f, 0f, 4.4f), 180f, Spot_Animations.IDLE, ROOM_DIRECTIONS.ANY);
        // The direction is the way an arrival travels, not the side it stands on: LEFT belongs to
        // the spot by the right wall, reached by walking in leftwards.
        kit.Spot(new Vector3(5.7f, 0f, 0.4f), -90f, Spot_Animations.SWAY, ROOM_DIRECTIONS.LEFT);
        kit.Spot(new Vector3(-5.4f, 0f, 1.6f), 90f, Spot_Animations.SWAY, ROOM_DIRECTIONS.RIGHT);
        kit.Spot(new Vector3(1.4f, 0f, -3.4f), 200f, Spot_Animations.STARE, ROOM_DIRECTIONS.UP);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var cream = Room_Kit.Paint(0xE6DCC3);
        var tile = Room_Kit.Paint(0x161616);
        var wall = Room_Kit.Paint(0xE9D8AE);
        var band = Room_Kit.Paint(0xA3231F);
        var frame = Room_Kit.Paint(0x4A0E0E);
        var ceiling = Room_Kit.Paint(0x2A211C);
        var cloth = Room_Kit.Paint(0xF4F1EA);
        var wood = Room_Kit.Paint(0x3B2A20);
        var seat = Room_Kit.Paint(0xB8322A);
        var steel = Room_Kit.Paint(0x2B2B2B);
        var glow = Room_Kit.Glow(0xFFD27A, 0.9f);
        Material[] hats = [Room_Kit.Glow(0xF2C12E, 0.2f), Room_Kit.Glow(0x2E86DE, 0.2f), Room_Kit.Glow(0x27AE60, 0.2f), Room_Kit.Glow(0xE84393, 0.2f)];

        kit.Shell(Width, Depth, Height, cream, wall, ceiling, band, band_height: 1.3f, frame: frame);

        // Checker of two-metre tiles: the dark half laid on the cream floor.
        for (int i = 0; i < 7; i++)
        {
            for (int j = 0; j < 6; j++)
            {
                // An even sum picks alternate squares, 21 of 42. Centres run from -6 to 6 and -5
                // to 5, so two-metre tiles exactly cover 14 by 12.
                if ((i + j) % 2 == 0)
                {
                    kit.Box("Tile", new Vector3(-6f + (i * 2f), 0.005f, -5f + (j * 2f)), new Vector3(2f, 0.01f, 2f), tile);
                }
            }
        }

        // Runs on across both tables, so the second starts at hat 3: blue-green-yellow order does
        // not restart, and the sides alternate the other way round.
        int hat = 0;
        foreach (float x in new[] { -3.2f, 3.2f })
        {
            kit.Table("Party_Table", new Vector3(x, 0, 0.6f), new Vector3(1.6f, 0.78f, 6.6f), cloth, wood);
            foreach (float z in new[] { -1.2f, 2.2f })
            {
                kit.Chair("Chair", new Vector3(x - 1.15f, 0, z), seat, steel, yaw: 90f);
                kit.Chair("Chair", new Vector3(x + 1.15f, 0, z), seat, steel, yaw: -90f);
            }

            foreach (float z in new[] { -1.8f, 0.6f, 3f })
            {
                // 0.94 is the table height of 0.78 plus half the hat's 0.32, which rests the cone
                // on the cloth.
                kit.Shape("Party_Hat", PrimitiveShape.Cone, new Vector3(x + (hat % 2 == 0 ? -0.35f : 0.35f), 0.94f, z), new Vector3(0.22f, 0.32f, 0.22f), hats[hat % hats.Length]);
                hat++;
            }
        }

        // A bunting banner of coloured pennants over the far doorway.
        for (int i = 0; i < 7; i++)
        {
            kit.Box("Pennant", new Vector3(-3f + i, 3.55f, (Depth / 2f) - 0.05f), new Vector3(0.6f, 0.5f, 0.04f), hats[i % hats.Length]);
        }

        // Warm pools over the party tables; between them the hall falls into the dark.
        var pendant = kit.Ceiling_Lamp("Pendant", new Vector3(-3.2f, 3.6f, 0.6f), steel, glow, 0.8f);
        // The offset is relative to the pendant, putting the light 0.4 below it.
        kit.Lamp("Light", new Vector3(0, -0.4f, 0), PendantColour, 1.5f, 6.5f, pendant);
        pendant = kit.Ceiling_Lamp("Pendant", new Vector3(3.2f, 3.6f, 0.6f), steel, glow, 0.8f);
        kit.Lamp("Light", new Vector3(0, -0.4f, 0), PendantColour, 1.5f, 6.5f, pendant);
        pendant = kit.Ceiling_Lamp("Pendant", new Vector3(0f, 3.6f, -3.5f), steel, glow, 0.8f);
        kit.Lamp("Light", new Vector3(0, -0.4f, 0), PendantColour, 0.9f, 5.5f, pendant);
    }
}
