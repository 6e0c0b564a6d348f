using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Ui;

namespace Nightshift.Animatronics;

/// <summary>
/// The Skarra phantom: walks like any character, and when its room has been watched for
/// 1.5 s her burnt snout rises over a black screen for the head time. It blocks nothing,
/// but the picture pulses: it fades in over about 1.67 s, holds black for half a second,
/// fades out as slowly, and again, until the head time runs out. A new apparition picks the
/// pulse up where the last one left it.
/// </summary>
public class Animatronic_Phantom_Skarra : Generic_Animatronic
{
    /// <summary>The head overlay; hidden at the start.</summary>
    public SceneObject? ui_canvas;

    /// <summary>The head picture on the overlay.</summary>
    public Image? skarra_head_image;

    /// <summary>The black background picture on the overlay.</summary>
    public Image? bg_image;

    /// <summary>Tint of both pictures; only its alpha moves.</summary>
    public Color skarra_head_color = new(1f, 1f, 1f, 0f);

    /// <summary>Alpha at which the fade-in stops.</summary>
    public const float MAX_HEAD_ALPHA = 1.0f;

    /// <summary>Alpha gained or lost per second.</summary>
    public const float HEAD_ALPHA_SPEED = 0.6f;

    /// <summary>True while fading in; false while holding or fading out.</summary>
    public bool head_fade_in = true;

    /// <summary>Seconds the head has left; above 0 while it is up. It keeps its negative value when the head sinks.</summary>
    public float skarra_head_timer;

    /// <summary>How long the head stays up; set by the difficulty.</summary>
    public float skarra_head_wait_time = 20f;

    /// <summary>Hold time left at full strength.</summary>
    public float skarra_full_black_head_timer;

    /// <summary>How long the picture holds at full strength.</summary>
    public float skarra_full_black_head_wait_time = 0.5f;

    /// <summary>Seconds its room has been watched since the last time it was shown or hidden.</summary>
    public float skarra_visible_timer;

    /// <summary>The watch after which the head comes up, the same on every difficulty.</summary>
    public float skarra_visible_wait_time = 1.5f;

    /// <summary>Its room is being watched on a camera.</summary>
    public bool skarra_is_visible;

    /// <summary>The rest of the face drawn over the head picture (eyes, cracks, teeth), pulsing with it.</summary>
    public Faded_Picture? skarra_face;

    // The pictures' own colours, which the tint multiplies: the template draws them at full strength.
    private Color head_colour = Color.White;
    private Color bg_colour = Color.White;

    protected override void Start()
    {
        base.Start();
        ui_canvas?.SetActive(false);
        head_colour = skarra_head_image?.Color ?? Color.White;
        bg_colour = bg_image?.Color ?? Color.White;
        apply_tint_to(skarra_head_image, head_colour);

        // The background and the face take the tint too, so the first frame of the first
        // apparition does not flash them at full strength before the pulse begins.
        apply_tint_to(bg_image, bg_colour);
        skarra_face?.apply(skarra_head_color.A);
        skarra_head_wait_time = Phantom_Times.head_time_for(Game_Settings_Holder.setting_game_difficulty, skarra_head_wait_time);
    }

    // The apparition and its pulse, after the shared movement.
    protected override void Update()
    {
        base.Update();
        float dt = Time.DeltaTime;
        if (skarra_head_timer <= 0f)
        {
            if (skarra_is_visible)
            {
                skarra_visible_timer += dt;
                if (skarra_visible_timer >= skarra_visible_wait_time)
                {
                    ui_canvas?.SetActive(true);
                    skarra_head_timer = skarra_head_wait_time;
                }
            }

            return;
        }

        float alpha = skarra_head_color.A;
        if (head_fade_in)
        {
            alpha += dt * HEAD_ALPHA_SPEED;
            if (alpha >= MAX_HEAD_ALPHA)
            {
                alpha = 1.0f;
                head_fade_in = false;
                skarra_full_black_head_timer = skarra_full_black_head_wait_time;
            }
        }
        else if (skarra_full_black_head_timer >= 0f)
        {
            skarra_full_black_head_timer -= dt;
        }
        else
        {
            alpha -= dt * HEAD_ALPHA_SPEED;
            if (alpha <= 0f)
            {
                alpha = 0f;
                head_fade_in = true;
            }
        }

        skarra_head_color = skarra_head_color.WithAlpha(alpha);
        apply_tint_to(skarra_head_image, head_colour);
        apply_tint_to(bg_image, bg_colour);
        skarra_face?.apply(alpha);

        skarra_head_timer -= dt;
        if (skarra_head_timer <= 0f)
        {
            ui_canvas?.SetActive(false);
        }
    }

    /// <summary>Its room was shown or hidden: seen from a camera the flag follows it; the watch starts again either way.</summary>
    public override void on_room_visiblity_changed(bool is_visible)
    {
        base.on_room_visiblity_changed(is_visible);
        if (manager is not null && !ReferenceEquals(manager.visible_room, manager.office_room))
        {
            skarra_is_visible = is_visible;
        }

        skarra_visible_timer = 0f;
    }

    private void apply_tint_to(Image? image, Color own)
    {
        if (image is not null)
        {
            image.Color = own * skarra_head_color;
        }
    }
}
