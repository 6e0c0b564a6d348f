using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Scenes;

namespace Nightshift.Audio;

/// <summary>
/// A one-shot sound: the object lives exactly as long as its clip plays. Its source is
/// looked at once a frame, so the object is destroyed in the first frame after the clip
/// has ended (and is gone at the end of that frame).
/// </summary>
public sealed class Game_Sound_Effect : Behaviour
{
    /// <summary>The source that plays the clip; authored on the template, never playing by itself.</summary>
    public AudioSource? source;

    /// <summary>Set once the manager has started the clip.</summary>
    public bool playing_sound;

    protected override void Update()
    {
        if (playing_sound && source is { IsPlaying: false })
        {
            SceneObject.Destroy();
        }
    }
}
