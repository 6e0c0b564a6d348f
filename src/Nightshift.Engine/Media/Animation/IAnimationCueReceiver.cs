namespace Nightshift.Engine.Media.Animation;

/// <summary>
/// A component on an animated model that hears the sound cues of its animations, as the
/// characters' animation receivers do. The animator finds it on its own object when it
/// starts, unless one was given to it.
/// </summary>
public interface IAnimationCueReceiver
{
    void OnAnimationCue(string soundName);
}
