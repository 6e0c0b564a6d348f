using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Audio;

/// <summary>
/// Every sound of the game, synthesised from code: no sound files ship with it. A clip is
/// made the first time it is asked for and kept for the rest of the run, so a scene pays
/// only for the sounds it uses, once; the menus have the night's made ahead on a worker
/// (<see cref="prepare_in_background"/>), so the night starts without a pause. The recipes are deterministic: the same name gives
/// the same samples in every run.
/// To add a sound: write a recipe (a method returning a <see cref="SynthBuffer"/>) in the
/// recipe file of its kind, give it a name in <see cref="Clip_Names"/>, and add one line
/// to <see cref="recipes"/>.
/// </summary>
public static class Clip_Library
{
    private static readonly Dictionary<string, Func<SynthBuffer>> recipes = new()
    {
        [Clip_Names.Button_Press] = Click_Recipes.button_press,
        [Clip_Names.Button_Press_2] = Click_Recipes.button_press_2,
        [Clip_Names.Door_Closed] = Impact_Recipes.door_closed,
        [Clip_Names.Animatronic_Hit_Door] = Impact_Recipes.animatronic_hit_door,
        [Clip_Names.Balloon_Pop] = Impact_Recipes.balloon_pop,
        [Clip_Names.Heavy_Step] = Impact_Recipes.heavy_step,
        [Clip_Names.Surprise] = Sting_Recipes.surprise,
        [Clip_Names.Static] = Sting_Recipes.static_burst,
        [Clip_Names.Animatronic_Laughter_01] = Voice_Recipes.laughter_01,
        [Clip_Names.Animatronic_Laughter_02] = Voice_Recipes.laughter_02,
        [Clip_Names.Animatronic_Giggle] = Voice_Recipes.giggle,
        [Clip_Names.Ormund_Please_Stand_By] = Voice_Recipes.please_stand_by,
        [Clip_Names.Jumpscare_Scream_01] = Scream_Recipes.scream_01,
        [Clip_Names.Jumpscare_Scream_02] = Scream_Recipes.scream_02,
        [Clip_Names.Jumpscare_Scream_03] = Scream_Recipes.scream_03,
        [Clip_Names.Servo_Whir] = Ambience_Recipes.servo_whir,
        [Clip_Names.Distant_Footsteps] = Ambience_Recipes.distant_footsteps,
        [Clip_Names.Metal_Creak] = Ambience_Recipes.metal_creak,
        [Clip_Names.Vent_Rattle] = Ambience_Recipes.vent_rattle,
        [Clip_Names.Distant_Knock] = Ambience_Recipes.distant_knock,
        [Clip_Names.Heavy_Breathing] = Voice_Recipes.heavy_breathing,
        [Clip_Names.Ambience_Drone] = Ambience_Recipes.ambience_drone,
        [Clip_Names.Camera_Hum] = Ambience_Recipes.camera_hum,
        [Clip_Names.Intro_Soundtrack] = Soundtrack_Recipe.intro_soundtrack,
    };

    // One slot a name, made at most once whichever thread asks first; a second asker waits
    // for the first instead of making it again.
    private static readonly Dictionary<string, Lazy<AudioClip>> made = recipes.ToDictionary(
        pair => pair.Key,
        pair => new Lazy<AudioClip>(() => pair.Value().ToClip(pair.Key), LazyThreadSafetyMode.ExecutionAndPublication));

    private static readonly Lock prepare_lock = new();
    private static Task? preparing;

    /// <summary>Every name the library can make, in the order of the table.</summary>
    public static IReadOnlyCollection<string> clip_names => recipes.Keys;

    /// <summary>The random noises a night can play (something moving somewhere in the building).</summary>
    public static readonly IReadOnlyList<string> random_noise_names =
    [
        Clip_Names.Distant_Footsteps, Clip_Names.Metal_Creak, Clip_Names.Vent_Rattle, Clip_Names.Distant_Knock, Clip_Names.Heavy_Breathing,
    ];

    /// <summary>The jumpscare screams, one of which the defeat scene picks.</summary>
    public static readonly IReadOnlyList<string> scream_names =
    [
        Clip_Names.Jumpscare_Scream_01, Clip_Names.Jumpscare_Scream_02, Clip_Names.Jumpscare_Scream_03,
    ];

    public static bool has_clip(string name) => recipes.ContainsKey(name);

    /// <summary>The clip of that name, made now if this is its first use; null for a name the library does not know.</summary>
    public static AudioClip? get_clip(string name) => made.TryGetValue(name, out var slot) ? slot.Value : null;

    /// <summary>True once the clip of that name has been made.</summary>
    public static bool is_made(string name) => made.TryGetValue(name, out var slot) && slot.IsValueCreated;

    /// <summary>
    /// Every clip the night and what follows it can play: the night's sound effects, its
    /// two beds, the jumpscare screams and the intro's soundtrack.
    /// </summary>
    public static IReadOnlyList<string> night_clip_names =>
        [.. Sound_Effect_Sets.night, Clip_Names.Ambience_Drone, Clip_Names.Camera_Hum, .. scream_names, Clip_Names.Intro_Soundtrack];

    /// <summary>
    /// Starts making these clips on a worker thread, once per run, while the menus wait for
    /// the player: by the time the night is built its sounds are ready, and building it
    /// costs no synthesis. A clip asked for before the worker reaches it is made by the
    /// asker (the worker then skips it); one the worker is making is waited for.
    /// </summary>
    public static Task prepare_in_background(IReadOnlyList<string> names)
    {
        lock (prepare_lock)
        {
            return preparing ??= Task.Run(() =>
            {
                foreach (var name in names)
                {
                    get_clip(name);
                }
            });
        }
    }

    /// <summary>The clips of these names in the same order, skipping names the library does not know.</summary>
    public static List<AudioClip> get_clips(IEnumerable<string> names)
    {
        var clips = new List<AudioClip>();
        foreach (var name in names)
        {
            if (get_clip(name) is { } clip)
            {
                clips.Add(clip);
            }
        }

        return clips;
    }
}
