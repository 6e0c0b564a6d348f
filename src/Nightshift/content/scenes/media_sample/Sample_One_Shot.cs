using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Scenes.Media_Sample;

/// <summary>A sound object that plays its clip once and removes itself in the first frame after the clip ends.</summary>
public sealed class Sample_One_Shot : Behaviour
{
    public AudioSource? source;
    public bool playing_sound;

    /// <summary>Creates a one-shot under <paramref name="parent"/> and starts <paramref name="clip"/> on it at once.</summary>
    public static Sample_One_Shot play(SceneObject parent, AudioClip clip, float volume)
    {
        var sound = parent.CreateChild("One_Shot_" + clip.Name);
        var shot = sound.AddComponent<Sample_One_Shot>();
        shot.source = sound.AddComponent<AudioSource>();
        shot.source.Clip = clip;
        shot.source.Volume = volume;
        shot.source.Play();
        shot.playing_sound = true;
        return shot;
    }

    protected override void Update()
    {
        if (playing_sound && source is { IsPlaying: false })
        {
            SceneObject.Destroy();
        }
    }
}
