/*
 * Checks which UI element the pointer finds at a point when several overlap. Picture builds images
 * in a scene and Under asks the runtime's UI for the name of the element hit. Points and sizes are
 * in reference units, with the origin at the screen centre and y pointing up. Later siblings and
 * children are drawn on top, so the order in which a scene creates its elements decides the
 * expected answers.
 */
using System.Numerics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Ui;

public sealed class HitTestTests
{
    private static Image Picture(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var node = parent.CreateChild(name);
        node.AddComponent<RectTransform>().Centered(position, size);
        return node.AddComponent<Image>();
    }

    /// <summary>
    /// Gives null when no element takes the pointer, which tests use to tell a miss from a hit on
    /// something below.
    /// </summary>
    private static string? Under(TestWorld world, float x, float y) =>
        world.Runtime.Ui.ElementAt(world.Scene, new Vector2(x, y))?.SceneObject.Name;

    [Fact]
    public void The_element_drawn_last_takes_the_pointer()
    {
        var world = new TestWorld(scene =>
        {
            var panel = Picture(scene.Root, "Panel", Vector2.Zero, new Vector2(800, 600)).SceneObject;
            Picture(panel, "Button", new Vector2(100, 0), new Vector2(200, 100));
            Picture(panel, "Badge", new Vector2(190, 40), new Vector2(60, 60));
            Picture(scene.Root, "Popup", new Vector2(-300, 0), new Vector2(200, 200));
        });

        // This point lies in Panel, Button and Badge at once. Badge spans 160 to 220 across and 10
        // to 70 up, and is created after Button, so it wins.
        Assert.Equal("Badge", Under(world, 190, 40));
        Assert.Equal("Button", Under(world, 50, 0));
        Assert.Equal("Panel", Under(world, 0, 200));
        Assert.Equal("Popup", Under(world, -300, 0));
        // The panel ends at x = 400, so this point is on the 1920-wide screen but over nothing.
        Assert.Null(Under(world, 900, 0));
    }

    [Fact]
    public void An_overlay_that_opts_out_lets_the_pointer_reach_the_button_below()
    {
        Image overlay = null!;
        var world = new TestWorld(scene =>
        {
            Picture(scene.Root, "Button", Vector2.Zero, new Vector2(200, 100));
            overlay = Picture(scene.Root, "Static", Vector2.Zero, new Vector2(1920, 1080));
        });

        Assert.Equal("Static", Under(world, 0, 0));

        overlay.AcceptsPointer = false;

        Assert.Equal("Button", Under(world, 0, 0));
    }

    [Fact]
    public void Captions_let_the_pointer_through_unless_asked_not_to()
    {
        Label caption = null!;
        var world = new TestWorld(scene =>
        {
            Picture(scene.Root, "Button", Vector2.Zero, new Vector2(200, 100));
            var node = scene.Root.CreateChild("Caption");
            node.AddComponent<RectTransform>().Centered(Vector2.Zero, new Vector2(400, 100));
            caption = node.AddComponent<Label>();
            caption.Text = "开始";
        });

        Assert.Equal("Button", Under(world, 0, 0));
        // x = 180 is inside the caption, which reaches 200, but past the button's edge at 100.
        // Null shows that the caption is skipped and not merely outranked.
        Assert.Null(Under(world, 180, 0));

        caption.AcceptsPointer = true;

        Assert.Equal("Caption", Under(world, 0, 0));
    }

    [Fact]
    public void Hidden_and_disabled_elements_take_nothing()
    {
        Image popup = null!;
        var world = new TestWorld(scene =>
        {
            Picture(scene.Root, "Button", Vector2.Zero, new Vector2(200, 100));
            popup = Picture(scene.Root, "Popup", Vector2.Zero, new Vector2(400, 400));
        });

        popup.SceneObject.SetActive(false);
        Assert.Equal("Button", Under(world, 0, 0));

        // The popup is made active again first, so that the disabled component alone has to
        // explain the second result.
        popup.SceneObject.SetActive(true);
        popup.Enabled = false;
        Assert.Equal("Button", Under(world, 0, 0));
    }

    [Fact]
    public void Rows_scrolled_out_of_a_masked_viewport_cannot_be_pointed_at()
    {
        var world = new TestWorld(scene =>
        {
            // Covers y from -300 to -100, just under the viewport, so it shares the point (0,
            // -150) with Row_Below.
            Picture(scene.Root, "Behind", new Vector2(0, -200), new Vector2(400, 200));
            var viewport = Picture(scene.Root, "Viewport", Vector2.Zero, new Vector2(400, 200)).SceneObject;
            viewport.AddComponent<RectMask>();
            Picture(viewport, "Row_Inside", new Vector2(0, 50), new Vector2(380, 60));
            Picture(viewport, "Row_Below", new Vector2(0, -150), new Vector2(380, 60));
        });

        Assert.Equal("Row_Inside", Under(world, 0, 50));
        // Row_Below spans -180 to -120, outside the viewport's lower edge at -100, so the mask
        // cuts it off and the pointer reaches what lies behind.
        Assert.Equal("Behind", Under(world, 0, -150));

        // With the mask off the same row is hit, which proves that the mask and not the drawing
        // order had hidden it.
        world.Scene.Find("Viewport")!.GetComponent<RectMask>()!.Enabled = false;

        Assert.Equal("Row_Below", Under(world, 0, -150));
    }
}
