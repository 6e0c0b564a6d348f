using System.Numerics;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// Trinkory, the music-box nook: a narrow gift shop of mint walls and a chequered floor,
/// shelves of wrapped presents up both sides, a tall striped gift box at the back with its
/// lid pushed ajar and the Puppet folded inside it, and on a pedestal near the camera the
/// music box with its brass crank. Holding the crank winds the box; a dial at the side of
/// the picture shows how far it is wound. Doors below and on the right.
/// </summary>
public static class Trinkory
{
    public const string NAME = "Trinkory";

    /// <summary>The crank's name, for the pointer and for input scripts (<c>hold Trinkory_Crank</c>).</summary>
    public const string CRANK = "Trinkory_Crank";

    public static readonly InstructionLine instructions = new(
        "Trinkory 八音盒",
        "Trinkory 的八音盒整夜都在慢慢松下来，不管你看不看它。打开它的摄像头，按住八音盒上的摇柄给它上发条，左边的表盘会显示还剩多少。"
        + "发条越松，礼物盒里的木偶就升得越高；发条走完，木偶就会扑向你。");

    public static readonly Template template = new(NAME, Build);

    private const float Width = 6.4f, Depth = 9f, Height = 3.6f;

    private static readonly Vector3 Box_Foot = new(-1.3f, 0f, 3.1f);
    private const float Box_Height = 2.1f, Box_Side = 1.2f;

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin<Trinkory_Controller>(root, up: false, down: true, left: false, right: true);
        var room = (Trinkory_Controller)kit.Room;
        kit.Security_Camera(new Vector3(2.5f, 3.1f, -4.1f), new Vector3(-0.6f, 1.4f, 2.4f), field_of_view: 66f);
        kit.Spot(new Vector3(0.9f, 0f, 2.6f), 200f, Spot_Animations.SWAY, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(-1.4f, 0f, -1.6f), 140f, Spot_Animations.PEEK, ROOM_DIRECTIONS.LEFT);

        // What the room's setup reads stands from the start, under the geometry.
        Marionette_Box(kit, room);
        Music_Box(kit, room);
        room.wind_up_panel = Dial(root, room);

        var tune = root.AddComponent<AudioSource>();
        tune.PlayOnStart = false;
        tune.Loop = true;
        tune.Volume = 0f;
        tune.Clip = Stage_And_Music_Box_Sounds.tune;
        room.tune_audio_source = tune;
        var faltering = root.AddComponent<AudioSource>();
        faltering.PlayOnStart = false;
        faltering.Loop = true;
        faltering.Volume = 0f;
        faltering.Clip = Stage_And_Music_Box_Sounds.faltering_tune;
        room.faltering_audio_source = faltering;

        kit.Room.build_geometry_on_first_show = _ => Dress(kit);
    }

    /// <summary>The tall striped box with its lid knocked askew, and the Puppet's figure standing sunk inside it.</summary>
    private static void Marionette_Box(Room_Kit kit, Trinkory_Controller room)
    {
        var red = Room_Kit.Paint(0xB8202E);
        var cream = Room_Kit.Paint(0xF1E6CF);
        var ribbon = Room_Kit.Paint(0xE5B842);
        var box = kit.Group("Gift_Box", Box_Foot, yaw: 12f);
        float half = Box_Side / 2f, wall = 0.06f;
        var sides = new (Vector3 At, Vector3 Size)[]
        {
            (new Vector3(0f, Box_Height / 2f, -half), new Vector3(Box_Side, Box_Height, wall)),
            (new Vector3(0f, Box_Height / 2f, half), new Vector3(Box_Side, Box_Height, wall)),
            (new Vector3(-half, Box_Height / 2f, 0f), new Vector3(wall, Box_Height, Box_Side)),
            (new Vector3(half, Box_Height / 2f, 0f), new Vector3(wall, Box_Height, Box_Side)),
        };
        foreach (var (at, size) in sides)
        {
            kit.Box("Box_Side", at, size, red, parent: box);
        }

        // Cream stripes spiral round the front and sides, with a gold ribbon down the middle.
        for (int i = 0; i < 4; i++)
        {
            float y = 0.3f + (i * 0.5f);
            kit.Box("Stripe", new Vector3(0f, y, -half - 0.01f), new Vector3(Box_Side + 0.02f, 0.14f, 0.02f), cream, parent: box);
            kit.Box("Stripe", new Vector3(half + 0.01f, y + 0.2f, 0f), new Vector3(0.02f, 0.14f, Box_Side + 0.02f), cream, parent: box);
            kit.Box("Stripe", new Vector3(-half - 0.01f, y + 0.2f, 0f), new Vector3(0.02f, 0.14f, Box_Side + 0.02f), cream, parent: box);
        }

        kit.Box("Ribbon", new Vector3(0f, Box_Height / 2f, -half - 0.025f), new Vector3(0.16f, Box_Height, 0.02f), ribbon, parent: box);
        // The lid, hinged at the back edge and pushed up past upright, so the camera looks into the box.
        var lid = kit.Group("Lid", new Vector3(0f, Box_Height + 0.02f, half), parent: box);
        lid.Transform.LocalRotation = Transform.AngleAxis(112f, Vector3.UnitX);
        kit.Box("Lid_Top", new Vector3(0f, 0.08f, -half), new Vector3(Box_Side + 0.14f, 0.16f, Box_Side + 0.14f), red, parent: lid);
        kit.Box("Lid_Band", new Vector3(0f, 0.08f, -half), new Vector3(0.18f, 0.18f, Box_Side + 0.16f), ribbon, parent: lid);
        kit.Shape("Bow", PrimitiveShape.Sphere, new Vector3(0f, 0.22f, -half), new Vector3(0.36f, 0.16f, 0.22f), ribbon, parent: lid);

        // At rest the figure is sunk so its mask is just under the rim; it rises as the box runs down.
        var rest = box.CreateChild("Marionette_Rest");
        rest.Transform.LocalPosition = new Vector3(0f, -1.25f, 0f);
        var marionette = Puppet.character.Model.Instantiate(box);
        marionette.Name = "Marionette";
        marionette.Transform.LocalPosition = rest.Transform.LocalPosition;
        marionette.Transform.LocalRotation = Transform.AngleAxis(180f - 12f - 20f, Vector3.UnitY);
        room.marionette_model = marionette;
        room.marionette_start_position = rest;
        room.marionette_max_y_position_mod = 1.4f;
    }

    /// <summary>The music box on its pedestal, its crank the thing the guard holds.</summary>
    private static void Music_Box(Room_Kit kit, Trinkory_Controller room)
    {
        var wood = Room_Kit.Paint(0x5A2E1A);
        var gilt = Room_Kit.Paint(0xD4A640);
        var pedestal = kit.Group("Pedestal", new Vector3(1.1f, 0f, -0.9f), yaw: -25f);
        kit.Shape("Pedestal_Column", PrimitiveShape.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f), Room_Kit.Paint(0xE9E1D0), parent: pedestal);
        kit.Shape("Pedestal_Top", PrimitiveShape.Cylinder, new Vector3(0f, 1.02f, 0f), new Vector3(0.7f, 0.06f, 0.7f), gilt, parent: pedestal);

        var box = kit.Group("Music_Box", new Vector3(0f, 1.05f, 0f), parent: pedestal);
        box.Transform.LocalScale = new Vector3(1.45f);
        kit.Box("Music_Box_Case", new Vector3(0f, 0.14f, 0f), new Vector3(0.56f, 0.28f, 0.4f), wood, parent: box);
        kit.Box("Music_Box_Lid", new Vector3(0f, 0.3f, 0.12f), new Vector3(0.58f, 0.04f, 0.42f), wood, parent: box).Transform.LocalRotation = Transform.AngleAxis(-55f, Vector3.UnitX);
        kit.Box("Music_Box_Comb", new Vector3(0f, 0.29f, -0.02f), new Vector3(0.4f, 0.02f, 0.12f), Room_Kit.Glow(0xE8E2D0, 0.25f), parent: box);
        kit.Shape("Music_Box_Dancer", PrimitiveShape.Cone, new Vector3(0f, 0.36f, -0.05f), new Vector3(0.08f, 0.14f, 0.08f), Room_Kit.Paint(0xF2B8C6), parent: box);
        kit.Box("Music_Box_Trim", new Vector3(0f, 0.05f, -0.205f), new Vector3(0.58f, 0.04f, 0.01f), gilt, parent: box);

        // The crank: a shaft out of the box's right side, an arm, and a knob to hold.
        var crank = kit.Group(CRANK, new Vector3(0.3f, 0.14f, 0f), parent: box);
        var collider = crank.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0.08f, 0f, 0f);
        collider.Size = new Vector3(0.4f, 0.5f, 0.5f);
        room.wind_up_button = crank.AddComponent<Trinkory_Button>();
        var shaft = kit.Shape("Crank_Shaft", PrimitiveShape.Cylinder, new Vector3(0.05f, 0f, 0f), new Vector3(0.04f, 0.1f, 0.04f), gilt, parent: crank);
        shaft.Transform.LocalRotation = Transform.AngleAxis(90f, Vector3.UnitZ);
        var handle = kit.Group("Crank_Handle", new Vector3(0.1f, 0f, 0f), parent: crank);
        handle.Transform.LocalRotation = Transform.AngleAxis(90f, Vector3.UnitY);
        kit.Box("Crank_Arm", new Vector3(0f, 0.08f, 0f), new Vector3(0.03f, 0.18f, 0.03f), gilt, parent: handle);
        kit.Shape("Crank_Knob", PrimitiveShape.Sphere, new Vector3(0f, 0.17f, -0.04f), new Vector3(0.07f, 0.07f, 0.09f), Room_Kit.Paint(0xF4EEDC), parent: handle);
        room.crank_handle = handle.Transform;

        kit.Spot_Lamp("Pedestal_Spot", new Vector3(1.1f, Height - 0.2f, -1.9f), new Vector3(1.1f, 1.1f, -0.9f), 0xFFE8C0, 2.2f, 5f, 34f);
    }

    /// <summary>
    /// The dial beside the picture: a ring that empties anticlockwise as the box runs down,
    /// on a dark card with its caption and how to wind it. Built under the room's root and
    /// moved into the night's panel layer by the room's setup.
    /// </summary>
    private static RectTransform Dial(SceneObject root, Trinkory_Controller room)
    {
        var panel = root.CreateChild("Trinkory_Dial").AddComponent<RectTransform>().Anchored(UiAnchor.Left, new Vector2(40f, 30f), new Vector2(240f, 330f));
        var card = panel.SceneObject.AddComponent<Image>();
        card.Color = Color.FromHex(0x0C0B12).WithAlpha(0.72f);
        card.Shape = ImageShape.Rounded;
        card.CornerRadius = 18f;
        card.AcceptsPointer = false;

        var face = Widgets.AddPanel(panel.SceneObject, "Dial_Face", new Vector2(0f, 40f), new Vector2(190f, 190f), Color.FromHex(0x2A2230));
        face.Shape = ImageShape.Ellipse;
        face.OutlineWidth = 4f;
        face.OutlineColor = Color.FromHex(0xD4A640);
        face.AcceptsPointer = false;

        var fill = Widgets.AddPanel(panel.SceneObject, "Dial_Fill", new Vector2(0f, 40f), new Vector2(170f, 170f), Color.FromHex(0xF2C45A));
        fill.Shape = ImageShape.Ellipse;
        fill.FillMethod = FillMethod.Radial;
        fill.AcceptsPointer = false;
        room.wind_up_progress_image = fill;

        var hub = Widgets.AddPanel(panel.SceneObject, "Dial_Hub", new Vector2(0f, 40f), new Vector2(96f, 96f), Color.FromHex(0x1A1420));
        hub.Shape = ImageShape.Ellipse;
        hub.AcceptsPointer = false;
        // A little wind-up key on the hub: its bow and its stem.
        foreach (var (name, at, size) in new[] { ("Key_Bow_Left", new Vector2(-16f, 54f), new Vector2(30f, 24f)), ("Key_Bow_Right", new Vector2(16f, 54f), new Vector2(30f, 24f)), ("Key_Stem", new Vector2(0f, 26f), new Vector2(10f, 40f)) })
        {
            var piece = Widgets.AddPanel(panel.SceneObject, name, at, size, Color.FromHex(0xF2C45A));
            piece.Shape = name == "Key_Stem" ? ImageShape.Rectangle : ImageShape.Ellipse;
            piece.AcceptsPointer = false;
        }

        var caption = Widgets.AddLabel(panel.SceneObject, "Dial_Caption", "八音盒发条", new Vector2(0f, -86f), new Vector2(220f, 44f), 34f, color: Color.FromHex(0xF4EEDC));
        caption.AcceptsPointer = false;
        var hint = Widgets.AddLabel(panel.SceneObject, "Dial_Hint", "按住摇柄上发条", new Vector2(0f, -128f), new Vector2(220f, 36f), 26f, color: Color.FromHex(0xB8AFC4));
        hint.AcceptsPointer = false;
        return panel;
    }

    // The nook's walls, shelves and presents, built when the room is first shown.
    private static void Dress(Room_Kit kit)
    {
        var floor_a = Room_Kit.Paint(0x2E2A3A);
        var wall = Room_Kit.Paint(0x7FC8B0);
        var band = Room_Kit.Paint(0x3C7A6A);
        var ceiling = Room_Kit.Paint(0x1A2426);
        var shelf_wood = Room_Kit.Paint(0xEDE4D2);

        kit.Shell(Width, Depth, Height, floor_a, wall, ceiling, band, band_height: 1.0f, frame: Room_Kit.Paint(0xF2EEE0));

        // A chequered runner down the middle of the floor.
        var check = Room_Kit.Paint(0xE9E0CC);
        for (int i = 0; i < 6; i++)
        {
            for (int j = 0; j < 2; j++)
            {
                if ((i + j) % 2 == 0)
                {
                    kit.Box("Floor_Check", new Vector3(-0.35f + (j * 0.7f), 0.005f, -3.9f + (i * 0.7f)), new Vector3(0.7f, 0.01f, 0.7f), check);
                }
            }
        }

        // Shelves of wrapped presents up the left wall, and a short run on the right.
        uint[] paper = [0xE63946, 0x4ECDC4, 0xFFD166, 0x9B5DE5, 0x06D6A0, 0xF15BB5, 0x118AB2];
        uint[] ribbon = [0xFFF1C1, 0xE5B842, 0xFFFFFF];
        float[] left_levels = kit.Shelf("Gift_Shelf_Left", new Vector3(-(Width / 2f) + 0.35f, 0f, -0.8f), 4.4f, 2.6f, 0.6f, 4, shelf_wood, yaw: 90f);
        int n = 0;
        foreach (float top in left_levels)
        {
            for (int i = 0; i < 4; i++)
            {
                float size = 0.36f + ((n * 7 % 5) * 0.05f);
                var at = new Vector3(-(Width / 2f) + 0.35f, top + (size / 2f), -2.6f + (i * 1.1f));
                kit.Box("Present", at, new Vector3(0.44f, size, size * 1.2f), Room_Kit.Paint(paper[n % paper.Length]), yaw: (n * 13) % 20);
                if (n % 2 == 0)
                {
                    kit.Box("Present_Ribbon", at, new Vector3(0.46f, size + 0.01f, 0.06f), Room_Kit.Paint(ribbon[n % ribbon.Length]), yaw: (n * 13) % 20);
                }

                n++;
            }
        }

        float[] right_levels = kit.Shelf("Gift_Shelf_Right", new Vector3((Width / 2f) - 0.35f, 0f, 2.6f), 2.2f, 2.2f, 0.6f, 3, shelf_wood, yaw: -90f);
        foreach (float top in right_levels)
        {
            for (int i = 0; i < 2; i++)
            {
                float size = 0.4f;
                var at = new Vector3((Width / 2f) - 0.35f, top + (size / 2f), 2.1f + (i * 0.9f));
                kit.Box("Present", at, new Vector3(0.44f, size, size), Room_Kit.Paint(paper[(n + 3) % paper.Length]));
                if (n % 2 == 1)
                {
                    kit.Box("Present_Ribbon", at, new Vector3(0.06f, size + 0.01f, 0.46f), Room_Kit.Paint(ribbon[n % ribbon.Length]));
                }

                n++;
            }
        }

        // A heap of presents on the floor beside the tall box, one knocked open.
        kit.Box("Floor_Present", new Vector3(-0.1f, 0.25f, 3.7f), new Vector3(0.5f, 0.5f, 0.5f), Room_Kit.Paint(0x4ECDC4), yaw: 20f);
        kit.Box("Floor_Present", new Vector3(0.4f, 0.18f, 3.3f), new Vector3(0.36f, 0.36f, 0.36f), Room_Kit.Paint(0xFFD166), yaw: -15f);
        kit.Box("Open_Present", new Vector3(-2.4f, 0.15f, 1.6f), new Vector3(0.5f, 0.3f, 0.5f), Room_Kit.Paint(0x9B5DE5), yaw: 35f);
        kit.Box("Open_Lid", new Vector3(-2.2f, 0.02f, 1.0f), new Vector3(0.54f, 0.04f, 0.54f), Room_Kit.Paint(0x9B5DE5), yaw: 10f);

        // Bunting across the ceiling and a warm lamp over the box.
        for (int i = 0; i < 7; i++)
        {
            var pennant = Room_Kit.Paint(paper[i % paper.Length]);
            kit.Shape("Pennant", PrimitiveShape.Cone, new Vector3(-2.5f + (i * 0.83f), Height - 0.35f - ((i % 2) * 0.08f), 1.8f), new Vector3(0.28f, 0.34f, 0.04f), pennant)
                .Transform.LocalRotation = Transform.AngleAxis(180f, Vector3.UnitX);
        }

        kit.Ceiling_Lamp("Nook_Lamp", new Vector3(0.5f, Height - 0.6f, 2.0f), Room_Kit.Paint(0x222222), Room_Kit.Glow(0xFFD9A0, 0.9f), shade_width: 0.5f);
        kit.Lamp("Nook_Light", new Vector3(0.2f, Height - 1.1f, 2.2f), 0xFFD9A0, 2.4f, 6.5f);
        kit.Lamp("Shelf_Light", new Vector3(-1.6f, 2.4f, -1.8f), 0xB8F0E0, 0.9f, 4.5f);
    }
}
