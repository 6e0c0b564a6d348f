/*
 * Checks that a jammed office ignores its door and light buttons and obeys them again once the jam
 * is lifted. Presses lists the three ways to press one button, and State reads that button's door,
 * light and lamp. The test runs the list twice in the same night, first with an animatronic in the
 * blocking list and then with it removed, comparing the state and the sounds around each press.
 */
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Ui;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Office;

/// <summary>
/// The office's list of whoever jams its doors and lights: while it holds anyone, every
/// way of pressing a door or light button (its key, its button on the wall, its on-screen
/// button) changes nothing, makes no sound and leaves the button's lamp red.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Office_Blocking_Tests : Fresh_Settings
{
    /// <summary>
    /// The keys are B for the left door, A for the left light, D for the right door and C for the
    /// right light. Each press takes the night as an argument and looks its button up only when it
    /// is run.
    /// </summary>
    private static (string Name, Action<Office_Night> Press)[] Presses(bool left, bool door) =>
    [
        ("key", night => night.Input.TapKey(left ? (door ? Key.B : Key.A) : (door ? Key.D : Key.C))),
        ("wall button", night => (left ? (door ? night.Office.ld : night.Office.ll) : (door ? night.Office.rd : night.Office.rl))!.OnClick.Invoke()),
        ("on-screen button", night => night.World.Scene.Root.FindDescendant(left ? (door ? "ld" : "ll") : (door ? "rd" : "rl"))!.GetComponent<Button>()!.OnClick.Invoke()),
    ];

    private static (bool Door, bool Light, bool Lamp_Green) State(Office_Night night, bool left, bool door)
    {
        var controls = left ? night.Office.door_controls_left! : night.Office.door_controls_right!;
        // The office stores whether a door is open, so the value is turned round to make true mean
        // shut.
        bool shut = !(left ? night.Office.is_door_left_open : night.Office.is_door_right_open);
        bool lit = (left ? night.Office.lights_left : night.Office.lights_right)!.SceneObject.ActiveSelf;
        bool green = door ? controls.door_button_on : controls.light_button_on;
        var red_lamp = door ? controls.button_door_red : controls.button_light_red;
        // Runs on every reading: the red lamp must be the opposite of the green one, so the two
        // are never both lit or both dark.
        Assert.Equal(!green, red_lamp!.ActiveSelf);
        return (shut, lit, green);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void While_anyone_jams_the_office_no_press_of_a_door_or_light_does_anything_and_once_nobody_does_they_work(bool left, bool door)
    {
        // The on-screen buttons exist only on mobile, and one of the three presses needs them.
        var night = Office_Night.Start(platform: PlatformKind.Mobile);
        var jammer = night.World.Scene.CreateObject("Jammer").AddComponent<Nightshift.Animatronics.Generic_Animatronic>();
        // Being in this list is what jams the office; the animatronic is not placed in any room.
        night.Office.currently_blocking_doors_and_lights_animatronics.Add(jammer);
        var before = State(night, left, door);

        foreach (var (how, press) in Presses(left, door))
        {
            // All sounds are counted while jammed, because a press must make none of any kind.
            int sounds = night.Sounds.Played.Count;
            press(night);
            // A tapped key is acted on in a step, not in the tap itself, so the state is read
            // after stepping.
            night.Step(2);
            Assert.True(before == State(night, left, door), $"a {how} press changed the office while it was jammed");
            Assert.Equal(sounds, night.Sounds.Played.Count);
        }

        night.Office.currently_blocking_doors_and_lights_animatronics.Remove(jammer);
        foreach (var (how, press) in Presses(left, door))
        {
            // Read afresh before each press, since every press toggles: the three door presses
            // leave it shut, open and shut again.
            var was = State(night, left, door);
            // Only the click is counted here, as a working door or light may add sounds of its
            // own.
            int presses = night.Sounds_Named("Button_Press");
            press(night);
            night.Step(2);
            var now = State(night, left, door);
            Assert.True(door ? now.Door != was.Door : now.Light != was.Light, $"a {how} press did nothing once the office was free");
            Assert.Equal(presses + 1, night.Sounds_Named("Button_Press"));

            // A light goes out again by itself; put it out so the next press lights it afresh.
            if (!door && now.Light)
            {
                press(night);
                night.Step(2);
            }
        }
    }
}
