using System.Numerics;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;
using Nightshift.Ui;

namespace Nightshift.Content.Rooms;

/// <summary>
/// Brinehold, the stage room: a small hall of navy walls with a raised bandstand at its back
/// under a row of coloured footlights, a music stand and a bass drum, a tired velvet curtain
/// behind and a wing curtain at the side, and Vorrel the bandleader on the boards. Each of his
/// four stages has its own props: at his stand with every footlight burning; baton lowered,
/// head round to the lens, the lights dimmer; crouched at the lip with the footlights failing;
/// the stand knocked over, his baton on the boards and the stage all but dark. Doors below,
/// left and right; the stage wall is closed.
/// </summary>
public static class Brinehold
{
    public const string NAME = "Brinehold";

    public static readonly InstructionLine instructions = new(
        "Brinehold 舞台",
        "海象指挥 Vorrel 站在 Brinehold 的舞台上。没人看着他的摄像头时，他会一步步离开舞台；看着他，他就慢慢退回原位。"
        + "等他完全离开舞台，六秒后就会冲到舞台那一侧的门口：门开着，你就输了；门关着，他撞上门，会耗掉一大截电量。");

    public static readonly Template template = new(NAME, Build);

    private const float Width = 10f, Depth = 9f, Height = 4.2f;

    /// <summary>The bandstand's height and the line of its front edge.</summary>
    private const float Stage_Top = 0.6f, Stage_Lip = 1.5f;

    private static readonly uint[] footlight_colours = [0xFF4D4D, 0xFFB53D, 0xFFF06A, 0x5DFF8A, 0x4DB8FF, 0xC77DFF, 0xFF6FB5];

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin<Brinehold_Controller>(root, up: false, down: true, left: true, right: true);
        var room = (Brinehold_Controller)kit.Room;
        kit.Security_Camera(new Vector3(-3.9f, 3.5f, -4.1f), new Vector3(0.4f, 1.3f, 2.6f), field_of_view: 64f);

        // The hall floor in front of the bandstand is where walkers stand.
        kit.Spot(new Vector3(-2.6f, 0f, -1.2f), 150f, Spot_Animations.IDLE, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(3.2f, 0f, -2.4f), 220f, Spot_Animations.STARE, ROOM_DIRECTIONS.LEFT);

        // The stages and the performer are read by the room's setup, as soon as it is made:
        // they stand from the start, under the geometry, so they show only with the room.
        var stages = kit.Group("Stages", Vector3.Zero);
        room.brinehold_objects = [Calm_Stage(kit, stages), Watching_Stage(kit, stages), Crouching_Stage(kit, stages), Empty_Stage(kit, stages)];
        room.brinehold_animatronic_animations = [.. Vorrel.stage_states];

        var stand = kit.Group("Performer_Mark", new Vector3(-0.2f, Stage_Top, 3.1f), yaw: 180f);
        var performer = Vorrel.figure.Instantiate(stand);
        var jumpscare = performer.AddComponent<Animatronic_Do_Jumpscare>();
        jumpscare.animator = performer.GetComponent<Animator>();
        room.animatronic_controller = jumpscare;

        var run = root.AddComponent<AudioSource>();
        run.PlayOnStart = false;
        run.Clip = Stage_And_Music_Box_Sounds.run_steps;
        run.Volume = 1f;
        room.run_audio_source = run;

        kit.Room.build_geometry_on_first_show = _ => Dress(kit);
    }

    // Every footlight burns, the stand is up with its score, a warm spot on the bandleader.
    private static SceneObject Calm_Stage(Room_Kit kit, SceneObject stages)
    {
        var stage = kit.Group("Stage_0_Conducting", Vector3.Zero, parent: stages);
        Footlights(kit, stage, lit: 7, flicker: false);
        Music_Stand(kit, stage, fallen: false);
        kit.Spot_Lamp("Stage_Spot", new Vector3(-0.2f, Height - 0.3f, 0.2f), new Vector3(-0.2f, 1.6f, 3.1f), 0xFFE2B0, 3.2f, 9f, 42f, parent: stage);
        kit.Lamp("Footlight_Glow", new Vector3(0f, Stage_Top + 0.4f, Stage_Lip - 0.3f), 0xFFB070, 2.2f, 6f, parent: stage);
        return stage;
    }

    // The music has stopped: the spot has dimmed and two footlights have gone out.
    private static SceneObject Watching_Stage(Room_Kit kit, SceneObject stages)
    {
        var stage = kit.Group("Stage_1_Watching", Vector3.Zero, parent: stages);
        Footlights(kit, stage, lit: 5, flicker: false);
        Music_Stand(kit, stage, fallen: false);
        kit.Spot_Lamp("Stage_Spot", new Vector3(-0.2f, Height - 0.3f, 0.2f), new Vector3(-0.2f, 1.6f, 3.1f), 0xFFC890, 2.0f, 9f, 38f, parent: stage);
        kit.Lamp("Footlight_Glow", new Vector3(0f, Stage_Top + 0.4f, Stage_Lip - 0.2f), 0xFF9A60, 1.1f, 4.5f, parent: stage);
        return stage;
    }

    // He is off his stand at the lip of the stage; the footlights are failing, one stutters.
    private static SceneObject Crouching_Stage(Room_Kit kit, SceneObject stages)
    {
        var stage = kit.Group("Stage_2_Crouching", Vector3.Zero, parent: stages);
        Footlights(kit, stage, lit: 2, flicker: true);
        Music_Stand(kit, stage, fallen: false);
        var glow = kit.Lamp("Footlight_Glow", new Vector3(0f, Stage_Top + 0.3f, Stage_Lip - 0.3f), 0xFF5A3A, 1.3f, 4f, parent: stage);
        glow.SceneObject.AddComponent<Lamp_Flicker>().setup(glow, 0x5743);
        return stage;
    }

    // The stand knocked flat, the baton dropped on the boards, a single red footlight left.
    private static SceneObject Empty_Stage(Room_Kit kit, SceneObject stages)
    {
        var stage = kit.Group("Stage_3_Gone", Vector3.Zero, parent: stages);
        Footlights(kit, stage, lit: 1, flicker: false);
        Music_Stand(kit, stage, fallen: true);
        kit.Shape("Dropped_Baton", PrimitiveShape.Cylinder, new Vector3(-0.5f, Stage_Top + 0.02f, 2.3f), new Vector3(0.03f, 0.55f, 0.03f), Room_Kit.Glow(0xF2EEDD, 0.5f), parent: stage)
            .Transform.LocalRotation = Transform.AngleAxis(70f, Vector3.UnitY) * Transform.AngleAxis(90f, Vector3.UnitZ);
        kit.Lamp("Last_Footlight", new Vector3(-2.4f, Stage_Top + 0.3f, Stage_Lip - 0.2f), 0xFF3A2A, 0.9f, 3.5f, parent: stage);
        return stage;
    }

    /// <summary>The row of coloured bulbs along the stage's lip: the first <paramref name="lit"/> burn, the rest are dead glass.</summary>
    private static void Footlights(Room_Kit kit, SceneObject stage, int lit, bool flicker)
    {
        var dead = Room_Kit.Paint(0x2A2624);
        int count = footlight_colours.Length;
        for (int i = 0; i < count; i++)
        {
            // The ones that still burn are spread along the row, not bunched at one end.
            int order = (i * 3) % count;
            bool on = order < lit;
            float strength = flicker && i % 2 == 0 ? 0.6f : 1.1f;
            var material = on ? Room_Kit.Glow(footlight_colours[i], strength) : dead;
            float x = -3f + (i * 1f);
            kit.Shape("Footlight", PrimitiveShape.Sphere, new Vector3(x, Stage_Top + 0.1f, Stage_Lip - 0.12f), new Vector3(0.22f, 0.18f, 0.18f), material, parent: stage);
        }
    }

    /// <summary>The bandleader's stand with its score, upright before him or knocked flat on the boards.</summary>
    private static void Music_Stand(Room_Kit kit, SceneObject stage, bool fallen)
    {
        var iron = Room_Kit.Paint(0x1A1A1E);
        var score = Room_Kit.Paint(0xE8DFC4);
        var music_stand = kit.Group("Music_Stand", new Vector3(0.7f, Stage_Top, 2.4f), yaw: 200f, parent: stage);
        var frame = kit.Group("Frame", Vector3.Zero, parent: music_stand);
        if (fallen)
        {
            frame.Transform.LocalPosition = new Vector3(0.2f, 0.05f, -0.2f);
            frame.Transform.LocalRotation = Transform.AngleAxis(84f, Vector3.UnitX);
        }

        kit.Shape("Pole", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.05f, 1.2f, 0.05f), iron, parent: frame);
        kit.Shape("Foot", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.5f), iron, parent: frame);
        kit.Box("Desk", new Vector3(0f, 1.25f, 0.02f), new Vector3(0.62f, 0.44f, 0.03f), iron, parent: frame).Transform.LocalRotation = Transform.AngleAxis(-20f, Vector3.UnitX);
        kit.Box("Score", new Vector3(0f, 1.27f, 0.05f), new Vector3(0.56f, 0.38f, 0.02f), score, parent: frame).Transform.LocalRotation = Transform.AngleAxis(-20f, Vector3.UnitX);
        if (fallen)
        {
            // The sheets of the score have slid out across the boards.
            kit.Box("Loose_Sheet", new Vector3(-0.5f, 0.01f, -0.5f), new Vector3(0.3f, 0.01f, 0.4f), score, yaw: 25f, parent: music_stand);
            kit.Box("Loose_Sheet", new Vector3(-0.9f, 0.01f, -0.2f), new Vector3(0.3f, 0.01f, 0.4f), score, yaw: -40f, parent: music_stand);
        }
    }

    // The hall and the bandstand itself, built when the room is first shown.
    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x3B2A22);
        var wall = Room_Kit.Paint(0x1E2A4A);
        var band = Room_Kit.Paint(0x5A1E2A);
        var ceiling = Room_Kit.Paint(0x0E1020);
        var gold = Room_Kit.Paint(0xC9A23E);
        var boards = Room_Kit.Paint(0x6B4A2E);
        var velvet = Room_Kit.Paint(0x6E1424);
        var velvet_dark = Room_Kit.Paint(0x4A0E18);

        kit.Shell(Width, Depth, Height, floor, wall, ceiling, band, band_height: 1.1f, frame: gold);

        // The bandstand: boards on a skirted riser with a gilt edge, and two steps down.
        float stage_depth = (Depth / 2f) - Stage_Lip;
        float stage_z = Stage_Lip + (stage_depth / 2f);
        kit.Box("Bandstand", new Vector3(0f, Stage_Top / 2f, stage_z), new Vector3(7.4f, Stage_Top, stage_depth), boards);
        kit.Box("Bandstand_Skirt", new Vector3(0f, (Stage_Top / 2f) - 0.02f, Stage_Lip - 0.02f), new Vector3(7.42f, Stage_Top - 0.04f, 0.04f), velvet_dark);
        kit.Box("Bandstand_Edge", new Vector3(0f, Stage_Top, Stage_Lip), new Vector3(7.5f, 0.06f, 0.08f), gold);
        kit.Box("Step_Low", new Vector3(2.9f, 0.1f, Stage_Lip - 0.35f), new Vector3(1.2f, 0.2f, 0.4f), boards);
        kit.Box("Step_High", new Vector3(2.9f, 0.3f, Stage_Lip - 0.12f), new Vector3(1.2f, 0.2f, 0.2f), boards);

        // The back curtain in folds, and the wing curtain at the stage's right hand.
        for (int i = 0; i < 9; i++)
        {
            kit.Box("Curtain_Fold", new Vector3(-3.6f + (i * 0.9f), Stage_Top + 1.7f, (Depth / 2f) - 0.25f - ((i % 2) * 0.08f)), new Vector3(0.92f, 3.4f, 0.1f), i % 2 == 0 ? velvet : velvet_dark);
        }

        kit.Box("Pelmet", new Vector3(0f, Height - 0.3f, (Depth / 2f) - 0.35f), new Vector3(Width, 0.5f, 0.14f), velvet_dark);
        kit.Box("Pelmet_Fringe", new Vector3(0f, Height - 0.56f, (Depth / 2f) - 0.42f), new Vector3(Width, 0.06f, 0.04f), gold);
        for (int i = 0; i < 4; i++)
        {
            kit.Box("Wing_Curtain", new Vector3(2.85f + (i * 0.4f), Stage_Top + 1.6f, 2.2f + ((i % 2) * 0.06f)), new Vector3(0.42f, 3.2f, 0.1f), i % 2 == 0 ? velvet : velvet_dark);
        }

        // The bass drum on the boards at his left, its head painted with an anchor.
        var drum = kit.Group("Bass_Drum", new Vector3(-2.3f, Stage_Top, 3.2f), yaw: 20f);
        var shell = kit.Shape("Drum_Shell", PrimitiveShape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(1.0f, 0.5f, 1.0f), Room_Kit.Paint(0x8E1B1B), parent: drum);
        shell.Transform.LocalRotation = Transform.AngleAxis(90f, Vector3.UnitX);
        var skin = kit.Shape("Drum_Head", PrimitiveShape.Cylinder, new Vector3(0f, 0.55f, -0.26f), new Vector3(0.9f, 0.02f, 0.9f), Room_Kit.Paint(0xE9E0C8), parent: drum);
        skin.Transform.LocalRotation = Transform.AngleAxis(90f, Vector3.UnitX);
        kit.Box("Anchor_Shank", new Vector3(0f, 0.58f, -0.28f), new Vector3(0.06f, 0.46f, 0.01f), Room_Kit.Paint(0x1F3A6B), parent: drum);
        kit.Box("Anchor_Stock", new Vector3(0f, 0.76f, -0.28f), new Vector3(0.26f, 0.05f, 0.01f), Room_Kit.Paint(0x1F3A6B), parent: drum);
        kit.Box("Anchor_Arms", new Vector3(0f, 0.38f, -0.28f), new Vector3(0.34f, 0.06f, 0.01f), Room_Kit.Paint(0x1F3A6B), parent: drum);
        kit.Box("Drum_Rim", new Vector3(0f, 0.55f, -0.27f), new Vector3(0.98f, 0.06f, 0.015f), gold, parent: drum);

        // Empty folding chairs for an audience that never came, a few knocked askew.
        var chair_seat = Room_Kit.Paint(0x2C3E64);
        var chair_frame = Room_Kit.Paint(0x9A9AA2);
        for (int i = 0; i < 6; i++)
        {
            float x = -3.2f + ((i % 3) * 1.4f);
            float z = -0.6f - ((i / 3) * 1.3f);
            kit.Chair("Hall_Chair", new Vector3(x, 0f, z), chair_seat, chair_frame, yaw: ((i * 37) % 25) - 12f);
        }

        // The house lights are low: two dim sconces on the side walls.
        kit.Shape("Sconce", PrimitiveShape.Hemisphere, new Vector3(-(Width / 2f) + 0.1f, 2.6f, -1.5f), new Vector3(0.3f, 0.2f, 0.3f), Room_Kit.Glow(0xFFD28A, 0.9f));
        kit.Shape("Sconce", PrimitiveShape.Hemisphere, new Vector3((Width / 2f) - 0.1f, 2.6f, -1.5f), new Vector3(0.3f, 0.2f, 0.3f), Room_Kit.Glow(0xFFD28A, 0.9f));
        kit.Lamp("House_Light", new Vector3(-1f, 3.4f, -1.5f), 0xFFC890, 1.3f, 10f);
    }
}
