using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Quorbin, the schoolmaster: a squat tin owl in a tweed waistcoat, half-moon spectacles
/// on a long beak, a slate hung round its neck and chalk-white brows that lift when it
/// asks and slam down when it is angry; its amber eyes burn red when it glares. It sets
/// sums on the sumslate (<see cref="Quorbin_Sumslate"/>) and hunts a guard who gets one wrong.
/// </summary>
public static class Quorbin
{
    public const string NAME = "Quorbin";

    private static readonly Color Tin = Color.FromHex(0x8E949B);
    private static readonly Color Tin_Dark = Color.FromHex(0x4C5158);
    private static readonly Color Tweed = Color.FromHex(0x6A5536);
    private static readonly Color Tweed_Fleck = Color.FromHex(0x8A7450);
    private static readonly Color Chalk = Color.FromHex(0xF3F1E7);
    private static readonly Color Face_Disc = Color.FromHex(0xC9C3B2);
    private static readonly Color Horn = Color.FromHex(0xC99A3A);
    private static readonly Color Amber = Color.FromHex(0xFFB12E);
    private static readonly Color Red = Color.FromHex(0xFF2A18);
    private static readonly Color Brass = Color.FromHex(0xC8A24E);
    private static readonly Color Slate = Color.FromHex(0x2A3034);
    private static readonly Color Wood = Color.FromHex(0x7A5230);

    public static readonly Animatronic_Gait gait = new() { sway = 2.5f, head_turn = 28f, arm_swing = 4f, twitches = 5, stoop = 10f, lunge = 1.6f, pace = 3.4f, window_drop = 0.25f, scream_rear = 10f, scream_beak = 55f, scream_gape = 30f };

    public static readonly Animatronic_Template character = Animatronic_Template.Of<Quorbin_Animatronic>(
        NAME,
        States(),
        Build_Model,
        Recipe,
        instructions: new InstructionLine(
            "Quorbin",
            "戴眼镜的铁皮猫头鹰老师。它站的房间出现在画面里时（办公室也算），会摊开一页随堂小测：算出答案，输入后按回车或点「交卷」。答对够数就放过你；答错一题，它每隔几秒朝办公室逼近一步，直到撞上关着的门才消气。测验开着时它一动不动。输入框闪着光标时，A 到 D 只会打字，不控制门和灯；按 Esc 或点别处就能停止输入。"));

    /// <summary>The shared states, with the brows and eyes of its moods: brows up while it stands and asks, slammed down and eyes red in "Idle_03".</summary>
    public static AnimatorController States()
    {
        var states = Animatronic_States.Build(NAME, gait);
        foreach (var asking in new[] { "Idle_01", "Idle_02" })
        {
            states.Find(asking)!
                .Bob("Body/Head/Brow_Left", 0.025f, 2f)
                .Bob("Body/Head/Brow_Right", 0.025f, 2f);
        }

        states.Find("Idle_03")!
            .Tilt("Body/Head/Brow_Left", Vector3.UnitZ, -24f, 0f, 0.05f)
            .Tilt("Body/Head/Brow_Right", Vector3.UnitZ, 24f, 0f, 0.05f)
            .Lunge("Body/Head/Brow_Left", new Vector3(0f, -0.035f, 0f), 0f, 0.05f)
            .Lunge("Body/Head/Brow_Right", new Vector3(0f, -0.035f, 0f), 0f, 0.05f)
            .Lunge("Body/Head/Eye_Left", new Vector3(0f, 0f, -0.1f), 0f, 0.05f)
            .Lunge("Body/Head/Eye_Right", new Vector3(0f, 0f, -0.1f), 0f, 0.05f)
            .Lunge("Body/Head/Glare_Left", new Vector3(0f, 0f, 0.05f), 0f, 0.05f)
            .Lunge("Body/Head/Glare_Right", new Vector3(0f, 0f, 0.05f), 0f, 0.05f);
        return states;
    }

    /// <summary>An ordinary walker between quizzes: short spells, hunts now and then.</summary>
    public static void Recipe(Quorbin_Animatronic a, AnimatronicExtras extras)
    {
        a.min_wander_steps = 1;
        a.max_wander_steps = 3;
        a.min_hunt_steps = 0;
        a.max_hunt_steps = 2;
        a.min_flee_steps = 0;
        a.max_flee_steps = 2;
        a.mode_after_random_chance = 0.25f;
        a.animatronic_move_time_mod = 1f;
        Quorbin_Sumslate.Build(a, extras.Panel("Quorbin_Sumslate"));
    }

    public static void Build_Model(Animatronic_Body b)
    {
        var tin = Material.Solid(Tin);
        var tin_dark = Material.Solid(Tin_Dark);
        var tweed = Material.Solid(Tweed);
        var fleck = Material.Solid(Tweed_Fleck);
        var chalk = Material.Solid(Chalk);
        var horn = Material.Solid(Horn);
        var brass = Material.Solid(Brass);

        b.Leg(new Vector3(-0.2f, 0.42f, 0f), 0.22f, 0.2f, 0.12f, tin_dark, horn, foot_length: 0.3f);
        b.Leg(new Vector3(0.2f, 0.42f, 0f), 0.22f, 0.2f, 0.12f, tin_dark, horn, foot_length: 0.3f);

        // A round tin body, squat as a kettle, in a tweed waistcoat with brass buttons.
        var body = b.Hips(0.42f);
        Animatronic_Body.Part(body, "Torso", PrimitiveShape.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.92f, 0.9f, 0.8f), tin);
        Animatronic_Body.Part(body, "Waistcoat", PrimitiveShape.Sphere, new Vector3(0f, 0.4f, 0.1f), new Vector3(0.8f, 0.78f, 0.66f), tweed);
        Animatronic_Body.Part(body, "Waistcoat_Fleck", PrimitiveShape.Box, new Vector3(-0.16f, 0.52f, 0.42f), new Vector3(0.06f, 0.3f, 0.02f), fleck, roll: -8f);
        Animatronic_Body.Part(body, "Waistcoat_Fleck_2", PrimitiveShape.Box, new Vector3(0.16f, 0.52f, 0.42f), new Vector3(0.06f, 0.3f, 0.02f), fleck, roll: 8f);
        for (int i = 0; i < 3; i++)
        {
            Animatronic_Body.Part(body, $"Button_{i}", PrimitiveShape.Sphere, new Vector3(0f, 0.18f + (i * 0.12f), 0.43f), new Vector3(0.05f, 0.05f, 0.03f), brass);
        }

        // The slate on its string, hung over the waistcoat.
        var slate = Animatronic_Body.Pivot(body, "Slate", new Vector3(0f, 0.5f, 0.47f));
        Animatronic_Body.Part(slate, "Frame", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.42f, 0.3f, 0.03f), Material.Solid(Wood), pitch: -8f);
        Animatronic_Body.Part(slate, "Face", PrimitiveShape.Box, new Vector3(0f, 0f, 0.012f), new Vector3(0.36f, 0.24f, 0.02f), Material.Solid(Slate), pitch: -8f);
        Animatronic_Body.Part(slate, "Chalk_Sum", PrimitiveShape.Box, new Vector3(-0.06f, 0.04f, 0.026f), new Vector3(0.16f, 0.025f, 0.005f), chalk, pitch: -8f);
        Animatronic_Body.Part(slate, "Chalk_Cross", PrimitiveShape.Box, new Vector3(-0.06f, 0.04f, 0.026f), new Vector3(0.025f, 0.1f, 0.005f), chalk, pitch: -8f);
        Animatronic_Body.Part(slate, "Chalk_Line", PrimitiveShape.Box, new Vector3(0.08f, -0.05f, 0.026f), new Vector3(0.12f, 0.025f, 0.005f), chalk, pitch: -8f);
        Animatronic_Body.Part(slate, "String_Left", PrimitiveShape.Cylinder, new Vector3(-0.14f, 0.26f, -0.08f), new Vector3(0.015f, 0.32f, 0.015f), Material.Solid(Color.FromHex(0x2A2118)), pitch: -30f, roll: -20f);
        Animatronic_Body.Part(slate, "String_Right", PrimitiveShape.Cylinder, new Vector3(0.14f, 0.26f, -0.08f), new Vector3(0.015f, 0.32f, 0.015f), Material.Solid(Color.FromHex(0x2A2118)), pitch: -30f, roll: 20f);

        // A big round head straight on the shoulders, as an owl's is, with a pale facial disc.
        var head = Animatronic_Body.Head(body, new Vector3(0f, 0.8f, 0f), PrimitiveShape.Sphere, new Vector3(0.78f, 0.66f, 0.7f), tin);
        Animatronic_Body.Part(head, "Face_Disc_Left", PrimitiveShape.Sphere, new Vector3(-0.15f, 0.38f, 0.26f), new Vector3(0.3f, 0.3f, 0.12f), Material.Solid(Face_Disc));
        Animatronic_Body.Part(head, "Face_Disc_Right", PrimitiveShape.Sphere, new Vector3(0.15f, 0.38f, 0.26f), new Vector3(0.3f, 0.3f, 0.12f), Material.Solid(Face_Disc));
        Animatronic_Body.Eyes(head, 0.38f, 0.33f, 0.3f, 0.13f, Amber, 1.6f);

        // The red glare sits hidden behind each amber eye until "Idle_03" pulls the amber back and pushes the red out.
        var glare = Material.Glowing(Red, 2.2f);
        Animatronic_Body.Part(head, "Glare_Left", PrimitiveShape.Sphere, new Vector3(-0.15f, 0.38f, 0.28f), new Vector3(0.13f, 0.13f, 0.078f), glare);
        Animatronic_Body.Part(head, "Glare_Right", PrimitiveShape.Sphere, new Vector3(0.15f, 0.38f, 0.28f), new Vector3(0.13f, 0.13f, 0.078f), glare);

        // Chalk-white brows on pivots of their own, so they can lift and slam down.
        foreach (float side in new[] { -1f, 1f })
        {
            var brow = Animatronic_Body.Pivot(head, side < 0f ? "Brow_Left" : "Brow_Right", new Vector3(side * 0.15f, 0.53f, 0.3f));
            Animatronic_Body.Part(brow, "Brow", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.24f, 0.06f, 0.08f), chalk, roll: side * 6f);
            Animatronic_Body.Part(head, side < 0f ? "Tuft_Left" : "Tuft_Right", PrimitiveShape.Cone, new Vector3(side * 0.24f, 0.66f, 0f), new Vector3(0.12f, 0.24f, 0.1f), tin_dark, roll: -side * 24f);
        }

        // Half-moon spectacles: two half-discs of glass with brass rims, low on the eyes, bridged over the beak.
        var glass = Material.Glowing(Color.FromHex(0xBFD9E2), 0.25f);
        foreach (float side in new[] { -1f, 1f })
        {
            Animatronic_Body.Part(head, side < 0f ? "Lens_Left" : "Lens_Right", PrimitiveShape.Hemisphere, new Vector3(side * 0.15f, 0.34f, 0.38f), new Vector3(0.17f, 0.1f, 0.015f), glass, roll: 180f, pitch: 90f);
            Animatronic_Body.Part(head, side < 0f ? "Rim_Left" : "Rim_Right", PrimitiveShape.Box, new Vector3(side * 0.15f, 0.34f, 0.385f), new Vector3(0.18f, 0.015f, 0.02f), brass);
            Animatronic_Body.Part(head, side < 0f ? "Arm_Left_Temple" : "Arm_Right_Temple", PrimitiveShape.Box, new Vector3(side * 0.27f, 0.35f, 0.24f), new Vector3(0.012f, 0.012f, 0.26f), brass, yaw: side * 18f);
        }

        Animatronic_Body.Part(head, "Bridge", PrimitiveShape.Box, new Vector3(0f, 0.35f, 0.4f), new Vector3(0.1f, 0.015f, 0.02f), brass);

        // The long hooked beak on a hinge, flung up when it screams.
        var beak = Animatronic_Body.Pivot(head, "Beak", new Vector3(0f, 0.3f, 0.34f));
        Animatronic_Body.Part(beak, "Bill", PrimitiveShape.Cone, new Vector3(0f, -0.04f, 0.16f), new Vector3(0.11f, 0.36f, 0.1f), horn, pitch: 105f);
        Animatronic_Body.Jaw(head, new Vector3(0f, 0.24f, 0.3f), new Vector3(0.08f, 0.05f, 0.16f), Material.Solid(Color.FromHex(0x8F6C2A)), 0.08f);

        // Stubby tin wings, feathered at the tips, that it folds behind its back like a master at the board.
        Animatronic_Body.Arm(body, new Vector3(-0.46f, 0.62f, -0.04f), 0.3f, 0.26f, 0.16f, tin_dark, tin, hand_size: 0.2f, hand_shape: PrimitiveShape.Cone);
        Animatronic_Body.Arm(body, new Vector3(0.46f, 0.62f, -0.04f), 0.3f, 0.26f, 0.16f, tin_dark, tin, hand_size: 0.2f, hand_shape: PrimitiveShape.Cone);
    }
}
