using Nightshift.Content.Animatronics;
using Nightshift.Content.Scenes;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Defeat;

/// <summary>
/// Every killer's jumpscare as the player sees it in the window, stepped at a fixed frame
/// time: far off at the start of the rush, and filling the screen face first once it has
/// landed. The face's share of the screen is what changes when the head alone is taken
/// away from the same frame. Set NIGHTSHIFT_SHOT_DIR to keep the pictures.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Jumpscare_Picture_Tests : Fresh_Settings
{
    private const float Step = 1f / 60f;

    private static readonly string? keep = Environment.GetEnvironmentVariable("NIGHTSHIFT_SHOT_DIR");

    [WindowFact]
    public void Every_killer_lunges_until_its_face_fills_most_of_the_screen()
    {
        string folder = keep ?? Path.Combine(Path.GetTempPath(), $"nightshift-jumpscare-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        var runtime = new Runtime(new Log(new LogCapture()));
        runtime.Scenes.Register(new SceneDefinition(2, "Defeat", DefeatScene.Build));
        using var host = new RaylibWindowHost(runtime, new WindowOptions { FontPath = GamePaths.Font });
        var faults = new List<string>();
        foreach (var character in Animatronic_Catalogue.characters)
        {
            Game_Settings_Holder.end_game_animatronic_died_to = character.Name;
            var scene = runtime.Scenes.LoadNow(2);
            double far = 0, near = 0;
            int frame = 0;
            foreach (int until in new[] { 1, 36 })
            {
                while (frame < until)
                {
                    runtime.Ui.SetWindowSize(1280, 720);
                    runtime.Loop.RunFrame(Step);
                    frame++;
                }

                double share = Face_Share(host, scene, Path.Combine(folder, $"jumpscare_{character.Name}_{frame}"));
                if (until == 1)
                {
                    far = share;
                }
                else
                {
                    near = share;
                }
            }

            // Landed, the face covers most of the screen; at the start of the rush it was small.
            if (near < 0.5 || far > 0.25 * near)
            {
                faults.Add($"{character.Name}'s face covers {far:P0} of the screen as the rush begins and {near:P0} once it has landed");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Draws the frame once more with every part of the killer's head painted a flat,
    /// glowing green that nothing else in the scene has, and gives the share of the screen
    /// that shows it. The white flash is held back, so it cannot wash the face out.
    /// </summary>
    private static double Face_Share(RaylibWindowHost host, Scene scene, string stem)
    {
        var head = scene.Find("Jumpscare_Spawner")!.FindDescendant("Head")!;
        var flash = scene.Find("Jumpscare_Flash")!;
        bool flashing = flash.ActiveSelf;
        flash.SetActive(false);
        host.Renderer.ScreenshotPath = stem + ".png";
        host.Renderer.Draw(scene);

        var parts = head.GetComponentsInChildren<MeshRenderer>();
        var kept = parts.Select(p => p.Material).ToList();
        foreach (var part in parts)
        {
            part.Material = Material.Glowing(Color.FromHex(0x00FF00), 4f);
        }

        host.Renderer.ScreenshotPath = stem + "_face.png";
        host.Renderer.Draw(scene);
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].Material = kept[i];
        }

        flash.SetActive(flashing);
        return Picture.Read(stem + "_face.png").GreenShare;
    }
}
