/*
 * Checks the camera listing a night writes to its log, first against the rooms and characters of a
 * scripted game, then as part of the program's whole output. The first test runs in process, takes
 * its expected lines from Game_Manager and uses Listings and Camera_Line to pick the log apart.
 * The second starts the program twice through Run_Game with the same seed and script and compares
 * the two outputs.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Flow;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Night;

[Collection(Night_Settings_Collection.Name)]
public sealed partial class Camera_Listing_Tests : Fresh_Settings
{
    /// <summary>
    /// Splits a line into camera number, room name and characters: "CAM 0 Office_VESK_1: -" gives
    /// 0, Office_VESK_1 and a dash. The regex source generator supplies the body, which is why the
    /// method and the class are partial.
    /// </summary>
    [GeneratedRegex(@"^CAM (\d+) ([A-Za-z0-9_]+): (.+)$")]
    private static partial Regex Camera_Line();

    /// <summary>The camera lines of each listing in a log, one list per listing.</summary>
    private static List<List<string>> Listings(IEnumerable<string> messages) =>
        messages.Where(m => m.StartsWith("CAM 0 ", StringComparison.Ordinal)).Select(m => m.TrimEnd('\n').Split('\n').ToList()).ToList();

    [Fact]
    public void The_listing_names_every_camera_its_room_template_and_the_characters_in_it_again_after_a_retry()
    {
        var game = new Scripted_Game(string.Empty, new LaunchOptions { Headless = true, Scene = 1, Night = new Night_Launch_Settings { seed = 7, PrintCameras = true } });
        game.Run_Until(() => game.Frames_In_Scene > 1, 5);
        var manager = game.Scene.FindComponent<Game_Manager>()!;
        // Rooms and starting places are copied now, because the scene is loaded again before the
        // listings are checked.
        var rooms = manager.spawned_rooms.ToList();
        var placed = manager.spawned_animatronics.Select(a => (Room: a.current_room!.spawn_index, a.animatronic_name)).ToList();

        // The defeat screen's retry loads the night again from the same record.
        game.Runtime.Scenes.Load(1);
        // The first load counts too, so the retry makes it 2. Without that condition, the frames
        // of the old scene could satisfy the wait at once.
        game.Run_Until(() => game.Loads.Count == 2 && game.Frames_In_Scene > 1, 10);

        var listings = Listings(game.Messages);
        Assert.Equal(2, listings.Count);
        Assert.Equal(listings[0], listings[1]);
        var lines = listings[0];
        Assert.Equal(rooms.Count, lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            var match = Camera_Line().Match(lines[i]);
            Assert.True(match.Success, lines[i]);
            Assert.Equal(rooms[i].spawn_index.ToString(System.Globalization.CultureInfo.InvariantCulture), match.Groups[1].Value);
            Assert.Equal(rooms[i].SceneObject.Name, match.Groups[2].Value);
            // Where keeps the order of spawned_animatronics, so characters sharing a room must be
            // listed in that order. A room with nobody in it shows a dash.
            var names = placed.Where(p => p.Room == rooms[i].spawn_index).Select(p => p.animatronic_name).ToList();
            Assert.Equal(names.Count == 0 ? "-" : string.Join(", ", names), match.Groups[3].Value);
        }

        Assert.StartsWith("CAM 0 Office_VESK_1: -", lines[0], StringComparison.Ordinal);
        Assert.All(placed, p => Assert.Contains(p.animatronic_name, new[] { "Grumbo", "Pellam", "Skarra" }));
    }

    [Fact]
    public void The_same_seed_and_script_give_the_same_log_in_two_processes()
    {
        string folder = Directory.CreateTempSubdirectory("nightshift-two-runs-").FullName;
        try
        {
            string script = Path.Combine(folder, "watch.txt");
            File.WriteAllText(script, "0.5 hold Look_Right\n1 release\n1.2 press Camera_Button\n1.4 press Map_Cam_2\n2 key B\n2.5 press Camera_Button\n");
            // The script has no quit, so --seconds 4 ends the run, after the last event at 2.5.
            string[] args = ["--headless", "--scene", "1", "--seed", "7", "--print-cameras", "--input-script", script, "--seconds", "4"];

            var (first_code, first) = Run_Game(args);
            var (second_code, second) = Run_Game(args);

            Assert.Equal(0, first_code);
            Assert.Equal(0, second_code);
            Assert.Contains("CAM 0 Office_VESK_1: -", first, StringComparison.Ordinal);
            Assert.DoesNotContain("error:", first, StringComparison.Ordinal);
            Assert.Equal(first, second);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The game as a player starts it, in a process of its own.
    private static (int Code, string Output) Run_Game(string[] args)
    {
        // Streams can be redirected only with UseShellExecute off.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Nightshift.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. A pipe nobody empties can fill up and block
        // the game, and the wait below would then hit its two-minute limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the game did not end");
        // Result waits for each stream to end, so late text is kept. Error text comes after all
        // the normal output, whenever it was written.
        return (process.ExitCode, output.Result + error.Result);
    }
}
