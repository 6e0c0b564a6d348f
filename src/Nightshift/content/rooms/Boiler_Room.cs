using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The boiler room: rust-brown brick, a big steel boiler with its fire door glowing orange,
/// copper and grey pipes along the walls and ceiling, lit gauges, a red warning lamp, a
/// floor grate. Doors on the right and above.
/// </summary>
public static class Boiler_Room
{
    public const string NAME = "Boiler_Room";

    public static readonly Template template = new(NAME, Build);

    private const float Width = 12f, Depth = 10f, Height = 4.4f;

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: true, down: false, left: false, right: true);
        kit.Security_Camera(new Vector3(5.6f, 4f, -4.6f), new Vector3(-1.6f, 0.7f, 1.8f), background: 0x050302);
        kit.Spot(new Vector3(-0.4f, 0f, 0.9f), 160f, Spot_Animations.SWAY, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(4.8f, 0f, 1.4f), -90f, Spot_Animations.LEAN, ROOM_DIRECTIONS.LEFT);
        kit.Spot(new Vector3(1.7f, 0f, 3.5f), 190f, Spot_Animations.IDLE, ROOM_DIRECTIONS.DOWN);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x2E2622);
        var brick = Room_Kit.Paint(0x7A3B2A);
        var band = Room_Kit.Paint(0x4A2218);
        var frame = Room_Kit.Paint(0x2A2A2A);
        var ceiling = Room_Kit.Paint(0x1E1815);
        var steel = Room_Kit.Paint(0x8A8F91);
        var rust = Room_Kit.Paint(0x7A4A2A);
        var copper = Room_Kit.Paint(0xB06A3A);
        var grey = Room_Kit.Paint(0x5E6468);
        var dial = Room_Kit.Glow(0xF0EDE0, 0.35f);

        kit.Shell(Width, Depth, Height, floor, brick, ceiling, band, band_height: 0.9f, frame: frame);
        for (int i = 0; i < 6; i++)
        {
            // Mortar courses: pale lines across the brick.
            kit.Box("Mortar", new Vector3(-(Width / 2f) + 0.02f, 1.3f + (i * 0.5f), 0), new Vector3(0.02f, 0.04f, Depth), Room_Kit.Paint(0x9A6A55));
            kit.Box("Mortar", new Vector3(-2.7f, 1.3f + (i * 0.5f), (Depth / 2f) - 0.02f), new Vector3(Width / 2f, 0.04f, 0.02f), Room_Kit.Paint(0x9A6A55));
        }

        // The boiler, its fire door, the flue into the ceiling.
        var boiler = kit.Group("Boiler", new Vector3(-3.3f, 0, 2.6f));
        kit.Shape("Drum", PrimitiveShape.Cylinder, new Vector3(0, 1.5f, 0), new Vector3(2.6f, 3f, 2.6f), steel, parent: boiler);
        kit.Shape("Rust_Ring", PrimitiveShape.Cylinder, new Vector3(0, 0.35f, 0), new Vector3(2.66f, 0.5f, 2.66f), rust, parent: boiler);
        kit.Shape("Cap", PrimitiveShape.Hemisphere, new Vector3(0, 3f, 0), new Vector3(2.6f, 0.6f, 2.6f), steel, parent: boiler);
        kit.Box("Fire_Door", new Vector3(0.35f, 0.9f, -1.28f), new Vector3(0.8f, 0.6f, 0.06f), Room_Kit.Glow(0xFF6A00, 1f), yaw: -15f, parent: boiler);
        kit.Rod("Flue", new Vector3(0, 3.2f, 0), new Vector3(0, Height, 0), 0.6f, grey, boiler);
        foreach (float x in new[] { -0.5f, 0.45f })
        {
            kit.Shape("Gauge", PrimitiveShape.Sphere, new Vector3(x - 0.3f, 2.2f, -1.25f), new Vector3(0.3f, 0.3f, 0.08f), dial, parent: boiler);
        }

        // Pipes along the back wall and the ceiling, with red valve wheels.
        float back = (Depth / 2f) - 0.3f;
        kit.Rod("Pipe", new Vector3(-Width / 2f, 3.6f, back), new Vector3(Width / 2f, 3.6f, back), 0.25f, copper);
        kit.Rod("Pipe", new Vector3(-Width / 2f, 3.2f, back - 0.1f), new Vector3(Width / 2f, 3.2f, back - 0.1f), 0.18f, grey);
        kit.Rod("Pipe", new Vector3(-1.9f, 3.9f, 2.6f), new Vector3(5.8f, 3.9f, 2.6f), 0.3f, copper);
        kit.Rod("Riser", new Vector3(2.5f, 0, back), new Vector3(2.5f, 3.6f, back), 0.22f, copper);
        kit.Rod("Riser", new Vector3(-5.7f, 0, -2f), new Vector3(-5.7f, 3.6f, -2f), 0.22f, grey);
        kit.Shape("Valve", PrimitiveShape.Cylinder, new Vector3(2.5f, 1.6f, back - 0.2f), new Vector3(0.5f, 0.06f, 0.5f), Room_Kit.Paint(0xC62828)).Transform.LocalRotation = Transform.AngleAxis(90f, Vector3.UnitX);

        // The water tank on the right, the grate in the floor.
        kit.Shape("Tank", PrimitiveShape.Cylinder, new Vector3(4.4f, 1.1f, 3.6f), new Vector3(1.3f, 2.2f, 1.3f), Room_Kit.Paint(0x6D7F55));
        kit.Box("Grate", new Vector3(0.8f, 0.006f, -0.8f), new Vector3(2f, 0.01f, 1.4f), Room_Kit.Paint(0x111111));
        for (int i = 0; i < 5; i++)
        {
            kit.Box("Grate_Bar", new Vector3(0f + (i * 0.4f), 0.012f, -0.8f), new Vector3(0.05f, 0.01f, 1.4f), grey);
        }

        // The red warning lamp over the door on the right.
        kit.Shape("Warning_Lamp", PrimitiveShape.Hemisphere, new Vector3((Width / 2f) - 0.1f, 3.4f, -1.6f), new Vector3(0.35f, 0.3f, 0.35f), Room_Kit.Glow(0xFF2020, 1f));
        var bulb = kit.Hanging_Bulb("Bulb", new Vector3(0.6f, 3.5f, -0.5f), Height - 3.5f, frame, Room_Kit.Glow(0xFFB060, 0.8f));

        // The fire behind the boiler's door lights the room from the floor up, flickering
        // orange on the pipes; the warning lamp bleeds red over the right-hand door.
        kit.Lamp("Fire_Glow", new Vector3(-3.0f, 0.9f, 0.9f), 0xFF5A10, 3.6f, 9.5f);
        kit.Lamp("Warning_Glow", new Vector3((Width / 2f) - 0.5f, 3.1f, -1.6f), 0xFF2020, 1.8f, 4.5f);
        kit.Lamp("Light", new Vector3(0, -0.15f, 0), 0xFFB060, 0.6f, 4.5f, bulb);
    }
}
