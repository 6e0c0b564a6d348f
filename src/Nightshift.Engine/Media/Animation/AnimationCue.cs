namespace Nightshift.Engine.Media.Animation;

/// <summary>
/// A sound to play at a point of a state: <see cref="NormalizedTime"/> is the fraction of
/// the state's length (0 at its start, 1 at its end) at which <see cref="SoundName"/> is
/// handed to the model's cue receiver. A looping state cues once per loop.
/// </summary>
public readonly record struct AnimationCue(float NormalizedTime, string SoundName);
