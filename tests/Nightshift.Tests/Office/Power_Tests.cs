/*
 * Checks the office's power store: its size and drain on each difficulty, how long it lasts under
 * load, what an outage shuts down and how a refill restores it. Apart from the crowd table, the
 * tests start a night through Office_Night, set office or manager fields directly, step frames and
 * read the state back. The frame count matters, because an outage takes two frames to complete.
 * Refills come either straight from GetPower or through BtnYes, which asks for an advert and fills
 * the store only once the reward is granted.
 */
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Office;

/// <summary>
/// The settings behind a night are static, so these tests share a collection with the other night
/// tests, which keeps xUnit from running them in parallel and overwriting each other's difficulty.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Power_Tests : Fresh_Settings
{
    /// <summary>
    /// The drain is per unit in use and per second. Hard and Insane hold the same 180 and differ
    /// only in drain.
    /// </summary>
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, 260f, 0.4f)]
    [InlineData(GAME_DIFFICULTIES.Easy, 230f, 0.4f)]
    [InlineData(GAME_DIFFICULTIES.Normal, 200f, 0.5f)]
    [InlineData(GAME_DIFFICULTIES.Hard, 180f, 0.5f)]
    [InlineData(GAME_DIFFICULTIES.Insane, 180f, 0.6f)]
    public void The_night_starts_with_the_power_of_its_difficulty(GAME_DIFFICULTIES difficulty, float full, float drain)
    {
        var office = Office_Night.Start(difficulty).Office;

        Assert.Equal(full, office.max_power);
        Assert.Equal(full, office.power);
        Assert.Equal(drain, office.power_unit_consumption);
    }

    /// <summary>
    /// 500 frames are ten seconds; a single unit on Normal would have taken 5 from the store by
    /// then. Exact equality works because nothing at all is subtracted.
    /// </summary>
    [Fact]
    public void With_the_doors_open_the_lights_off_and_the_office_in_view_no_power_is_used()
    {
        var night = Office_Night.Start();
        night.Step(500);

        Assert.Equal(200f, night.Office.power);
        Assert.Equal(0, night.Office.power_units);
    }

    // One door closed on Normal lasts 400 s, everything at once 80 s.
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Normal, 1, 400f)]
    [InlineData(GAME_DIFFICULTIES.Normal, 5, 80f)]
    [InlineData(GAME_DIFFICULTIES.Effortless, 1, 650f)]
    [InlineData(GAME_DIFFICULTIES.Easy, 2, 287.5f)]
    [InlineData(GAME_DIFFICULTIES.Hard, 3, 120f)]
    [InlineData(GAME_DIFFICULTIES.Insane, 4, 75f)]
    public void The_power_lasts_as_long_as_the_units_in_use_allow(GAME_DIFFICULTIES difficulty, int units, float seconds)
    {
        // The expected time is store / (drain * units): Easy with two units gives 230 / (0.4 * 2)
        // = 287.5 s, Insane with four gives 180 / (0.6 * 4) = 75 s.
        var night = Office_Night.Start(difficulty);
        var office = night.Office;

        // Closed doors first, then lights held on, then the cameras.
        if (units >= 1) { office.is_door_left_open = false; }
        if (units >= 2) { office.is_door_right_open = false; }
        // The timer is set far beyond the length of the run, so the light cannot go out midway and
        // lower the unit count.
        if (units >= 3) { office.light_timer_left = 10000f; }
        if (units >= 4) { office.light_timer_right = 10000f; }
        // Looking at any room but the office costs the fifth unit.
        if (units >= 5) { night.Manager.Change_Room(night.Manager.spawned_rooms[1]); }

        // The night itself would end first; only the power is of interest here.
        night.Manager.night_time_amount = 100000f;
        // The cap of 100000 frames, 2000 s, ends the loop if the power never runs out; the range
        // check then fails instead of the test hanging.
        int frames = 0;
        while (office.power > 0f && frames < 100000)
        {
            night.World.Host.Step();
            frames++;
            // The units are checked only while power remains, since the outage resets them to
            // zero.
            if (office.power > 0f)
            {
                Assert.Equal(units, office.power_units);
            }
        }

        // The store is a float drained in small steps, so the tally may drift by a few frames.
        float tolerance = 0.05f + (seconds * 0.0005f);
        // The tolerance grows with the run: 0.25 s for 400 s, about 0.09 s for 75 s.
        Assert.InRange(frames / (float)Night_World.FramesPerSecond, seconds - tolerance, seconds + tolerance);
    }

    [Fact]
    public void The_outage_opens_the_doors_at_once_and_darkens_the_office_in_the_next_frame()
    {
        var night = Office_Night.Start();
        var office = night.Office;
        var manager = night.Manager;
        manager.ldClick();
        // Thirty frames let the shutter travel all the way down, so its later rise can be put down
        // to the outage.
        night.Step(30);
        Assert.Equal(Security_Room_Controller.DOOR_CLOSE_Y, office.door_mesh_left!.Position.Y);
        var camera_room = manager.spawned_rooms[1];
        manager.Change_Room(camera_room);

        // Just enough for one more frame: it drains below nothing.
        office.power = 0.01f;
        // The closed door and the camera make two units, so one frame on Normal costs 0.5 * 2 / 50
        // = 0.02 and takes 0.01 to about -0.01.
        night.Step();
        Assert.True(office.power < 0f);
        Assert.True(office.is_door_left_open);
        Assert.False(office.door_controls_left!.door_button_on);
        Assert.True(office.door_controls_left.button_door_red!.ActiveSelf);
        Assert.True(office.door_mesh_left.Position.Y > Security_Room_Controller.DOOR_CLOSE_Y);
        // The camera view and the room lights outlast this frame; only the doors have reacted so
        // far.
        Assert.Same(camera_room, manager.visible_room);
        Assert.True(office.office_point_lights!.SceneObject.ActiveSelf);

        night.Step();
        // The second frame lifts the negative remainder to exactly zero, brings the view back to
        // the office and swaps the bulbs.
        Assert.Equal(0f, office.power);
        Assert.Equal(0, office.power_units);
        Assert.Same(office, manager.visible_room);
        Assert.False(office.office_point_lights.SceneObject.ActiveSelf);
        Assert.False(office.office_lightbulb_on!.SceneObject.ActiveSelf);
        Assert.True(office.office_lightbulb_off!.SceneObject.ActiveSelf);

        // No door, light or camera works in the dark; the buttons still click.
        int clicks = night.Sounds_Named("Button_Press");
        manager.ldClick();
        manager.llClick();
        night.Step();
        Assert.True(office.is_door_left_open);
        Assert.Equal(0f, office.light_timer_left);
        Assert.False(office.lights_left!.SceneObject.ActiveSelf);
        Assert.Equal(clicks + 2, night.Sounds_Named("Button_Press"));
        Assert.Equal("剩余电量: 0%", manager.in_game_ui!.power_label!.Text);
    }

    /// <summary>
    /// The cases sit on both sides of each step: up to 3 earn nothing, 4 to 6 earn 30, 7 to 10 earn
    /// 60, and 11 or more earn 80.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 30f)]
    [InlineData(6, 30f)]
    [InlineData(7, 60f)]
    [InlineData(10, 60f)]
    [InlineData(11, 80f)]
    [InlineData(50, 80f)]
    public void A_bigger_crowd_earns_a_bigger_store(int animatronics, float bonus)
    {
        Assert.Equal(bonus, Security_Room_Controller.crowd_bonus(animatronics));
    }

    [Fact]
    public void The_crowd_bonus_comes_only_with_a_refill()
    {
        var night = Office_Night.Start();
        for (int i = 0; i < 7; i++)
        {
            night.Arrival("Grumbo", i % 2, Rooms_Side(i));
        }

        // Seven arrivals are worth 60, yet the maximum stays at 200 until a refill is made.
        Assert.Equal(200f, night.Office.max_power);
        night.Office.power = 12f;

        night.Manager.GetPower();

        // The refill raises the maximum to 200 + 60 and fills up to it, whatever was left: 12
        // becomes 260, not 72.
        Assert.Equal(260f, night.Office.max_power);
        Assert.Equal(260f, night.Office.power);
    }

    [Fact]
    public void A_rewarded_refill_fills_the_power_when_the_reward_is_granted()
    {
        var night = Office_Night.Start();
        night.Office.power = 10f;

        night.Manager.BtnYes();
        // Saying yes only sends the request, so the store is unchanged until the reward arrives.
        Assert.Equal(10f, night.Office.power);
        night.Adverts.GrantRewards();

        Assert.Equal(200f, night.Office.power);
        Assert.Contains("advert_rewarded", night.Adverts.Requests);
    }

    [Fact]
    public void A_reward_granted_after_the_night_has_ended_refills_nothing()
    {
        var night = Office_Night.Start();
        // Kept in a local because the defeat scene replaces the night, and the old office is still
        // checked afterwards.
        var office = night.Office;
        office.power = 10f;
        night.Manager.BtnYes();

        // Lost before the advert pays out: the defeat scene replaces the night.
        night.At_Door("Grumbo", left: true).do_action = true;
        // The raised flag is acted on in this frame: the left door is open, so the arrival ends
        // the night.
        night.Step();
        Assert.Equal(2, night.World.Scene.BuildIndex);

        night.Adverts.GrantRewards();
        Assert.Equal(10f, office.power);
        // A few more frames show that the late reward does not pull the player out of the defeat
        // scene either.
        night.Step(5);
        Assert.Equal(2, night.World.Scene.BuildIndex);
    }

    [Fact]
    public void The_low_power_prompt_shows_below_a_fifth_and_its_button_asks_for_the_refill()
    {
        var night = Office_Night.Start();
        var prompt = night.Manager.in_game_ui!.obj!;
        Assert.False(prompt.ActiveSelf);

        // A fifth of 200 is 40, so 39 is just below the threshold.
        night.Office.power = 39f;
        night.Step();
        Assert.True(prompt.ActiveSelf);

        var yes = prompt.Find("Yes_Button")!.GetComponent<Engine.Ui.Button>()!;
        yes.OnClick.Invoke();
        // The prompt goes away on the click itself, before any reward is granted.
        Assert.False(prompt.ActiveSelf);
        night.Adverts.GrantRewards();
        Assert.Equal(200f, night.Office.power);
    }

    /// <summary>
    /// Matches the spots given by i % 2: even arrivals come in moving right to spot 0, odd ones
    /// moving left to spot 1.
    /// </summary>
    private static ROOM_DIRECTIONS Rooms_Side(int i) => i % 2 == 0 ? ROOM_DIRECTIONS.RIGHT : ROOM_DIRECTIONS.LEFT;
}
