using System.Globalization;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Flow;

/// <summary>
/// The game from its first screen to a lost night and back, played by one input script:
/// the welcome, the title (difficulty to Hard), the setup with a typed seed on a 2×2
/// facility crowded with animatronics and the doors left open, the defeat, a retry of the
/// same night, a second defeat and the way back to the menus. The times of the defeat
/// screens are found by earlier runs of the same script, cut short: the game is
/// deterministic, so the full run meets them at the same moments.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Whole_Flow_Tests : Fresh_Settings, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nightshift-flow-").FullName;

    void IDisposable.Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Dispose();
    }

    private static readonly LaunchOptions Options = new()
    {
        Headless = true,
        Seconds = 400,
        Night = new Night_Launch_Settings { print_map = true },
    };

    private const string Menus = """
        # the welcome waits a second, then any key
        1.2 key Space
        # the title: Normal becomes Hard, then set up a night
        1.4 press Title_Difficulty_Button
        1.6 press Title_Start_Button
        1.8 press Seed_Field
        1.9 type 4242
        2.0 press Height_Field
        2.1 key Backspace
        2.2 type 2
        2.3 press Width_Field
        2.4 key Backspace
        2.5 type 2
        2.6 press Min_Field
        2.7 key Backspace
        2.8 type 50
        2.9 press Max_Field
        3.0 key Backspace
        3.1 type 50
        3.3 press Setup_Start_Button
        """;

    private static bool Defeat_Screen_Shown(Scripted_Game game) =>
        game.Scene.BuildIndex == 2 && game.Frames_In_Scene > 1 && game.Scene.Find("End_Game_UI") is { ActiveSelf: true };

    /// <summary>The script so far, run until its <paramref name="defeat"/>th defeat screen shows; the press goes a tenth of a second later.</summary>
    private static string Then_Press_On_The_Defeat_Screen(string script, int defeat, string button)
    {
        Game_Settings_Holder.reset_to_defaults();
        var game = new Scripted_Game(script, Options);
        Assert.True(game.Run_Until(() => Defeat_Screen_Shown(game) && game.Loads.Count(l => l == 2) == defeat, 380), $"defeat screen {defeat} never came");
        Assert.Empty(game.Errors);
        return script + string.Create(CultureInfo.InvariantCulture, $"\n{game.Now + 0.1:0.###} press {button}");
    }

    /// <summary>The room in each cell of the grid, column by column, and who started where.</summary>
    private static string Facility(Scripted_Game game)
    {
        var manager = game.Scene.FindComponent<Game_Manager>()!;
        var cells = manager.game_map.Select(column => string.Join(",", column.Select(room => room?.SceneObject.Name ?? "*")));
        var crowd = manager.spawned_animatronics.Select(a => a.animatronic_name + "@" + a.current_room?.SceneObject.Name);
        return string.Join(" | ", cells) + " / " + string.Join(",", crowd);
    }

    [Fact]
    public void A_lost_night_tried_again_builds_the_same_facility_and_the_menus_come_back_without_the_welcome()
    {
        string script = Then_Press_On_The_Defeat_Screen(Menus, 1, "Retry_Button");
        script = Then_Press_On_The_Defeat_Screen(script, 2, "Quit_Button");
        double quit_time = double.Parse(script[(script.LastIndexOf('\n') + 1)..].Split(' ')[0], CultureInfo.InvariantCulture);
        script += string.Create(CultureInfo.InvariantCulture, $"\n{quit_time + 1:0.###} quit\n");

        // Played in the test's hands, to look at the nights and the menus between frames.
        Game_Settings_Holder.reset_to_defaults();
        var game = new Scripted_Game(script, Options);
        Assert.True(game.Run_Until(() => game.Scene.BuildIndex == 1 && game.Frames_In_Scene > 1, 10));
        Assert.Equal((4242, 2, 2, GAME_DIFFICULTIES.Hard), (Game_Settings_Holder.setting_game_seed, Game_Settings_Holder.setting_map_width, Game_Settings_Holder.setting_map_height, Game_Settings_Holder.setting_game_difficulty));
        string first_night = Facility(game);
        Assert.True(game.Run_Until(() => game.Scene.BuildIndex == 2, 380));
        string killer = Game_Settings_Holder.end_game_animatronic_died_to;
        Assert.True(game.Run_Until(() => game.Scene.BuildIndex == 1 && game.Frames_In_Scene > 1, 380));
        Assert.Equal(first_night, Facility(game));
        Assert.True(game.Run_Until(() => game.Scene.BuildIndex == 0 && game.Frames_In_Scene > 2, 380));
        Assert.Equal(killer, Game_Settings_Holder.end_game_animatronic_died_to);
        Assert.Equal([0, 1, 2, 1, 2, 0], game.Loads);
        var panels = game.Scene.Find("Menu_Canvas")!.Children.Where(c => c.ActiveSelf).Select(c => c.Name);
        Assert.Equal(["Title_Panel"], panels);
        Assert.Empty(game.Errors);

        // The same script through the launcher, as `--input-script` runs it: the log tells the same story.
        Game_Settings_Holder.reset_to_defaults();
        var path = Path.Combine(_folder, "flow.txt");
        File.WriteAllText(path, script);
        var output = new StringWriter();
        int code = GameLauncher.Run(Options with { InputScript = path }, output, new StringWriter());

        Assert.Equal(0, code);
        var lines = output.ToString().ReplaceLineEndings("\n").Split('\n');
        Assert.DoesNotContain(lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Equal(
            ["info: scene 0 loaded", "info: scene 1 loaded", "info: scene 2 loaded", "info: scene 1 loaded", "info: scene 2 loaded", "info: scene 0 loaded"],
            lines.Where(l => l.StartsWith("info: scene ", StringComparison.Ordinal) && l.EndsWith(" loaded", StringComparison.Ordinal)));
        var maps = Printed_Maps(lines);
        Assert.Equal(2, maps.Count);
        Assert.Equal(maps[0], maps[1]);
        Assert.Equal(2, maps[0].Count);
    }

    /// <summary>
    /// The grids the night printed, one list of column lines per night. A grid is one log
    /// entry of several lines: the first carries the entry's prefix, a blank line ends it.
    /// </summary>
    private static List<List<string>> Printed_Maps(string[] lines)
    {
        static bool Grid(string text) => text.Length > 0 && text.All(c => c is 'S' or 'R' or '*');

        var maps = new List<List<string>>();
        List<string>? current = null;
        foreach (var line in lines)
        {
            if (line.StartsWith("info: ", StringComparison.Ordinal) && Grid(line[6..]))
            {
                current = [line[6..]];
                maps.Add(current);
            }
            else if (current is not null && Grid(line))
            {
                current.Add(line);
            }
            else
            {
                current = null;
            }
        }

        return maps;
    }
}
