using System.Numerics;

namespace Nightshift.Engine.Media.Animation;

/// <summary>
/// One named animation: procedural movements of a model's parts over a length of time,
/// played in a loop or once (holding the last pose), with sound cues along the way.
/// Build it with the verbs below, each returning the state, before any model plays it.
/// Parts are paths of child names below the animator's object; leave the object that
/// carries the animator to the game, which may move it freely.
/// </summary>
public sealed class AnimationState
{
    private readonly List<PartMotion> _motions = new();
    private readonly List<AnimationCue> _cues = new();

    public AnimationState(string name, float length, bool loops = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), "A state lasts a positive number of seconds.");
        }

        Name = name;
        Length = length;
        Loops = loops;
    }

    public string Name { get; }

    /// <summary>Seconds per play.</summary>
    public float Length { get; }

    /// <summary>True: starts again at the end. False: plays once and holds its last pose.</summary>
    public bool Loops { get; }

    public IReadOnlyList<PartMotion> Motions => _motions;

    /// <summary>The cues, earliest first.</summary>
    public IReadOnlyList<AnimationCue> Cues => _cues;

    public AnimationState Add(PartMotion motion)
    {
        _motions.Add(motion);
        return this;
    }

    /// <summary>Swings the part about an axis, <paramref name="degrees"/> each way, <paramref name="cycles"/> times per play.</summary>
    public AnimationState Sway(string part, Vector3 axis, float degrees, float cycles = 1f, float phase = 0f) =>
        Add(new PartMotion(part, MotionChannel.Rotation, axis, degrees, MotionCurve.Sine, cycles, Phase: phase));

    /// <summary>Lifts and lowers the part by <paramref name="height"/>, <paramref name="cycles"/> times per play.</summary>
    public AnimationState Bob(string part, float height, float cycles = 1f, float phase = 0f) =>
        Add(new PartMotion(part, MotionChannel.Position, Vector3.UnitY, height, MotionCurve.Sine, cycles, Phase: phase));

    /// <summary>Turns the part to an angle between <paramref name="from"/> and <paramref name="to"/> and holds it there.</summary>
    public AnimationState Tilt(string part, Vector3 axis, float degrees, float from = 0f, float to = 1f) =>
        Add(new PartMotion(part, MotionChannel.Rotation, axis, degrees, MotionCurve.Ease, From: from, To: to));

    /// <summary>Leans the part out to an angle and back again between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public AnimationState Lean(string part, Vector3 axis, float degrees, float from = 0f, float to = 1f) =>
        Add(new PartMotion(part, MotionChannel.Rotation, axis, degrees, MotionCurve.Pulse, From: from, To: to));

    /// <summary>Throws the part by <paramref name="offset"/> (in its parent's axes) and holds it there: the jumpscare's rush at the camera.</summary>
    public AnimationState Lunge(string part, Vector3 offset, float from = 0f, float to = 1f)
    {
        float distance = offset.Length();
        return distance < 1e-6f
            ? this
            : Add(new PartMotion(part, MotionChannel.Position, offset / distance, distance, MotionCurve.Ease, From: from, To: to));
    }

    /// <summary><paramref name="count"/> sudden jerks of up to <paramref name="degrees"/> about an axis, spread over the play.</summary>
    public AnimationState Twitch(string part, Vector3 axis, float degrees, int count, float from = 0f, float to = 1f) =>
        Add(new PartMotion(part, MotionChannel.Rotation, axis, degrees, MotionCurve.Twitch, count, from, to));

    /// <summary>Trembles the part along an axis by up to <paramref name="amount"/>, about <paramref name="rate"/> shudders per play.</summary>
    public AnimationState Shake(string part, Vector3 axis, float amount, float rate, float from = 0f, float to = 1f) =>
        Add(new PartMotion(part, MotionChannel.Position, axis, amount, MotionCurve.Shake, rate, from, to));

    /// <summary>Grows and shrinks the part along an axis by a fraction of its size: breathing, a throat swelling.</summary>
    public AnimationState Swell(string part, Vector3 axis, float fraction, float cycles = 1f) =>
        Add(new PartMotion(part, MotionChannel.Scale, axis, fraction, MotionCurve.Sine, cycles));

    /// <summary>Hands <paramref name="soundName"/> to the model's cue receiver at <paramref name="normalizedTime"/> of each play.</summary>
    public AnimationState Cue(float normalizedTime, string soundName)
    {
        ArgumentException.ThrowIfNullOrEmpty(soundName);
        var cue = new AnimationCue(Math.Clamp(normalizedTime, 0f, 1f), soundName);
        int at = _cues.FindLastIndex(c => c.NormalizedTime <= cue.NormalizedTime) + 1;
        _cues.Insert(at, cue);
        return this;
    }

    public override string ToString() => Name;
}
