/*
 * Tests the music box at two levels. Most tests place a room by hand in a running office night
 * through Music_Box_Room, set the crank or value directly and step time; the last two play a whole
 * night from a timed key and mouse script. On normal the value starts at 120 and loses 1.45 a
 * second, so an untouched box is spent after 120 / 1.45, about 82.76 seconds, and the time limits
 * in these tests rest on that figure.
 */
using Nightshift.Content.Rooms;
using Nightshift.Content.Ui;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Flow;
using Nightshift.Tests.Office;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Rooms;

/// <summary>
/// The music-box room: it runs down wherever the guard looks, winds up only while its crank
/// is held, raises the marionette as it runs down and loses the night when it is spent.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Trinkory_Tests : Fresh_Settings
{
    /// <summary>
    /// The manager is assigned before setup, and the room is then hidden, so each test begins with
    /// the guard looking elsewhere. A test that needs the crank held must first switch to this
    /// room.
    /// </summary>
    private static Trinkory_Controller Music_Box_Room(Office_Night night)
    {
        var room = Trinkory.template.Instantiate(night.World.Scene.Root).GetComponent<Trinkory_Controller>()!;
        room.room_position_x = 0;
        room.manager = night.Manager;
        room.setup();
        room.on_room_hide();
        return room;
    }

    /// <summary>
    /// The puppet's height at full wind; it rises by up to 1.4 from here as the box empties.
    /// </summary>
    private static float Rest_Y(Trinkory_Controller room) => room.marionette_start_position!.Transform.LocalPosition.Y;

    [Fact]
    public void Unwound_on_normal_the_box_runs_down_and_the_puppet_takes_the_night_after_about_83_seconds()
    {
        var night = Office_Night.Start();
        var room = Music_Box_Room(night);
        Assert.Equal((120f, 1.45f), (room.marionette_start_value, room.marionette_drain_tick));

        night.Step_Seconds(82.7f);
        Assert.Equal(1, night.World.Scene.BuildIndex);
        // After 82.7 seconds 119.915 has drained, leaving 0.085 of 120, a fill of about 0.0007.
        // The range leaves a little room for frame rounding.
        Assert.InRange(room.wind_up_progress_image!.FillAmount, 0.0005f, 0.003f);
        Assert.Equal(Rest_Y(room) + 1.4f, room.marionette_model!.Transform.LocalPosition.Y, 0.01f);

        night.Step_Seconds(0.2f);
        Assert.Equal(Security_Room_Controller.DEFEAT_SCENE, night.World.Scene.BuildIndex);
        Assert.Equal("Puppet", Game_Settings_Holder.end_game_animatronic_died_to);
    }

    [Fact]
    public void Held_at_full_it_stays_full_with_the_marionette_at_rest_and_at_half_it_stands_halfway_up()
    {
        var night = Office_Night.Start();
        var room = Music_Box_Room(night);
        night.Manager.Change_Room(room);
        room.wind_up_button!.is_down = true;
        night.Step_Seconds(10f);
        // Exact equality shows that winding stops at the start value; ten seconds at 3.5 would
        // otherwise add 35.
        Assert.Equal(room.marionette_start_value, room.marionette_current_value);
        Assert.Equal(1f, room.wind_up_progress_image!.FillAmount);
        Assert.Equal(Rest_Y(room), room.marionette_model!.Transform.LocalPosition.Y, 0.0001f);

        // Held, the value climbs by the refill tick from wherever it stands.
        room.marionette_current_value = room.marionette_start_value / 2f;
        night.Step();
        float climbed = room.marionette_current_value - (room.marionette_start_value / 2f);
        // One frame adds 3.5 / 50 = 0.07. The drain is not taken off while the crank is held, or
        // the gain would be only 0.041.
        Assert.Equal(3.5f / Night_World.FramesPerSecond, climbed, 0.0001f);
        Assert.Equal(Rest_Y(room) + (1.4f * (1f - room.wound)), room.marionette_model.Transform.LocalPosition.Y, 0.0001f);
        Assert.Equal(Rest_Y(room) + 0.7f, room.marionette_model.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void The_dial_shows_over_the_interface_only_on_the_rooms_camera_and_a_hidden_crank_lets_go()
    {
        var night = Office_Night.Start();
        var room = Music_Box_Room(night);
        var dial = room.wind_up_panel!.SceneObject;
        // The dial hangs on a canvas of the interface, not under the room, so hiding the room does
        // not hide it by itself.
        Assert.Equal(CharacterPanelLayer.CanvasName, dial.Parent!.Name);
        Assert.False(dial.ActiveInHierarchy);

        night.Manager.Change_Room(room);
        night.Step();
        Assert.True(dial.ActiveInHierarchy);
        room.wind_up_button!.is_down = true;

        // Pulled back to the office while winding (the power gone, or a phantom's doing).
        night.Manager.Change_Room(night.Office);
        night.Step();
        Assert.False(dial.ActiveInHierarchy);
        Assert.False(room.wind_up_button.is_down, "the crank winds on from a room nobody watches");
        // Read after the crank has let go, so any fall from here shows that the box drains while
        // unwatched.
        float before = room.marionette_current_value;
        night.Step_Seconds(1f);
        Assert.True(room.marionette_current_value < before);
    }

    /// <summary>
    /// Columns are start value, drain and refill per second. Start over drain gives the time until
    /// an untouched box is spent: 100 seconds on Easy, about 60.6 on Hard. The undeclared value 99
    /// exercises the fallback for difficulties without a case of their own.
    /// </summary>
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, 130f, 1.15f, 3.5f)]
    [InlineData(GAME_DIFFICULTIES.Easy, 130f, 1.3f, 3.5f)]
    [InlineData(GAME_DIFFICULTIES.Normal, 120f, 1.45f, 3.5f)]
    [InlineData(GAME_DIFFICULTIES.Hard, 100f, 1.65f, 3.25f)]
    [InlineData(GAME_DIFFICULTIES.Insane, 100f, 1.85f, 3.25f)]
    [InlineData((GAME_DIFFICULTIES)99, 100f, 2f, 2.65f)]
    public void The_difficulty_sets_the_wind_up_and_its_ticks(GAME_DIFFICULTIES difficulty, float start, float drain, float refill)
    {
        var room = new Night_World(_ => { }).Scene.CreateObject("Nook").AddComponent<Trinkory_Controller>();
        room.apply_difficulty(difficulty);

        Assert.Equal((start, start, drain, refill), (room.marionette_start_value, room.marionette_current_value, room.marionette_drain_tick, room.marionette_refill_tick));
    }

    // Seed 1 with the music box and no repeated rooms puts "Trinkory" on camera 3. Both doors
    // shut at once, so nobody else gets in: the box alone decides.
    private static readonly LaunchOptions Music_Box_Night = new()
    {
        Headless = true,
        Scene = 1,
        Night = new Night_Launch_Settings
        {
            seed = 1,
            options = [new(Extra_Option_Keys.ADD_PUPPET, true), new(Extra_Option_Keys.NO_DUPLICATE_ROOMS, true)],
        },
    };

    /// <summary>
    /// Each line is a time in seconds and an action. The closing newline matters, because a later
    /// test appends more lines.
    /// </summary>
    private const string Doors = "1 key B\n1.1 key D\n";

    [Fact]
    public void A_whole_night_with_both_doors_shut_is_lost_to_the_music_box_between_82_and_84_seconds()
    {
        Game_Settings_Holder.reset_to_defaults();
        var game = new Scripted_Game(Doors, Music_Box_Night);
        game.Run_To(1);
        // Confirms that the seed still deals the room to index 3; the crank script below presses
        // that camera by number.
        Assert.Equal("Trinkory", game.Scene.FindComponent<Game_Manager>()!.spawned_rooms[3].SceneObject.Name);

        game.Run_To(82);
        Assert.Equal([1], game.Loads);
        game.Run_To(84);
        Assert.Equal([1, 2], game.Loads);
        Assert.Equal("Puppet", Game_Settings_Holder.end_game_animatronic_died_to);
    }

    [Fact]
    public void Holding_the_crank_on_its_camera_from_61_to_75_seconds_saves_the_night()
    {
        Game_Settings_Holder.reset_to_defaults();
        // At 61 seconds about 31.5 is left. Holding for 14 seconds adds 49, giving about 80.5 at
        // 75, and draining to 84 leaves about 67.5, well clear of the loss otherwise due near
        // 82.8.
        var game = new Scripted_Game(Doors + "60 press Camera_Button\n60.3 press Map_Cam_3\n61 hold Trinkory_Crank\n75 release\n", Music_Box_Night);
        game.Run_To(70);
        var room = game.Scene.FindComponent<Trinkory_Controller>()!;
        // Checked in the middle of the hold, so a script that misses the crank fails here with a
        // clear message instead of as a lost night.
        Assert.True(room.wind_up_button!.is_down, "the script's hold does not reach the crank");

        game.Run_To(84);
        Assert.Equal([1], game.Loads);
        Assert.False(room.wind_up_button.is_down);
        Assert.False(game.Replay.Failed);
    }
}
