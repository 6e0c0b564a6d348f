/*
 * Steps simulated nights with the stage room in them and checks its timetable, its doors, its
 * difficulty values and its handling of bad templates. The room's value drains while the camera is
 * elsewhere and refills while it is watched; falling through quarters of the start value changes
 * the stage, and reaching zero starts a run of about six seconds at a door. Most tests place the
 * room by hand beside the office and set its value directly to skip the wait. The last two play a
 * scripted game from launch options instead, and read the outcome from the scenes loaded and the
 * power left.
 */
using Nightshift.Audio;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Rooms;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Office;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Rooms;

/// <summary>
/// The stage room in a real night with the real office (three columns, the office in the
/// middle one): the performer walks off the stage while nobody watches and back while the
/// guard does, and at the end of his run the door on the room's side decides.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Brinehold_Tests : Fresh_Settings
{
    /// <summary>
    /// Position and manager are filled in before setup runs. The closing hide leaves the room
    /// unwatched, so its value starts to drain with the first step.
    /// </summary>
    private static Brinehold_Controller Stage_Room(Office_Night night, int column, Template? template = null)
    {
        var room = (template ?? Brinehold.template).Instantiate(night.World.Scene.Root).GetComponent<Brinehold_Controller>()!;
        room.room_position_x = column;
        room.room_position_y = 0;
        room.manager = night.Manager;
        room.setup();
        room.on_room_hide();
        return room;
    }

    /// <summary>
    /// Doubles as a check that the stages exclude one another: SingleOrDefault throws if two are
    /// active, and the result is null if none is.
    /// </summary>
    private static string? Active_Stage(Brinehold_Controller room) => room.brinehold_objects.SingleOrDefault(o => o.ActiveSelf)?.Name;

    /// <summary>
    /// Normal starts at 100 and drains 1 a second, so the four stages last 25 seconds each: 75 is
    /// left at 25 s, 50 at 50 s and 25 at 75 s. Zero comes at 100 s, and the six-second run ends at
    /// 106 s.
    /// </summary>
    [Fact]
    public void Unwatched_on_normal_the_stages_change_at_25_50_and_75_seconds_and_the_run_reaches_the_open_door_at_106()
    {
        var night = Office_Night.Start();
        var room = Stage_Room(night, column: 2);
        var performer = room.animatronic_controller!;
        Assert.Equal(4, room.brinehold_objects.Count);
        Assert.Equal("Stage_0_Conducting", Active_Stage(room));
        Assert.True(performer.disabled);

        var changes = new List<(double Time, int Stage, string? Shown, string? Pose)>();
        double run_began = -1, lost_at = -1;
        int last = 0;
        double t = 0;
        // The 110-second bound ends the loop even if the night is never lost; lost_at then stays
        // at -1 and fails its range check below.
        while (t < 110 && lost_at < 0)
        {
            night.Step();
            t += 1.0 / Night_World.FramesPerSecond;
            // The defeat scene is looked for before the room is read, because once it has loaded
            // the night the room belongs to is over.
            if (night.World.Scene.BuildIndex == Security_Room_Controller.DEFEAT_SCENE)
            {
                lost_at = t;
                break;
            }

            // Only a change is recorded, with the object and pose seen in that same frame, so a
            // stage that switched its number before its picture would be caught.
            if (room.last_stage_value != last)
            {
                last = room.last_stage_value;
                changes.Add((t, last, Active_Stage(room), performer.animator!.CurrentStateName));
            }

            if (room.doing_jumpscare && run_began < 0)
            {
                run_began = t;
                Assert.False(performer.SceneObject.ActiveSelf, "the performer is still on the stage during his run");
            }
        }

        Assert.Equal([1, 2, 3], changes.Select(c => c.Stage));
        Assert.Equal(["Stage_1_Watching", "Stage_2_Crouching", "Stage_3_Gone"], changes.Select(c => c.Shown));
        Assert.Equal([Vorrel.WATCH, Vorrel.CROUCH, Vorrel.GONE], changes.Select(c => c.Pose));
        // Time advances in whole frames and is summed in floating point, so each change may fall
        // 0.05 s to either side of its mark.
        Assert.All(changes.Zip([25.0, 50.0, 75.0]), c => Assert.InRange(c.First.Time, c.Second - 0.05, c.Second + 0.05));
        Assert.InRange(run_began, 99.95, 100.05);
        Assert.InRange(lost_at, 105.95, 106.1);
        Assert.Equal("Vorrel", Game_Settings_Holder.end_game_animatronic_died_to);
    }

    /// <summary>
    /// Sixty unwatched seconds leave 40, which is stage 2. Watching gains 2 a second: 4.9 s gives
    /// 49.8, still stage 2, and 0.2 s more gives 50.2, stage 1. Another 12.6 s adds 25.2 and makes
    /// 75.4, past the 75 needed for stage 0.
    /// </summary>
    [Fact]
    public void Watching_holds_a_full_stage_walks_a_restless_one_back_with_static_and_does_not_stop_a_run()
    {
        var night = Office_Night.Start();
        var room = Stage_Room(night, column: 2);
        var overlay = night.Manager.static_overlay_ui!;

        // At full value the camera changes nothing: no gain past the start, no stage, no static.
        night.Manager.Change_Room(room);
        night.Step_Seconds(5);
        Assert.Equal(room.animatronic_start_value, room.animatronic_current_value);
        Assert.Equal(0, room.last_stage_value);
        Assert.False(overlay.is_visible);

        // Left alone to stage 2, then watched: back to stage 1 when the value regains 50.
        night.Manager.Change_Room(night.Office);
        night.Step_Seconds(60);
        Assert.Equal(2, room.last_stage_value);
        night.Manager.Change_Room(room);
        night.Step_Seconds(4.9f);
        Assert.Equal(2, room.last_stage_value);
        night.Step_Seconds(0.2f);
        Assert.Equal(1, room.last_stage_value);
        Assert.Equal("Stage_1_Watching", Active_Stage(room));
        Assert.True(overlay.is_visible, "a stage change on camera shows no static");
        night.Step_Seconds(12.6f);
        Assert.Equal(0, room.last_stage_value);
        Assert.Equal(Vorrel.CONDUCT, room.animatronic_controller!.animator!.CurrentStateName);

        // A run under way goes on while it is watched.
        room.animatronic_current_value = 0.5f;
        // Half a unit is gone after half a second at a drain of 1, so the run has begun before the
        // camera returns.
        night.Manager.Change_Room(night.Office);
        night.Step_Seconds(1f);
        Assert.True(room.doing_jumpscare);
        night.Manager.Change_Room(room);
        night.Step_Seconds(5.6f);
        Assert.True(room.doing_jumpscare);
        night.Step_Seconds(0.6f);
        Assert.Equal(Security_Room_Controller.DEFEAT_SCENE, night.World.Scene.BuildIndex);
    }

    // The office stands in column 1: a room to its left runs for the left door, a room in
    // its own column or to its right for the right door.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_run_meets_the_door_on_the_rooms_side_and_a_shut_one_costs_20_power_and_sends_him_back(int column, bool left_door)
    {
        var night = Office_Night.Start();
        var room = Stage_Room(night, column);
        Assert.Equal(1, night.Office.room_position_x);
        night.Office.door_button_pressed(left_door);
        room.animatronic_current_value = 0.01f;
        // One frame's drain is enough to use up the 0.01 left, so the run starts here and the
        // times below count from this step.
        night.Step();
        Assert.True(room.doing_jumpscare);

        // The shut door's own draw over a fifth of a second, then the fifth of a second in which the run ends.
        night.Step_Seconds(5.7f);
        // The run ends between the second and third reading. The shut door's steady draw is in
        // both differences and cancels out: if it took 0.1 each time, the hit would show as 20.1 -
        // 0.1 = 20.
        float p0 = night.Office.power;
        night.Step_Seconds(0.2f);
        float p1 = night.Office.power;
        Assert.True(room.doing_jumpscare);
        night.Step_Seconds(0.2f);
        float p2 = night.Office.power;
        Assert.False(room.doing_jumpscare);
        Assert.Equal(SceneIndexOfNight, night.World.Scene.BuildIndex);
        Assert.Equal(20f, (p1 - p2) - (p0 - p1), 0.01f);
        Assert.Equal(1, night.Sounds_Named(Clip_Names.Animatronic_Hit_Door));
        // The value is back at its start but has been draining again for the last tenth of a
        // second or so, hence the tolerance.
        Assert.Equal(room.animatronic_start_value, room.animatronic_current_value, 0.5f);
        Assert.Equal(0, room.last_stage_value);
        Assert.Equal("Stage_0_Conducting", Active_Stage(room));
        Assert.True(room.animatronic_controller!.SceneObject.ActiveSelf);

        // The other door shut instead does not save the night.
        var second = Office_Night.Start();
        // A fresh night is needed because the first one has already spent its power and has the
        // other door shut.
        var other = Stage_Room(second, column);
        second.Office.door_button_pressed(!left_door);
        other.animatronic_current_value = 0.01f;
        second.Step_Seconds(6.2f);
        Assert.Equal(Security_Room_Controller.DEFEAT_SCENE, second.World.Scene.BuildIndex);
    }

    /// <summary>
    /// The hit costs 20 and only 12 is left, so it takes the power below zero. The room in column 2
    /// runs for the right door, which is the one shut here; the office must open it again once the
    /// power is out.
    /// </summary>
    [Fact]
    public void A_hit_that_empties_the_power_leaves_the_office_to_its_outage()
    {
        var night = Office_Night.Start();
        var room = Stage_Room(night, column: 2);
        night.Office.door_button_pressed(false);
        night.Office.power = 12f;
        room.animatronic_current_value = 0.01f;
        night.Step_Seconds(6.3f);

        Assert.False(room.doing_jumpscare);
        Assert.True(night.Office.power <= 0f);
        Assert.True(night.Office.is_door_right_open, "the door stayed shut with no power left");
    }

    /// <summary>
    /// The modifier is added on top of the table's figures, not multiplied: on Hard the drain is
    /// 1.15 + 0.5 = 1.65 and the gain 2 + 0.5 = 2.5. The start value is left alone, and the current
    /// value is set level with it.
    /// </summary>
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, 150f, 0.8f, 2.5f)]
    [InlineData(GAME_DIFFICULTIES.Easy, 125f, 0.8f, 2.25f)]
    [InlineData(GAME_DIFFICULTIES.Normal, 100f, 1f, 2f)]
    [InlineData(GAME_DIFFICULTIES.Hard, 100f, 1.15f, 2f)]
    [InlineData(GAME_DIFFICULTIES.Insane, 100f, 1.35f, 2f)]
    public void The_difficulty_sets_the_value_and_both_ticks_and_the_modifier_adds_to_both(GAME_DIFFICULTIES difficulty, float start, float drain, float gain)
    {
        var room = new Night_World(_ => { }).Scene.CreateObject("Stage").AddComponent<Brinehold_Controller>();
        room.drain_modifier = 0.5f;
        room.apply_difficulty(difficulty);

        Assert.Equal((start, start), (room.animatronic_start_value, room.animatronic_current_value));
        Assert.Equal(drain + 0.5f, room.animatronic_drain_tick, 0.0001f);
        Assert.Equal(gain + 0.5f, room.animatronic_gain_tick, 0.0001f);
    }

    /// <summary>
    /// The cast makes a value that no table row matches. The drain then stays at 1, not 1.5, which
    /// shows that the modifier is added only along with a row.
    /// </summary>
    [Fact]
    public void A_difficulty_outside_the_table_keeps_the_constructor_values_without_the_modifier()
    {
        var room = new Night_World(_ => { }).Scene.CreateObject("Stage").AddComponent<Brinehold_Controller>();
        room.drain_modifier = 0.5f;
        room.apply_difficulty((GAME_DIFFICULTIES)99);

        Assert.Equal((100f, 100f, 1f, 2f), (room.animatronic_start_value, room.animatronic_current_value, room.animatronic_drain_tick, room.animatronic_gain_tick));
    }

    // A stage with no stage objects, or fewer poses than objects, is reported once and stays
    // calm all night instead of failing on its first change.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(3, 2)]
    public void A_stage_without_its_objects_or_poses_warns_once_and_stays_calm(int objects, int poses)
    {
        // The cases are no objects and no poses, poses without objects, and three objects with
        // only two poses, where the last stage would have no pose to take.
        var faulty = new Template("Brinehold", root =>
        {
            var room = root.AddComponent<Brinehold_Controller>();
            room.animatronic_room_positions = [];
            room.brinehold_objects = Enumerable.Range(0, objects).Select(i => root.CreateChild("Stage_" + i)).ToList();
            room.brinehold_animatronic_animations = Enumerable.Range(0, poses).Select(i => "Pose_" + i).ToList();
        });
        var night = Office_Night.Start();
        var stage = Stage_Room(night, 2, faulty);
        // This runs past 106 s, when a sound stage on Normal would have lost the night with the
        // doors open.
        night.Step_Seconds(110f);

        // Single fails on two matches as well as on none, so a warning repeated each frame would
        // not pass.
        Assert.Single(night.World.Captured.Entries, e => e.Level == Nightshift.Engine.Platform.LogLevel.Warning && e.Message.Contains("stays calm", StringComparison.Ordinal));
        Assert.False(stage.doing_jumpscare);
        Assert.Equal(0, stage.last_stage_value);
        Assert.Equal(SceneIndexOfNight, night.World.Scene.BuildIndex);
    }

    /// <summary>
    /// The scene index the whole-night launch options also start in; finding it still loaded means
    /// the night was not lost.
    /// </summary>
    private const int SceneIndexOfNight = 1;

    // Seed 1 with the stage room and no repeated rooms puts "Brinehold" on camera 3.
    private static Nightshift.Launch.LaunchOptions Stage_Night(params KeyValuePair<string, bool>[] more) => new()
    {
        Headless = true,
        Scene = 1,
        Night = new Night_Launch_Settings
        {
            seed = 1,
            options = [new(Extra_Option_Keys.ADD_VORREL, true), new(Extra_Option_Keys.NO_DUPLICATE_ROOMS, true), .. more],
        },
    };

    /// <summary>
    /// Works only while a night is loaded: the manager is looked up in the game's current scene,
    /// and the cast throws if the goal room is of another type.
    /// </summary>
    private static Security_Room_Controller Office_Of(Nightshift.Tests.Flow.Scripted_Game game) =>
        (Security_Room_Controller)game.Scene.FindComponent<Game_Manager>()!.office_room!;

    /// <summary>
    /// Two games with the same seed and key script differ only in the cost of a hit. What the shut
    /// doors draw over 110 seconds is the same in both and drops out of the comparison, leaving the
    /// 20. Both doors are shut, so the side the room lies on does not matter.
    /// </summary>
    [Fact]
    public void In_a_whole_night_the_run_bounces_off_two_shut_doors_for_20_power_more_than_the_doors_alone_took()
    {
        const string doors = "1 key B\n1.1 key D\n";
        // The settings are static and outlive a game, so they are reset before each of the two for
        // an equal start.
        Game_Settings_Holder.reset_to_defaults();
        var game = new Nightshift.Tests.Flow.Scripted_Game(doors, Stage_Night());
        game.Run_To(1);
        Assert.Equal(Brinehold.NAME, game.Scene.FindComponent<Game_Manager>()!.spawned_rooms[3].SceneObject.Name);

        // The same night again, with a stage whose run costs nothing at the door.
        Game_Settings_Holder.reset_to_defaults();
        var free = new Nightshift.Tests.Flow.Scripted_Game(doors, Stage_Night());
        free.Run_To(1);
        // The controller exists only once the night has loaded, so the cost is cleared after the
        // first second, long before the run arrives.
        free.Scene.FindComponent<Brinehold_Controller>()!.jumpscare_door_hit_cost = 0f;

        game.Run_To(110);
        free.Run_To(110);
        // Only the night was ever loaded, so neither game was lost and both power readings come
        // from a live office.
        Assert.Equal([1], game.Loads);
        Assert.Equal([1], free.Loads);
        Assert.Equal(Office_Of(free).power - 20f, Office_Of(game).power, 0.05f);
    }

    [Fact]
    public void In_a_whole_night_with_the_doors_open_vorrel_gets_in_at_106_seconds()
    {
        // A summoner left unwatched is the only other character: it never moves or summons.
        Game_Settings_Holder.reset_to_defaults();
        var game = new Nightshift.Tests.Flow.Scripted_Game(string.Empty, Stage_Night(
            new(Extra_Option_Keys.ADD_GRUMBO, false), new(Extra_Option_Keys.ADD_PELLAM, false), new(Extra_Option_Keys.ADD_SKARRA, false), new(Extra_Option_Keys.ADD_TIZZET, true)));
        // Run_To takes a time since the start, not a span. The two calls close in on the loss:
        // still in the night at 105.9 s, scene 2 loaded by 106.1 s.
        game.Run_To(105.9);
        Assert.Equal([1], game.Loads);
        game.Run_To(106.1);
        Assert.Equal([1, 2], game.Loads);
        Assert.Equal("Vorrel", Game_Settings_Holder.end_game_animatronic_died_to);
    }
}
