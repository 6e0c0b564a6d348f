/*
 * Checks where anchors, pivots, offsets and local positions put an element, and how the result
 * maps to window pixels. Element adds a bare RectTransform to a scene, a test places it, and
 * WorldRect gives its rectangle on a 1920 by 1080 reference screen centred on the origin with y
 * up. ScreenLayout then scales that to the window, whose pixels count from the top left with y
 * down. Expected UiRect values are left, bottom, width and height.
 */
using System.Numerics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Ui;

public sealed class LayoutTests
{
    private static RectTransform Element(Scene scene, SceneObject? parent = null) =>
        (parent ?? scene.Root).CreateChild("Element").AddComponent<RectTransform>();

    /// <summary>
    /// Each name here must match an arm of the switch in the test below; a name without one falls
    /// to the default arm, which is the placement pinned to the top.
    /// </summary>
    public static TheoryData<string, UiRect> Placements => new()
    {
        { "centred", new UiRect(-50, -25, 100, 50) },
        { "top left corner", new UiRect(-940, 420, 200, 100) },
        { "bottom right corner", new UiRect(740, -520, 200, 100) },
        { "stretched with margins", new UiRect(-950, -520, 1880, 1020) },
        { "pinned to the top, pivot in the middle", new UiRect(-200, 450, 400, 80) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivot_place_an_element_on_the_reference_screen(string placement, UiRect expected)
    {
        var world = new TestWorld(_ => { });
        var rect = Element(world.Scene);

        _ = placement switch
        {
            "centred" => rect.Centered(Vector2.Zero, new Vector2(100, 50)),
            "top left corner" => rect.Anchored(UiAnchor.TopLeft, new Vector2(20, -20), new Vector2(200, 100)),
            "bottom right corner" => rect.Anchored(UiAnchor.BottomRight, new Vector2(-20, 20), new Vector2(200, 100)),
            "stretched with margins" => rect.Stretched(10, 20, 30, 40),
            _ => rect.Anchored(UiAnchor.Top, new Vector2(0, -50), new Vector2(400, 80), pivot: UiAnchor.Center),
        };

        Assert.Equal(expected, rect.WorldRect);
    }

    [Fact]
    public void A_map_button_at_local_position_minus_175_sits_that_far_from_its_parent_centre()
    {
        // The camera map's parent moves to (-245, 305) for a 5 × 5 grid; the button of
        // column 0, row 0 goes to local (-175, -175) inside it.
        var world = new TestWorld(_ => { });
        var parent = Element(world.Scene).Centered(new Vector2(-245, 305), new Vector2(10, 10));
        var button = Element(world.Scene, parent.SceneObject).Centered(Vector2.Zero, new Vector2(60, 60));

        button.LocalPosition = new Vector3(-175, -175, 0);

        // The button's centre is (-245 - 175, 305 - 175) = (-420, 130); half its size of 60 taken
        // off each way gives the corner (-450, 100).
        Assert.Equal(new UiRect(-450, 100, 60, 60), button.WorldRect);
        Assert.Equal(new Vector3(-175, -175, 0), button.LocalPosition);
    }

    [Fact]
    public void Local_position_counts_from_the_parent_pivot_and_anchored_position_from_the_anchor()
    {
        var world = new TestWorld(_ => { });
        var parent = Element(world.Scene).Anchored(UiAnchor.TopLeft, new Vector2(100, -100), new Vector2(400, 300));
        var child = Element(world.Scene, parent.SceneObject).Centered(Vector2.Zero, new Vector2(20, 20));

        child.LocalPosition = new Vector3(50, -50, 0);

        // The parent's pivot is its top left corner at (-860, 440), and the local offset (50, -50)
        // is added to that.
        Assert.Equal(new Vector2(-810, 390), child.WorldRect.Center);
        // The same point seen from the parent's centre at (-660, 290), where the child is
        // anchored.
        Assert.Equal(new Vector2(-150, 100), child.AnchoredPosition);
    }

    [Theory]
    [InlineData(1920, 1080, 1700f, 20f, 200f, 100f)]
    [InlineData(1280, 720, 1133.333f, 13.333f, 133.333f, 66.667f)]
    [InlineData(1440, 1080, 1275f, 15f, 150f, 75f)]
    public void An_element_in_the_top_right_corner_keeps_its_margin_at_every_window_size(
        int width, int height, float left, float top, float w, float h)
    {
        var world = new TestWorld(_ => { });
        world.Runtime.Ui.SetWindowSize(width, height);
        var corner = Element(world.Scene).Anchored(UiAnchor.TopRight, new Vector2(-20, -20), new Vector2(200, 100));
        var backdrop = Element(world.Scene).Stretched();

        var pixels = world.Runtime.Ui.Screen.ToWindow(corner.WorldRect);
        var full = world.Runtime.Ui.Screen.ToWindow(backdrop.WorldRect);

        Assert.Equal(left, pixels.Left, 0.01f);
        Assert.Equal(top, pixels.Top, 0.01f);
        Assert.Equal(w, pixels.Width, 0.01f);
        Assert.Equal(h, pixels.Height, 0.01f);
        // A stretched element must fill the window exactly, also when its shape differs from the
        // reference screen, so no bars are left at the edges.
        Assert.Equal((0f, 0f, (float)width, (float)height), (MathF.Round(full.Left, 3), MathF.Round(full.Top, 3), MathF.Round(full.Width, 3), MathF.Round(full.Height, 3)));
    }

    [Theory]
    [InlineData(1920, 1080, 292f, 1336f)]
    [InlineData(1280, 720, 194.667f, 890.667f)]
    public void The_jump_rope_bar_spans_668_units_each_side_of_the_centre(int width, int height, float left, float span)
    {
        var world = new TestWorld(_ => { });
        world.Runtime.Ui.SetWindowSize(width, height);
        // The left edge is 960 - 668 = 292 units from the screen's left; at 1280 wide everything
        // shrinks by two thirds, to 194.667.
        var bar = Element(world.Scene).Centered(Vector2.Zero, new Vector2(2 * 668, 40));

        var pixels = world.Runtime.Ui.Screen.ToWindow(bar.WorldRect);

        Assert.Equal(left, pixels.Left, 0.01f);
        Assert.Equal(span, pixels.Width, 0.01f);
    }

    [Fact]
    public void Window_pixels_and_reference_units_convert_both_ways()
    {
        var screen = new ScreenLayout(1280, 720);
        var point = new Vector2(-910, 430);

        var back = screen.FromWindow(screen.ToWindow(point));

        Assert.Equal(point.X, back.X, 0.001f);
        Assert.Equal(point.Y, back.Y, 0.001f);
        // The round trip alone would pass if both directions shared the same shift; this ties the
        // origin to the middle of the window.
        Assert.Equal(new Vector2(640, 360), screen.ToWindow(Vector2.Zero));
    }
}
