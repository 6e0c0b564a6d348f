/*
 * Checks that a scroll view, its scrollbar and its rows stay in step however the list is moved: by
 * wheel, by bar value, by dragging the handle or by setting the position. ListWorld builds the
 * list, and tests compare row edges with the viewport's edges. Value and normalized position are 1
 * at the top and 0 at the bottom.
 */
using System.Numerics;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Ui;

public sealed class ScrollViewTests
{
    // A 400-unit view (380 inside its viewport) over a column of 20 rows of 50 units.
    private static (UiWorld World, ScrollView View) ListWorld()
    {
        ScrollView view = null!;
        var world = new UiWorld(scene =>
        {
            view = Widgets.AddScrollView(scene.Root, "Choices", Vector2.Zero, new Vector2(500, 400), 0f);
            for (int i = 0; i < 20; i++)
            {
                Widgets.AddButton(view.Content!.SceneObject, $"Row_{i}", $"Row {i}", Vector2.Zero, new Vector2(400, 50))
                    .GetComponent<RectTransform>()!.Anchored(UiAnchor.Top, new Vector2(0, -50 * i), new Vector2(400, 50));
            }

            // Has to come after the rows are added, since the content's height is taken from them:
            // 20 rows of 50 give 1000.
            view.FitContentToChildren();
        });
        return (world, view);
    }

    /// <summary>
    /// The row's upper edge in world units with y up, so it grows as the list scrolls down.
    /// </summary>
    private static float RowTop(ScrollView view, int row) =>
        view.Content!.SceneObject.Find($"Row_{row}")!.GetComponent<RectTransform>()!.WorldRect.YMax;

    [Fact]
    public void A_new_list_shows_its_top_with_the_bar_at_value_one()
    {
        var (_, view) = ListWorld();

        Assert.Equal(1f, view.VerticalScrollbar!.Value);
        Assert.Equal(1000f, view.Content!.SizeDelta.Y);
        Assert.Equal(view.Viewport!.WorldRect.YMax, RowTop(view, 0), 0.01f);
        // The handle's share of the track is the visible share of the content: 380 / 1000.
        Assert.Equal(0.38f, view.VerticalScrollbar.Size, 0.001f);
    }

    [Fact]
    public void The_wheel_over_a_row_scrolls_the_list_down()
    {
        var (world, view) = ListWorld();
        float before = RowTop(view, 0);

        world.MoveTo(0, 0);
        // A negative amount scrolls down. The pointer is over a row button, so the wheel has to
        // reach the view through it.
        world.Input.Scroll(-2f);
        world.Step();

        Assert.Equal(before + (2 * view.ScrollSensitivity), RowTop(view, 0), 0.01f);
        Assert.True(view.VerticalScrollbar!.Value < 1f);
    }

    [Fact]
    public void The_bar_at_zero_shows_the_bottom_and_back_at_one_the_top()
    {
        var (world, view) = ListWorld();

        view.VerticalScrollbar!.Value = 0f;
        world.Step();
        // The top of the last row less its height of 50 is its bottom edge, which must rest on the
        // viewport's bottom.
        Assert.Equal(view.Viewport!.WorldRect.Y, RowTop(view, 19) - 50f, 0.01f);

        view.VerticalScrollbar.Value = 1f;
        world.Step();
        Assert.Equal(view.Viewport.WorldRect.YMax, RowTop(view, 0), 0.01f);
    }

    [Fact]
    public void Dragging_the_handle_to_the_bottom_of_the_track_scrolls_to_the_end()
    {
        var (world, view) = ListWorld();
        var bar = view.VerticalScrollbar!;
        var handle = bar.Handle!.WorldRect.Center;
        var track = bar.GetComponent<RectTransform>()!.WorldRect;

        world.MoveTo(handle.X, handle.Y);
        world.Input.PointerDown();
        world.Step();
        world.MoveTo(handle.X, handle.Y - (track.Height / 4f));
        float halfway = bar.Value;
        // Goes well past the end of the track and off to its side while the button is still held,
        // so the drag must go on outside the bar and stop at 0.
        world.MoveTo(handle.X + 300, track.Y - 200);
        world.Input.PointerUp();
        world.Step();

        // The handle fills 0.38 of the track and can travel the other 0.62. Moving it a quarter of
        // the track lowers the value by 0.25 / 0.62, about 0.4, to about 0.6.
        Assert.InRange(halfway, 0.55f, 0.65f);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(0f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void Rows_scrolled_out_of_sight_cannot_be_clicked()
    {
        var (world, view) = ListWorld();
        int clicks = 0;
        view.Content!.SceneObject.Find("Row_9")!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var row = view.Content.SceneObject.Find("Row_9")!.GetComponent<RectTransform>()!.WorldRect.Center;

        // Row_9 starts 450 units down the content, beyond the 380 that show, so the click lands at
        // its position but outside the viewport.
        world.Click(row.X, row.Y);
        Assert.Equal(0, clicks);

        view.VerticalNormalizedPosition = 0.5f;
        world.Step();
        // Read again because scrolling moved the row. Halfway down, the view shows 310 to 690 of
        // the content, which includes the row at 450 to 500.
        row = view.Content.SceneObject.Find("Row_9")!.GetComponent<RectTransform>()!.WorldRect.Center;
        world.Click(row.X, row.Y);
        Assert.Equal(1, clicks);
    }
}
