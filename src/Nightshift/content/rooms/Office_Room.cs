using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The security office: a cramped green-grey room with a desk, a monitor and a desk fan,
/// a door on the left and one on the right, each opening onto a short dark passage where
/// an arrival waits on its spot. Closed above and below, so every arrival comes to a door.
/// The view turns from the chair behind the desk.
/// </summary>
public static class Office_Room
{
    public const string NAME = "Office_VESK_1";

    public static readonly Template template = new(NAME, Build);

    private const float Width = 9f, Depth = 7f, Height = 3.4f;

    /// <summary>Where along the side walls the doors stand: where the view lands at a full turn.</summary>
    private const float DoorZ = 0.7f;

    /// <summary>How far outside its door a waiting arrival stands.</summary>
    private const float SpotOutside = 1.5f;

    private const uint DeskLampColour = 0xFFB066;

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: false, down: false, left: true, right: true);
        kit.Room.is_goal_room = true;

        // The office is seen with the player's own eyes, not through a security camera.
        kit.Room.show_camera_filter = false;

        var view = kit.Security_Camera(new Vector3(0f, 1.5f, -1.9f), new Vector3(0f, 1.3f, 2f), field_of_view: 62f, background: 0x000000);
        view.Name = "Office_View";
        view.AddComponent<Player_Office_Camera>();

        float edge = (Width / 2f) + Room_Kit.WALL_THICKNESS;
        kit.Spot(new Vector3(-edge - SpotOutside, 0f, DoorZ), 90f, Spot_Animations.IDLE, ROOM_DIRECTIONS.RIGHT);
        kit.Spot(new Vector3(edge + SpotOutside, 0f, DoorZ), -90f, Spot_Animations.IDLE, ROOM_DIRECTIONS.LEFT);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x2B2D30);
        var tile = Room_Kit.Paint(0x3A3D41);
        var wall = Room_Kit.Paint(0x5E6B5A);
        var band = Room_Kit.Paint(0x3C4438);
        var frame = Room_Kit.Paint(0x8A8F94);
        var ceiling = Room_Kit.Paint(0x26282A);
        var passage = Room_Kit.Paint(0x15171A);
        var passage_floor = Room_Kit.Paint(0x0E0F11);
        var wood = Room_Kit.Paint(0x6B4E35);
        var desk_top = Room_Kit.Paint(0x7D5C3F);
        var black = Room_Kit.Paint(0x1E1E1E);
        var paper = Room_Kit.Paint(0xEEE8D5);
        var metal = Room_Kit.Paint(0x707A80);
        var bulb = Room_Kit.Glow(0xFFE3A1, 0.9f);

        float t = Room_Kit.WALL_THICKNESS;
        kit.Box("Floor", new Vector3(0, -0.05f, 0), new Vector3(Width + (2 * t), 0.1f, Depth + (2 * t)), floor);
        kit.Box("Ceiling", new Vector3(0, Height + 0.05f, 0), new Vector3(Width + (2 * t), 0.1f, Depth + (2 * t)), ceiling);
        for (int i = 0; i < 4; i++)
        {
            // Worn linoleum: a paler stripe of tiles down the middle where the chair rolls.
            kit.Box("Tile", new Vector3(0, 0.005f, -2.6f + (i * 1.3f)), new Vector3(1.2f, 0.01f, 1.2f), tile);
        }

        kit.Wall("Wall_Up", new Vector3(0, 0, (Depth + t) / 2f), Width + (2 * t), Height, alongX: true, doorway: false, wall, band, frame: frame, inward: -1);
        kit.Wall("Wall_Down", new Vector3(0, 0, -(Depth + t) / 2f), Width + (2 * t), Height, alongX: true, doorway: false, wall, band, frame: frame, inward: 1);
        kit.Wall("Wall_Left", new Vector3(-(Width + t) / 2f, 0, 0), Depth, Height, alongX: false, doorway: true, wall, band, frame: frame, inward: 1, door_at: DoorZ, dark_beyond: false);
        kit.Wall("Wall_Right", new Vector3((Width + t) / 2f, 0, 0), Depth, Height, alongX: false, doorway: true, wall, band, frame: frame, inward: -1, door_at: DoorZ, dark_beyond: false);
        Passage(kit, -1, passage, passage_floor);
        Passage(kit, 1, passage, passage_floor);

        // The desk across the room, the monitor on it facing the chair.
        kit.Table("Desk", new Vector3(0, 0, 0.7f), new Vector3(3.6f, 0.8f, 1.2f), desk_top, wood);
        kit.Box("Desk_Front", new Vector3(0, 0.42f, 1.25f), new Vector3(3.5f, 0.74f, 0.05f), wood);
        var monitor = kit.Group("Monitor", new Vector3(-0.5f, 0.8f, 0.9f), yaw: -10f);
        kit.Box("Stand", new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.16f, 0.25f), black, parent: monitor);
        kit.Box("Body", new Vector3(0, 0.45f, 0.05f), new Vector3(0.75f, 0.6f, 0.55f), black, parent: monitor);
        kit.Box("Screen", new Vector3(0, 0.47f, -0.23f), new Vector3(0.62f, 0.46f, 0.02f), Room_Kit.Glow(0x2FBF7A, 0.7f), parent: monitor);
        kit.Box("Keyboard", new Vector3(0.05f, 0.02f, -0.55f), new Vector3(0.6f, 0.03f, 0.2f), Room_Kit.Paint(0x3A3A3A), parent: monitor);
        kit.Box("Papers", new Vector3(-1.35f, 0.81f, 0.5f), new Vector3(0.5f, 0.02f, 0.65f), paper, yaw: 12f);
        kit.Box("Clipboard", new Vector3(0.6f, 0.81f, 0.45f), new Vector3(0.32f, 0.02f, 0.44f), Room_Kit.Paint(0x8C6A43), yaw: -20f);
        kit.Shape("Mug", PrimitiveShape.Cylinder, new Vector3(0.95f, 0.87f, 0.3f), new Vector3(0.12f, 0.14f, 0.12f), Room_Kit.Paint(0xB03A2E));
        kit.Shape("Phone", PrimitiveShape.Box, new Vector3(-1.05f, 0.85f, 1.0f), new Vector3(0.3f, 0.1f, 0.22f), Room_Kit.Paint(0x8E2B2B));
        Fan(kit, new Vector3(1.45f, 0.8f, 0.85f));

        // The back wall: a filing cabinet and the drawings pinned up by the day shift.
        kit.Box("Cabinet", new Vector3(-3.6f, 0.7f, 3.1f), new Vector3(0.8f, 1.4f, 0.6f), metal);
        for (int i = 0; i < 3; i++)
        {
            kit.Box("Drawer", new Vector3(-3.6f, 0.3f + (i * 0.42f), 2.79f), new Vector3(0.3f, 0.05f, 0.02f), black);
        }

        kit.Poster("Celebrate", new Vector3(0.2f, 2.1f, (Depth / 2f) - 0.02f), 1.6f, 1.0f, Room_Kit.Paint(0x202A4A), Room_Kit.Glow(0xF2C12E, 0.35f));
        kit.Poster("Drawing", new Vector3(-1.8f, 1.9f, (Depth / 2f) - 0.02f), 0.5f, 0.4f, paper, Room_Kit.Paint(0xD9534F), yaw: 4f);
        kit.Poster("Drawing", new Vector3(-1.2f, 2.3f, (Depth / 2f) - 0.02f), 0.45f, 0.38f, paper, Room_Kit.Paint(0x5BC0DE), yaw: -5f);
        kit.Poster("Drawing", new Vector3(1.9f, 1.8f, (Depth / 2f) - 0.02f), 0.5f, 0.42f, paper, Room_Kit.Paint(0x5CB85C), yaw: 3f);
        kit.Poster("Drawing", new Vector3(2.6f, 2.25f, (Depth / 2f) - 0.02f), 0.42f, 0.36f, paper, Room_Kit.Paint(0xF0AD4E), yaw: -3f);

        kit.Ceiling_Lamp("Ceiling_Light", new Vector3(0f, 2.85f, 1.3f), black, bulb, 0.8f);
        var shade = Desk_Lamp(kit, new Vector3(-1.6f, 0.8f, 1.05f), black);
        Lamps(kit, shade, monitor);
    }

    /// <summary>
    /// The office's lamps, kept together so the power can take them all at once: the desk
    /// lamp's warm pool over the papers, a little of its spill, the monitor's cold glow on the
    /// chair, and the old ceiling bulb, nearly dead. The doorways get almost none of it.
    /// </summary>
    private static void Lamps(Room_Kit kit, Vector3 shade, SceneObject monitor)
    {
        var lamps = kit.Group("Office_Point_Lights", Vector3.Zero);
        kit.Spot_Lamp("Desk_Lamp_Light", shade, new Vector3(-1.0f, 0.8f, 0.35f), DeskLampColour, 2.6f, 4.5f, 95f, lamps);
        kit.Lamp("Desk_Lamp_Spill", shade + new Vector3(0.2f, -0.1f, -0.3f), DeskLampColour, 0.45f, 3.2f, lamps);
        kit.Lamp("Monitor_Glow", monitor.Transform.LocalPosition + new Vector3(0f, 0.45f, -0.6f), 0x7FD8C0, 0.9f, 2.6f, lamps);
        kit.Lamp("Ceiling_Bulb", new Vector3(0f, 2.5f, 1.3f), 0xFFD08A, 0.35f, 5.5f, lamps);
    }

    /// <summary>A small desk lamp on the desk's back corner; returns where its bulb hangs, in the room's space.</summary>
    private static Vector3 Desk_Lamp(Room_Kit kit, Vector3 foot, Material metal)
    {
        var lamp = kit.Group("Desk_Lamp", foot);
        kit.Shape("Base", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.22f, 0.04f, 0.22f), metal, parent: lamp);
        kit.Rod("Arm", new Vector3(0, 0.04f, 0), new Vector3(0.05f, 0.42f, -0.12f), 0.03f, metal, parent: lamp);
        kit.Rod("Reach", new Vector3(0.05f, 0.42f, -0.12f), new Vector3(0.12f, 0.46f, -0.3f), 0.03f, metal, parent: lamp);
        kit.Shape("Shade", PrimitiveShape.Cone, new Vector3(0.12f, 0.42f, -0.3f), new Vector3(0.26f, 0.18f, 0.26f), Room_Kit.Paint(0x2E5E3A), parent: lamp);
        kit.Shape("Bulb", PrimitiveShape.Sphere, new Vector3(0.12f, 0.35f, -0.3f), new Vector3(0.09f, 0.09f, 0.09f), Room_Kit.Glow(0xFFD9A0, 1f), parent: lamp);
        return foot + new Vector3(0.12f, 0.33f, -0.3f);
    }

    /// <summary>The dark passage outside a side door (<paramref name="side"/> −1 left, +1 right), where the spot of that door lies.</summary>
    private static void Passage(Room_Kit kit, int side, Material wall, Material floor)
    {
        float inner = (Width / 2f) + Room_Kit.WALL_THICKNESS;
        float length = 3.2f, width = 3.6f;
        var passage = kit.Group(side < 0 ? "Passage_Left" : "Passage_Right", new Vector3(side * (inner + (length / 2f)), 0, DoorZ));
        kit.Box("Floor", new Vector3(0, -0.05f, 0), new Vector3(length, 0.1f, width), floor, parent: passage);
        kit.Box("Ceiling", new Vector3(0, 3.15f, 0), new Vector3(length, 0.1f, width), wall, parent: passage);
        kit.Box("Far_Wall", new Vector3(side * (length / 2f), 1.55f, 0), new Vector3(0.1f, 3.2f, width), wall, parent: passage);
        kit.Box("Side_A", new Vector3(0, 1.55f, -width / 2f), new Vector3(length, 3.2f, 0.1f), wall, parent: passage);
        kit.Box("Side_B", new Vector3(0, 1.55f, width / 2f), new Vector3(length, 3.2f, 0.1f), wall, parent: passage);

        // The door light: a cold lamp over the passage that shows who waits on the spot.
        // It is off until the office switches it on.
        var door_light = kit.Spot_Lamp(side < 0 ? "Door_Light_Left" : "Door_Light_Right", new Vector3(-side * 1.2f, 3.0f, 0), new Vector3(side * 0.2f, 0f, 0), 0xDDE8FF, 3f, 5.5f, 80f, passage);
        door_light.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The desk fan. Its head is turned so that the head's own Z axis points up (the sweep)
    /// and its own Y axis points at the chair (the spin of the blades).
    /// </summary>
    private static void Fan(Room_Kit kit, Vector3 foot)
    {
        var body = Room_Kit.Paint(0x2F4F6F);
        var cage = Room_Kit.Paint(0xC8CCD0);
        var blade = Room_Kit.Paint(0xE4E4E0);
        var fan = kit.Group("Desk_Fan", foot, yaw: 30f);
        kit.Shape("Base", PrimitiveShape.Cylinder, new Vector3(0, 0.025f, 0), new Vector3(0.3f, 0.05f, 0.3f), body, parent: fan);
        kit.Box("Neck", new Vector3(0, 0.2f, 0), new Vector3(0.05f, 0.32f, 0.05f), body, parent: fan);

        var head = kit.Group("Fan_Head", new Vector3(0, 0.4f, 0), parent: fan);
        head.Transform.LocalRotation = Transform.AngleAxis(-90f, Vector3.UnitX);
        kit.Shape("Motor", PrimitiveShape.Cylinder, new Vector3(0, -0.08f, 0), new Vector3(0.18f, 0.14f, 0.18f), body, parent: head);
        kit.Shape("Guard", PrimitiveShape.Cylinder, new Vector3(0, 0.0f, 0), new Vector3(0.46f, 0.02f, 0.46f), cage, parent: head);

        var blades = kit.Group("Fan_Blades", new Vector3(0, 0.03f, 0), parent: head);
        kit.Shape("Hub", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.07f, 0.03f, 0.07f), body, parent: blades);
        for (int i = 0; i < 3; i++)
        {
            var arm = kit.Group("Blade", Vector3.Zero, yaw: i * 120f, parent: blades);
            kit.Box("Vane", new Vector3(0, 0, 0.11f), new Vector3(0.1f, 0.01f, 0.18f), blade, parent: arm);
        }

        var controller = fan.AddComponent<Office_Fan_Controller>();
        controller.fan_head = head.Transform;
        controller.fan_blades = blades.Transform;
    }
}
