/*
 * Clicks the captions and reduced-flash switches in the real options panel and checks the label
 * and the setting behind it. The click goes to the middle of the button's rectangle through the
 * input device, so layout and hit testing take part. Reloading scene 0 then rebuilds the menus,
 * and the new label has to take its text from the static setting.
 */
using Nightshift.Engine.Ui;
using Nightshift.Frontend;
using Nightshift.Night;
using Nightshift.Tests.Frontend;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Access;

[Collection(Night_Settings_Collection.Name)]
public sealed class Options_Switch_Tests : Fresh_Settings
{
    [Theory]
    [InlineData("Captions_Button", "字幕：关", "字幕：开")]
    [InlineData("Reduced_Flash_Button", "减少闪烁：关", "减少闪烁：开")]
    public void A_switch_shows_its_state_changes_it_when_clicked_and_keeps_it_for_the_run(string button, string off, string on)
    {
        var world = new Menu_World();
        world.Open("Options_Panel");
        world.Step();
        Assert.Equal(off, Caption(world, button));

        world.Input.Click(world.Panel(button).GetComponent<RectTransform>()!.WorldRect.Center);
        world.Step(3);

        Assert.Equal(on, Caption(world, button));
        Assert.True(button == "Captions_Button" ? Access_Settings.captions : Access_Settings.reduced_flash);
        // The other switch must stay off, which catches two buttons wired to the same setting.
        Assert.False(button == "Captions_Button" ? Access_Settings.reduced_flash : Access_Settings.captions);

        // The menus built again, as after a night: the switch still shows it on.
        world.Runtime.Scenes.LoadNow(0);
        world.Open("Options_Panel");
        world.Step();
        Assert.Equal(on, Caption(world, button));
    }

    private static string Caption(Menu_World world, string button) => world.Panel(button).GetComponentInChildren<Label>(includeInactive: true)!.Text;
}
