using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Scenes;

namespace Nightshift.Audio;

/// <summary>
/// What every scene needs to play named sounds: the one-shot sound object, and a manager
/// filled with the clips of the names it is given, made by the clip library. A scene adds
/// its manager in one line, <c>Sound_Effect_Kit.add_manager(scene, Sound_Effect_Sets.victory)</c>,
/// and looping beds with <see cref="add_loop"/>.
/// </summary>
public static class Sound_Effect_Kit
{
    public const string MANAGER_NAME = "Sound_Effects_Manager";

    /// <summary>The one-shot sound object: a source that stays silent until the manager starts it.</summary>
    public static readonly Template sound_effect_prefab = new("Game_Sound_Effect", root =>
    {
        var source = root.AddComponent<AudioSource>();
        source.PlayOnStart = false;
        source.Loop = false;
        root.AddComponent<Game_Sound_Effect>().source = source;
    });

    /// <summary>
    /// A manager on a new object of <paramref name="scene"/> that knows <paramref name="names"/>
    /// in their order. A name the library cannot make is left out, so asking for it later
    /// gives the manager's "not found" warning; the scene's log says so at once.
    /// </summary>
    public static Game_Sound_Effects_Manager add_manager(Scene scene, IEnumerable<string> names) =>
        add_manager(scene.CreateObject(MANAGER_NAME), names);

    /// <summary>The same manager on <paramref name="holder"/>, for a scene that keeps its sounds under another object.</summary>
    public static Game_Sound_Effects_Manager add_manager(SceneObject holder, IEnumerable<string> names)
    {
        var manager = holder.AddComponent<Game_Sound_Effects_Manager>();
        manager.sound_effect_prefab = sound_effect_prefab;
        foreach (var name in names)
        {
            if (Clip_Library.get_clip(name) is { } clip)
            {
                manager.Sound_Effect_Clips_Names.Add(name);
                manager.Sound_Effect_Clips.Add(clip);
            }
            else
            {
                holder.Scene.Runtime.Log.Warning("no clip is made for the sound effect name " + name);
            }
        }

        return manager;
    }

    /// <summary>
    /// A quiet bed that loops under a scene from its first frame: an audio source on a new
    /// child of <paramref name="parent"/> named after the clip.
    /// </summary>
    public static AudioSource add_loop(SceneObject parent, string clip_name, float volume)
    {
        var source = parent.CreateChild(clip_name).AddComponent<AudioSource>();
        source.Clip = Clip_Library.get_clip(clip_name);
        source.Volume = volume;
        source.Loop = true;
        source.PlayOnStart = source.Clip is not null;
        return source;
    }
}
