using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Ui;

/// <summary>
/// The start of the defeat scene: creates the jumpscare model of whoever ended the night,
/// starts its jumpscare and a scream, and shows the defeat screen when the model has
/// played through. An unknown killer gets the first model.
/// </summary>
public sealed class InGame_Over_AnimatronicSpawner : Behaviour
{
    /// <summary>One jumpscare model per killer.</summary>
    public List<Template> jumpscare_animatronic_prefabs = new();

    /// <summary>The killer name of each model, in the same order; the first is also the fallback.</summary>
    public List<string> jumpscare_animatronic_names = new();

    /// <summary>Root of the defeat screen.</summary>
    public Transform? End_Game_UI;

    /// <summary>Screams, one picked at random.</summary>
    public List<AudioClip> animatronic_jumpscare_sounds = new();

    /// <summary>The scream's voice, on the spawner's own object.</summary>
    public AudioSource? scream_source;

    // With no model to play, the screen shows in this scene's first frame, once every
    // start-of-scene hook (the screen's own included) has run.
    private bool show_screen_now;

    /// <summary>The model to use for a killer: the first entry of that name, else the first model.</summary>
    public static int index_for(IReadOnlyList<string> names, string killer, int model_count)
    {
        int index = 0;
        for (int i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], killer, StringComparison.Ordinal))
            {
                index = i;
                break;
            }
        }

        // A name list longer than the model list falls back on the first model.
        return index < model_count ? index : 0;
    }

    protected override void Start()
    {
        // The night may have been paused in the frame it was lost; the end screens always run.
        Runtime.Time.TimeScale = 1f;

        int index = index_for(jumpscare_animatronic_names, Game_Settings_Holder.end_game_animatronic_died_to, jumpscare_animatronic_prefabs.Count);
        var model = jumpscare_animatronic_prefabs.Count > 0
            ? jumpscare_animatronic_prefabs[index].Instantiate(SceneObject).GetComponent<Animatronic_Do_Jumpscare>()
            : null;
        if (model is null)
        {
            show_screen_now = true;
        }
        else
        {
            model.do_jumpscare(this);
        }

        if (animatronic_jumpscare_sounds.Count > 0 && scream_source is not null)
        {
            scream_source.Clip = animatronic_jumpscare_sounds[Random.Range(0, animatronic_jumpscare_sounds.Count)];
            scream_source.Play();
        }
    }

    protected override void Update()
    {
        if (show_screen_now)
        {
            show_screen_now = false;
            animation_end();
        }
    }

    /// <summary>Shows the defeat screen and puts the spawner away, the model with it.</summary>
    public void animation_end()
    {
        End_Game_UI?.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
    }
}
