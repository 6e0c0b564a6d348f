using System.Numerics;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Rooms;

/// <summary>
/// The music-box room. The box runs down all night, wherever the guard looks, and winds up
/// again only while the guard holds its crank on the room's camera. A dial beside the picture
/// shows how far it is wound, and the marionette in the tall gift box rises as it runs down;
/// when it has run down the marionette gets out and the night is lost.
/// </summary>
public sealed class Trinkory_Controller : Generic_Room
{
    /// <summary>The scene loaded when the box runs down.</summary>
    public const int DEFEAT_SCENE = 2;

    /// <summary>Recorded as the killer: what leaps out of the box is the Puppet.</summary>
    public const string KILLER = "Puppet";

    public float marionette_start_value = 100f;
    public float marionette_current_value = 100f;

    /// <summary>Value lost per second while the crank is not held.</summary>
    public float marionette_drain_tick = 2f;

    /// <summary>Value gained per second while the crank is held.</summary>
    public float marionette_refill_tick = 2.65f;

    /// <summary>The dial: current ÷ start.</summary>
    public Image? wind_up_progress_image;

    /// <summary>The crank the guard holds.</summary>
    public Trinkory_Button? wind_up_button;

    /// <summary>The marionette in the box; moved up as the box runs down.</summary>
    public SceneObject? marionette_model;

    /// <summary>Marker whose local position is the marionette's resting place.</summary>
    public SceneObject? marionette_start_position;

    /// <summary>The marionette's current local position.</summary>
    public Vector3 marionette_position;

    /// <summary>How far the marionette rises at value 0, in its parent's units.</summary>
    public float marionette_max_y_position_mod = 1.4f;

    /// <summary>
    /// The dial's panel. It is built in the room's tree and moved into the night's panel layer
    /// at setup (the rooms come first in the scene, so a picture left in the room would lie
    /// under the whole interface); it shows only while the room is on camera.
    /// </summary>
    public RectTransform? wind_up_panel;

    /// <summary>The crank's handle, turned while the guard winds.</summary>
    public Transform? crank_handle;

    /// <summary>Degrees per second the handle turns while held.</summary>
    public float crank_turn_speed = 240f;

    /// <summary>The tune, whole, while the box is well wound; heard only on the room's camera.</summary>
    public AudioSource? tune_audio_source;

    /// <summary>The same tune running down, slowing and dropping notes; it takes over as the value falls.</summary>
    public AudioSource? faltering_audio_source;

    private float marionette_rest_y;
    private bool tune_on;

    public Trinkory_Controller() => show_camera_filter = true;

    public override void setup()
    {
        base.setup();
        apply_difficulty(Game_Settings_Holder.setting_game_difficulty);
        if (marionette_start_position is { } rest)
        {
            marionette_position = rest.Transform.LocalPosition;
            marionette_rest_y = marionette_position.Y;
        }

        if (marionette_model?.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
        {
            animator.Play("Idle_01");
        }

        if (wind_up_panel is { } panel && manager?.CharacterPanelLayer is { } layer)
        {
            panel.SceneObject.SetParent(layer.SceneObject, keepWorldPose: false);
        }

        wind_up_panel?.SceneObject.SetActive(false);
    }

    /// <summary>The per-difficulty value and ticks; a difficulty outside the five keeps the constructor's.</summary>
    public void apply_difficulty(GAME_DIFFICULTIES difficulty)
    {
        (float start, float drain, float refill)? row = difficulty switch
        {
            GAME_DIFFICULTIES.Effortless => (130f, 1.15f, 3.5f),
            GAME_DIFFICULTIES.Easy => (130f, 1.3f, 3.5f),
            GAME_DIFFICULTIES.Normal => (120f, 1.45f, 3.5f),
            GAME_DIFFICULTIES.Hard => (100f, 1.65f, 3.25f),
            GAME_DIFFICULTIES.Insane => (100f, 1.85f, 3.25f),
            _ => null,
        };
        if (row is not { } r)
        {
            return;
        }

        marionette_start_value = r.start;
        marionette_current_value = r.start;
        marionette_drain_tick = r.drain;
        marionette_refill_tick = r.refill;
    }

    // The dial and the tune belong to the room's camera: they come and go with it.
    public override void on_room_show()
    {
        base.on_room_show();
        wind_up_panel?.SceneObject.SetActive(true);
    }

    public override void on_room_hide()
    {
        base.on_room_hide();
        wind_up_panel?.SceneObject.SetActive(false);
    }

    /// <summary>How far the box is wound, 1 full and 0 run down.</summary>
    public float wound => marionette_current_value / marionette_start_value;

    protected override void Update()
    {
        bool held = wind_up_button is { is_down: true };
        if (held)
        {
            marionette_current_value = MathF.Min(marionette_current_value + (Time.DeltaTime * marionette_refill_tick), marionette_start_value);
            crank_handle?.Rotate(Vector3.UnitZ, crank_turn_speed * Time.DeltaTime);
        }
        else
        {
            marionette_current_value -= Time.DeltaTime * marionette_drain_tick;
        }

        float fill = wound;
        if (wind_up_progress_image is not null)
        {
            wind_up_progress_image.FillAmount = fill;
        }

        float y = marionette_rest_y + (marionette_max_y_position_mod * (1f - fill));
        marionette_position = new Vector3(marionette_position.X, y, marionette_position.Z);
        if (marionette_model is not null)
        {
            marionette_model.Transform.LocalPosition = marionette_position;
        }

        play_tune(fill);

        if (marionette_current_value <= 0f)
        {
            Game_Settings_Holder.end_game_animatronic_died_to = KILLER;
            Runtime.Scenes.Load(DEFEAT_SCENE);
        }
    }

    // The tune is heard only on the room's camera; as the box runs down the whole tune fades
    // under the faltering one, so the guard can tell by ear how it stands.
    private void play_tune(float fill)
    {
        bool on_view = manager is not null && ReferenceEquals(manager.visible_room, this);
        if (on_view != tune_on)
        {
            tune_on = on_view;
            foreach (var source in (ReadOnlySpan<AudioSource?>)[tune_audio_source, faltering_audio_source])
            {
                if (source is null)
                {
                    continue;
                }

                if (on_view)
                {
                    source.Play();
                }
                else
                {
                    source.Stop();
                }
            }
        }

        if (!on_view)
        {
            return;
        }

        float steady = Math.Clamp((fill - 0.25f) / 0.6f, 0f, 1f);
        if (tune_audio_source is not null)
        {
            tune_audio_source.Volume = 0.55f * steady;
        }

        if (faltering_audio_source is not null)
        {
            faltering_audio_source.Volume = 0.6f * (1f - steady);
        }
    }
}
