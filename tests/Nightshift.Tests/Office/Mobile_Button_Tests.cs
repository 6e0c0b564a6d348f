/*
 * Checks that the lamps of the on-screen buttons agree with the office wall, and that those
 * buttons exist only on mobile. Lamps reads the on-screen colours and Wall the state of the wall
 * buttons, both as a map from button name to on or off, so the two can be compared directly. The
 * main test presses buttons through the manager, steps the night so the lamps follow, and then
 * cuts the power.
 */
using Nightshift.Engine.Platform;
using Nightshift.Engine.Ui;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Office;

/// <summary>
/// The on-screen door and light buttons of phones and tablets: each one's lamp tells the
/// same story as the lamp of its button on the office wall.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Mobile_Button_Tests : Fresh_Settings
{
    /// <summary>
    /// These are the names of the scene objects and also the keys of both maps, so a renamed button
    /// has to be changed here and in Wall.
    /// </summary>
    private static readonly string[] buttons = ["ll", "ld", "rd", "rl"];

    private static Dictionary<string, bool> Lamps(Office_Night night) =>
        buttons.ToDictionary(name => name, name =>
        {
            var lamp = night.World.Scene.Find(name) is { } found
                ? found.GetComponent<Office_Button_Lamp>()!.lamp!
                : throw new InvalidOperationException($"no on-screen button {name}");
            // Without this check a lamp in some third colour would simply be read as off.
            Assert.True(lamp.Color == Office_Button_Lamp.ON || lamp.Color == Office_Button_Lamp.OFF, $"{name} shows {lamp.Color}");
            return lamp.Color == Office_Button_Lamp.ON;
        });

    private static Dictionary<string, bool> Wall(Office_Night night)
    {
        var (left, right) = (night.Office.door_controls_left!, night.Office.door_controls_right!);
        return new()
        {
            ["ll"] = left.light_button_on,
            ["ld"] = left.door_button_on,
            ["rd"] = right.door_button_on,
            ["rl"] = right.light_button_on,
        };
    }

    [Fact]
    public void Each_on_screen_button_lights_green_with_its_wall_button_and_its_door_lamps_go_red_in_the_outage()
    {
        var night = Office_Night.Start(platform: PlatformKind.Mobile);
        Assert.All(Lamps(night), lamp => Assert.False(lamp.Value, $"{lamp.Key} starts on"));

        // Each row names all the lamps lit after its press, not just the new one, because the
        // state carries over. The last row presses the left door again, which takes "ld" out and
        // leaves "rl" and "rd".
        var presses = new (Action Press, string[] On)[]
        {
            (night.Manager.ldClick, ["ld"]),
            (night.Manager.rlClick, ["ld", "rl"]),
            (night.Manager.rdClick, ["ld", "rl", "rd"]),
            (night.Manager.ldClick, ["rl", "rd"]),
        };
        foreach (var (press, on) in presses)
        {
            press();
            night.Step();
            // Agreement with the wall is not enough, as both could be wrong in the same way; the
            // next check compares with the expected names.
            Assert.Equal(Wall(night), Lamps(night));
            Assert.Equal(on.Order(), Lamps(night).Where(l => l.Value).Select(l => l.Key).Order());
        }

        // The presses above left the right door shut, so its lamp is the one that has to go out in
        // the outage.
        night.Office.power = 0f;
        night.Step(2);
        // The doors open by themselves; a lit window keeps its light until its timer runs out.
        Assert.False(Lamps(night)["rd"]);
        Assert.Equal(Wall(night), Lamps(night));
    }

    [Fact]
    public void On_the_desktop_there_are_no_on_screen_buttons()
    {
        var night = Office_Night.Start();
        // Inactive objects are searched too, so a button that was created but hidden would also
        // fail.
        Assert.Empty(night.World.Scene.Root.GetComponentsInChildren<Office_Button_Lamp>(includeInactive: true));
        Assert.All(buttons, name => Assert.Null(night.World.Scene.Find(name)));
    }
}
