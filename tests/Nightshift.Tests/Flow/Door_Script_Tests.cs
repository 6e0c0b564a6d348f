using System.Globalization;
using Nightshift.Animatronics;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Flow;

/// <summary>
/// Whole nights of the real game started as `--scene 1 --seed 4242 --width 2 --height 2
/// --min 50 --max 51 --difficulty Hard` starts them, played by input scripts with the
/// office keys. A first run without input finds when and at which door the first hunter
/// arrives; the scripted runs, identical up to that moment, act on it.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Door_Script_Tests : Fresh_Settings
{
    private static readonly LaunchOptions Crowded_Night = new()
    {
        Headless = true,
        Scene = 1,
        Night = new Night_Launch_Settings
        {
            seed = 4242,
            difficulty = GAME_DIFFICULTIES.Hard,
            map_width = 2,
            map_height = 2,
            animatronic_min = 50,
            animatronic_max = 51,
        },
    };

    private sealed record Arrival(double Time, bool Left, string Name);

    private static Security_Room_Controller Office(Scripted_Game game) =>
        (Security_Room_Controller)game.Scene.FindComponent<Game_Manager>()!.office_room!;

    /// <summary>The hunter waiting at a door, left first; nobody before the night has built its office.</summary>
    private static Generic_Animatronic? At_A_Door(Scripted_Game game) =>
        game.Scene.FindComponent<Game_Manager>()?.office_room is Security_Room_Controller office
            ? office.left_door_animatronic ?? office.right_door_animatronic
            : null;

    private static Scripted_Game Start(string script)
    {
        Game_Settings_Holder.reset_to_defaults();
        return new Scripted_Game(script, Crowded_Night);
    }

    private static Arrival First_Arrival()
    {
        var game = Start(string.Empty);
        Assert.True(game.Run_Until(() => At_A_Door(game) is not null, 200), "nobody came to a door");
        var office = Office(game);
        var hunter = At_A_Door(game)!;
        return new Arrival(game.Now, ReferenceEquals(hunter, office.left_door_animatronic), hunter.animatronic_name);
    }

    private static string At(double time, string action) => string.Create(CultureInfo.InvariantCulture, $"{time:0.###} {action}\n");

    [Fact]
    public void Closing_the_door_on_an_arrival_sends_it_back_to_the_window()
    {
        var arrival = First_Arrival();
        var game = Start(At(arrival.Time + 0.2, arrival.Left ? "key B" : "key D"));
        Assert.True(game.Run_Until(() => At_A_Door(game) is not null, 200));
        var office = Office(game);
        var hunter = At_A_Door(game)!;
        Assert.Equal(arrival.Name, hunter.animatronic_name);

        // The verdict falls due at its next move: the shut door turns it away.
        Assert.True(game.Run_Until(() => !ReferenceEquals(At_A_Door(game), hunter) || game.Scene.BuildIndex != 1, arrival.Time + 60));
        Assert.Equal(1, game.Scene.BuildIndex);
        Assert.False(arrival.Left ? office.is_door_left_open : office.is_door_right_open);
        Assert.False(hunter.ignore_action);
        var spot = office.animatronic_room_positions![hunter.index_within_room].animatronic_position!;
        Assert.Equal(spot.Position, hunter.Transform.Position);
        Assert.DoesNotContain("scene 2 loaded", game.Messages);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_door_left_open_lets_the_arrival_in_and_the_night_ends_on_its_jumpscare()
    {
        var arrival = First_Arrival();

        // The player looks with the light on that side and leaves the door open.
        var game = Start(At(arrival.Time + 0.2, arrival.Left ? "key A" : "key C"));
        Assert.True(game.Run_Until(() => game.Scene.BuildIndex != 1 && game.Loads.Count > 1, arrival.Time + 60));

        Assert.Equal(2, game.Scene.BuildIndex);
        Assert.Equal([1, 2], game.Loads);
        Assert.Equal(arrival.Name, Game_Settings_Holder.end_game_animatronic_died_to);
        game.Host.Step();
        var spawner = game.Scene.FindComponent<Nightshift.Ui.InGame_Over_AnimatronicSpawner>()!;
        Assert.Equal("Jumpscare_" + arrival.Name, Assert.Single(spawner.SceneObject.Children).Name);
        Assert.Empty(game.Errors);
    }
}
