using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Animatronics;

/// <summary>
/// The Pellam phantom: walks like any character, and when its room has been watched for
/// the watch time her burnt head rises over the screen for the head time. While it is up
/// the cameras are thrown back to the office and the camera button is dead. Only showing or
/// hiding its room moves its watch: looking away sets it back to nothing.
/// </summary>
public class Animatronic_Phantom_Pellam : Generic_Animatronic
{
    /// <summary>The head overlay, shown over the view; hidden at the start.</summary>
    public SceneObject? ui_canvas;

    /// <summary>Seconds its room has been watched since the last time it was shown or hidden.</summary>
    public float pellam_visible_timer;

    /// <summary>The watch after which the head comes up; set by the difficulty.</summary>
    public float pellam_visible_wait_time = 1.5f;

    /// <summary>Its room is being watched on a camera.</summary>
    public bool pellam_is_visible;

    /// <summary>Seconds the head has left; above 0 while it is up.</summary>
    public float pellam_head_timer;

    /// <summary>How long the head stays up; set by the difficulty.</summary>
    public float pellam_head_wait_time = 20f;

    protected override void Start()
    {
        base.Start();
        ui_canvas?.SetActive(false);
        var difficulty = Game_Settings_Holder.setting_game_difficulty;
        pellam_visible_wait_time = Phantom_Times.watch_time_for(difficulty, pellam_visible_wait_time);
        pellam_head_wait_time = Phantom_Times.head_time_for(difficulty, pellam_head_wait_time);
    }

    // The apparition, after the shared movement.
    protected override void Update()
    {
        base.Update();
        float dt = Time.DeltaTime;
        if (pellam_head_timer > 0f)
        {
            pellam_head_timer -= dt;
            if (pellam_head_timer <= 0f)
            {
                pellam_head_timer = 0f;
                ui_canvas?.SetActive(false);
                manager?.in_game_ui?.currently_blocking_ui_animatronics.Remove(this);
            }

            return;
        }

        if (!pellam_is_visible)
        {
            return;
        }

        // The watch is not reset when the head comes up: only showing or hiding a room resets it.
        pellam_visible_timer += dt;
        if (pellam_visible_timer >= pellam_visible_wait_time)
        {
            ui_canvas?.SetActive(true);
            pellam_head_timer = pellam_head_wait_time;
            if (manager?.in_game_ui?.currently_blocking_ui_animatronics is { } blocking && !blocking.Contains(this))
            {
                blocking.Add(this);
            }

            if (manager is not null && !ReferenceEquals(manager.visible_room, manager.office_room))
            {
                manager.toggle_camera_system();
            }
        }
    }

    /// <summary>Its room was shown or hidden: seen from a camera the flag follows it; the watch starts again either way.</summary>
    public override void on_room_visiblity_changed(bool is_visible)
    {
        base.on_room_visiblity_changed(is_visible);
        if (manager is not null && !ReferenceEquals(manager.visible_room, manager.office_room))
        {
            pellam_is_visible = is_visible;
        }

        pellam_visible_timer = 0f;
    }
}
