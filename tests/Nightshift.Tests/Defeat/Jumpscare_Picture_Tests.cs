using Nightshift.Content.Animatronics;
using Nightshift.Content.Scenes;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Defeat;

/// <summary>
/// Every killer's jumpscare as the player sees it in the window: at the height of the rush
/// the killer fills the screen.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Jumpscare_Picture_Tests : Fresh_Settings
{
    [WindowFact]
    public void Every_killer_rushes_close_enough_to_fill_the_screen()
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        runtime.Scenes.Register(new SceneDefinition(2, "Defeat", DefeatScene.Build));
        using var host = TestWindow.Open(runtime);
        var lit = new List<string>();
        foreach (var character in Animatronic_Catalogue.characters)
        {
            Game_Settings_Holder.end_game_animatronic_died_to = character.Name;
            runtime.Scenes.LoadNow(2);
            long start = host.FramesRun;
            var shares = new List<double>();
            foreach (int frame in new[] { 1, 40 })
            {
                string path = PictureFolder.For($"jumpscare_{character.Name}_{frame}");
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
