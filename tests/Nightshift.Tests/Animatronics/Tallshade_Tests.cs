/*
 * Checks how time on camera builds toward Tallshade's kill, and how its overlay and startle sound
 * follow the view. The constructor lays out the office, its_room and other_room in a row and runs
 * one frame before each test. Watch and Look_Away switch the view and then step the world, after
 * which the tests read the timer, the flag, the overlay or the loaded scene. The timer gains a
 * second per second watched and loses half a second per second away.
 */
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// Tallshade standing still in one of two camera rooms beside the office, with its static
/// overlay, watched and left by switching the view; 50 frames a second.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Tallshade_Tests : Fresh_Settings
{
    private readonly Test_Facility facility = new(width: 3, height: 1);
    private readonly Door_Office office;
    private readonly Generic_Room its_room, other_room;
    private readonly Tallshade_Animatronic stalker;

    public Tallshade_Tests()
    {
        office = facility.Office(0, 0, ROOM_DIRECTIONS.ANY);
        its_room = facility.Room(1, 0, 1, ROOM_DIRECTIONS.ANY, ROOM_DIRECTIONS.ANY);
        other_room = facility.Room(2, 0, 2, ROOM_DIRECTIONS.ANY);
        facility.Connect(office, its_room);
        facility.Connect(its_room, other_room);
        // The kill loads the defeat scene, so an empty one is registered under the index that
        // Killed looks for.
        facility.World.Runtime.Scenes.Register(new SceneDefinition(Security_Room_Controller.DEFEAT_SCENE, "Defeat", _ => { }));
        stalker = facility.Animatronic<Tallshade_Animatronic>(its_room, 0, a =>
        {
            // So long a move time keeps it in its_room, where Watch expects it.
            a.animatronic_move_time_mod = 100000f;
            a.UI_canvas = facility.World.Scene.CreateObject("Tallshade_Static");
            a.static_image = a.UI_canvas.AddComponent<Image>();
        });
        facility.World.Step();
    }

    private void Watch(float seconds)
    {
        facility.Manager.Change_Room(its_room);
        Step(seconds);
    }

    private void Look_Away(float seconds)
    {
        facility.Manager.Change_Room(other_room);
        Step(seconds);
    }

    /// <summary>
    /// Rounding keeps float error from dropping a frame: 0.14 s gives 7 frames and 2.9 s gives 145.
    /// </summary>
    private void Step(float seconds) => facility.World.Step((int)MathF.Round(seconds * Night_World.FramesPerSecond));

    private bool Killed => facility.World.Scene.BuildIndex == Security_Room_Controller.DEFEAT_SCENE;

    [Fact]
    public void On_Normal_four_seconds_watched_two_away_and_three_more_watched_kill_and_write_its_name()
    {
        Assert.Equal(6f, stalker.tallshade_visible_wait_time);
        Watch(4f);
        Assert.Equal(4f / 6f, stalker.static_image!.Color.A, 0.01f);
        // Two seconds away at half speed take 1 from the 4, leaving 3.
        Look_Away(2f);
        Assert.Equal(3f, stalker.tallshade_visible_timer, 0.01f);

        // 3 + 2.9 is 5.9, just short of the limit of 6; seven more frames bring it to about 6.04.
        Watch(2.9f);
        Assert.False(Killed);
        Step(0.14f);
        Assert.True(Killed);
        Assert.Equal(Tallshade_Animatronic.KILLER_NAME, Game_Settings_Holder.end_game_animatronic_died_to);
    }

    [Fact]
    public void A_second_watched_and_a_second_away_in_turn_gain_half_a_second_each_time_round()
    {
        for (int cycle = 1; cycle <= 4; cycle++)
        {
            Watch(1f);
            Look_Away(1f);
            Assert.Equal(0.5f * cycle, stalker.tallshade_visible_timer, 0.01f);
        }
    }

    [Fact]
    public void The_drain_is_never_held_at_nought()
    {
        // One frame of 0.02 s drains 0.01, taking 0.005 to -0.005. The drain runs only while the
        // timer is above zero, so the further second changes nothing and the value stays negative.
        stalker.tallshade_visible_timer = 0.005f;
        Look_Away(0.02f);
        Assert.Equal(-0.005f, stalker.tallshade_visible_timer, 0.0005f);
        Step(1f);
        Assert.Equal(-0.005f, stalker.tallshade_visible_timer, 0.0005f);
    }

    [Fact]
    public void Each_sighting_startles_and_the_overlay_follows_its_room_even_into_the_office()
    {
        int Surprises() => facility.Sounds.Played.Count(p => p.Name == "Surprise");
        var overlay = stalker.UI_canvas!;
        Assert.False(overlay.ActiveSelf);

        facility.Manager.Change_Room(its_room);
        Assert.Equal(1, Surprises());
        Assert.True(overlay.ActiveSelf);
        facility.Manager.Change_Room(other_room);
        Assert.False(overlay.ActiveSelf);
        Assert.False(stalker.tallshade_is_visible);
        facility.Manager.Change_Room(its_room);
        Assert.Equal(2, Surprises());

        // It walks into the office while watched: no notice comes, so the flag stays set and the
        // office's show startles again without counting as a sighting from the office.
        stalker.change_rooms(office, 0, ROOM_DIRECTIONS.LEFT);
        facility.Manager.Change_Room(office);
        Assert.True(stalker.tallshade_is_visible);
        Assert.Equal(3, Surprises());
        Assert.True(overlay.ActiveSelf);
        // The flag left set keeps the timer counting here, so a second adds about 1.
        float before = stalker.tallshade_visible_timer;
        Step(1f);
        Assert.True(stalker.tallshade_visible_timer > before + 0.9f);
    }

    [Fact]
    public void From_the_office_view_a_stalker_in_the_office_is_never_counted_as_watched()
    {
        stalker.change_rooms(office, 0, ROOM_DIRECTIONS.LEFT);
        // The view starts on the office, so it goes away and back to have the office shown with
        // the stalker in it.
        facility.Manager.Change_Room(other_room);
        facility.Manager.Change_Room(office);
        Assert.False(stalker.tallshade_is_visible);
        Assert.True(stalker.UI_canvas!.ActiveSelf);
        // Seven seconds exceed the limit of 6, so a counted watch would have killed.
        Step(7f);
        Assert.False(Killed);
    }

    /// <summary>
    /// Effortless, Easy and Normal replace the 5 passed in with 10, 8 and 6; Hard, Insane and the
    /// cast value 9 yield 5.
    /// </summary>
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, 10f)]
    [InlineData(GAME_DIFFICULTIES.Easy, 8f)]
    [InlineData(GAME_DIFFICULTIES.Normal, 6f)]
    [InlineData(GAME_DIFFICULTIES.Hard, 5f)]
    [InlineData(GAME_DIFFICULTIES.Insane, 5f)]
    [InlineData((GAME_DIFFICULTIES)9, 5f)]
    public void The_limit_follows_the_difficulty(GAME_DIFFICULTIES difficulty, float limit) =>
        Assert.Equal(limit, Tallshade_Animatronic.wait_time_for(difficulty, 5f));
}
