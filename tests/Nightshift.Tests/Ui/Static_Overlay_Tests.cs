/*
 * Follows the static overlay from a flash to its end, through its image, its streaks and the
 * wobble of its position. A test first moves the night to a camera, calls show_static, which takes
 * effect at once, and then steps frames while the overlay fades itself. The fade and the wobble
 * keep separate time: a new flash restarts the fade but leaves the wobble's phase running. Checks
 * near the end of a fade leave a frame or two on either side, so rounding in the summed time
 * cannot tip them.
 */
using System.Numerics;
using Nightshift.Engine.Ui;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Ui;

/// <summary>Frame by frame at 50 frames a second: 0.02 s a frame, so a two-second flash is 100 frames.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Static_Overlay_Tests : Fresh_Settings
{
    /// <summary>
    /// A camera has to be on screen, because the overlay clears any flash while the office is
    /// shown.
    /// </summary>
    private static (Interface_Night Night, Static_Overlay_UI Static) On_A_Camera()
    {
        var night = new Interface_Night();
        night.Manager.Change_Room(night.Manager.spawned_rooms[1]);
        return (night, night.Static);
    }

    [Fact]
    public void The_static_starts_clear_and_lets_the_pointer_through()
    {
        var (night, overlay) = On_A_Camera();
        night.World.Step();

        Assert.Equal(0f, overlay.static_image!.Color.A);
        Assert.False(overlay.is_visible);
        // The full-strength colour is kept apart from the image's current one, which is still
        // fully transparent.
        Assert.Equal(1f, overlay.start_color.A);

        overlay.show_static();
        night.World.Step();
        // Checked while the flash shows: the overlay covers the middle of the screen but must not
        // be found there, or it would swallow clicks.
        Assert.Null(night.World.Runtime.Ui.ElementAt(night.World.Scene, Vector2.Zero));
    }

    [Fact]
    public void A_flash_shows_at_full_strength_and_fades_out_over_two_seconds()
    {
        var (night, overlay) = On_A_Camera();

        overlay.show_static();
        Assert.Equal(1f, overlay.static_image!.Color.A);
        Assert.True(overlay.is_visible);

        // 50 frames are 1 s, half of the two-second fade, so the alpha is 0.5.
        night.World.Step(50);
        Assert.Equal(0.5f, overlay.current_color.A, 0.001f);
        Assert.Equal(overlay.current_color, overlay.static_image.Color);
        // Each streak has an alpha of its own, scaled by that of the fade.
        Assert.All(overlay.static_streaks, s => Assert.Equal(s.Alpha * 0.5f, s.Streak.Color.A, 0.001f));

        night.World.Step(48);
        Assert.True(overlay.is_visible);

        night.World.Step(3);
        Assert.False(overlay.is_visible);
        Assert.Equal(0f, overlay.static_image.Color.A);
        Assert.All(overlay.static_streaks, s => Assert.Equal(0f, s.Streak.Color.A));
    }

    [Fact]
    public void A_second_flash_during_a_fade_starts_again_at_full_strength()
    {
        var (night, overlay) = On_A_Camera();
        overlay.show_static();
        night.World.Step(50);

        overlay.show_static();
        Assert.Equal(1f, overlay.static_image!.Color.A);

        // 148 frames after the first flash, well past its end at 100, so only a restarted fade can
        // still be showing.
        night.World.Step(98);
        Assert.True(overlay.is_visible);
        night.World.Step(3);
        Assert.False(overlay.is_visible);
    }

    [Fact]
    public void Returning_to_the_office_clears_a_flash_in_the_next_frame()
    {
        var (night, overlay) = On_A_Camera();
        overlay.show_static();
        // After 0.2 s the flash is still near 0.9, so the fade alone could not have cleared it by
        // the next frame.
        night.World.Step(10);

        night.Manager.Change_Room(night.Manager.office_room!);
        night.World.Step();

        Assert.False(overlay.is_visible);
        Assert.Equal(0f, overlay.static_image!.Color.A);
    }

    [Fact]
    public void The_picture_wobbles_round_a_small_circle_while_it_shows()
    {
        var (night, overlay) = On_A_Camera();
        overlay.show_static();
        var rect = overlay.rect_transform!;

        night.World.Step();
        // The phase starts at 0, where (sin, cos) is (0, 1); times MOVE_SPEED that is (0, 2).
        Assert.Equal(new Vector2(0f, 2f), rect.AnchoredPosition);

        var seen = new List<float>();
        for (int k = 0; k < 120; k++)
        {
            if (k == 60)
            {
                overlay.show_static(); // keeps it showing past the end of the phase cycle
            }

            // Read before the step, because a frame places the picture by the old phase and then
            // advances it.
            float phase = overlay.move_time;
            night.World.Step();
            Assert.Equal(new Vector2(MathF.Sin(phase), MathF.Cos(phase)) * Static_Overlay_UI.MOVE_SPEED, rect.AnchoredPosition);
            seen.Add(overlay.move_time);
        }

        // The phase runs over two seconds and starts again.
        Assert.All(seen, t => Assert.InRange(t, 0f, Static_Overlay_UI.MOVE_SPEED));
        // The phase nears 2 around the 98th entry, so a value under 0.1 after the 90th can only
        // come from the wrap.
        Assert.Contains(seen.Skip(90), t => t < 0.1f);
    }
}
