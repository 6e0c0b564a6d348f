using Nightshift.Content.Animatronics;
using Nightshift.Content.Scenes;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Scenes;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Defeat;

/// <summary>
/// Every killer's jumpscare as the player sees it in the window: at the height of the rush
/// the killer fills the screen. Set NIGHTSHIFT_SHOT_DIR to keep the pictures.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Jumpscare_Picture_Tests : Fresh_Settings
{
    private static readonly string? keep = Environment.GetEnvironmentVariable("NIGHTSHIFT_SHOT_DIR");

    [WindowFact]
    public void Every_killer_rushes_close_enough_to_fill_the_screen()
    {
        string folder = keep ?? Path.Combine(Path.GetTempPath(), $"nightshift-jumpscare-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        var runtime = new Runtime(new Log(new LogCapture()));
        runtime.Scenes.Register(new SceneDefinition(2, "Defeat", DefeatScene.Build));
        using var host = new RaylibWindowHost(runtime, new WindowOptions { FontPath = GamePaths.Font });
        var lit = new List<string>();
        foreach (var character in Animatronic_Catalogue.characters)
        {
            Game_Settings_Holder.end_game_animatronic_died_to = character.Name;
            runtime.Scenes.LoadNow(2);
            long start = host.FramesRun;
            var shares = new List<double>();
            foreach (int frame in new[] { 1, 40 })
            {
                string path = Path.Combine(folder, $"jumpscare_{character.Name}_{frame}.png");
                host.Run(maxFrames: start + frame, screenshotPath: path);
                shares.Add(1.0 - Picture.Read(path).DarkShare);
            }

            // Shadow characters are near-black by design, so the test asks for growth, not brightness:
            // a rush that overshoots the lens leaves the screen darker than the figure far off.
            if (shares[1] < 1.3 * shares[0] || shares[1] < 0.003)
            {
                lit.Add($"{character.Name} lights {shares[0]:P1} of the screen far off and {shares[1]:P1} at the lens");
            }
        }

        Assert.Empty(lit);
    }
}
