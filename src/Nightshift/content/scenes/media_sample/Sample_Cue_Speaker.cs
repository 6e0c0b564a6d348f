using Nightshift.Audio;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Scenes.Media_Sample;

/// <summary>Sits on the sample model and plays the sound cues of its animations as one-shots.</summary>
public sealed class Sample_Cue_Speaker : Component, IAnimationCueReceiver
{
    public SceneObject? sound_parent;

    public void OnAnimationCue(string soundName)
    {
        if (Clip_Library.get_clip(soundName) is { } clip)
        {
            Sample_One_Shot.play(sound_parent ?? SceneObject, clip, 1f);
        }
        else
        {
            Runtime.Log.Warning("Sound effect with name " + soundName + " Not found");
        }
    }
}
