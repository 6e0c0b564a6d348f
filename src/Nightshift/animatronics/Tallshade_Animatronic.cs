using Nightshift.Audio;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Ui;

namespace Nightshift.Animatronics;

/// <summary>
/// Tallshade, the static stalker: walks like any character, but while its room is watched
/// on a camera a watch timer rises and its own static creeps over the screen, and when the
/// timer reaches the night's limit the watcher is dead. Unwatched, the timer drains at half
/// speed and is never reset. The flag is set only by the room being shown or hidden, so a
/// stalker that walks out of the watched room is still counted as watched until the player
/// has shown its new room and looked away.
/// </summary>
public class Tallshade_Animatronic : Generic_Animatronic
{
    /// <summary>The killer's name written into the record at the kill.</summary>
    public const string KILLER_NAME = "Tallshade";

    /// <summary>Seconds its room has been watched, less what has drained since; may sit slightly below 0.</summary>
    public float tallshade_visible_timer;

    /// <summary>The watch at which it kills, set by the difficulty at the start.</summary>
    public float tallshade_visible_wait_time = 5f;

    /// <summary>Its room is being watched on a camera.</summary>
    public bool tallshade_is_visible;

    /// <summary>Its own static overlay, hidden at the start.</summary>
    public SceneObject? UI_canvas;

    /// <summary>Tint of the static picture; its alpha follows the watch timer while watched.</summary>
    public Color static_color = Color.White;

    /// <summary>The static picture on <see cref="UI_canvas"/>.</summary>
    public Image? static_image;

    /// <summary>The streaks and specks over the picture, fading with it.</summary>
    public Faded_Picture? static_grain;

    /// <summary>The limit for a difficulty; a value outside the five keeps <paramref name="current"/>.</summary>
    public static float wait_time_for(GAME_DIFFICULTIES difficulty, float current) => difficulty switch
    {
        GAME_DIFFICULTIES.Effortless => 10f,
        GAME_DIFFICULTIES.Easy => 8f,
        GAME_DIFFICULTIES.Normal => 6f,
        GAME_DIFFICULTIES.Hard => 5f,
        GAME_DIFFICULTIES.Insane => 5f,
        _ => current,
    };

    protected override void Start()
    {
        base.Start();
        UI_canvas?.SetActive(false);
        tallshade_visible_wait_time = wait_time_for(Game_Settings_Holder.setting_game_difficulty, tallshade_visible_wait_time);
    }

    // The watch step, after the shared movement.
    protected override void Update()
    {
        base.Update();
        float dt = Time.DeltaTime;
        if (tallshade_is_visible)
        {
            tallshade_visible_timer += dt;
            if (tallshade_visible_timer >= tallshade_visible_wait_time)
            {
                Game_Settings_Holder.end_game_animatronic_died_to = KILLER_NAME;
                Runtime.Scenes.Load(Security_Room_Controller.DEFEAT_SCENE);
            }

            static_color = static_color.WithAlpha(tallshade_visible_timer / tallshade_visible_wait_time);
            if (static_image is not null)
            {
                static_image.Color = static_color;
            }

            static_grain?.apply(static_color.A);
        }
        else if (tallshade_visible_timer > 0f)
        {
            // The last drain may take it a little below 0; it stays there until the next watch.
            tallshade_visible_timer -= dt * 0.5f;
        }
    }

    /// <summary>
    /// Its room was shown or hidden. From a camera the flag follows the room; from the office
    /// view it is left as it was, and a kept flag startles again. The overlay follows the room.
    /// </summary>
    public override void on_room_visiblity_changed(bool is_visible)
    {
        base.on_room_visiblity_changed(is_visible);
        if (manager is not null && !ReferenceEquals(manager.visible_room, manager.office_room))
        {
            tallshade_is_visible = is_visible;
            if (tallshade_is_visible)
            {
                manager.play_sound_effect(Clip_Names.Surprise, 1f);
            }
        }
        else if (tallshade_is_visible)
        {
            manager?.play_sound_effect(Clip_Names.Surprise, 1f);
        }

        UI_canvas?.SetActive(is_visible);
    }
}
