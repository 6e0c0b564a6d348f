/*
 * Builds the supply closet from Room_Kit calls, with nothing here running per frame. The template
 * carries Build, which opens the kit with the room's door flags, sets the camera and two character
 * spots, then hands Dress to the kit. Dress puts up the shell, shelving, props and light through
 * that same kit. Positions are fixed numbers laid out around the room's size, so resizing the room
 * means revisiting them too.
 */
using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The supply closet: a narrow olive room crammed with shelves of cardboard boxes, a yellow
/// mop bucket and a ladder, lit by one bare amber bulb. A dead end, with its only door below.
/// </summary>
public static class Supply_Closet
{
    public const string NAME = "Supply_Closet";

    public static readonly Template template = new(NAME, Build);

    /// <summary>
    /// The floor is centred on the origin, so walls stand at x = ±3.5 and z = ±4, with the back
    /// wall at +z.
    /// </summary>
    private const float Width = 7f, Depth = 8f, Height = 3.2f;

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: false, down: true, left: false, right: false);
        kit.Security_Camera(new Vector3(3.05f, 2.95f, -3.55f), new Vector3(-0.6f, 0.5f, 2f), field_of_view: 72f);
        kit.Spot(new Vector3(0.2f, 0f, 2.3f), 180f, Spot_Animations.STARE, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(-0.9f, 0f, -1.6f), 20f, Spot_Animations.IDLE, ROOM_DIRECTIONS.UP);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x3E3A2E);
        var wall = Room_Kit.Paint(0x6E6D3B);
        var band = Room_Kit.Paint(0x4E4D2A);
        var frame = Room_Kit.Paint(0x34331D);
        var ceiling = Room_Kit.Paint(0x2C2B20);
        var shelf = Room_Kit.Paint(0x8E9498);
        var wire = Room_Kit.Paint(0x111111);
        // The left shelf uses only the first two tones, because a remainder of 2 is skipped below;
        // the back shelf's extra +1 gives it the last two.
        Material[] cardboard = [Room_Kit.Paint(0xC49A5A), Room_Kit.Paint(0xA9814A), Room_Kit.Paint(0xD8B27A)];

        kit.Shell(Width, Depth, Height, floor, wall, ceiling, band, band_height: 1f, frame: frame);

        // Metal shelving down the left wall and across the back, loaded with boxes.
        float[] left = kit.Shelf("Shelf_Left", new Vector3(-(Width / 2f) + 0.35f, 0, 0.3f), 5.5f, 2.6f, 0.6f, 4, shelf, yaw: 90f);
        // Both shelves are asked for 4 levels and the loop indexes both height arrays from 0 to 3,
        // so change these together.
        float[] back = kit.Shelf("Shelf_Back", new Vector3(0.6f, 0, (Depth / 2f) - 0.35f), 3.6f, 2.6f, 0.6f, 4, shelf);
        for (int level = 0; level < 4; level++)
        {
            for (int i = 0; i < 4; i++)
            {
                // Leaves a gap on both shelves at once: i = 2 on level 0, i = 1 on level 1, i = 0
                // and 3 on level 2.
                if ((level + i) % 3 == 2)
                {
                    continue;
                }

                // The remainder is taken before the multiply, so i = 0 to 3 gives 0.38, 0.46, 0.54
                // and 0.38.
                float size = 0.38f + (((level * 3) + i) % 3 * 0.08f);
                // Boxes are placed by their centre, so half the size lifts each one to rest on its
                // board.
                kit.Box("Box", new Vector3(-(Width / 2f) + 0.35f, left[level] + (size / 2f), -1.9f + (i * 1.3f)), new Vector3(0.5f, size, size + 0.2f), cardboard[(level + i) % 3]);
                // The back shelf is 3.6 long against 5.5, so it takes three columns.
                if (i < 3)
                {
                    kit.Box("Box", new Vector3(-0.4f + (i * 1.1f), back[level] + (size / 2f), (Depth / 2f) - 0.35f), new Vector3(size + 0.3f, size, 0.5f), cardboard[(level + i + 1) % 3]);
                }
            }
        }

        // The mop bucket by the right wall, the mop leaning against it, a ladder beside.
        kit.Shape("Bucket", PrimitiveShape.Cylinder, new Vector3(2.6f, 0.25f, 1.4f), new Vector3(0.55f, 0.5f, 0.55f), Room_Kit.Paint(0xE8C21A));
        kit.Rod("Mop_Handle", new Vector3(2.55f, 0.3f, 1.4f), new Vector3(3.3f, 1.9f, 1.6f), 0.05f, Room_Kit.Paint(0xB59A6A));
        kit.Shape("Mop_Head", PrimitiveShape.Sphere, new Vector3(2.55f, 0.35f, 1.4f), new Vector3(0.35f, 0.25f, 0.35f), Room_Kit.Paint(0xD8D0BC));
        var ladder = kit.Group("Ladder", new Vector3(3.2f, 0, 3.2f), yaw: -90f);
        kit.Rod("Rail", new Vector3(-0.25f, 0, -0.3f), new Vector3(-0.25f, 2.7f, 0.05f), 0.06f, Room_Kit.Paint(0xC0C4C6), ladder);
        kit.Rod("Rail", new Vector3(0.25f, 0, -0.3f), new Vector3(0.25f, 2.7f, 0.05f), 0.06f, Room_Kit.Paint(0xC0C4C6), ladder);
        for (int i = 1; i < 6; i++)
        {
            // Rungs sit at 0.45 to 2.25, and 0.13 follows the rails' slope: 0.35 of z over 2.7 of
            // height.
            float y = i * 0.45f;
            kit.Box("Rung", new Vector3(0, y, -0.3f + (y * 0.13f)), new Vector3(0.5f, 0.04f, 0.05f), Room_Kit.Paint(0xC0C4C6), parent: ladder);
        }

        kit.Shape("Paint_Can", PrimitiveShape.Cylinder, new Vector3(1.6f, 0.16f, 3.3f), new Vector3(0.3f, 0.32f, 0.3f), Room_Kit.Paint(0x3B6EA8));
        kit.Shape("Paint_Can", PrimitiveShape.Cylinder, new Vector3(1.95f, 0.16f, 3.1f), new Vector3(0.3f, 0.32f, 0.3f), Room_Kit.Paint(0xE0E0E0));
        // The drop of Height - 2.5 = 0.7 spans bulb to ceiling, so it must follow the bulb's y.
        // The lamp below hangs from the returned object.
        var bulb = kit.Hanging_Bulb("Bare_Bulb", new Vector3(0.3f, 2.5f, 0.6f), Height - 2.5f, wire, Room_Kit.Glow(0xFFB347, 1f));

        // One bare bulb, yellowed: the shelves throw the corners into darkness.
        kit.Lamp("Light", new Vector3(0, -0.15f, 0), 0xFFB347, 1.7f, 6f, bulb);
    }
}
