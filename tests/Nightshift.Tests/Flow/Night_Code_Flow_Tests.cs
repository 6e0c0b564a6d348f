using Nightshift.Engine.Ui;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Flow;

/// <summary>
/// A night lost, its code copied off the defeat screen, and the same night built again from
/// that code: typed into the setup screen's seed field on a fresh start of the game, and
/// given on the command line. Every setting of the lost night differs from a fresh start's,
/// so a code that dropped one would build another facility or another crowd.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Code_Flow_Tests : Fresh_Settings
{
    private static readonly LaunchOptions Lost_Night = new()
    {
        Headless = true,
        Scene = 1,
        Night = new Night_Launch_Settings
        {
            seed = 90210,
            difficulty = GAME_DIFFICULTIES.Hard,
            map_width = 3,
            map_height = 2,
            animatronic_min = 12,
            animatronic_max = 14,
            options = [new("ADD_SKARRA", false), new("ADD_SHADOW_SKARRA", true), new("NO_DUPLICATE_ROOMS", true)],
        },
    };

    private static bool Night_Started(Scripted_Game game) =>
        game.Scene.BuildIndex == 1 && game.Scene.FindComponent<Game_Manager>() is { spawned_animatronics.Count: > 0 };

    /// <summary>The room in each cell of the grid, column by column, and who started where.</summary>
    private static string Facility(Scripted_Game game)
    {
        var manager = game.Scene.FindComponent<Game_Manager>()!;
        var cells = manager.game_map.Select(column => string.Join(",", column.Select(room => room?.SceneObject.Name ?? "*")));
        var crowd = manager.spawned_animatronics.Select(a => a.animatronic_name + "@" + a.current_room?.SceneObject.Name);
        return string.Join(" | ", cells) + " / " + string.Join(",", crowd) + " / " + manager.night_time_amount;
    }

    [Fact]
    public void The_code_on_a_defeat_screen_typed_into_the_setup_builds_the_same_night_as_the_command_line()
    {
        // The night is lost with both doors open; the defeat screen shows its code.
        var lost = new Scripted_Game("", Lost_Night);
        Assert.True(lost.Run_Until(() => Night_Started(lost), 2), "the night never started");
        string facility = Facility(lost);
        Assert.True(lost.Run_Until(() => lost.Scene.BuildIndex == 2 && lost.Frames_In_Scene > 1 && lost.Scene.Find("End_Game_UI") is { ActiveSelf: true }, 200), "the night was never lost");
        lost.Host.Step();
        string shown = lost.Scene.Find("End_Game_UI")!.Find("Night_Code_Text")!.GetComponent<Label>()!.Text;
        Assert.StartsWith("夜班代码：", shown);
        string code = shown["夜班代码：".Length..];
        Assert.Contains("night code: " + code, lost.Messages);

        // A fresh start of the game: the player copies the code in small letters with blanks.
        Game_Settings_Holder.reset_to_defaults();
        var typed = new Scripted_Game($"""
            1.2 key Space
            1.5 press Title_Start_Button
            1.7 press Seed_Field
            1.8 type {code.ToLowerInvariant().Replace('-', ' ')}
            2.0 press Setup_Start_Button
            """);
        Assert.True(typed.Run_Until(() => Night_Started(typed), 10), "the typed night never started");
        Assert.Equal(facility, Facility(typed));
        Assert.Contains("night code: " + code, typed.Messages);
        Assert.Empty(typed.Errors);

        Game_Settings_Holder.reset_to_defaults();
        var parsed = CommandLine.Parse(["--headless", "--scene", "1", "--night-code", code], TextWriter.Null, TextWriter.Null);
        var given = new Scripted_Game("", parsed.Options);
        Assert.True(given.Run_Until(() => Night_Started(given), 2), "the night of the command line never started");
        Assert.Equal(facility, Facility(given));
    }
}
