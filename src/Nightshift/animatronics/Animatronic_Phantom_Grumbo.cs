using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Animatronics;

/// <summary>
/// The Grumbo phantom: walks like any character, and when its room has been watched for
/// the watch time his burnt head rises over the screen for the head time. While it is up
/// the office's doors and lights do not answer. He never touches the cameras, so a player
/// who keeps watching his room sees the head come back the frame after it sinks.
/// </summary>
public class Animatronic_Phantom_Grumbo : Generic_Animatronic
{
    /// <summary>The head overlay, shown over the view; hidden at the start.</summary>
    public SceneObject? ui_canvas;

    /// <summary>Seconds its room has been watched since the last time it was shown or hidden.</summary>
    public float grumbo_visible_timer;

    /// <summary>The watch after which the head comes up; set by the difficulty.</summary>
    public float grumbo_visible_wait_time = 1.5f;

    /// <summary>Its room is being watched on a camera.</summary>
    public bool grumbo_is_visible;

    /// <summary>Seconds the head has left; above 0 while it is up.</summary>
    public float grumbo_head_timer;

    /// <summary>How long the head stays up; set by the difficulty.</summary>
    public float grumbo_head_wait_time = 20f;

    protected override void Start()
    {
        base.Start();
        ui_canvas?.SetActive(false);
        var difficulty = Game_Settings_Holder.setting_game_difficulty;
        grumbo_visible_wait_time = Phantom_Times.watch_time_for(difficulty, grumbo_visible_wait_time);
        grumbo_head_wait_time = Phantom_Times.head_time_for(difficulty, grumbo_head_wait_time);
    }

    // The apparition, after the shared movement.
    protected override void Update()
    {
        base.Update();
        float dt = Time.DeltaTime;
        var office = manager?.office_room as Security_Room_Controller;
        if (grumbo_head_timer > 0f)
        {
            grumbo_head_timer -= dt;
            if (grumbo_head_timer <= 0f)
            {
                grumbo_head_timer = 0f;
                ui_canvas?.SetActive(false);
                office?.currently_blocking_doors_and_lights_animatronics.Remove(this);
            }

            return;
        }

        if (!grumbo_is_visible)
        {
            return;
        }

        grumbo_visible_timer += dt;
        if (grumbo_visible_timer >= grumbo_visible_wait_time)
        {
            ui_canvas?.SetActive(true);
            grumbo_head_timer = grumbo_head_wait_time;

            // An office that is not the security office has no doors to jam: the head only shows.
            if (office is not null && !office.currently_blocking_doors_and_lights_animatronics.Contains(this))
            {
                office.currently_blocking_doors_and_lights_animatronics.Add(this);
            }
        }
    }

    /// <summary>Its room was shown or hidden: seen from a camera the flag follows it; the watch starts again either way.</summary>
    public override void on_room_visiblity_changed(bool is_visible)
    {
        base.on_room_visiblity_changed(is_visible);
        if (manager is not null && !ReferenceEquals(manager.visible_room, manager.office_room))
        {
            grumbo_is_visible = is_visible;
        }

        grumbo_visible_timer = 0f;
    }
}
