/*
 * Checks the doll's jump-rope panel inside a running night: what opens it, what a press does with
 * the square at a given place, and how a won game closes and starts over. Armed builds a night
 * with the doll's wait already over, and Playing goes on from there by putting the doll's room on
 * view and stepping one frame. The tests then place the square by hand, press through the handler
 * or the real button, and step the clock. A change of view or timer shows its effect only after a
 * step, so the asserts come behind one.
 */
using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Content.Animatronics;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// The difficulty and the cause of death live in the static Game_Settings_Holder. xUnit runs the
/// classes of one collection one after another, so tests that share this name do not overwrite each
/// other's settings.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Playtime_Tests : Fresh_Settings
{
    private sealed record Rope(Panel_Night Night, Playtime_Animatronic Playtime, Generic_Room Room);

    /// <summary>The doll on a room of the night, its waiting time already over.</summary>
    private static Rope Armed(GAME_DIFFICULTIES difficulty = GAME_DIFFICULTIES.Normal)
    {
        var night = Panel_Night.Start(difficulty);
        var room = night.Rooms[0];
        var playtime = night.Place<Playtime_Animatronic>(Playtime.character, room, Panel_Night.Free_Spot(room));
        night.Step();
        // Set after the first step, so the doll has been through a frame before its timer is
        // overwritten. The extra 0.01 puts the timer past the wait, which leaves the view as the
        // one condition still open.
        playtime.playtime_wait_timer = playtime.playtime_jump_rope_wait_time + 0.01f;
        return new Rope(night, playtime, room);
    }

    /// <summary>
    /// Turns an armed doll into an open panel. The assert sits here so that a panel that fails to
    /// open is reported as such, and not as a wrong count or speed later in a test.
    /// </summary>
    private static Rope Playing(GAME_DIFFICULTIES difficulty = GAME_DIFFICULTIES.Normal)
    {
        var rope = Armed(difficulty);
        rope.Night.Manager.Change_Room(rope.Room);
        rope.Night.Step();
        Assert.True(rope.Playtime.is_playing);
        return rope;
    }

    /// <summary>
    /// Moves the square along the bar only. Direction and speed stay as they were, so a press must
    /// follow before the next step if the exact position matters.
    /// </summary>
    private static void Put_Square(Playtime_Animatronic p, float x) => p.player_square!.LocalPosition = new Vector3(x, 0f, 0f);

    [Fact]
    public void The_panel_opens_only_when_the_view_shows_the_dolls_room_however_long_ago_the_wait_ended()
    {
        var (night, p, room) = Armed();
        night.Manager.Change_Room(night.Rooms[1]);
        // A minute of frames with the wait over must not open the panel behind the guard's back.
        // The office is tried next, because it is a view without this doll.
        night.Step_Seconds(60f);
        Assert.False(p.is_playing);
        night.Manager.Change_Room(night.Manager.office_room!);
        night.Step();
        Assert.False(p.is_playing);

        night.Manager.Change_Room(room);
        night.Step();
        Assert.True(p.is_playing);
        Assert.Equal("让我们玩跳绳!", p.status_text!.Text);
        Assert.Equal("跳 (5 次)", p.jump_button_text!.Text);
        Assert.Equal(300f, p.player_square_speed);

        // It stays open whatever the guard watches next.
        night.Manager.Change_Room(night.Rooms[1]);
        night.Step_Seconds(5f);
        Assert.True(p.is_playing);
    }

    [Fact]
    public void A_doll_waiting_at_a_door_opens_its_panel_in_the_office_and_the_door_is_not_decided_until_the_panel_closes()
    {
        // Effortless asks for a single jump, so one hit further down is enough to win and close
        // the panel.
        var night = Panel_Night.Start(GAME_DIFFICULTIES.Effortless);
        var office = night.Office;
        var p = night.Place<Playtime_Animatronic>(Playtime.character, office, Security_Room_Controller.LEFT_DOOR_SPOT);
        p.direction_of_last_move = ROOM_DIRECTIONS.RIGHT;
        // Registers the doll at the door that belongs to its last move. Without this the office
        // would have no left_door_animatronic to judge.
        office.move_to_door(p, p.direction_of_last_move);
        night.Manager.Change_Room(night.Rooms[0]);
        night.Step();
        p.playtime_wait_timer = p.playtime_jump_rope_wait_time + 0.01f;
        night.Step();
        Assert.False(p.is_playing);

        night.Manager.Change_Room(office);
        night.Step();
        Assert.True(p.is_playing);

        // Its turn comes and goes while it plays: no flag for the door, the door stays open, the night goes on.
        p.animatronic_take_action();
        night.Step();
        Assert.False(p.do_action);
        Assert.True(office.is_door_left_open);
        Assert.Equal(1, night.Night.World.Scene.BuildIndex);
        Assert.Same(p, office.left_door_animatronic);

        // Won and closed, its next turn lets the office judge the open door.
        Put_Square(p, 0f);
        p.player_square_going_left = true;
        p.on_jump_button_pressed();
        // A won panel stays up for two seconds; 2.1 carries the night just past its closing.
        night.Step_Seconds(2.1f);
        Assert.False(p.is_playing);
        p.animatronic_take_action();
        night.Step(2);
        Assert.Equal("Playtime", Game_Settings_Holder.end_game_animatronic_died_to);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(92f, true)]
    [InlineData(-92f, true)]
    [InlineData(92.01f, false)]
    [InlineData(-92.5f, false)]
    [InlineData(668f, false)]
    public void A_jump_counts_inside_the_goal_zone_bounds_included(float x, bool hit)
    {
        var (_, p, _) = Playing();
        // Three is neither the full count nor the result of a hit, so both outcomes show: a hit
        // takes 3 to 2, a miss puts it back to 5.
        p.jump_count = 3f;
        Put_Square(p, x);

        p.on_jump_button_pressed();

        // The zone reaches 92 to either side of the middle. At 92 the press counts and the speed
        // goes from 300 to 326; at 92.01 it is a miss and the speed stays at 300.
        Assert.Equal(hit ? 2f : 5f, p.jump_count);
        Assert.Equal(hit ? "耶！再来一次!" : "哦，不！你搞砸了!", p.status_text!.Text);
        Assert.Equal(hit ? "跳 (2 次)" : "跳 (5 次)", p.jump_button_text!.Text);
        Assert.Equal(hit ? 326f : 300f, p.player_square_speed);
    }

    [Fact]
    public void A_miss_after_three_hits_on_Insane_restores_the_count_and_keeps_the_speed_until_the_panel_next_opens()
    {
        var (night, p, _) = Playing(GAME_DIFFICULTIES.Insane);
        Assert.Equal(7f, p.jump_count);
        for (int k = 0; k < 3; k++)
        {
            Put_Square(p, 10f);
            p.on_jump_button_pressed();
        }

        Assert.Equal(4f, p.jump_count);
        // Each hit adds 26, so three hits add 78 and 478 means a start of 400. The miss below
        // resets the count to 7 but leaves this speed alone.
        Assert.Equal(478f, p.player_square_speed);
        Put_Square(p, 300f);
        p.on_jump_button_pressed();
        Assert.Equal(7f, p.jump_count);
        Assert.Equal(478f, p.player_square_speed);
        Assert.Equal(["4", "7"], night.Messages.Where(m => m is "4" or "7"));
    }

    [Fact]
    public void One_hit_wins_on_Effortless_and_the_panel_closes_two_seconds_later_with_the_wait_starting_again()
    {
        var (night, p, _) = Playing(GAME_DIFFICULTIES.Effortless);
        Assert.Equal("跳 (1 次)", p.jump_button_text!.Text);
        Put_Square(p, -40f);
        night.Click("Rope_Jump_Button");

        Assert.Equal(0f, p.jump_count);
        Assert.Equal("啊！我们很快再玩一次吧！我们很快再玩一次吧...", p.status_text!.Text);
        Assert.Equal("跳 (0 次)", p.jump_button_text.Text);

        // A press after the last jump only says so.
        p.on_jump_button_pressed();
        Assert.Equal(["0", "All jumps finished!"], night.Messages.TakeLast(2));

        night.Step_Seconds(1.9f);
        Assert.True(p.is_playing);
        night.Step_Seconds(0.2f);
        Assert.False(p.is_playing);
        Assert.True(p.playtime_wait_timer < 0.1f);

        // It opens again only after the full wait, with the count and the speed back at the start.
        night.Step_Seconds(p.playtime_jump_rope_wait_time - 0.5f);
        Assert.False(p.is_playing);
        night.Step_Seconds(1f);
        Assert.True(p.is_playing);
        Assert.Equal(1f, p.jump_count);
        Assert.Equal(280f, p.player_square_speed);
    }

    [Theory]
    [InlineData(-600f, true, -668f, false)]
    [InlineData(600f, false, 668f, true)]
    public void A_square_that_overshoots_the_bar_in_one_long_frame_lands_on_the_bound_and_turns(float from, bool going_left, float bound, bool turned_left)
    {
        var (night, p, _) = Playing();
        // The odd y and z values show that the move writes the whole position: both must be back
        // at 0 afterwards.
        p.player_square!.LocalPosition = new Vector3(from, 12f, 3f);
        p.player_square_going_left = going_left;

        // At 300 a second, a quarter of a second moves the square 75, so -600 would become -675,
        // past the bound of -668. It must stop on the bound, and the 0.1 second after it leads 30
        // back inside.
        night.Night.World.Step(0.25);

        Assert.Equal(new Vector3(bound, 0f, 0f), p.player_square.LocalPosition);
        Assert.Equal(turned_left, p.player_square_going_left);
        night.Night.World.Step(0.1);
        Assert.Equal(bound + (turned_left ? -30f : 30f), p.player_square.LocalPosition.X, 2);
    }

    [Fact]
    public void While_the_panel_is_open_the_doll_stays_in_its_room_its_move_timer_runs_and_the_static_still_flashes()
    {
        var night = Panel_Night.Start();
        var room = night.Rooms[0];
        var p = night.Place<Playtime_Animatronic>(Playtime.character, room, Panel_Night.Free_Spot(room), walks: true);
        night.Manager.Change_Room(room);
        night.Step();
        p.playtime_wait_timer = p.playtime_jump_rope_wait_time;
        night.Step();
        Assert.True(p.is_playing);
        night.Night.Sounds.Played.Clear();

        night.Step_Seconds((p.move_interval * 2f) + 0.1f);

        Assert.True(p.is_playing);
        Assert.Same(room, p.current_room);
        // More than two move intervals have passed, so a value below one interval means the timer
        // has run out and begun again.
        Assert.True(p.animatronic_move_timer < p.move_interval);
        Assert.True(night.Night.Sounds_Named("Static") >= 2);
    }
}
