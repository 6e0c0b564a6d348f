/*
 * Checks what happens to an animatronic that reaches an office door: it waits outside, and when
 * its wait ends the door decides between a bounce and the end of the night. The tests place
 * arrivals with At_Door, set do_action by hand in place of a real wait, and step the night so that
 * the office gives its verdict. A shut door frees the door and returns the arrival to its spot; an
 * open one writes its name to the static settings and loads the defeat scene.
 */
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Office;

[Collection(Night_Settings_Collection.Name)]
public sealed class Door_Verdict_Tests : Fresh_Settings
{
    [Fact]
    public void A_hunter_from_the_left_waits_at_the_left_door_and_one_from_the_right_at_the_right()
    {
        var night = Office_Night.Start();
        var from_left = night.At_Door("Pellam", left: true);
        var from_right = night.At_Door("Skarra", left: false);

        Assert.Same(from_left, night.Office.left_door_animatronic);
        Assert.Same(from_right, night.Office.right_door_animatronic);
        // The flag stays set for the length of the wait; the bounce in the next test clears it.
        Assert.True(from_left.ignore_action);
        Assert.Equal(night.Office.door_animation, from_left.animation_to_play);
        Assert.Equal(night.Office.left_door_position!.Position, from_left.Transform.Position);

        // It keeps its spot outside while it waits.
        Assert.Same(from_left, night.Office.animatronics_within_room![Security_Room_Controller.LEFT_DOOR_SPOT]);
    }

    [Fact]
    public void Closed_door_sends_the_arrival_back()
    {
        var night = Office_Night.Start();
        var arrival = night.At_Door("Pellam", left: true);
        night.Manager.ldClick();
        // Confirms that the click shut the door, since the bounce below depends on it.
        Assert.False(night.Office.is_door_left_open);

        // Marks the wait as over; the verdict falls in the step that follows, not in this
        // assignment.
        arrival.do_action = true;
        night.Step();

        Assert.Null(night.Office.left_door_animatronic);
        Assert.False(arrival.ignore_action);
        // The request has to be used up, or the same arrival would be judged again in the next
        // frame.
        Assert.False(arrival.do_action);
        Assert.Equal(1, arrival.bounces);
        var spot = night.Office.animatronic_room_positions![Security_Room_Controller.LEFT_DOOR_SPOT];
        // The bounce puts it back on the spot it kept outside the door, in that spot's own pose.
        Assert.Equal(spot.animatronic_position!.Position, arrival.Transform.Position);
        Assert.Equal(spot.animatronic_animation, arrival.animation_to_play);
        night.Step();
        // Checked after one more step, so that a scene change asked for by the verdict would have
        // shown; build index 1 is the night itself.
        Assert.Equal(1, night.World.Scene.BuildIndex);
    }

    [Fact]
    public void Open_door_lets_the_arrival_in_and_the_night_ends_with_its_name()
    {
        var night = Office_Night.Start();
        var arrival = night.At_Door("Skarra", left: false);

        arrival.do_action = true;
        night.Step();

        // The name is kept in static settings, so it can still be read once the night's scene is
        // gone.
        Assert.Equal("Skarra", Game_Settings_Holder.end_game_animatronic_died_to);
        Assert.Equal(Security_Room_Controller.DEFEAT_SCENE, night.World.Scene.BuildIndex);
    }

    [Fact]
    public void The_verdict_follows_the_door_at_the_moment_the_wait_ends()
    {
        var night = Office_Night.Start();
        var arrival = night.At_Door("Pellam", left: true);

        // Closed for most of the wait, opened just before the verdict.
        night.Manager.ldClick();
        // The door is shut all this time, so a verdict based on an earlier state of the door would
        // bounce the arrival.
        night.Step(200);
        night.Manager.ldClick();
        arrival.do_action = true;
        night.Step();

        Assert.Equal("Pellam", Game_Settings_Holder.end_game_animatronic_died_to);
        Assert.Equal(2, night.World.Scene.BuildIndex);
    }

    /// <summary>
    /// In the first row the left door is shut and the right open: Left_One bounces once, Right_One
    /// does not, and the night ends with Right_One's name. The second row mirrors it.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Right_One")]
    [InlineData(true, false, "Left_One")]
    public void Both_doors_in_one_frame_are_judged_left_first(bool left_open, bool right_open, string killer)
    {
        var night = Office_Night.Start();
        var left = night.At_Door("Left_One", left: true);
        var right = night.At_Door("Right_One", left: false);
        // The door flags are set directly, so no button press or its side effects come into play.
        night.Office.is_door_left_open = left_open;
        night.Office.is_door_right_open = right_open;

        // Both waits end before the step, so both verdicts fall in the same frame.
        left.do_action = true;
        right.do_action = true;
        night.World.Host.Step();

        // Both waits are settled in the one frame; the one behind the closed door bounced.
        Assert.Equal(killer, Game_Settings_Holder.end_game_animatronic_died_to);
        Assert.Equal(left_open ? 0 : 1, left.bounces);
        Assert.Equal(right_open ? 0 : 1, right.bounces);
        Assert.Equal(2, night.World.Scene.BuildIndex);
    }

    [Fact]
    public void An_arrival_from_above_is_turned_to_flee_for_three_steps()
    {
        var night = Office_Night.Start();
        var arrival = night.Arrival("Grumbo", 0, ROOM_DIRECTIONS.UP);

        // UP matches neither door, so the call logs a message and sends the arrival off in Flee
        // mode instead of letting it wait.
        night.Office.move_to_door(arrival, ROOM_DIRECTIONS.UP);

        Assert.Contains("Somehow an Animatronic is trying to enter the security room from a side that is not left or right", night.World.Messages);
        Assert.Equal(Nightshift.Animatronics.ANIMATRONIC_MODES.Flee, arrival.current_mode);
        Assert.Equal(3, arrival.steps_left_to_take);
        Assert.Null(night.Office.left_door_animatronic);
        Assert.False(arrival.ignore_action);
    }

    [Fact]
    public void A_refill_while_someone_waits_keeps_them_on_their_spot_and_in_their_window()
    {
        var night = Office_Night.Start();
        var waiting = night.At_Door("Pellam", left: true);
        var other = night.At_Door("Skarra", left: false);
        // The right-hand arrival walks off before the refill, which makes its spot the one that
        // must stay empty.
        other.change_rooms(night.Manager.spawned_rooms.First(r => r != night.Office), 0, ROOM_DIRECTIONS.LEFT);

        // The refill fills the power and sets the office up anew, but whoever stands outside
        // a door still stands there: the spot stays theirs, so the lit window shows them and
        // no newcomer is given the same place. The one who walked off is not brought back.
        night.Office.power = 10f;
        night.Manager.GetPower();
        Assert.Equal(200f, night.Office.power);
        Assert.Same(waiting, night.Office.animatronics_within_room![Security_Room_Controller.LEFT_DOOR_SPOT]);
        // A refill that restored both spots from a copy taken earlier would put the departed one
        // back here.
        Assert.Null(night.Office.animatronics_within_room[Security_Room_Controller.RIGHT_DOOR_SPOT]);
        // The search for a free spot must treat the waiting one's place as taken, even when asked
        // from the other side.
        Assert.NotEqual(Security_Room_Controller.LEFT_DOOR_SPOT, night.Office.get_animatronic_empty_position(ROOM_DIRECTIONS.RIGHT));
        Assert.Same(waiting, night.Office.left_door_animatronic);

        // The verdict at a shut door still sends the waiting one back.
        night.Manager.ldClick();
        // The door reference and the spot must both have survived the refill for this verdict to
        // bounce the right one.
        waiting.do_action = true;
        night.Step();
        Assert.Equal(1, waiting.bounces);
        Assert.Null(night.Office.left_door_animatronic);
    }
}
