using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Rooms;
using Nightshift.Ui;

namespace Nightshift.Night;

/// <summary>
/// The controller of the night. At the start of the scene it reads the settings and builds
/// the facility around the office; through the night it runs the clock and the random
/// noises in the fixed step, owns the one room that is shown, and plays the night's sounds.
/// The night is won when the clock reaches its length.
/// </summary>
public sealed partial class Game_Manager : Behaviour
{
    public const float ROOM_CONNECTION_CHANCE = 0.4f;
    public const int MAX_ROOM_PLACEMENT_TRIES = 100;
    public const int MAX_ANIMATRONIC_PLACEMENT_TRIES = 60;
    public const float ANIMATRONIC_MOVE_SOUND_EFFECT_CHANCE = 0.25f;

    /// <summary>The victory scene, loaded when the clock runs out.</summary>
    public const int VICTORY_SCENE = 3;

    /// <summary>World units between the centres of neighbouring cells.</summary>
    public const float CELL_SIZE = 20f;

    /// <summary>Ordinary room templates, in authored order.</summary>
    public List<named_prefab> room_prefabs_list = new();

    /// <summary>Special room templates; only the names "Trinkory", "Brinehold" and "Party_Cove" are used.</summary>
    public List<named_prefab> special_room_prefabs_list = new();

    /// <summary>Special rooms in the pool; each leaves it once placed.</summary>
    public List<string> special_rooms_to_remove_list = new();

    public int map_width = 5;
    public int map_height = 5;

    /// <summary>The grid, [x][y]; a cell holds its room or null.</summary>
    public List<List<Generic_Room?>> game_map = new();

    public Template? office_VESK_1_prefab;

    /// <summary>Parent of every room object.</summary>
    public Transform? rooms_spawn_root;

    /// <summary>The office, the goal room; set by the start-up.</summary>
    public Generic_Room? office_room;

    /// <summary>The room shown before the current one; the camera toggle goes back to it.</summary>
    public Generic_Room? last_visisted_room;

    /// <summary>The one room shown now.</summary>
    public Generic_Room? visible_room;

    /// <summary>The room pool: special rooms first, then the ordinary ones.</summary>
    public List<named_prefab> spawnable_rooms_list = new();

    public bool no_duplicate_rooms;

    /// <summary>Every room in order of creation, the office first.</summary>
    public List<Generic_Room> spawned_rooms = new();

    /// <summary>The interface shown while the office is in view: the look panels.</summary>
    public Goal_Room_UI? goal_room_ui;

    /// <summary>The display: power, usage, clock and the camera button.</summary>
    public InGame_Overlay_UI? in_game_ui;

    /// <summary>The static that flashes over the camera picture.</summary>
    public Static_Overlay_UI? static_overlay_ui;

    /// <summary>The camera map, shown while a camera room is in view.</summary>
    public Camera_UI? camera_ui;

    /// <summary>
    /// Where the characters' screen panels live: over the camera map, the display and the
    /// office buttons, under the pause menu and the break. A character's setup moves its panel here.
    /// </summary>
    public RectTransform? CharacterPanelLayer;

    /// <summary>The night's screen-effects volume; its profile follows the room on screen.</summary>
    public EffectVolume? effects_volume;

    /// <summary>The security-feed look, used while the room shown asks for the camera filter.</summary>
    public EffectProfile? in_camera_profile;

    /// <summary>The look of the office, used while the room shown does not.</summary>
    public EffectProfile? not_in_camera_profile;

    /// <summary>Animatronic templates by name.</summary>
    public List<named_prefab> animatronic_prefab_list = new();

    /// <summary>Upper bound (excluded) of the standard animatronics.</summary>
    public int max_animatronics = 5;

    public int min_animatronics = 1;

    public List<named_prefab> spawnable_animatronics_list = new();

    public bool no_duplicate_animatronics;

    public List<named_prefab> one_spawn_animatronic_list = new();

    /// <summary>Length of the night in seconds of game time, set by difficulty.</summary>
    public float night_time_amount = 270f;

    /// <summary>Time gathered towards the next noise roll.</summary>
    public float random_noise_timer;

    public float random_noise_time_needed = 24f;

    /// <summary>Elapsed night.</summary>
    public float night_time_timer;

    /// <summary>The scene's player of named sounds; without one every sound is skipped with a warning.</summary>
    public ISound_Effect_Player? sound_effects_manager;

    /// <summary>Names of the sounds a random noise picks from.</summary>
    public List<string>? animatronic_move_sound_effect_list;

    /// <summary>Write the grid to the log as soon as it is generated (a diagnostic, off in play).</summary>
    public bool print_map_after_generation;

    /// <summary>Write every camera with its room and its characters to the log once they are placed (a diagnostic, off in play).</summary>
    public bool PrintCamerasAfterPlacement;

    /// <summary>The night's length for a difficulty; a value outside the five keeps <paramref name="current"/>.</summary>
    public static float night_length_for(GAME_DIFFICULTIES difficulty, float current) => difficulty switch
    {
        GAME_DIFFICULTIES.Effortless => 200f,
        GAME_DIFFICULTIES.Easy => 240f,
        GAME_DIFFICULTIES.Normal => 260f,

        // Hard is as long as Easy, shorter than Normal.
        GAME_DIFFICULTIES.Hard => 240f,
        GAME_DIFFICULTIES.Insane => 280f,
        _ => current,
    };

    // The start-up: settings, seeding, the room pool, the facility, then the interface that
    // shows it. Every random draw of the generation comes from the global generator right
    // after it is seeded, so the seed, the settings and the templates decide the facility.
    protected override void Start()
    {
        game_map = new List<List<Generic_Room?>>();
        spawned_rooms = new List<Generic_Room>();
        spawned_animatronics = new List<Animatronics.Generic_Animatronic>();
        one_spawn_animatronic_list = new List<named_prefab>();

        // The one line a player needs to send to have the same night played again.
        Log.Info("night code: " + NightCode.Current());
        Get_Setting_Data();
        Get_Additional_Setting_Data();
        Generate_Map();
        if (print_map_after_generation)
        {
            print_map_to_console();
        }

        Generate_UI();

        // The characters come last, once the facility and the interface stand.
        Place_Animatronics();
        Place_One_Spawn_Animatronics();
        if (PrintCamerasAfterPlacement)
        {
            PrintCameras();
        }

        // Whatever was not shown at the start is dressed over the next frames.
        queue_room_geometry();
    }

    public void Get_Setting_Data()
    {
        map_height = Game_Settings_Holder.setting_map_height;
        map_width = Game_Settings_Holder.setting_map_width;
        min_animatronics = Game_Settings_Holder.setting_standard_animatronic_min;
        max_animatronics = Game_Settings_Holder.setting_standard_animatronic_max;
        Random.InitState(Game_Settings_Holder.setting_game_seed);
        night_time_amount = night_length_for(Game_Settings_Holder.setting_game_difficulty, night_time_amount);
    }

    public void Get_Additional_Setting_Data()
    {
        no_duplicate_animatronics = Game_Settings_Holder.is_option_on(Extra_Option_Keys.NO_DUPLICATE_ANIMATRONICS);
        no_duplicate_rooms = Game_Settings_Holder.is_option_on(Extra_Option_Keys.NO_DUPLICATE_ROOMS);
        Set_Spawnable_Rooms();
        Set_Spawnable_Animatronics();
    }

    /// <summary>Hands the night's interface this controller and lays out the camera map of the facility just built.</summary>
    public void Generate_UI()
    {
        if (goal_room_ui is not null)
        {
            goal_room_ui.manager = this;
        }

        if (in_game_ui is not null)
        {
            in_game_ui.manager = this;
        }

        camera_ui?.setup_ui(this);
        if (static_overlay_ui is not null)
        {
            static_overlay_ui.manager = this;
        }
    }

    // The clock and the noises count game time: no fixed step runs while the game is paused.
    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;

        // Nothing stops the clock after the request: the scene goes at the end of the frame.
        night_time_timer += dt;
        if (night_time_timer >= night_time_amount)
        {
            Log.Info("YOU WIN THE GAME");
            Runtime.Scenes.Load(VICTORY_SCENE);
        }

        in_game_ui?.update_time_label(night_time_timer, night_time_amount);

        random_noise_timer += dt;
        if (random_noise_timer >= random_noise_time_needed)
        {
            random_noise_timer -= random_noise_time_needed;
            play_spooky_animatronic_move_sound_effect();
        }
    }

    /// <summary>One roll in four plays a random noise from the list; the roll is drawn even when there is no list.</summary>
    public void play_spooky_animatronic_move_sound_effect()
    {
        if (Random.Value >= ANIMATRONIC_MOVE_SOUND_EFFECT_CHANCE)
        {
            return;
        }

        // An empty list counts as no list: there is nothing to pick.
        if (animatronic_move_sound_effect_list is not { Count: > 0 } names)
        {
            return;
        }

        play_sound_effect(names[Random.Range(0, names.Count)], 1f);
    }

    /// <summary>Plays a named sound through the scene's sound-effect manager.</summary>
    public void play_sound_effect(string sound_effect_name, float volume)
    {
        if (sound_effects_manager is null)
        {
            Log.Warning("Sound Effect Manager not found in game manager");
            return;
        }

        sound_effects_manager.create_sound_effect(sound_effect_name, volume);
    }
}
