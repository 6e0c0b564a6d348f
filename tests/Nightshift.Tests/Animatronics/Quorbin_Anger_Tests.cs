/*
 * Tests what the quiz-setter does once is_angry is set: it hunts towards the office at a pace of
 * its own, and a closed door ends the anger. The first test builds a small corridor facility and
 * records each change of room frame by frame. The second uses a full night with the quiz-setter
 * already at the left door, since the door's verdict needs the office. Both set the flag directly,
 * so no quiz has to be lost first.
 */
using Nightshift.Animatronics;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Input;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

[Collection(Night_Settings_Collection.Name)]
public sealed class Quorbin_Anger_Tests : Fresh_Settings
{
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Normal, 10f)]
    [InlineData(GAME_DIFFICULTIES.Insane, 6f)]
    public void An_angry_quiz_setter_hunts_exactly_one_room_per_angry_interval_and_its_own_timers_stand_still(GAME_DIFFICULTIES difficulty, float interval)
    {
        // Set before the quiz-setter is created, because its angry_move_time is expected to follow
        // the difficulty from its first frame on.
        Game_Settings_Holder.setting_game_difficulty = difficulty;

        // A corridor of rooms to the office: 4, 3, 2 and 1 rooms away.
        var facility = new Test_Facility(width: 5, height: 1);
        var rooms = Enumerable.Range(0, 4).Select(x => facility.Room(x, 0, 4 - x)).ToList();
        var office = facility.Office(4, 0, ROOM_DIRECTIONS.ANY);
        for (int x = 0; x < 3; x++)
        {
            facility.Connect(rooms[x], rooms[x + 1]);
        }

        facility.Connect(rooms[3], office);
        var q = Quorbin.character.Walking.Instantiate(facility.World.Scene.Root).GetComponent<Quorbin_Animatronic>()!;
        q.setup(facility.Manager, rooms[0], 0);
        facility.World.Step();
        Assert.Equal(interval, q.angry_move_time);
        q.is_angry = true;
        // Taken once the anger has begun; the exact equality at the end shows that neither timer
        // moved during the hunt.
        float move_timer = q.animatronic_move_timer, quiz_timer = q.quorbin_math_timer;

        var seen = new List<(double Time, Generic_Room Room)>();
        var last = q.current_room;
        // Runs for three and a half intervals, 35 seconds on Normal and 21 on Insane. Three moves
        // fit in, and the run ends before a fourth could lead into the office.
        for (int frame = 1; frame <= (int)((3 * interval + (interval / 2f)) * Night_World.FramesPerSecond); frame++)
        {
            facility.World.Step();
            if (!ReferenceEquals(last, q.current_room))
            {
                last = q.current_room;
                seen.Add((frame / (double)Night_World.FramesPerSecond, last!));
            }
        }

        Assert.Equal([rooms[1], rooms[2], rooms[3]], seen.Select(s => s.Room));
        // Each step a full interval after the one before, give or take the frame that crosses it.
        for (int k = 0; k < 3; k++)
        {
            // The first gap is measured from the moment of anger, the later ones from the move
            // before, so a late frame in one step is not charged to the next.
            double gap = seen[k].Time - (k == 0 ? 0.0 : seen[k - 1].Time);
            Assert.InRange(gap, interval - 0.001, interval + 0.041);
        }

        Assert.Equal(move_timer, q.animatronic_move_timer);
        Assert.Equal(quiz_timer, q.quorbin_math_timer);
        Assert.Equal("Idle_03", q.animation_to_play);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_closed_door_calms_an_angry_quiz_setter_and_its_pose_follows_what_the_guard_watches(bool watching_the_office)
    {
        var night = Panel_Night.Start();
        var office = night.Office;
        var q = night.Place<Quorbin_Animatronic>(Quorbin.character, office, Security_Room_Controller.LEFT_DOOR_SPOT);
        q.direction_of_last_move = ROOM_DIRECTIONS.RIGHT;
        office.move_to_door(q, q.direction_of_last_move);
        night.Step();
        q.is_angry = true;
        // Closes the left door, as the assert below confirms, before the angry interval has run
        // out.
        night.Input.TapKey(Key.B);
        night.Step(2);
        Assert.False(office.is_door_left_open);
        if (!watching_the_office)
        {
            night.Manager.Change_Room(night.Rooms[0]);
            night.Step();
        }

        // Just over one angry interval, enough for the single step that meets the closed door.
        night.Step_Seconds(q.angry_move_time + 0.1f);

        Assert.False(q.is_angry);
        Assert.False(q.ignore_action);
        Assert.Null(office.left_door_animatronic);
        Assert.Equal(1, night.Night.World.Scene.BuildIndex);
        // Turning calm changes its pose, which must not switch the model on while another room is
        // being watched.
        Assert.Equal(watching_the_office, q.animatronic_visuals!.SceneObject.ActiveSelf);

        // Calm again: the quiz timer fills once more, and no angry step comes.
        float timer = q.quorbin_math_timer;
        night.Step_Seconds(q.angry_move_time + 1f);
        Assert.True(q.quorbin_math_timer > timer);
        Assert.Same(office, q.current_room);
    }
}
