using Nightshift.Engine.Input;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Scenes;

namespace Nightshift.Frontend;

/// <summary>
/// Ends the intro: Escape skips it, and when the soundtrack has played out the night
/// begins. The soundtrack starts by itself with the scene, so it is already playing when
/// this first checks it; a soundtrack that never started ends the intro at once.
/// </summary>
public sealed class CutScene_Script : Behaviour
{
    /// <summary>Scene the intro hands over to.</summary>
    public const int NIGHT_SCENE = 1;

    public AudioSource? cutscene_audio;

    protected override void Update()
    {
        // The keyboard itself, not the touch-controls layer: a phone's back button pauses
        // the night but does not skip the intro.
        if (Runtime.Input.KeyWentDown(Key.Escape))
        {
            Runtime.Scenes.Load(NIGHT_SCENE);
        }

        if (cutscene_audio is null || !cutscene_audio.IsPlaying)
        {
            Runtime.Scenes.Load(NIGHT_SCENE);
        }
    }
}
