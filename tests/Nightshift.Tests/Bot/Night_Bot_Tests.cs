/*
 * Tests the bot at its post in the office, from single reactions up to whole nights. The reaction
 * tests start an Office_Night, stage one situation by hand, step the frames and read the result
 * through Bot_Eyes or the office itself. The bot plays by being installed as the runtime's input
 * device, so it acts whenever the world steps. The repeatability test builds the game through
 * GameLauncher instead and compares the complete logs of headless runs.
 */
using Nightshift.Bot;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Platform;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Office;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Bot;

/// <summary>
/// Shares the settings collection because Bot_Night resets and rewrites static settings that other
/// night tests read.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Bot_Tests : Fresh_Settings
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bot_shuts_the_door_on_someone_in_the_window_and_opens_it_once_they_are_gone(bool left)
    {
        var night = Office_Night.Start();
        var bot = new Night_Bot(night.World.Runtime);
        night.World.Runtime.Input.Device = bot;
        // The night is made far longer than the test steps, so its end cannot cut the sequence
        // short.
        night.Manager.night_time_amount = 100000f;
        int spot = left ? Security_Room_Controller.LEFT_DOOR_SPOT : Security_Room_Controller.RIGHT_DOOR_SPOT;
        // A second pair of eyes on the same manager: the test reads the doors itself and does not
        // rely on what the bot remembers.
        var eyes = new Bot_Eyes(night.Manager);

        // Nobody there: a while of looking leaves both doors open.
        night.Step_Seconds(15f);
        // Checked before the arrival, so a bot that simply keeps its doors shut fails here and not
        // later.
        Assert.False(eyes.door_shut(true) || eyes.door_shut(false));

        var arrival = night.Arrival("Grumbo", spot, left ? ROOM_DIRECTIONS.RIGHT : ROOM_DIRECTIONS.LEFT);
        Assert.True(Step_Until(night, () => eyes.door_shut(left), 12f), "the door stayed open on someone in the window");
        // Only the threatened side may close; shutting both doors would also have satisfied the
        // wait above.
        Assert.False(eyes.door_shut(!left));

        // Gone to another room: the next look finds the window empty and opens the door.
        var elsewhere = night.Manager.spawned_rooms[1];
        arrival.change_rooms(elsewhere, 0, ROOM_DIRECTIONS.UP);
        Assert.True(Step_Until(night, () => !eyes.door_shut(left), 12f), "the door stayed shut on an empty window");

        // Between looks the lights are put out again: most of the time they are dark.
        int lit = 0;
        // A frame counts once even with both lights on. At most 150 of 500 frames, 30 percent, may
        // be lit, and at least one must be, which shows that the bot still goes on looking.
        for (int frame = 0; frame < 500; frame++)
        {
            night.Step();
            lit += night.Office.light_timer_left > 0f || night.Office.light_timer_right > 0f ? 1 : 0;
        }

        Assert.InRange(lit, 1, 150);
    }

    [Fact]
    public void A_dark_window_shows_the_bot_nobody_and_a_lit_one_shows_who_stands_there()
    {
        // No bot is installed here: the test presses the keys itself, so only what Bot_Eyes
        // reports is under test.
        var night = Office_Night.Start();
        var eyes = new Bot_Eyes(night.Manager);
        var arrival = night.Arrival("Pellam", Security_Room_Controller.LEFT_DOOR_SPOT, ROOM_DIRECTIONS.RIGHT);
        night.Step();

        Assert.Null(eyes.at_window(true));

        // A lights the left window only, so the right one still reports nobody.
        night.Input.TapKey(Engine.Input.Key.A);
        night.Step(3);
        Assert.Same(arrival, eyes.at_window(true));
        Assert.Null(eyes.at_window(false));
        // Someone seen through the window is not on camera, since the view is still the office.
        Assert.Empty(eyes.on_camera());

        // A model that is not drawn is not seen, whatever the room's list of spots says.
        var model = arrival.SceneObject.CreateChild("Model");
        arrival.animatronic_visuals = model.Transform;
        model.SetActive(false);
        Assert.Null(eyes.at_window(true));
        model.SetActive(true);
        Assert.Same(arrival, eyes.at_window(true));

        // On the cameras the office's windows are out of sight, lit or not.
        night.Manager.Change_Room(night.Manager.spawned_rooms[1]);
        night.Step();
        Assert.Null(eyes.at_window(true));
        Assert.True(eyes.camera_in_view);
        // The monitor shows a room the arrival is not in, so being on the cameras is not enough to
        // see it.
        Assert.Empty(eyes.on_camera());

        // Walked into the room on the monitor, it is in the picture.
        arrival.change_rooms(night.Manager.spawned_rooms[1], 0, ROOM_DIRECTIONS.UP);
        night.Step();
        Assert.Equal([arrival], eyes.on_camera());
    }

    [Fact]
    public void The_bot_takes_the_refill_when_the_prompt_offers_it()
    {
        var night = Office_Night.Start();
        night.World.Runtime.Input.Device = new Night_Bot(night.World.Runtime);
        night.Manager.night_time_amount = 100000f;
        night.Step_Seconds(2f);
        // The charge drops to 18 percent of its maximum only after two quiet seconds, so the
        // prompt that follows comes from the low power and not from the start of the night.
        night.Office.power = night.Office.max_power * 0.18f;

        night.Step_Seconds(2f);

        // The rewarded request shows that the offer was accepted, and the inactive object below
        // that the prompt is gone again.
        Assert.Contains(AdvertPlacements.Rewarded, night.Adverts.Requests);
        Assert.False(night.Manager.in_game_ui!.obj!.ActiveSelf);
    }

    [Fact]
    public void The_same_seed_and_difficulty_give_the_same_night_played_the_same_way()
    {
        string first = Bot_Night(seed: 3);
        string again = Bot_Night(seed: 3);
        string other = Bot_Night(seed: 4);

        // Two empty or unfinished logs would also be equal, so the first must hold the bot's line
        // about the night.
        Assert.Contains("bot: night ", first, StringComparison.Ordinal);
        Assert.Equal(first, again);
        // A different seed must change the log; otherwise the equality above would hold even if
        // the seed were ignored.
        Assert.NotEqual(first, other);
    }

    // A standard night at Insane sat by the bot, as the balance run plays it, in this process.
    private static string Bot_Night(int seed)
    {
        // The order matters: old static settings are cleared first, then the launch settings are
        // applied and the bot installed before the scene loads, so that the night starts with all
        // of them in place.
        Game_Settings_Holder.reset_to_defaults();
        var options = new LaunchOptions { Headless = true, Bot = true, Scene = 1, Night = new Night_Launch_Settings { seed = seed, difficulty = GAME_DIFFICULTIES.Insane } };
        var captured = new LogCapture();
        var runtime = GameLauncher.Build(options, new Log(captured));
        options.Night!.apply(runtime);
        runtime.Input.Device = new Night_Bot(runtime);
        runtime.Scenes.LoadNow(1);
        // Runs 60 frames to the second and stops at 300 seconds at the latest, so a night that
        // never ends cannot hang the test.
        new HeadlessHost(runtime, 60).Run(maxSeconds: 300);
        return string.Join('\n', captured.Entries.Select(e => e.Message));
    }

    /// <summary>
    /// Tests the condition before each step and once more after the last, so a condition that
    /// already holds costs no frame and one met on the final frame still counts. With 12 seconds it
    /// takes at most 12 × FramesPerSecond steps.
    /// </summary>
    private static bool Step_Until(Office_Night night, Func<bool> condition, float seconds)
    {
        for (int frame = 0; frame < seconds * Night_World.FramesPerSecond; frame++)
        {
            if (condition())
            {
                return true;
            }

            night.Step();
        }

        return condition();
    }
}
