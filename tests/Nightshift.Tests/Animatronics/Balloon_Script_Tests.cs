/*
 * Plays whole nights from short input scripts and checks the balloon characters at chosen seconds.
 * Every run of a test uses the same options and seed, so what one run reveals, such as the room or
 * the number of balloons, holds for the next until their inputs differ. Scripts are lines of a
 * time and an action, put together by the two helpers, and a game can be run to one time,
 * inspected and then run further.
 */
using System.Globalization;
using System.Text;
using Nightshift.Animatronics;
using Nightshift.Content.Animatronics;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// The balloon characters in the whole game, each alone on a 2 × 2 facility, played by
/// input scripts the way a player would: the camera button, the map square, then clicks on
/// the balloons by name or on the character's body. A run without input first finds where
/// the character stands; the scripted runs, identical up to their first press, act on it.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Balloon_Script_Tests : Fresh_Settings
{
    /// <summary>
    /// The invariant culture keeps the decimal point where the system would write a comma. Three
    /// decimals at most also hide rounding noise: 62 + 3 * 0.2 is written as 62.6.
    /// </summary>
    private static string At(double time, string action) => string.Create(CultureInfo.InvariantCulture, $"{time:0.###} {action}\n");

    /// <summary>
    /// Watch(3, 59) gives the lines "59 press Camera_Button" and "59.3 press Map_Cam_3".
    /// </summary>
    private static string Watch(int camera, double from) => At(from, "press Camera_Button") + At(from + 0.3, "press Map_Cam_" + camera);

    [Fact]
    public void Watched_from_59_seconds_the_thrower_throws_and_popping_every_balloon_by_name_leaves_it_empty()
    {
        var options = Balloon_Night.Alone(Extra_Option_Keys.ADD_PUFFKIN);

        // Where it stands at 59 s, and how many it throws once its camera is on.
        var dry = Balloon_Night.Game(string.Empty, options);
        dry.Run_To(59);
        int camera = Balloon_Night.Find<Puffkin_Animatronic>(dry)!.current_room!.spawn_index;
        // A second run is needed because the number of balloons is only known after a throw, and
        // the run without input never turns the camera on.
        var look = Balloon_Night.Game(Watch(camera, 59), options);
        look.Run_To(62);
        var thrower = Balloon_Night.Find<Puffkin_Animatronic>(look)!;
        Assert.True(thrower.balloons_out, "no throw with its camera on past 60 s");
        int thrown = thrower.spawned_balloons;
        Assert.InRange(thrown, 4, 7);

        // Begins with the same two presses as the run before, so the same throw happens again. The
        // pops start after 62 s, the moment at which the balloons were counted: four of them are
        // popped at 62.2, 62.4, 62.6 and 62.8.
        var script = new StringBuilder(Watch(camera, 59));
        for (int i = 1; i <= thrown; i++)
        {
            script.Append(At(62 + (i * 0.2), "press Puffkin_Balloon_" + i));
        }

        var game = Balloon_Night.Game(script.ToString(), options);
        game.Run_To(62 + (thrown * 0.2) + 1);
        thrower = Balloon_Night.Find<Puffkin_Animatronic>(game)!;
        Assert.False(game.Replay.Failed);
        Assert.False(thrower.balloons_out);
        Assert.Equal(0, thrower.spawned_balloons);
        Assert.False(thrower.is_equipped);
        Assert.InRange(thrower.puffkin_wait_timer, 18f, 20f);
        // Scene 1, where the options start the game, is the only one loaded: the night was not
        // left on the way.
        Assert.Equal([1], game.Loads);
    }

    [Fact]
    public void Watched_from_55_seconds_the_summoner_is_replaced_at_about_60_by_a_character_of_its_list()
    {
        var options = Balloon_Night.Alone(Extra_Option_Keys.ADD_TIZZET);
        var dry = Balloon_Night.Game(string.Empty, options);
        // One second is enough to learn the room, provided the summoner is still there when its
        // camera is switched on at 55 s.
        dry.Run_To(1);
        var summoner = Balloon_Night.Find<Tizzet_Animatronic>(dry)!;
        int camera = summoner.current_room!.spawn_index;

        var game = Balloon_Night.Game(Watch(camera, 55), options);
        // Stops shortly before 60 s to take the count, then carries the same game on past it.
        game.Run_To(59.8);
        summoner = Balloon_Night.Find<Tizzet_Animatronic>(game)!;
        var manager = game.Scene.FindComponent<Game_Manager>()!;
        int count = manager.spawned_animatronics.Count;
        Assert.Null(summoner.summoned);

        game.Run_To(60.4);
        var newcomer = summoner.summoned;
        Assert.NotNull(newcomer);
        Assert.Contains(newcomer.animatronic_name, Tizzet.summons);
        Assert.Same(summoner.current_room, newcomer.current_room);
        // An equal count together with no summoner left in the list shows a replacement, not an
        // addition.
        Assert.Equal(count, manager.spawned_animatronics.Count);
        Assert.DoesNotContain(manager.spawned_animatronics, a => a is Tizzet_Animatronic);
    }

    [Fact]
    public void A_click_on_the_summoners_body_while_it_holds_its_balloon_sends_it_back_to_empty_and_it_does_not_summon_at_60()
    {
        var options = Balloon_Night.Alone(Extra_Option_Keys.ADD_TIZZET);
        var dry = Balloon_Night.Game(string.Empty, options);
        dry.Run_To(1);
        int camera = Balloon_Night.Find<Tizzet_Animatronic>(dry)!.current_room!.spawn_index;

        var game = Balloon_Night.Game(Watch(camera, 25) + At(30, "press Body_Collider"), options);
        game.Run_To(31);
        var summoner = Balloon_Night.Find<Tizzet_Animatronic>(game)!;
        Assert.False(game.Replay.Failed);
        Assert.False(summoner.is_equipped);

        // By 62 s it holds a balloon again, so the click cost it the summoning and not its place
        // in the night.
        game.Run_To(62);
        Assert.Null(summoner.summoned);
        Assert.False(summoner.SceneObject.IsDestroyed);
        Assert.True(summoner.is_equipped);
    }
}
