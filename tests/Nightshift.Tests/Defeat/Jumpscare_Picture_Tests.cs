using Nightshift.Content.Animatronics;
using Nightshift.Content.Defeat;
using Nightshift.Content.Scenes;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Defeat;

/// <summary>
/// Every killer's jumpscare as the player sees it in the window: far off at the start of
/// the rush, and filling the screen face first once it has landed, in front of the office.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Jumpscare_Picture_Tests : Fresh_Settings
{
    [WindowFact]
    public void Every_killer_lunges_until_its_face_fills_most_of_the_screen()
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        runtime.Scenes.Register(new SceneDefinition(2, "Defeat", DefeatScene.Build));
        using var host = TestWindow.Open(runtime);
        var faults = new List<string>();
        // Every name the defeat scene knows: the walking characters and the killers that only a room fields.
        foreach (var (name, _) in Jumpscare_Models.all())
        {
            Game_Settings_Holder.end_game_animatronic_died_to = name;
            var scene = runtime.Scenes.LoadNow(2);
            long start = host.FramesRun;
            host.Run(maxFrames: start + 1);
            double far = Face_Share(host, scene, $"jumpscare_{name}_start");

            // A little over half a second in: the rush has landed and the flash is gone.
            host.Run(maxFrames: start + 36);
            double near = Face_Share(host, scene, $"jumpscare_{name}_landed");
            if (near < 0.5 || far > 0.25 * near)
            {
                faults.Add($"{name}'s face covers {far:P0} of the screen as the rush begins and {near:P0} once it has landed");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Draws the frame as it stands, then once more with every part of the killer's head
    /// painted a flat, glowing green that nothing else in the scene has, and gives the share
    /// of the screen that shows it. The white flash is held back, so it cannot wash the face out.
    /// </summary>
    private static double Face_Share(RaylibWindowHost host, Scene scene, string name)
    {
        var head = scene.Find("Jumpscare_Spawner")!.FindDescendant("Head")!;
        var flash = scene.Find("Jumpscare_Flash")!;
        bool flashing = flash.ActiveSelf;
        flash.SetActive(false);
        host.Renderer.ScreenshotPath = PictureFolder.For(name);
        host.Renderer.Draw(scene);

        var parts = head.GetComponentsInChildren<MeshRenderer>();
        var kept = parts.Select(p => p.Material).ToList();
        foreach (var part in parts)
        {
            part.Material = Material.Glowing(Color.FromHex(0x00FF00), 4f);
        }

        string face = PictureFolder.For(name + "_face");
        host.Renderer.ScreenshotPath = face;
        host.Renderer.Draw(scene);
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].Material = kept[i];
        }

        flash.SetActive(flashing);
        var picture = Picture.Read(face);
        return picture.Share(picture.Whole, c => c.G > 160 && c.R < 110 && c.B < 110, step: 4);
    }
}
