using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The kitchen: mint walls over white tiles, a steel counter and stove along the back wall
/// with the oven glowing orange, a tall fridge, a steel island under a rack of copper pots,
/// cold fluorescent tubes. Doors on the left and below.
/// </summary>
public static class Kitchen
{
    public const string NAME = "Kitchen";

    public static readonly Template template = new(NAME, Build);

    private const float Width = 11f, Depth = 9f, Height = 3.6f;

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: false, down: true, left: true, right: false);
        kit.Security_Camera(new Vector3(5.1f, 3.3f, -4.1f), new Vector3(-1.4f, 0.6f, 1.8f));
        kit.Spot(new Vector3(-1.6f, 0f, 2.9f), 165f, Spot_Animations.LEAN, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(-4.2f, 0f, -0.6f), 90f, Spot_Animations.IDLE, ROOM_DIRECTIONS.RIGHT);
        kit.Spot(new Vector3(1.2f, 0f, -2.4f), 200f, Spot_Animations.STARE, ROOM_DIRECTIONS.UP);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x5B6770);
        var wall = Room_Kit.Paint(0xA8DCC0);
        var tiles = Room_Kit.Paint(0xF1F3F0);
        var frame = Room_Kit.Paint(0x6F8089);
        var ceiling = Room_Kit.Paint(0xC9D1D3);
        var steel = Room_Kit.Paint(0xB4BEC4);
        var steel_dark = Room_Kit.Paint(0x6C7A83);
        var black = Room_Kit.Paint(0x1E1E1E);
        var copper = Room_Kit.Paint(0xB0693A);
        var tube = Room_Kit.Glow(0xE8FBFF, 0.9f);

        kit.Shell(Width, Depth, Height, floor, wall, ceiling, tiles, band_height: 1.5f, frame: frame);
        for (int i = 0; i < 5; i++)
        {
            // Drain grates and scuffs: a darker strip of floor tiles in front of the counter.
            kit.Box("Floor_Tile", new Vector3(-4f + (i * 2f), 0.005f, 2.6f), new Vector3(1.9f, 0.01f, 0.9f), steel_dark);
        }

        // The counter along the back wall, the stove set into it, the hood over the stove.
        float back = (Depth / 2f) - 0.45f;
        kit.Box("Counter", new Vector3(-0.7f, 0.45f, back), new Vector3(9.2f, 0.9f, 0.9f), steel_dark);
        kit.Box("Counter_Top", new Vector3(-0.7f, 0.92f, back), new Vector3(9.3f, 0.05f, 0.95f), steel);
        kit.Box("Stove", new Vector3(-2.5f, 0.47f, back - 0.02f), new Vector3(1.4f, 0.94f, 0.92f), black);
        kit.Box("Oven_Window", new Vector3(-2.5f, 0.45f, back - 0.49f), new Vector3(0.9f, 0.4f, 0.02f), Room_Kit.Glow(0xFF7A1A, 0.9f));
        foreach (var (x, z) in new[] { (-2.85f, -0.2f), (-2.15f, -0.2f), (-2.85f, 0.2f), (-2.15f, 0.2f) })
        {
            kit.Shape("Burner", PrimitiveShape.Cylinder, new Vector3(x, 0.96f, back + z), new Vector3(0.3f, 0.03f, 0.3f), steel_dark);
        }

        kit.Box("Hood", new Vector3(-2.5f, 2.45f, back + 0.05f), new Vector3(1.6f, 0.5f, 0.8f), steel);
        kit.Box("Flue", new Vector3(-2.5f, 3.1f, back + 0.2f), new Vector3(0.5f, 0.9f, 0.4f), steel);
        kit.Box("Fridge", new Vector3(4.7f, 1.1f, (Depth / 2f) - 0.55f), new Vector3(1.1f, 2.2f, 1.0f), Room_Kit.Paint(0xEDEDE6));
        kit.Box("Fridge_Handle", new Vector3(4.3f, 1.3f, (Depth / 2f) - 1.07f), new Vector3(0.05f, 0.6f, 0.05f), steel_dark);
        kit.Box("Fridge_Seam", new Vector3(4.7f, 1.5f, (Depth / 2f) - 1.06f), new Vector3(1.1f, 0.02f, 0.02f), steel_dark);

        // The island and the pot rack hanging over it.
        kit.Table("Island", new Vector3(0.6f, 0, 0.2f), new Vector3(3f, 0.9f, 1.4f), steel, steel_dark);
        kit.Box("Cutting_Board", new Vector3(0.1f, 0.92f, 0.2f), new Vector3(0.6f, 0.03f, 0.4f), Room_Kit.Paint(0xC89B5F));
        kit.Shape("Stock_Pot", PrimitiveShape.Cylinder, new Vector3(1.4f, 1.08f, 0.3f), new Vector3(0.45f, 0.36f, 0.45f), steel);
        kit.Box("Rack", new Vector3(0.6f, 2.6f, 0.2f), new Vector3(2.8f, 0.05f, 0.05f), black);
        kit.Rod("Rack_Chain", new Vector3(-0.7f, 2.6f, 0.2f), new Vector3(-0.7f, Height, 0.2f), 0.03f, black);
        kit.Rod("Rack_Chain", new Vector3(1.9f, 2.6f, 0.2f), new Vector3(1.9f, Height, 0.2f), 0.03f, black);
        for (int i = 0; i < 4; i++)
        {
            float x = -0.4f + (i * 0.65f);
            kit.Box("Hook", new Vector3(x, 2.45f, 0.2f), new Vector3(0.02f, 0.3f, 0.02f), black);
            kit.Shape("Pan", PrimitiveShape.Cylinder, new Vector3(x, 2.2f, 0.2f), new Vector3(0.4f - (i * 0.04f), 0.2f, 0.4f - (i * 0.04f)), copper);
        }

        kit.Tube_Light("Tube", new Vector3(-2f, Height - 0.06f, 0), 3f, steel, tube);
        var working = kit.Tube_Light("Tube", new Vector3(2.6f, Height - 0.06f, 0), 3f, steel, tube);

        // The oven was left on: its orange glow fills the back of the kitchen, and only one
        // tube still gives a thin cold light over the prep table.
        kit.Lamp("Oven_Glow", new Vector3(-2.5f, 0.6f, back - 1.1f), 0xFF7A1A, 3.2f, 7f);
        kit.Lamp("Light", new Vector3(0, -0.3f, 0), 0xCFEFFF, 0.9f, 5.5f, working);
    }
}
