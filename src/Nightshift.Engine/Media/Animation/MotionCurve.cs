namespace Nightshift.Engine.Media.Animation;

/// <summary>The shape of a motion over its stretch of the state, from −1 to 1 (or 0 to 1).</summary>
public enum MotionCurve
{
    /// <summary>A smooth swing back and forth, a whole number of times per play: sway, bob, breathing.</summary>
    Sine,

    /// <summary>Eases from 0 to 1 across the stretch and holds there after it, in a looping state through every later loop too: a tilt, a lean, a lunge.</summary>
    Ease,

    /// <summary>Out and back, 0 to 1 to 0: a nod, a shrug, a recoil.</summary>
    Pulse,

    /// <summary>Sudden jerks to fixed odd angles that settle quickly: the twitch of a broken machine.</summary>
    Twitch,

    /// <summary>Fast, irregular trembling: a shudder, a motor straining.</summary>
    Shake,
}
