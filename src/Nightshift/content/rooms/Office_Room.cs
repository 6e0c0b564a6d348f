using System.Numerics;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The security office: a cramped green-grey room with a desk, a monitor and a desk fan,
/// lit by a desk lamp's pool, the monitor's cold glow and a ceiling bulb that is nearly
/// dead; the corners are lost in black. In each side wall a steel shutter door and a small window open
/// onto a short, unlit passage; the door light above the passage is the only thing that
/// shows who stands at the window. Beside each door a panel carries the door and light
/// buttons with their lamps. Closed above and below, so every arrival comes to a door.
/// The view turns from the chair behind the desk.
/// </summary>
public static class Office_Room
{
    public const string NAME = "Office_VESK_1";

    public static readonly Template template = new(NAME, Build);

    private const float Width = 9f, Depth = 7f, Height = 3.4f;

    /// <summary>Where along the side walls the doors stand: about where the view lands at a full turn.</summary>
    private const float DoorZ = 0.6f;

    /// <summary>The door opening: lower than the other rooms' doorways, so the raised shutter hides in the lintel.</summary>
    private const float DoorWidth = 2.0f, DoorTop = 2.1f;

    /// <summary>The window beside each door, nearer the chair: the spot outside lies straight through it.</summary>
    private const float WindowZ = -1.6f, WindowWidth = 1.2f;

    /// <summary>The heights of the window's sill and head above the floor: a character peering in keeps its eyes between them.</summary>
    public const float WindowBottom = 0.95f, WindowTop = 2.05f;

    /// <summary>How far outside the wall the window spot stands: near enough that a face peering in fills the glass.</summary>
    private const float WindowSpotOut = 0.75f;

    /// <summary>The passage outside each side: its length out from the wall, and its span along the wall.</summary>
    private const float PassageLength = 3.2f, PassageFrom = -2.6f, PassageTo = 2.0f;

    private static readonly Material steel = Room_Kit.Paint(0x4A5056);
    private static readonly Material steel_dark = Room_Kit.Paint(0x2C3034);
    private static readonly Material hazard_yellow = Room_Kit.Paint(0xC9A227);
    private static readonly Material hazard_black = Room_Kit.Paint(0x151515);
    private static readonly Material wall_paint = Room_Kit.Paint(0x5E6B5A);
    private static readonly Material wall_band = Room_Kit.Paint(0x3C4438);
    private static readonly Material passage_wall = Room_Kit.Paint(0x15171A);
    private static readonly Material passage_floor = Room_Kit.Paint(0x0E0F11);
    private static readonly Material lamp_green = Room_Kit.Glow(0x38F060, 1.1f);
    private static readonly Material lamp_red = Room_Kit.Glow(0xF03828, 1.1f);
    private static readonly Material lamp_glass_off = Room_Kit.Paint(0x3A3A30);

    /// <summary>The shutters' luminous paint: a faint green-white that reads in the dark without lighting anything.</summary>
    private static readonly Material door_glow = Room_Kit.Glow(0x9FE8B0, 0.32f);

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin<Security_Room_Controller>(root, up: false, down: false, left: true, right: true);
        var office = (Security_Room_Controller)kit.Room;
        office.is_goal_room = true;

        // The office is seen with the player's own eyes, not through a security camera.
        office.show_camera_filter = false;
        office.door_animation = Spot_Animations.AT_DOOR;

        var view = kit.Security_Camera(new Vector3(0f, 1.5f, -1.9f), new Vector3(0f, 1.3f, 2f), field_of_view: 62f, background: 0x000000);
        view.Name = "Office_View";
        office.office_cam = view.AddComponent<Player_Office_Camera>();

        // Spot 0 waits at the left window, spot 1 at the right; each takes arrivals from its
        // side. Close up to the glass, bent to peer in, so the face fills the window.
        float edge = (Width / 2f) + Room_Kit.WALL_THICKNESS;
        kit.Spot(new Vector3(-edge - WindowSpotOut, 0f, WindowZ), 90f, Spot_Animations.AT_WINDOW, ROOM_DIRECTIONS.RIGHT);
        kit.Spot(new Vector3(edge + WindowSpotOut, 0f, WindowZ), -90f, Spot_Animations.AT_WINDOW, ROOM_DIRECTIONS.LEFT);

        Side(kit, office, -1);
        Side(kit, office, 1);
        Lamps(kit, office);
        kit.Dress(Dress);
    }

    /// <summary>
    /// One side of the office (<paramref name="side"/> −1 left, +1 right): the wall with its
    /// door and window, the shutter, the window cover, the passage, the door light, the
    /// blocker, the stand at the door and the button panel.
    /// </summary>
    private static void Side(Room_Kit kit, Security_Room_Controller office, int side)
    {
        bool left = side < 0;
        float t = Room_Kit.WALL_THICKNESS;
        float wall_x = side * ((Width + t) / 2f);
        float outside = side * ((Width / 2f) + t);
        var group = kit.Group(left ? "Side_Left" : "Side_Right", Vector3.Zero);

        Side_Wall(kit, group, wall_x);
        Passage(kit, group, side);

        // The shutter: a pivot at the leaf's centre height, open at 3, closed at 1.
        var leaf = kit.Group(left ? "Door_Left" : "Door_Right", new Vector3(wall_x, Security_Room_Controller.DOOR_OPEN_Y, DoorZ), parent: group);
        kit.Box("Leaf", Vector3.Zero, new Vector3(0.12f, DoorTop + 0.1f, DoorWidth + 0.05f), steel, parent: leaf);
        for (int i = 0; i < 4; i++)
        {
            // Ribs across the leaf, and hazard stripes along its foot: the edge the player watches come down.
            kit.Box("Rib", new Vector3(0, -0.6f + (i * 0.5f), 0), new Vector3(0.16f, 0.06f, DoorWidth), steel_dark, parent: leaf);
        }

        for (int i = 0; i < 6; i++)
        {
            float z = -(DoorWidth / 2f) + 0.15f + (i * (DoorWidth - 0.3f) / 5f);
            kit.Box("Stripe", new Vector3(0, -(DoorTop / 2f) + 0.1f, z), new Vector3(0.15f, 0.16f, 0.14f), i % 2 == 0 ? hazard_yellow : hazard_black, parent: leaf);
        }

        // Glow-in-the-dark chevrons across the leaf's middle and a luminous strip down each
        // edge: in the dark a shut door shows a pale frame and band at a glance, while a
        // raised one hides them in the wall above. The paint needs no power.
        for (int i = 0; i < 5; i++)
        {
            float z = -(DoorWidth / 2f) + 0.3f + (i * (DoorWidth - 0.6f) / 4f);
            var chevron = kit.Box("Chevron", new Vector3(0, 0.05f, z), new Vector3(0.15f, 0.07f, 0.3f), door_glow, parent: leaf);
            chevron.Transform.LocalRotation = Transform.AngleAxis(i % 2 == 0 ? 35f : -35f, Vector3.UnitX);
        }

        // The frame stands proud of the ribs, so it runs unbroken all the way round the leaf.
        kit.Box("Glow_Edge", new Vector3(0, 0, -(DoorWidth / 2f) + 0.06f), new Vector3(0.18f, DoorTop - 0.1f, 0.05f), door_glow, parent: leaf);
        kit.Box("Glow_Edge", new Vector3(0, 0, (DoorWidth / 2f) - 0.06f), new Vector3(0.18f, DoorTop - 0.1f, 0.05f), door_glow, parent: leaf);
        kit.Box("Glow_Edge", new Vector3(0, (DoorTop / 2f) - 0.08f, 0), new Vector3(0.18f, 0.05f, DoorWidth - 0.07f), door_glow, parent: leaf);
        kit.Box("Glow_Edge", new Vector3(0, -(DoorTop / 2f) + 0.21f, 0), new Vector3(0.18f, 0.05f, DoorWidth - 0.07f), door_glow, parent: leaf);

        // The window cover: a steel blind down over the glass while the light is off.
        var cover = kit.Box(left ? "Window_Cover_Left" : "Window_Cover_Right",
            new Vector3(wall_x, (WindowBottom + WindowTop) / 2f, WindowZ), new Vector3(0.08f, WindowTop - WindowBottom, WindowWidth), steel_dark, parent: group);
        for (int i = 0; i < 5; i++)
        {
            kit.Box("Slat", new Vector3(0, -0.4f + (i * 0.2f), 0), new Vector3(1.4f, 0.04f, 0.98f), steel, parent: cover);
        }

        // The door light: a cold lamp in the passage ceiling, aimed at the window spot and the door.
        var light_position = new Vector3(outside + (side * 0.25f), 2.95f, (WindowZ + DoorZ) / 2f);
        var light = kit.Spot_Lamp(left ? "Door_Light_Left" : "Door_Light_Right", light_position,
            new Vector3(outside + (side * WindowSpotOut), 1.2f, WindowZ + 0.3f), 0xDCE6FF, 4f, 6f, 100f, group).SceneObject;
        var bulb = kit.Shape("Lamp_Glow", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Room_Kit.Glow(0xE8F0FF, 1.4f), parent: light);
        bulb.Transform.LocalScale = new Vector3(0.18f, 0.18f, 0.18f);
        light.SetActive(false);

        // The blocker of the door-blocker rule: a strip curtain just outside the door that only the light sees through.
        var blocker = kit.Group(left ? "Door_Blocker_Left" : "Door_Blocker_Right", new Vector3(outside + (side * 0.2f), 0, DoorZ), parent: group);
        for (int i = 0; i < 7; i++)
        {
            float z = -(DoorWidth / 2f) + 0.13f + (i * (DoorWidth - 0.26f) / 6f);
            kit.Box("Strip", new Vector3(0, DoorTop / 2f, z), new Vector3(0.03f, DoorTop - 0.05f, 0.24f), Room_Kit.Paint(i % 2 == 0 ? 0x3E4A44u : 0x34403Au), parent: blocker);
        }

        // The stand right behind the shutter, where an arrival waits for the door.
        var stand = kit.Root.CreateChild(left ? "Door_Stand_Left" : "Door_Stand_Right");
        stand.Transform.LocalPosition = new Vector3(outside + (side * 0.55f), 0f, DoorZ);
        stand.Transform.LocalRotation = Transform.AngleAxis(left ? 90f : -90f, Vector3.UnitY);

        var controls = Button_Panel(kit, group, office, side);

        if (left)
        {
            office.door_mesh_left = leaf.Transform;
            office.window_left = cover.Transform;
            office.lights_left = light.Transform;
            office.door_blocker_left = blocker.Transform;
            office.left_door_position = stand.Transform;
            office.door_controls_left = controls;
        }
        else
        {
            office.door_mesh_right = leaf.Transform;
            office.window_right = cover.Transform;
            office.lights_right = light.Transform;
            office.door_blocker_right = blocker.Transform;
            office.right_door_position = stand.Transform;
            office.door_controls_right = controls;
        }
    }

    /// <summary>A side wall at <paramref name="wall_x"/>: panels around the door and the window, a steel frame for the shutter.</summary>
    private static void Side_Wall(Room_Kit kit, SceneObject group, float wall_x)
    {
        float t = Room_Kit.WALL_THICKNESS;
        float from = -(Depth / 2f), to = Depth / 2f;
        float door_from = DoorZ - (DoorWidth / 2f), door_to = DoorZ + (DoorWidth / 2f);
        float window_from = WindowZ - (WindowWidth / 2f), window_to = WindowZ + (WindowWidth / 2f);
        (float Z0, float Z1, float Y0, float Y1)[] panels =
        [
            (from, window_from, 0, Height),
            (window_from, window_to, 0, WindowBottom),
            (window_from, window_to, WindowTop, Height),
            (window_to, door_from, 0, Height),
            (door_from, door_to, DoorTop, Height),
            (door_to, to, 0, Height),
        ];
        foreach (var (z0, z1, y0, y1) in panels)
        {
            kit.Box("Panel", new Vector3(wall_x, (y0 + y1) / 2f, (z0 + z1) / 2f), new Vector3(t, y1 - y0, z1 - z0), wall_paint, parent: group);
            if (y0 < 1.2f)
            {
                float inward = -MathF.Sign(wall_x) * 0.02f;
                kit.Box("Band", new Vector3(wall_x + inward, (y0 + Math.Min(1.2f, y1)) / 2f, (z0 + z1) / 2f), new Vector3(t, Math.Min(1.2f, y1) - y0, z1 - z0), wall_band, parent: group);
            }
        }

        // The shutter's frame: heavy jambs and a housing over the door that the raised leaf slides into.
        float depth = t + 0.16f;
        kit.Box("Jamb", new Vector3(wall_x, DoorTop / 2f, door_from - 0.06f), new Vector3(depth, DoorTop, 0.12f), steel_dark, parent: group);
        kit.Box("Jamb", new Vector3(wall_x, DoorTop / 2f, door_to + 0.06f), new Vector3(depth, DoorTop, 0.12f), steel_dark, parent: group);
        kit.Box("Housing", new Vector3(wall_x, DoorTop + 0.2f, DoorZ), new Vector3(depth + 0.04f, 0.4f, DoorWidth + 0.24f), steel_dark, parent: group);
        kit.Box("Sill", new Vector3(wall_x, WindowBottom - 0.03f, WindowZ), new Vector3(depth, 0.06f, WindowWidth + 0.1f), steel_dark, parent: group);
        kit.Box("Window_Head", new Vector3(wall_x, WindowTop + 0.03f, WindowZ), new Vector3(depth, 0.06f, WindowWidth + 0.1f), steel_dark, parent: group);
    }

    /// <summary>The unlit passage outside a side, where both the window spot and the door stand lie.</summary>
    private static void Passage(Room_Kit kit, SceneObject group, int side)
    {
        float inner = (Width / 2f) + Room_Kit.WALL_THICKNESS;
        float span = PassageTo - PassageFrom, mid = (PassageFrom + PassageTo) / 2f;
        var passage = kit.Group(side < 0 ? "Passage_Left" : "Passage_Right", new Vector3(side * (inner + (PassageLength / 2f)), 0, mid), parent: group);
        kit.Box("Floor", new Vector3(0, -0.05f, 0), new Vector3(PassageLength, 0.1f, span), passage_floor, parent: passage);
        kit.Box("Ceiling", new Vector3(0, 3.15f, 0), new Vector3(PassageLength, 0.1f, span), passage_wall, parent: passage);
        kit.Box("Far_Wall", new Vector3(side * (PassageLength / 2f), 1.55f, 0), new Vector3(0.1f, 3.2f, span), passage_wall, parent: passage);
        kit.Box("Side_A", new Vector3(0, 1.55f, -span / 2f), new Vector3(PassageLength, 3.2f, 0.1f), passage_wall, parent: passage);
        kit.Box("Side_B", new Vector3(0, 1.55f, span / 2f), new Vector3(PassageLength, 3.2f, 0.1f), passage_wall, parent: passage);

        // Streaks of grime at the foot of the far wall, so the lit passage reads as a place.
        kit.Box("Grime", new Vector3(side * ((PassageLength / 2f) - 0.07f), 0.25f, 0.3f), new Vector3(0.03f, 0.5f, span - 0.4f), Room_Kit.Paint(0x1E2119), parent: passage);
    }

    /// <summary>
    /// The panel beside a door: the door button over the light button, each with its lamp
    /// (green while its button is on, red while off) and its click target with the side's keys.
    /// </summary>
    private static Security_Room_Door_Controls Button_Panel(Room_Kit kit, SceneObject group, Security_Room_Controller office, int side)
    {
        bool left = side < 0;
        float face = side * ((Width / 2f) - 0.04f);
        var panel = kit.Group(left ? "Buttons_Left" : "Buttons_Right", new Vector3(face, 1.25f, (WindowZ + (WindowWidth / 2f) + DoorZ - (DoorWidth / 2f)) / 2f), parent: group);
        kit.Box("Plate", Vector3.Zero, new Vector3(0.06f, 0.95f, 0.5f), steel_dark, parent: panel);

        var controls = panel.AddComponent<Security_Room_Door_Controls>();
        controls.is_on_left = left;
        controls.security_room_controller = office;

        var door = Push_Button(kit, panel, "Door_Button", 0.2f, Room_Kit.Paint(0x8E2B22), -side);
        var light = Push_Button(kit, panel, "Light_Button", -0.2f, Room_Kit.Paint(0xC8C4B4), -side);
        (controls.button_door_green, controls.button_door_red) = Lamp_Pair(kit, panel, 0.2f, -side);
        (controls.button_light_green, controls.button_light_red) = Lamp_Pair(kit, panel, -0.2f, -side);
        controls.change_buttons_door();
        controls.change_buttons_light();

        // A: left light, B: left door, C: right light, D: right door.
        door.l2 = left;
        door.r2 = !left;
        light.l1 = left;
        light.r1 = !left;
        door.OnClick.AddListener(controls.on_button_door_pressed);
        light.OnClick.AddListener(controls.on_button_light_pressed);
        if (left)
        {
            office.ld = door;
            office.ll = light;
        }
        else
        {
            office.rd = door;
            office.rl = light;
        }

        return controls;
    }

    /// <summary>A square push button standing out of the plate towards the room (<paramref name="inward"/>), with a generous click box.</summary>
    private static Detect_Mouse_Click_Collider Push_Button(Room_Kit kit, SceneObject panel, string name, float y, Material cap, int inward)
    {
        var button = kit.Box(name, new Vector3(inward * 0.05f, y, -0.06f), new Vector3(0.08f, 0.24f, 0.24f), cap, parent: panel);
        kit.Box("Bezel", new Vector3(-inward * 0.3f, 0, 0), new Vector3(0.4f, 1.25f, 1.25f), steel, parent: button);
        var box = button.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.5f, 1.3f, 1.3f);
        return button.AddComponent<Detect_Mouse_Click_Collider>();
    }

    /// <summary>The lamp beside a button: a green and a red glass in one socket, one of them lit.</summary>
    private static (SceneObject Green, SceneObject Red) Lamp_Pair(Room_Kit kit, SceneObject panel, float y, int inward)
    {
        var position = new Vector3(inward * 0.05f, y, 0.15f);
        var size = new Vector3(0.07f, 0.09f, 0.09f);
        kit.Shape("Lamp_Socket", PrimitiveShape.Sphere, position - new Vector3(inward * 0.01f, 0, 0), size * 1.05f, lamp_glass_off, parent: panel);
        var green = kit.Shape("Lamp_Green", PrimitiveShape.Sphere, position, size, lamp_green, parent: panel);
        var red = kit.Shape("Lamp_Red", PrimitiveShape.Sphere, position, size, lamp_red, parent: panel);
        return (green, red);
    }

    private const uint DeskLampColour = 0xFFB066;

    /// <summary>The monitor's light: a cold blue-green, weaker than the lamp but wider.</summary>
    private const uint MonitorColour = 0x7FC8E0;

    /// <summary>Where the monitor stands on the desk and how it is turned towards the chair.</summary>
    private static readonly Vector3 MonitorFoot = new(-0.5f, 0.8f, 0.9f);

    private const float MonitorYaw = -10f;

    /// <summary>
    /// Everything in the office that gives light, kept under one group so the outage takes
    /// it all at once: the desk lamp's narrow pool over the papers and its bulb, the
    /// monitor's cold glow on the chair and its lit screen, and the ceiling bulb, nearly
    /// dead. What is left in the dark are the shapes the door lights and the shutters'
    /// luminous paint pick out. The doorways get almost none of it.
    /// </summary>
    private static void Lamps(Room_Kit kit, Security_Room_Controller office)
    {
        var housing = Room_Kit.Paint(0x1E1E1E);
        var lamps = kit.Group("Office_Point_Lights", Vector3.Zero);

        var fitting = kit.Group("Ceiling_Light", new Vector3(0f, 2.85f, 1.3f));
        kit.Box("Stem", new Vector3(0, 0.3f, 0), new Vector3(0.05f, 0.6f, 0.05f), housing, parent: fitting);
        kit.Shape("Shade", PrimitiveShape.Cone, new Vector3(0, -0.05f, 0), new Vector3(0.8f, 0.35f, 0.8f), housing, parent: fitting);
        var bulb_on = kit.Shape("Bulb_On", PrimitiveShape.Sphere, new Vector3(0, -0.25f, 0), new Vector3(0.3f, 0.3f, 0.3f), Room_Kit.Glow(0xB89A62, 0.35f), parent: fitting);
        var bulb_off = kit.Shape("Bulb_Off", PrimitiveShape.Sphere, new Vector3(0, -0.25f, 0), new Vector3(0.3f, 0.3f, 0.3f), Room_Kit.Paint(0x2A2822), parent: fitting);
        bulb_off.SetActive(false);

        var shade = Desk_Lamp(kit, new Vector3(-1.6f, 0.8f, 1.05f), housing, lamps);
        kit.Spot_Lamp("Desk_Lamp_Light", shade, new Vector3(-1.05f, 0.8f, 0.45f), DeskLampColour, 2.4f, 3.6f, 70f, lamps);
        kit.Lamp("Desk_Lamp_Spill", shade + new Vector3(0.2f, -0.1f, -0.3f), DeskLampColour, 0.3f, 2.6f, lamps);
        kit.Lamp("Monitor_Glow", MonitorFoot + new Vector3(0.05f, 0.45f, -0.6f), MonitorColour, 0.75f, 2.4f, lamps);
        kit.Lamp("Ceiling_Bulb", new Vector3(0f, 2.5f, 1.3f), 0xFFC880, 0.32f, 4.5f, lamps);

        // The monitor's picture: a dim camera feed in cold light, lines of a log down its side.
        var screen = kit.Group("Monitor_Screen", MonitorFoot, yaw: MonitorYaw, parent: lamps);
        kit.Box("Screen", new Vector3(0, 0.47f, -0.247f), new Vector3(0.6f, 0.44f, 0.01f), Room_Kit.Glow(0x2E6E86, 0.55f), parent: screen);
        for (int i = 0; i < 5; i++)
        {
            kit.Box("Log_Line", new Vector3(-0.17f + ((i % 2) * 0.02f), 0.63f - (i * 0.07f), -0.254f), new Vector3(0.2f - ((i % 3) * 0.04f), 0.018f, 0.005f), Room_Kit.Glow(0x9FE6FF, 0.8f), parent: screen);
        }

        kit.Box("Rec_Dot", new Vector3(0.24f, 0.64f, -0.254f), new Vector3(0.03f, 0.03f, 0.005f), Room_Kit.Glow(0xFF3030, 1.2f), parent: screen);

        office.office_lightbulb_on = bulb_on.Transform;
        office.office_lightbulb_off = bulb_off.Transform;
        office.office_point_lights = lamps.Transform;
    }

    /// <summary>
    /// A small desk lamp on the desk's back corner, its lit bulb among the office's lamps;
    /// returns where the bulb hangs, in the room's space.
    /// </summary>
    private static Vector3 Desk_Lamp(Room_Kit kit, Vector3 foot, Material metal, SceneObject lamps)
    {
        var lamp = kit.Group("Desk_Lamp", foot);
        kit.Shape("Base", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.22f, 0.04f, 0.22f), metal, parent: lamp);
        kit.Rod("Arm", new Vector3(0, 0.04f, 0), new Vector3(0.05f, 0.42f, -0.12f), 0.03f, metal, parent: lamp);
        kit.Rod("Reach", new Vector3(0.05f, 0.42f, -0.12f), new Vector3(0.12f, 0.46f, -0.3f), 0.03f, metal, parent: lamp);
        kit.Shape("Shade", PrimitiveShape.Cone, new Vector3(0.12f, 0.42f, -0.3f), new Vector3(0.26f, 0.18f, 0.26f), Room_Kit.Paint(0x2E5E3A), parent: lamp);
        kit.Shape("Bulb_Dead", PrimitiveShape.Sphere, new Vector3(0.12f, 0.35f, -0.3f), new Vector3(0.085f, 0.085f, 0.085f), Room_Kit.Paint(0x3A3630), parent: lamp);
        kit.Shape("Desk_Lamp_Bulb", PrimitiveShape.Sphere, foot + new Vector3(0.12f, 0.35f, -0.3f), new Vector3(0.09f, 0.09f, 0.09f), Room_Kit.Glow(0xFFD9A0, 1f), parent: lamps);
        return foot + new Vector3(0.12f, 0.33f, -0.3f);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x2B2D30);
        var tile = Room_Kit.Paint(0x3A3D41);
        var wall = Room_Kit.Paint(0x5E6B5A);
        var band = Room_Kit.Paint(0x3C4438);
        var frame = Room_Kit.Paint(0x8A8F94);
        var ceiling = Room_Kit.Paint(0x26282A);
        var wood = Room_Kit.Paint(0x6B4E35);
        var desk_top = Room_Kit.Paint(0x7D5C3F);
        var black = Room_Kit.Paint(0x1E1E1E);
        var paper = Room_Kit.Paint(0xEEE8D5);
        var metal = Room_Kit.Paint(0x707A80);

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

        // The desk across the room, the monitor on it facing the chair.
        kit.Table("Desk", new Vector3(0, 0, 0.7f), new Vector3(3.6f, 0.8f, 1.2f), desk_top, wood);
        kit.Box("Desk_Front", new Vector3(0, 0.42f, 1.25f), new Vector3(3.5f, 0.74f, 0.05f), wood);
        // Its lit picture hangs among the lamps; dead, the glass is black.
        var monitor = kit.Group("Monitor", MonitorFoot, yaw: MonitorYaw);
        kit.Box("Stand", new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.16f, 0.25f), black, parent: monitor);
        kit.Box("Body", new Vector3(0, 0.45f, 0.05f), new Vector3(0.75f, 0.6f, 0.55f), black, parent: monitor);
        kit.Box("Glass", new Vector3(0, 0.47f, -0.23f), new Vector3(0.62f, 0.46f, 0.02f), Room_Kit.Paint(0x0C1012), parent: monitor);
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

        kit.Poster("Celebrate", new Vector3(0.2f, 2.1f, (Depth / 2f) - 0.02f), 1.6f, 1.0f, Room_Kit.Paint(0x202A4A), Room_Kit.Paint(0x8A6E1C));
        kit.Poster("Drawing", new Vector3(-1.8f, 1.9f, (Depth / 2f) - 0.02f), 0.5f, 0.4f, paper, Room_Kit.Paint(0xD9534F), yaw: 4f);
        kit.Poster("Drawing", new Vector3(-1.2f, 2.3f, (Depth / 2f) - 0.02f), 0.45f, 0.38f, paper, Room_Kit.Paint(0x5BC0DE), yaw: -5f);
        kit.Poster("Drawing", new Vector3(1.9f, 1.8f, (Depth / 2f) - 0.02f), 0.5f, 0.42f, paper, Room_Kit.Paint(0x5CB85C), yaw: 3f);
        kit.Poster("Drawing", new Vector3(2.6f, 2.25f, (Depth / 2f) - 0.02f), 0.42f, 0.36f, paper, Room_Kit.Paint(0xF0AD4E), yaw: -3f);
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
