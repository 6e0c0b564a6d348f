/*
 * Plays the menus from the welcome to the night with a timed input script, run through
 * GameLauncher without a window. The script goes into a temporary folder, and the result is read
 * from the exit code, the log lines and the static settings the menus wrote.
 */
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Frontend;

[Collection(Night_Settings_Collection.Name)]
public sealed class Menu_Flow_Script_Tests : Fresh_Settings, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nightshift-menus-").FullName;

    /// <summary>
    /// Implements the interface again so that disposal through IDisposable removes the folder too.
    /// The plain Dispose() call inside reaches the inherited method, not this one, so it doesn't
    /// recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Dispose();
    }

    [Fact]
    public void A_player_goes_from_the_welcome_through_the_title_and_setup_with_a_typed_seed_into_the_night()
    {
        var script = Path.Combine(_folder, "menus.txt");
        File.WriteAllText(script, """
            # too early: the welcome waits a second before keys count
            0.5 key Space
            1.3 key Space
            1.5 press Title_Difficulty_Button
            1.7 press Title_Start_Button
            1.9 press Seed_Field
            2.0 type 4242
            2.1 press Width_Field
            2.2 key Backspace
            2.3 type 7
            2.5 press Setup_Start_Button
            3.5 quit
            """);
        var output = new StringWriter();

        int code = GameLauncher.Run(new LaunchOptions { Headless = true, InputScript = script, Seconds = 10 }, output, new StringWriter());

        Assert.Equal(0, code);
        var lines = output.ToString().ReplaceLineEndings("\n").Split('\n');
        Assert.Equal(["info: scene 0 loaded", "info: scene 1 loaded"], lines.Where(l => l.Contains("loaded") && l.StartsWith("info: scene")));
        Assert.DoesNotContain(lines, l => l.StartsWith("error:"));
        // The width is 7 because the script's Backspace removes the digit already in the field
        // before typing.
        Assert.Equal((4242, 7, GAME_DIFFICULTIES.Hard), (Game_Settings_Holder.setting_game_seed, Game_Settings_Holder.setting_map_width, Game_Settings_Holder.setting_game_difficulty));
        Assert.True(Game_Settings_Holder.beginning_seen);
    }
}
