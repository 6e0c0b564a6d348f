using Nightshift.Engine.Scenes;

namespace Nightshift.Frontend;

/// <summary>
/// Puts one character on the title, drawn afresh on each load of the menus. The draw is
/// seeded from the clock, so the title differs from one visit to the next; the night seeds
/// the generator again from its own seed, so this never touches a facility.
/// </summary>
public sealed class UI_Titlescreen_Animatronic_Chooser : Behaviour
{
    public List<Template> possible_animatronics_prefabs = new();
    public bool force_animatronic_spawn;
    public int forced_animatronic;

    /// <summary>The system's millisecond tick count: the runtime's unless a test gives a fixed one.</summary>
    public Func<int>? tick_count;

    /// <summary>The character standing on the title, or null when none was created.</summary>
    public SceneObject? spawned_animatronic;

    protected override void Start()
    {
        Random.InitState((tick_count ?? Runtime.TickCount)());
        int index = Random.Range(0, possible_animatronics_prefabs.Count);
        if (force_animatronic_spawn)
        {
            index = forced_animatronic;
        }

        // An empty list, or a forced index past its end, leaves the spot empty.
        if (index < 0 || index >= possible_animatronics_prefabs.Count)
        {
            if (possible_animatronics_prefabs.Count > 0)
            {
                Log.Warning($"the title has no character at index {index} of {possible_animatronics_prefabs.Count}");
            }

            return;
        }

        spawned_animatronic = SceneObject.Instantiate(possible_animatronics_prefabs[index]);
    }
}
