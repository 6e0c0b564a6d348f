using System.Numerics;
using Nightshift.Audio;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Vorrel, the stage room's bandleader: a tall walrus in a sequinned tailcoat gone green
/// with age, a white shirt front and a bow tie, yellowed tusks hanging over his chin, a
/// bristling moustache, eyes like brass buttons and a baton in his right flipper. He never
/// walks the facility: he belongs to his bandstand, and his stage poses are his states.
/// </summary>
public static class Vorrel
{
    public const string NAME = "Vorrel";

    /// <summary>At his stand, baton up, conducting a band that is not there, to an empty hall.</summary>
    public const string CONDUCT = "Stage_Conduct";

    /// <summary>The baton lowered, his head turned to the camera's lens.</summary>
    public const string WATCH = "Stage_Watch";

    /// <summary>Off the stand, crouched at the lip of the stage, ready to jump down.</summary>
    public const string CROUCH = "Stage_Crouch";

    /// <summary>Gone from the boards into the wing at his right hand, leaning out so only his head shows at the curtain's edge.</summary>
    public const string GONE = "Stage_Gone";

    /// <summary>His stage poses, calm first: the stage room plays one per stage.</summary>
    public static readonly string[] stage_states = [CONDUCT, WATCH, CROUCH, GONE];

    // Declared before the states, which are built from them as the class starts.
    private static readonly Vector3 Pitch = Vector3.UnitX;
    private static readonly Vector3 Yaw = Vector3.UnitY;
    private static readonly Vector3 Roll = Vector3.UnitZ;

    private static readonly Color Hide = Color.FromHex(0x6E5A4C);
    private static readonly Color Muzzle = Color.FromHex(0x9A8372);
    private static readonly Color Coat = Color.FromHex(0x2F5A45);
    private static readonly Color Shirt = Color.FromHex(0xD8D2BE);
    private static readonly Color Tusk = Color.FromHex(0xD9C57E);
    private static readonly Color Brass = Color.FromHex(0xE0A93A);
    private static readonly Color Dark = Color.FromHex(0x18120E);

    public static readonly Animatronic_Gait gait = new()
    {
        sway = 3f, head_turn = 12f, arm_swing = 4f, twitches = 3, stoop = 12f, lunge = 1.9f, pace = 3.6f, scream_gape = 38f, scream_rear = 16f,
    };

    /// <summary>His states: the shared poses and jumpscare, and his four stage poses.</summary>
    public static readonly AnimatorController states = Add_Stage_States(Animatronic_States.Build(NAME, gait));

    /// <summary>His bare figure: the stage room stands it on the bandstand, the defeat scene flings it at the lens.</summary>
    public static readonly Template figure = new(NAME + "_Model", root =>
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = states;
        root.AddComponent<Nightshift.Animatronics.Generic_Animatronic_Animation_Reciever>();
        Build_Model(new Animatronic_Body(root));
    });

    private static AnimatorController Add_Stage_States(AnimatorController controller) => controller

        // Conducting: the baton arm beats time high and wide, the other flipper lifts with
        // the swell, the body rocks with the beat and the head looks out over the empty seats.
        .Add(new AnimationState(CONDUCT, 1.6f)
            .Tilt("Body/Arm_Right", Pitch, -95f, 0f, 0.05f)
            .Sway("Body/Arm_Right", Roll, 18f, 2f)
            .Sway("Body/Arm_Right/Elbow", Pitch, 28f, 4f)
            .Tilt("Body/Arm_Left", Pitch, -55f, 0f, 0.05f)
            .Sway("Body/Arm_Left", Roll, -10f, 1f, 0.25f)
            .Sway("Body", Roll, 4f, 2f)
            .Bob("Body", 0.03f, 4f)
            .Tilt("Body/Head", Yaw, -30f, 0f, 0.05f)
            .Sway("Body/Head", Pitch, 5f, 2f)
            .Cue(0.5f, Clip_Names.Servo_Whir))

        // Watching: the music stopped, the baton hanging at his side, the head come round
        // to the lens and held there, twitching.
        .Add(new AnimationState(WATCH, 4f)
            .Tilt("Body/Arm_Right", Pitch, -12f, 0f, 0.15f)
            .Tilt("Body/Head", Pitch, -14f, 0f, 0.15f)
            .Tilt("Body/Head", Yaw, 8f, 0f, 0.15f)
            .Twitch("Body/Head", Roll, 9f, 2, 0.4f, 0.9f)
            .Lean("Body/Head/Jaw", Pitch, 10f, 0.5f, 0.7f)
            .Cue(0.1f, Clip_Names.Servo_Whir))

        // Crouched at the lip of the stage: stepped forward off the stand, sunk on bent
        // knees, leaning out over the footlights with his flippers hanging and his head up.
        .Add(new AnimationState(CROUCH, 3.2f)
            .Lunge("", new Vector3(0f, 0f, 1.2f), 0f, 0.2f)
            .Lunge("Body", new Vector3(0f, -0.55f, 0.1f), 0f, 0.2f)
            .Lunge("Leg_Left", new Vector3(0f, -0.55f, 0.1f), 0f, 0.2f)
            .Lunge("Leg_Right", new Vector3(0f, -0.55f, 0.1f), 0f, 0.2f)
            .Tilt("Leg_Left", Pitch, -70f, 0f, 0.2f)
            .Tilt("Leg_Right", Pitch, -70f, 0f, 0.2f)
            .Tilt("Leg_Left/Knee", Pitch, 80f, 0f, 0.2f)
            .Tilt("Leg_Right/Knee", Pitch, 80f, 0f, 0.2f)
            .Tilt("Body", Pitch, 28f, 0f, 0.2f)
            .Tilt("Body/Head", Pitch, -40f, 0f, 0.2f)
            .Tilt("Body/Arm_Left", Pitch, -30f, 0f, 0.2f)
            .Tilt("Body/Arm_Right", Pitch, -34f, 0f, 0.2f)
            .Shake("Body", Roll, 0.01f, 12f)
            .Cue(0.05f, Clip_Names.Heavy_Step))

        // Gone: slipped into the wing behind the curtain, leaning out so that only the
        // brass of his eyes catches the light at its edge.
        .Add(new AnimationState(GONE, 5f)
            .Lunge("", new Vector3(-3.8f, 0f, 0.5f), 0f, 0.05f)
            .Tilt("Body", Roll, -16f, 0f, 0.05f)
            .Tilt("Body/Head", Roll, 8f, 0f, 0.05f)
            .Twitch("Body/Head", Yaw, 10f, 2, 0.3f, 0.9f));

    public static void Build_Model(Animatronic_Body b)
    {
        var hide = Material.Solid(Hide);
        var muzzle = Material.Solid(Muzzle);
        var coat = Material.Solid(Coat);
        var sequin = Material.Glowing(Color.FromHex(0x5FA37A), 0.35f);
        var shirt = Material.Solid(Shirt);
        var tusk = Material.Solid(Tusk);
        var dark = Material.Solid(Dark);
        var brass = Material.Solid(Brass);

        b.Leg(new Vector3(-0.26f, 1.0f, 0f), 0.5f, 0.5f, 0.26f, coat, dark, foot_length: 0.46f);
        b.Leg(new Vector3(0.26f, 1.0f, 0f), 0.5f, 0.5f, 0.26f, coat, dark, foot_length: 0.46f);

        // A barrel of a body in the tailcoat, the shirt front and the tails hanging behind.
        var body = b.Hips(1.0f);
        Animatronic_Body.Torso(body, PrimitiveShape.Sphere, new Vector3(1.05f, 1.2f, 0.85f), coat);
        Animatronic_Body.Part(body, "Shirt_Front", PrimitiveShape.Sphere, new Vector3(0f, 0.68f, 0.26f), new Vector3(0.46f, 0.8f, 0.38f), shirt);
        Animatronic_Body.Part(body, "Bow_Tie", PrimitiveShape.Box, new Vector3(0f, 1.06f, 0.36f), new Vector3(0.26f, 0.1f, 0.06f), dark);
        Animatronic_Body.Part(body, "Tail_Left", PrimitiveShape.Box, new Vector3(-0.16f, 0.02f, -0.36f), new Vector3(0.2f, 0.7f, 0.06f), coat, pitch: 12f);
        Animatronic_Body.Part(body, "Tail_Right", PrimitiveShape.Box, new Vector3(0.16f, 0.02f, -0.36f), new Vector3(0.2f, 0.7f, 0.06f), coat, pitch: 12f);
        for (int i = 0; i < 3; i++)
        {
            Animatronic_Body.Part(body, "Coat_Button", PrimitiveShape.Sphere, new Vector3(0.3f, 0.42f + (i * 0.18f), 0.36f), new Vector3(0.07f, 0.07f, 0.04f), brass);
        }

        // The sequins: a scatter of glints over the lapels, dulled green with age.
        for (int i = 0; i < 10; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float y = 0.4f + ((i / 2) * 0.15f);
            Animatronic_Body.Part(body, "Sequin", PrimitiveShape.Sphere, new Vector3(side * (0.34f + ((i % 3) * 0.04f)), y, 0.3f - ((i % 3) * 0.05f)), new Vector3(0.05f, 0.05f, 0.03f), sequin);
        }

        // The head: broad and heavy, a bristling muzzle, long tusks and brass-button eyes.
        var head = Animatronic_Body.Head(body, new Vector3(0f, 1.12f, 0.02f), PrimitiveShape.Sphere, new Vector3(0.74f, 0.62f, 0.68f), hide);
        Animatronic_Body.Part(head, "Muzzle", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0.3f), new Vector3(0.56f, 0.3f, 0.34f), muzzle);
        Animatronic_Body.Part(head, "Moustache", PrimitiveShape.Box, new Vector3(0f, 0.2f, 0.45f), new Vector3(0.5f, 0.08f, 0.06f), Material.Solid(Color.FromHex(0x3B2C22)), pitch: -10f);
        Animatronic_Body.Part(head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0.31f, 0.44f), new Vector3(0.16f, 0.08f, 0.08f), dark);
        Animatronic_Body.Part(head, "Brow", PrimitiveShape.Box, new Vector3(0f, 0.45f, 0.3f), new Vector3(0.48f, 0.05f, 0.06f), dark, pitch: 6f);
        Animatronic_Body.Eyes(head, 0.4f, 0.3f, 0.3f, 0.1f, Brass, 1.6f);
        Animatronic_Body.Part(head, "Eye_Rim_Left", PrimitiveShape.Cylinder, new Vector3(-0.15f, 0.4f, 0.28f), new Vector3(0.13f, 0.02f, 0.13f), brass, pitch: 90f);
        Animatronic_Body.Part(head, "Eye_Rim_Right", PrimitiveShape.Cylinder, new Vector3(0.15f, 0.4f, 0.28f), new Vector3(0.13f, 0.02f, 0.13f), brass, pitch: 90f);
        Animatronic_Body.Jaw(head, new Vector3(0f, 0.1f, 0.16f), new Vector3(0.34f, 0.08f, 0.28f), muzzle, 0.14f);
        Animatronic_Body.Part(head, "Tusk_Left", PrimitiveShape.Cone, new Vector3(-0.12f, -0.05f, 0.42f), new Vector3(0.07f, 0.42f, 0.07f), tusk, pitch: 190f);
        Animatronic_Body.Part(head, "Tusk_Right", PrimitiveShape.Cone, new Vector3(0.12f, -0.05f, 0.42f), new Vector3(0.07f, 0.42f, 0.07f), tusk, pitch: 190f);

        // Flippers for arms, broad at the end; the right one holds the baton.
        Animatronic_Body.Arm(body, new Vector3(-0.56f, 0.9f, 0f), 0.42f, 0.4f, 0.2f, coat, hide, hand_size: 0.22f);
        Animatronic_Body.Arm(body, new Vector3(0.56f, 0.9f, 0f), 0.42f, 0.4f, 0.2f, coat, hide, hand_size: 0.22f);
        foreach (var side in new[] { "Arm_Left", "Arm_Right" })
        {
            var elbow = body.Find(side + "/Elbow")!;
            Animatronic_Body.Part(elbow, "Flipper", PrimitiveShape.Sphere, new Vector3(0f, -0.56f, 0.04f), new Vector3(0.3f, 0.2f, 0.1f), hide);
            Animatronic_Body.Part(elbow, "Cuff", PrimitiveShape.Cylinder, new Vector3(0f, -0.36f, 0f), new Vector3(0.22f, 0.06f, 0.22f), shirt);
        }

        var hand = body.Find("Arm_Right/Elbow")!;
        Animatronic_Body.Part(hand, "Baton", PrimitiveShape.Cylinder, new Vector3(0f, -0.6f, 0.26f), new Vector3(0.025f, 0.55f, 0.025f), Material.Glowing(Color.FromHex(0xF2EEDD), 0.4f), pitch: 80f);
    }
}
