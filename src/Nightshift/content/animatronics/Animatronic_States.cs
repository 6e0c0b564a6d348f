using System.Numerics;
using Nightshift.Audio;
using Nightshift.Content.Rooms;
using Nightshift.Engine.Media.Animation;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// How a character carries itself: the sizes of its movements and the pace of its states.
/// The same set of poses, played with a different gait, gives each character its own manner.
/// </summary>
public sealed record Animatronic_Gait
{
    /// <summary>Side-to-side rock of the whole body while it stands, in degrees.</summary>
    public float sway { get; init; } = 3f;

    /// <summary>How far the head turns as it looks around, in degrees.</summary>
    public float head_turn { get; init; } = 10f;

    /// <summary>How far the arms swing while it stands, in degrees.</summary>
    public float arm_swing { get; init; } = 6f;

    /// <summary>Sudden jerks of the head in the restless states.</summary>
    public int twitches { get; init; } = 4;

    /// <summary>How far it stoops towards the glass while it waits at a door, in degrees.</summary>
    public float stoop { get; init; } = 14f;

    /// <summary>How far forward it throws itself in the jumpscare.</summary>
    public float lunge { get; init; } = 1.7f;

    /// <summary>Seconds of the standing idle; the other states scale with it.</summary>
    public float pace { get; init; } = 3.2f;

    /// <summary>
    /// How far the body sinks, bent at the knees, to bring the face level with an office
    /// window: the taller the character, the deeper it bends to peer in.
    /// </summary>
    public float window_drop { get; init; } = 0.6f;

    /// <summary>
    /// How far the head is thrown back in the jumpscare, in degrees: a long beak or snout
    /// pointed at the lens would hide the face behind it, so those heads rear up and gape.
    /// </summary>
    public float scream_rear { get; init; } = 12f;

    /// <summary>
    /// How far the head is cocked to one side in the jumpscare, in degrees: a bird turns one
    /// eye on its prey, and its beak swings clear of the face.
    /// </summary>
    public float scream_turn { get; init; }

    /// <summary>
    /// How far a beak on a hinge ("Body/Head/Beak") is flung up in the jumpscare, in degrees:
    /// the bill points at the ceiling and the face behind it comes right up to the lens.
    /// </summary>
    public float scream_beak { get; init; }

    /// <summary>How wide the jaw drops in the jumpscare, in degrees.</summary>
    public float scream_gape { get; init; } = 42f;
}

/// <summary>
/// The states a character plays: the spot poses the rooms ask for, the stance at the office
/// door and the jumpscare. Footsteps and servo whirs are cued on the states, so a character
/// on camera can be heard shifting its weight.
/// </summary>
public static class Animatronic_States
{
    public const string JUMPSCARE = "Jumpscare_01";

    /// <summary>Seconds the jumpscare lasts, rush and hold, before the defeat screen.</summary>
    public const float SCREAM_SECONDS = 1.4f;

    /// <summary>The fraction of the jumpscare by which the rush has landed: about a seventh of a second.</summary>
    public const float LUNGE_END = 0.1f;

    private static readonly Vector3 Pitch = Vector3.UnitX;
    private static readonly Vector3 Yaw = Vector3.UnitY;
    private static readonly Vector3 Roll = Vector3.UnitZ;

    public static AnimatorController Build(string name, Animatronic_Gait gait)
    {
        float pace = gait.pace;
        return new AnimatorController(name)

            // Standing: a slow rock from foot to foot, looking about, arms loose.
            .Add(new AnimationState(Spot_Animations.IDLE, pace)
                .Sway("Body", Roll, gait.sway)
                .Bob("Body", 0.015f, 2f)
                .Sway("Body/Head", Yaw, gait.head_turn, phase: 0.25f)
                .Sway("Body/Arm_Left", Pitch, gait.arm_swing)
                .Sway("Body/Arm_Right", Pitch, gait.arm_swing, phase: 0.5f)
                .Cue(0.25f, Clip_Names.Heavy_Step)
                .Cue(0.75f, Clip_Names.Heavy_Step))

            // Restless: head cocked and jerking, one arm raised as if to wave, the jaw working.
            .Add(new AnimationState(Spot_Animations.SWAY, pace * 0.8f)
                .Tilt("Body/Head", Roll, 16f, 0f, 0.15f)
                .Twitch("Body/Head", Yaw, gait.head_turn * 1.4f, gait.twitches)
                .Tilt("Body/Arm_Right", Pitch, -75f, 0f, 0.2f)
                .Sway("Body/Arm_Right/Elbow", Pitch, 22f, 2f)
                .Tilt("Body/Arm_Left", Roll, 8f, 0f, 0.2f)
                .Lean("Body/Head/Jaw", Pitch, 22f, 0.3f, 0.55f)
                .Cue(0.3f, Clip_Names.Servo_Whir))

            // At the office door: stooped at the glass, arms reaching, trembling with its motors.
            .Add(new AnimationState(Spot_Animations.AT_DOOR, pace * 1.25f)
                .Tilt("Body", Pitch, gait.stoop, 0f, 0.2f)
                .Tilt("Body/Head", Pitch, -gait.stoop * 0.9f, 0f, 0.2f)
                .Sway("Body/Head", Roll, 5f)
                .Tilt("Body/Arm_Left", Pitch, -40f, 0f, 0.25f)
                .Tilt("Body/Arm_Right", Pitch, -48f, 0f, 0.25f)
                .Tilt("Body/Arm_Left/Elbow", Pitch, -25f, 0f, 0.25f)
                .Tilt("Body/Arm_Right/Elbow", Pitch, -20f, 0f, 0.25f)
                .Shake("Body", Roll, 0.008f, 14f)
                .Lean("Body/Head/Jaw", Pitch, 14f, 0.6f, 0.8f)
                .Cue(0f, Clip_Names.Heavy_Step)
                .Cue(0.55f, Clip_Names.Servo_Whir))

            // At an office window: sunk at the knees and bent to the glass, face level with it,
            // looking in; the head creeps from side to side and the jaw works. The arms hang
            // close to the body, so the hands stay outside the wall under the sill.
            .Add(new AnimationState(Spot_Animations.AT_WINDOW, pace * 1.4f)
                .Lunge("Body", new Vector3(0f, -gait.window_drop, 0f), 0f, 0.15f)
                .Tilt("Body", Pitch, 12f, 0f, 0.15f)
                .Tilt("Body/Head", Pitch, -10f, 0f, 0.15f)
                .Sway("Body/Head", Yaw, gait.head_turn * 0.6f)
                .Twitch("Body/Head", Roll, 10f, 2, 0.4f, 0.9f)
                .Tilt("Body/Arm_Left", Pitch, -22f, 0f, 0.2f)
                .Tilt("Body/Arm_Right", Pitch, -26f, 0f, 0.2f)
                .Tilt("Body/Arm_Left/Elbow", Pitch, -18f, 0f, 0.2f)
                .Tilt("Body/Arm_Right/Elbow", Pitch, -14f, 0f, 0.2f)
                .Lean("Body/Head/Jaw", Pitch, 16f, 0.5f, 0.75f)
                .Cue(0.05f, Clip_Names.Servo_Whir))

            // Staring up into the camera lens, still but for a jerk now and then.
            .Add(new AnimationState(Spot_Animations.STARE, pace * 1.5f)
                .Tilt("Body/Head", Pitch, -16f, 0f, 0.1f)
                .Tilt("Body/Head", Roll, -6f, 0f, 0.1f)
                .Twitch("Body/Head", Yaw, 8f, 2, 0.4f, 0.9f)
                .Cue(0.6f, Clip_Names.Servo_Whir))

            // Peeking round a corner: leaning over on one side, a hand on the wall.
            .Add(new AnimationState(Spot_Animations.PEEK, pace)
                .Tilt("Body", Roll, 18f, 0f, 0.2f)
                .Tilt("Body/Head", Roll, -12f, 0f, 0.2f)
                .Sway("Body/Head", Yaw, gait.head_turn * 0.5f)
                .Tilt("Body/Arm_Left", Roll, -60f, 0f, 0.2f)
                .Tilt("Body/Arm_Left/Elbow", Pitch, -50f, 0f, 0.2f)
                .Sway("Body", Roll, 2f, 1f, 0.25f)
                .Cue(0.5f, Clip_Names.Servo_Whir))

            // Propped against a wall: leaning back, head hanging to one side, arms slack.
            .Add(new AnimationState(Spot_Animations.LEAN, pace * 1.3f)
                .Tilt("Body", Pitch, -7f, 0f, 0.2f)
                .Tilt("Body/Head", Pitch, 24f, 0f, 0.2f)
                .Tilt("Body/Head", Roll, 14f, 0f, 0.2f)
                .Tilt("Body/Arm_Left", Roll, -6f, 0f, 0.2f)
                .Tilt("Body/Arm_Right", Roll, 6f, 0f, 0.2f)
                .Twitch("Body/Arm_Right/Elbow", Pitch, 25f, 2, 0.5f, 0.9f)
                .Cue(0.7f, Clip_Names.Servo_Whir))

            // Slumped on the floor like a switched-off machine, legs out, chin on its chest.
            .Add(new AnimationState(Spot_Animations.SLUMP, pace * 1.6f)
                .Lunge("Body", new Vector3(0f, -0.45f, -0.1f), 0f, 0.1f)
                .Lunge("Leg_Left", new Vector3(0f, -0.45f, -0.1f), 0f, 0.1f)
                .Lunge("Leg_Right", new Vector3(0f, -0.45f, -0.1f), 0f, 0.1f)
                .Tilt("Leg_Left", Pitch, -80f, 0f, 0.1f)
                .Tilt("Leg_Right", Pitch, -76f, 0f, 0.1f)
                .Tilt("Leg_Left/Knee", Pitch, 10f, 0f, 0.1f)
                .Tilt("Body", Pitch, -12f, 0f, 0.1f)
                .Tilt("Body/Head", Pitch, 38f, 0f, 0.1f)
                .Tilt("Body/Arm_Left", Roll, -18f, 0f, 0.1f)
                .Tilt("Body/Arm_Right", Roll, 22f, 0f, 0.1f)
                .Twitch("Body/Head", Roll, 12f, 2, 0.5f, 0.95f)
                .Cue(0.55f, Clip_Names.Servo_Whir))

            // The jumpscare: a rush at the lens over the first tenth of a second or so, the
            // head rearing and the jaw thrown open as it lands, arms up, then a short hold
            // shaking all over while the scream goes on.
            .Add(Scream(gait));
    }

    /// <summary>The jumpscare state, with a beak flung up for a character that has one on a hinge.</summary>
    private static AnimationState Scream(Animatronic_Gait gait)
    {
        var scream = new AnimationState(JUMPSCARE, SCREAM_SECONDS, loops: false)
            .Lunge("Body", new Vector3(0f, 0.15f, gait.lunge), 0f, LUNGE_END)
            .Tilt("Body/Head", Pitch, -gait.scream_rear, 0f, LUNGE_END)
            .Tilt("Body/Head", Yaw, gait.scream_turn, 0f, LUNGE_END)
            .Tilt("Body/Head", Roll, gait.scream_turn * 0.3f, 0f, LUNGE_END)
            .Tilt("Body/Head/Jaw", Pitch, gait.scream_gape, 0.02f, LUNGE_END)
            .Shake("Body/Head", Roll, 0.03f, 30f, LUNGE_END * 0.5f, 1f)
            .Shake("Body", Pitch, 0.02f, 22f)
            .Tilt("Body/Arm_Left", Pitch, -95f, 0f, LUNGE_END)
            .Tilt("Body/Arm_Right", Pitch, -90f, 0f, LUNGE_END)
            .Tilt("Body/Arm_Left/Elbow", Pitch, -20f, 0f, LUNGE_END)
            .Tilt("Body/Arm_Right/Elbow", Pitch, -25f, 0f, LUNGE_END);
        if (gait.scream_beak != 0f)
        {
            scream.Tilt("Body/Head/Beak", Pitch, -gait.scream_beak, 0.02f, LUNGE_END);
        }

        return scream;
    }
}
