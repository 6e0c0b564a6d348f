using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Audio;
using Nightshift.Engine.Media.Animation;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The four states of the balloon characters, empty and holding balloons, two of each. The
/// balloons hang on a part of the model that stands shrunk to nothing at rest: a holding
/// state blows it up to full size as it begins, an empty state leaves it shrunk.
/// </summary>
public static class Balloon_States
{
    public const string EMPTY_01 = Puffkin_Animatronic.EMPTY_01;
    public const string EMPTY_02 = Puffkin_Animatronic.EMPTY_02;
    public const string EQUIPPED_01 = Puffkin_Animatronic.EQUIPPED_01;
    public const string EQUIPPED_02 = Puffkin_Animatronic.EQUIPPED_02;

    /// <summary>The scale the balloons' part stands at while nothing holds it up.</summary>
    public const float HIDDEN_SCALE = 0.01f;

    private static readonly Vector3 Pitch = Vector3.UnitX;
    private static readonly Vector3 Yaw = Vector3.UnitY;
    private static readonly Vector3 Roll = Vector3.UnitZ;

    /// <summary>
    /// Adds the four states to <paramref name="states"/>: <paramref name="balloons"/> is the
    /// path of the part the balloons hang on, <paramref name="holding_arm"/> the arm that holds
    /// them up, or null when they are tied to the model itself.
    /// </summary>
    public static AnimatorController Add(AnimatorController states, Animatronic_Gait gait, string balloons, string? holding_arm)
    {
        float pace = gait.pace;
        var inflate = new PartMotion(balloons, MotionChannel.Scale, Vector3.One, (1f / HIDDEN_SCALE) - 1f, MotionCurve.Ease, From: 0f, To: 0.12f);

        var empty_01 = new AnimationState(EMPTY_01, pace)
            .Sway("Body", Roll, gait.sway)
            .Bob("Body", 0.02f, 2f)
            .Sway("Body/Head", Yaw, gait.head_turn, phase: 0.25f)
            .Sway("Body/Arm_Left", Pitch, gait.arm_swing)
            .Sway("Body/Arm_Right", Pitch, gait.arm_swing, phase: 0.5f)
            .Cue(0.5f, Clip_Names.Servo_Whir);
        var empty_02 = new AnimationState(EMPTY_02, pace * 0.8f)
            .Tilt("Body/Head", Roll, 14f, 0f, 0.15f)
            .Twitch("Body/Head", Yaw, gait.head_turn * 1.4f, gait.twitches)
            .Sway("Body/Arm_Left", Roll, 12f, 2f)
            .Sway("Body/Arm_Right", Roll, -12f, 2f)
            .Lean("Body/Head/Jaw", Pitch, 20f, 0.3f, 0.55f)
            .Cue(0.3f, Clip_Names.Servo_Whir);

        var equipped_01 = new AnimationState(EQUIPPED_01, pace)
            .Add(inflate)
            .Sway("Body", Roll, gait.sway * 1.5f)
            .Bob("Body", 0.03f, 2f)
            .Sway(balloons, Roll, 6f)
            .Sway("Body/Head", Yaw, gait.head_turn, phase: 0.25f)
            .Lean("Body/Head/Jaw", Pitch, 16f, 0.55f, 0.75f)
            .Cue(0.05f, Clip_Names.Servo_Whir);
        var equipped_02 = new AnimationState(EQUIPPED_02, pace * 0.9f)
            .Add(inflate)
            .Tilt("Body/Head", Roll, -16f, 0f, 0.15f)
            .Tilt("Body/Head", Pitch, -10f, 0f, 0.15f)
            .Twitch("Body/Head", Yaw, gait.head_turn, gait.twitches, 0.3f, 0.95f)
            .Sway(balloons, Pitch, 5f, 1f, 0.2f)
            .Bob("Body", 0.05f, 3f)
            .Cue(0.4f, Clip_Names.Servo_Whir);

        if (holding_arm is not null)
        {
            // The arm holds the strings up high, the other waves them on.
            equipped_01.Tilt(holding_arm, Pitch, -150f, 0f, 0.15f).Sway(holding_arm, Roll, 8f, 1f);
            equipped_02.Tilt(holding_arm, Pitch, -140f, 0f, 0.15f).Sway(holding_arm + "/Elbow", Pitch, 18f, 2f);
            string other = holding_arm.EndsWith("Right", StringComparison.Ordinal) ? holding_arm.Replace("Right", "Left") : holding_arm.Replace("Left", "Right");
            equipped_02.Sway(other, Pitch, 30f, 3f);
        }

        return states.Add(empty_01).Add(empty_02).Add(equipped_01).Add(equipped_02);
    }
}
