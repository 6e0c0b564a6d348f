using Nightshift.Audio;
using Nightshift.Engine.Input;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Animatronics;

/// <summary>
/// The balloon thrower. It wanders and never hunts, going round a cycle: empty for a while,
/// then holding a bunch of balloons, giggling while its camera is watched; once it has held
/// them long enough it throws a handful over the camera picture the next time its room is
/// on view, and laughs until every one has been popped. Clicking it while it holds its
/// bunch pops them early and starts the cycle again.
/// </summary>
public sealed class Puffkin_Animatronic : Generic_Animatronic, IPointerOverHandler, IPointerExitHandler
{
    public const string EMPTY_01 = "Idle_01_Empty";
    public const string EMPTY_02 = "Idle_02_Empty";
    public const string EQUIPPED_01 = "Idle_01_Equipped";
    public const string EQUIPPED_02 = "Idle_02_Equipped";

    /// <summary>Volume of the laugh while it only giggles on camera, before the throw.</summary>
    public const float GIGGLE_VOLUME = 0.14f;

    /// <summary>The balloon template.</summary>
    public Template? puffkin_balloon_prefab;

    /// <summary>The screen panel the balloons float in, in the night's panel layer; active while balloons are out.</summary>
    public RectTransform? UI_Canvas;

    /// <summary>Seconds it holds its bunch before it throws.</summary>
    public float puffkin_do_special_wait_time = 40f;

    /// <summary>Seconds it has held its bunch.</summary>
    public float puffkin_do_special_timer;

    /// <summary>Seconds it stays empty.</summary>
    public float puffkin_wait_for_special_time = 20f;

    /// <summary>Seconds of the empty spell left; 0 or less means it holds its bunch.</summary>
    public float puffkin_wait_timer;

    public AudioSource? laughter_audio_source;

    /// <summary>Balloons thrown whose burst has not yet finished.</summary>
    public int spawned_balloons;

    /// <summary>Smallest throw.</summary>
    public int min_balloons = 4;

    /// <summary>Bound of the throw, never reached.</summary>
    public int max_balloons = 14;

    public SeededRandom? local_random;

    /// <summary>The pointer is over its body.</summary>
    public bool is_mouse_over;

    // Balloons of a throw are named apart, so a script can pop each by name.
    private int balloons_named;

    /// <summary>The throw size for a difficulty, as (smallest, bound excluded); a value outside the five keeps <paramref name="current"/>.</summary>
    public static (int min, int max) throw_size_for(GAME_DIFFICULTIES difficulty, (int min, int max) current) => difficulty switch
    {
        GAME_DIFFICULTIES.Effortless => (1, 4),
        GAME_DIFFICULTIES.Easy => (2, 6),
        GAME_DIFFICULTIES.Normal => (4, 8),
        GAME_DIFFICULTIES.Hard => (6, 12),
        GAME_DIFFICULTIES.Insane => (8, 12),
        _ => current,
    };

    /// <summary>True while it holds its bunch (its empty spell is over).</summary>
    public bool is_equipped => puffkin_wait_timer <= 0f;

    /// <summary>True while its balloons are out.</summary>
    public bool balloons_out => UI_Canvas is not null && UI_Canvas.SceneObject.ActiveSelf;

    public void OnPointerOver(PointerEvent pointer) => is_mouse_over = true;

    public void OnPointerExit(PointerEvent pointer) => is_mouse_over = false;

    public override void setup(Game_Manager new_manager, Generic_Room starting_room, int starting_index)
    {
        UI_Canvas ??= CharacterPanel;
        base.setup(new_manager, starting_room, starting_index);
        local_random = new SeededRandom(Random.Range(-999999, 999999));
        UI_Canvas?.SceneObject.SetActive(false);
        puffkin_do_special_timer = 0f;
        puffkin_wait_timer = puffkin_wait_for_special_time;
        (min_balloons, max_balloons) = throw_size_for(Game_Settings_Holder.setting_game_difficulty, (min_balloons, max_balloons));
    }

    /// <summary>It only ever wanders, and stays put while its balloons are out.</summary>
    public override void animatronic_take_action()
    {
        if (balloons_out)
        {
            return;
        }

        animatronic_action_wander();
    }

    public override void change_rooms(Generic_Room new_room, int new_room_index, ROOM_DIRECTIONS direction_into_room)
    {
        base.change_rooms(new_room, new_room_index, direction_into_room);
        if (local_random is null)
        {
            animation_to_play = EMPTY_01;
        }
        else
        {
            bool first = local_random.NextDouble() < 0.5;
            animation_to_play = is_equipped ? (first ? EQUIPPED_01 : EQUIPPED_02) : (first ? EMPTY_01 : EMPTY_02);
        }

        if (is_in_visible_room)
        {
            animator?.Play(animation_to_play, 0);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (balloons_out)
        {
            // Balloons out: the laugh at full voice, wherever the guard looks.
            Balloon_Voice.follow(laughter_audio_source, audible: true, 1f);

            if (spawned_balloons <= 0)
            {
                go_empty();
                UI_Canvas!.SceneObject.SetActive(false);
                manager?.static_overlay_ui?.show_static();
                laughter_audio_source?.Stop();
            }

            return;
        }

        if (spawned_balloons <= 0)
        {
            run_phase_timers();
        }

        if (Runtime.Input.PointerWentDown && is_in_visible_room && is_mouse_over && is_equipped)
        {
            go_empty();
            manager?.static_overlay_ui?.show_static();
            manager?.play_sound_effect(Clip_Names.Balloon_Pop, 1f);
            Balloon_Voice.hush(laughter_audio_source);
        }

        Balloon_Voice.follow(laughter_audio_source, is_in_visible_room && is_equipped, GIGGLE_VOLUME);
    }

    private void run_phase_timers()
    {
        if (puffkin_wait_timer > 0f)
        {
            puffkin_wait_timer -= Time.DeltaTime;
            if (puffkin_wait_timer <= 0f)
            {
                animation_to_play = local_random!.NextDouble() > 0.5 ? EQUIPPED_02 : EQUIPPED_01;
                refresh_pose();
                if (is_in_visible_room)
                {
                    manager?.static_overlay_ui?.show_static();
                }
            }

            return;
        }

        if (puffkin_do_special_timer <= puffkin_do_special_wait_time)
        {
            puffkin_do_special_timer += Time.DeltaTime;
            return;
        }

        if (is_in_visible_room)
        {
            throw_balloons();
        }
    }

    private void throw_balloons()
    {
        if (puffkin_balloon_prefab is null || UI_Canvas is null || local_random is null)
        {
            return;
        }

        int count = local_random.Next(min_balloons, max_balloons);
        balloons_named = 0;
        for (int i = 0; i < count; i++)
        {
            var made = puffkin_balloon_prefab.Instantiate(UI_Canvas.SceneObject);
            made.Name = "Puffkin_Balloon_" + (++balloons_named);
            if (made.GetComponent<Puffkin_Balloon>() is { } balloon)
            {
                balloon.puffkin_animatronic = this;
            }

            spawned_balloons++;
            UI_Canvas.SceneObject.SetActive(true);
        }
    }

    // Empty again: both phase timers start over and it lets go of its bunch.
    private void go_empty()
    {
        puffkin_do_special_timer = 0f;
        puffkin_wait_timer = puffkin_wait_for_special_time;
        animation_to_play = local_random!.NextDouble() > 0.5 ? EMPTY_02 : EMPTY_01;
        refresh_pose();
    }

    // The pose is shown at once only on camera: a model switched on in a hidden room would
    // stay on, and its cues would be heard from a room nobody watches.
    private void refresh_pose() => on_room_visiblity_changed(is_in_visible_room);
}
