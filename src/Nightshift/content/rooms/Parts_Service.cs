using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// Parts and service: bare concrete under yellow-and-black hazard stripes, a workbench under
/// a pegboard of tools, a half-built endoskeleton slumped on a crate with its red eyes lit,
/// gas bottles, hard white cage lamps. Safety-yellow door frames on the left, the right and
/// below.
/// </summary>
public static class Parts_Service
{
    public const string NAME = "Parts_Service";

    public static readonly Template template = new(NAME, Build);

    private const float Width = 12f, Depth = 10f, Height = 4f;

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: false, down: true, left: true, right: true);
        kit.Security_Camera(new Vector3(-5.6f, 3.6f, -4.6f), new Vector3(1.4f, 0.6f, 2f));
        kit.Spot(new Vector3(1f, 0f, 2.4f), 200f, Spot_Animations.IDLE, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(-4.9f, 0f, -1.4f), 90f, Spot_Animations.PEEK, ROOM_DIRECTIONS.RIGHT);
        kit.Spot(new Vector3(4.9f, 0f, 1.3f), -90f, Spot_Animations.SWAY, ROOM_DIRECTIONS.LEFT);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var concrete = Room_Kit.Paint(0x5A5A58);
        var wall = Room_Kit.Paint(0x7A766D);
        var band = Room_Kit.Paint(0x4A4740);
        var ceiling = Room_Kit.Paint(0x30302E);
        var yellow = Room_Kit.Paint(0xF2C200);
        var black = Room_Kit.Paint(0x1A1A1A);
        var wood = Room_Kit.Paint(0x6B4A2B);
        var steel = Room_Kit.Paint(0x9AA3A8);
        var endo = Room_Kit.Paint(0x8E969C);
        var endo_dark = Room_Kit.Paint(0x3C4348);
        var red_eye = Room_Kit.Glow(0xFF1A1A, 1f);
        var cage_glow = Room_Kit.Glow(0xF5FBFF, 1f);

        kit.Shell(Width, Depth, Height, concrete, wall, ceiling, band, band_height: 1.2f, frame: yellow);

        // Hazard stripes marking the work area in front of the bench.
        float back = (Depth / 2f) - 0.5f;
        for (int i = 0; i < 10; i++)
        {
            kit.Box("Hazard", new Vector3(-4.5f + (i * 0.6f), 0.006f, back - 1.4f), new Vector3(0.32f, 0.01f, 0.5f), i % 2 == 0 ? yellow : black, yaw: 35f);
        }

        // The workbench, the pegboard and its tools, a head and an arm waiting on the bench.
        kit.Table("Workbench", new Vector3(-2f, 0, back), new Vector3(5f, 0.95f, 1f), steel, wood);
        kit.Box("Pegboard", new Vector3(-2f, 2.1f, (Depth / 2f) - 0.03f), new Vector3(4.6f, 1.4f, 0.04f), Room_Kit.Paint(0xA0825A));
        for (int i = 0; i < 6; i++)
        {
            kit.Box("Tool", new Vector3(-3.9f + (i * 0.75f), 2.1f + ((i % 2) * 0.25f), (Depth / 2f) - 0.07f), new Vector3(0.12f, 0.6f - ((i % 3) * 0.12f), 0.04f), i % 3 == 0 ? Room_Kit.Paint(0xC0392B) : endo_dark, yaw: (i % 2 == 0 ? 1 : -1) * 8f);
        }

        var head = kit.Group("Endo_Head", new Vector3(-3f, 1.2f, back));
        kit.Shape("Skull", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.4f, 0.45f, 0.42f), endo, parent: head);
        kit.Shape("Eye", PrimitiveShape.Sphere, new Vector3(-0.09f, 0.05f, -0.18f), new Vector3(0.07f, 0.07f, 0.05f), red_eye, parent: head);
        kit.Shape("Eye", PrimitiveShape.Sphere, new Vector3(0.09f, 0.05f, -0.18f), new Vector3(0.07f, 0.07f, 0.05f), red_eye, parent: head);
        kit.Box("Jaw", new Vector3(0, -0.2f, -0.05f), new Vector3(0.3f, 0.08f, 0.3f), endo_dark, parent: head);
        kit.Rod("Loose_Arm", new Vector3(-1.6f, 1.0f, back - 0.2f), new Vector3(-0.5f, 1.0f, back + 0.1f), 0.09f, endo);

        // The half-built endoskeleton slumped on a crate by the right wall.
        var crate_top = 0.7f;
        kit.Box("Crate", new Vector3(3.6f, crate_top / 2f, 3.3f), new Vector3(1.2f, crate_top, 1f), wood);
        var body = kit.Group("Endoskeleton", new Vector3(3.6f, crate_top, 3.3f), yaw: 200f);
        kit.Box("Pelvis", new Vector3(0, 0.1f, 0), new Vector3(0.45f, 0.2f, 0.3f), endo_dark, parent: body);
        kit.Rod("Spine", new Vector3(0, 0.2f, 0), new Vector3(0, 0.85f, 0.1f), 0.08f, endo, body);
        kit.Box("Ribs", new Vector3(0, 0.75f, 0.08f), new Vector3(0.5f, 0.35f, 0.28f), endo, parent: body);
        kit.Rod("Arm", new Vector3(-0.28f, 0.85f, 0.08f), new Vector3(-0.45f, 0.15f, -0.2f), 0.07f, endo, body);
        kit.Rod("Arm", new Vector3(0.28f, 0.85f, 0.08f), new Vector3(0.4f, 0.2f, -0.25f), 0.07f, endo, body);
        kit.Rod("Leg", new Vector3(-0.15f, 0.1f, 0), new Vector3(-0.25f, -0.05f, -0.7f), 0.08f, endo, body);
        kit.Rod("Leg", new Vector3(0.15f, 0.1f, 0), new Vector3(0.3f, -0.6f, -0.55f), 0.08f, endo, body);
        kit.Shape("Head", PrimitiveShape.Sphere, new Vector3(0.05f, 1.15f, 0.02f), new Vector3(0.34f, 0.38f, 0.36f), endo, parent: body);
        kit.Shape("Eye", PrimitiveShape.Sphere, new Vector3(-0.03f, 1.18f, -0.15f), new Vector3(0.06f, 0.06f, 0.04f), red_eye, parent: body);
        kit.Shape("Eye", PrimitiveShape.Sphere, new Vector3(0.12f, 1.18f, -0.14f), new Vector3(0.06f, 0.06f, 0.04f), red_eye, parent: body);

        // Gas bottles chained in the corner.
        kit.Shape("Gas_Bottle", PrimitiveShape.Cylinder, new Vector3(-5.4f, 0.75f, 3.9f), new Vector3(0.35f, 1.5f, 0.35f), Room_Kit.Paint(0xB3261E));
        kit.Shape("Gas_Bottle", PrimitiveShape.Cylinder, new Vector3(-4.95f, 0.75f, 4.3f), new Vector3(0.35f, 1.5f, 0.35f), Room_Kit.Paint(0x2E7D32));

        // Hard white cage lamps.
        var cage_lamp = kit.Hanging_Bulb("Cage_Lamp", new Vector3(-2f, 3f, 2.5f), Height - 3f, black, cage_glow);
        kit.Lamp("Light", new Vector3(0, -0.2f, 0), 0xE6F2FF, 2.4f, 7f, cage_lamp);
        cage_lamp = kit.Hanging_Bulb("Cage_Lamp", new Vector3(2.5f, 3f, -0.5f), Height - 3f, black, cage_glow);

        // Two caged work lamps, cold and white, each lighting its own bench hard and little else.
        kit.Lamp("Light", new Vector3(0, -0.2f, 0), 0xE6F2FF, 2.2f, 6.5f, cage_lamp);
    }
}
