using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Audio;

/// <summary>
/// The scene's player of short named sounds. Each request makes a one-shot sound object
/// under the manager's own object, which plays its clip once and removes itself, so any
/// number of sounds may play side by side and a scene change takes the ones still playing
/// with it.
/// </summary>
public sealed class Game_Sound_Effects_Manager : Behaviour, ISound_Effect_Player
{
    /// <summary>The clips; entry i is named by entry i of <see cref="Sound_Effect_Clips_Names"/>.</summary>
    public List<AudioClip> Sound_Effect_Clips = new();

    /// <summary>The names of the clips, compared exactly; a name listed twice plays its first clip.</summary>
    public List<string> Sound_Effect_Clips_Names = new();

    /// <summary>The one-shot sound object: a <see cref="Game_Sound_Effect"/> with an audio source that does not start by itself.</summary>
    public Template? sound_effect_prefab;

    /// <summary>Told of every sound that plays, with its side: the captions. Optional.</summary>
    public ISound_Listener? listener;

    /// <summary>Plays the clip of that name once at <paramref name="volume"/> (0 to 1); an unknown name is skipped with a warning.</summary>
    public void create_sound_effect(string sound_effect_name, float volume) => create_sound_effect(sound_effect_name, volume, Sound_Side.None);

    /// <summary>The same, for a sound that comes from one side of the office.</summary>
    public void create_sound_effect(string sound_effect_name, float volume, Sound_Side side)
    {
        int index = Sound_Effect_Clips_Names.IndexOf(sound_effect_name);
        if (index < 0)
        {
            Log.Warning("Sound effect with name " + sound_effect_name + " Not found");
            return;
        }

        // A list shorter than its names, or a missing template, is a fault of the scene:
        // the sound is skipped rather than the night stopped.
        if (sound_effect_prefab is null || index >= Sound_Effect_Clips.Count)
        {
            Log.Error("Sound effect with name " + sound_effect_name + " has no clip or sound object in " + SceneObject.Name);
            return;
        }

        var sound = SceneObject.Instantiate(sound_effect_prefab).GetComponent<Game_Sound_Effect>();
        if (sound?.source is not { } source)
        {
            Log.Error("The sound object of " + SceneObject.Name + " has no Game_Sound_Effect with a source");
            return;
        }

        source.Clip = Sound_Effect_Clips[index];
        source.Volume = volume;
        source.Play();
        sound.playing_sound = true;
        listener?.heard(sound_effect_name, side);
    }
}
