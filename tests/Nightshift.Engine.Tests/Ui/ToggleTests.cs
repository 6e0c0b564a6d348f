/*
 * Drives a toggle as a player and as code would, and checks its state beside the record of its
 * change events. Each test gets its own world from ToggleWorld, whose listener appends every
 * raised value to a list, so the list shows both how often the event fired and with what. Clicks
 * run their frames before returning, so asserts can follow at once.
 */
using System.Numerics;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Ui;

public sealed class ToggleTests
{
    private static (UiWorld World, Toggle Toggle, List<bool> Changes) ToggleWorld(bool isOn = false)
    {
        var changes = new List<bool>();
        Toggle toggle = null!;
        // The callback fills toggle while the world is being built, so the tuple can only be made
        // after the constructor returns.
        var world = new UiWorld(scene =>
        {
            toggle = Widgets.AddToggle(scene.Root, "Intro_Toggle", "播放开场动画", Vector2.Zero, new Vector2(500, 60), isOn);
            toggle.OnValueChanged.AddListener(changes.Add);
        });
        return (world, toggle, changes);
    }

    [Fact]
    public void Clicking_the_row_flips_the_toggle_and_shows_the_checkmark()
    {
        var (world, toggle, changes) = ToggleWorld();

        world.Click(200, 0);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.Enabled);

        world.Click(-240, 0);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark.Enabled);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void Setting_the_state_from_code_raises_the_change_only_when_it_really_changes()
    {
        var (_, toggle, changes) = ToggleWorld(isOn: true);

        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;

        // From true, only the first false is a change that is announced: the silent set restores
        // true, so the last assignment finds nothing to change.
        Assert.Equal([false], changes);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_ignores_clicks()
    {
        var (world, toggle, changes) = ToggleWorld();
        toggle.Interactable = false;

        world.Click(0, 0);

        Assert.False(toggle.IsOn);
        Assert.Empty(changes);
    }
}
