using Nightshift.Audio;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Ui;

namespace Nightshift.Rooms;

/// <summary>
/// The stage room: its performer stands on the bandstand and keeps to it while the guard
/// watches its camera. Unwatched, its stage value runs down and the performer passes from
/// one stage to the next, each with its own props and pose; when the value is used up it
/// leaves the stage and runs for the office door on the room's side, which it reaches six
/// seconds later. An open door ends the night; a shut one takes power and sends it back.
/// </summary>
public sealed class Brinehold_Controller : Generic_Room
{
    /// <summary>Length of the run from the stage to the office door, in seconds.</summary>
    public const float JUMPSCARE_TIME = 6f;

    /// <summary>The scene loaded when the performer gets in.</summary>
    public const int DEFEAT_SCENE = 2;

    /// <summary>Recorded as the killer when the run finds the door open.</summary>
    public string animatronic_name = "Vorrel";

    /// <summary>The performer on the stage: its object is hidden during the run, its animator plays the stage poses.</summary>
    public Animatronic_Do_Jumpscare? animatronic_controller;

    public float animatronic_start_value = 100f;
    public float animatronic_current_value = 100f;

    /// <summary>Value lost per second while the room is not on camera.</summary>
    public float animatronic_drain_tick = 1f;

    /// <summary>Value gained per second while the room is on camera.</summary>
    public float animatronic_gain_tick = 2f;

    /// <summary>One object per stage, the calm stage first; exactly one is active.</summary>
    public List<SceneObject> brinehold_objects = new();

    /// <summary>The pose of each stage, indexed as <see cref="brinehold_objects"/>.</summary>
    public List<string> brinehold_animatronic_animations = new();

    /// <summary>The stage now shown.</summary>
    public int last_stage_value;

    /// <summary>True while the performer runs for the office.</summary>
    public bool doing_jumpscare;

    /// <summary>Seconds since the run began.</summary>
    public float jumpscare_timer;

    /// <summary>Power a shut door costs the office when the run slams into it.</summary>
    public float jumpscare_door_hit_cost = 20f;

    /// <summary>Added to both ticks at setup, on every difficulty of the table.</summary>
    public float drain_modifier;

    /// <summary>The run's footfalls, heard from wherever the guard looks; may be absent.</summary>
    public AudioSource? run_audio_source;

    // With no stage or a pose missing the stage stays calm: nothing is swapped or played.
    private bool stage_is_calm_for_good;

    public Brinehold_Controller() => show_camera_filter = true;

    public override void setup()
    {
        base.setup();
        apply_difficulty(Game_Settings_Holder.setting_game_difficulty);
        last_stage_value = 0;
        doing_jumpscare = false;
        if (brinehold_objects.Count == 0 || brinehold_animatronic_animations.Count < brinehold_objects.Count)
        {
            Log.Warning("The stage room '" + SceneObject.Name + "' has " + brinehold_objects.Count + " stage objects and "
                + brinehold_animatronic_animations.Count + " stage animations; its stage stays calm");
            stage_is_calm_for_good = true;
        }
        else
        {
            for (int i = 0; i < brinehold_objects.Count; i++)
            {
                brinehold_objects[i].SetActive(i == 0);
            }

            animatronic_controller?.animator?.Play(brinehold_animatronic_animations[0]);
        }

        if (animatronic_controller is not null)
        {
            // The performer only shows its poses here: the end of one never starts a defeat.
            animatronic_controller.disabled = true;
        }
    }

    /// <summary>The per-difficulty start value and ticks; a difficulty outside the five keeps the constructor's values and adds no modifier.</summary>
    public void apply_difficulty(GAME_DIFFICULTIES difficulty)
    {
        (float start, float drain, float gain)? row = difficulty switch
        {
            GAME_DIFFICULTIES.Effortless => (150f, 0.8f, 2.5f),
            GAME_DIFFICULTIES.Easy => (125f, 0.8f, 2.25f),
            GAME_DIFFICULTIES.Normal => (100f, 1f, 2f),
            GAME_DIFFICULTIES.Hard => (100f, 1.15f, 2f),
            GAME_DIFFICULTIES.Insane => (100f, 1.35f, 2f),
            _ => null,
        };
        if (row is not { } r)
        {
            return;
        }

        animatronic_start_value = r.start;
        animatronic_current_value = r.start;
        animatronic_drain_tick = drain_modifier + r.drain;
        animatronic_gain_tick = drain_modifier + r.gain;
    }

    public override void on_room_show()
    {
        base.on_room_show();
        if (animatronic_controller is { } performer && performer.SceneObject.ActiveSelf && has_pose(last_stage_value))
        {
            performer.animator?.Play(brinehold_animatronic_animations[last_stage_value]);
        }
    }

    /// <summary>The stage number the current value stands for: 0 at full value, the stage count once it is used up.</summary>
    public int stage_for_value() =>
        (int)MathF.Floor((1f - (animatronic_current_value / animatronic_start_value)) * brinehold_objects.Count);

    protected override void Update()
    {
        if (doing_jumpscare)
        {
            update_run();
            return;
        }

        bool watched = is_watched;
        if (!watched)
        {
            animatronic_current_value -= Time.DeltaTime * animatronic_drain_tick;
        }
        else
        {
            animatronic_current_value = MathF.Min(animatronic_current_value + (Time.DeltaTime * animatronic_gain_tick), animatronic_start_value);
        }

        if (stage_is_calm_for_good)
        {
            return;
        }

        int stage = stage_for_value();
        if (stage == last_stage_value)
        {
            return;
        }

        if (stage >= brinehold_objects.Count)
        {
            if (watched)
            {
                manager?.static_overlay_ui?.show_static();
            }

            doing_jumpscare = true;
            jumpscare_timer = 0f;
            animatronic_controller?.SceneObject.SetActive(false);
            run_audio_source?.Play();
            return;
        }

        if (watched)
        {
            manager?.static_overlay_ui?.show_static();
        }

        // A value that fell faster than a stage a frame (or rose back) lands on a stage
        // that exists: it is between 0 and the count here.
        stage = Math.Max(stage, 0);
        brinehold_objects[last_stage_value].SetActive(false);
        brinehold_objects[stage].SetActive(true);
        animatronic_controller?.animator?.Play(brinehold_animatronic_animations[stage]);
        last_stage_value = stage;
    }

    // The run: only the door as it stands when the six seconds are up counts.
    private void update_run()
    {
        jumpscare_timer += Time.DeltaTime;
        if (jumpscare_timer < JUMPSCARE_TIME)
        {
            return;
        }

        if (manager?.office_room is not Security_Room_Controller office)
        {
            return;
        }

        bool right_side = room_position_x >= office.room_position_x;
        bool door_open = right_side ? office.is_door_right_open : office.is_door_left_open;
        if (door_open)
        {
            Game_Settings_Holder.end_game_animatronic_died_to = animatronic_name;
            Runtime.Scenes.Load(DEFEAT_SCENE);
            return;
        }

        office.power -= jumpscare_door_hit_cost;
        doing_jumpscare = false;
        animatronic_current_value = animatronic_start_value;
        animatronic_controller?.SceneObject.SetActive(true);
        run_audio_source?.Stop();
        manager!.play_sound_effect(Clip_Names.Animatronic_Hit_Door, 1f);
    }

    private bool is_watched => manager is not null && ReferenceEquals(manager.visible_room, this);

    private bool has_pose(int stage) => stage >= 0 && stage < brinehold_animatronic_animations.Count;
}
