/*
 * Measures on real pixels how much the jumpscare's flash brightens the window, once at full
 * strength and once softened. For each setting the defeat scene is loaded afresh and run frame by
 * frame; Flash_Lift draws each frame with and without the flash, and the largest difference of six
 * frames is kept.
 */
using Nightshift.Content.Scenes;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Access;

/// <summary>The jumpscare's first frames in the window, each drawn with its flash and again without: the difference is what the flash does to the screen.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Reduced_Flash_Picture_Tests : Fresh_Settings
{
    [WindowFact]
    public void The_softened_jumpscare_flash_lifts_the_screen_by_no_more_than_the_limit_and_the_full_one_whitens_it()
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        runtime.Scenes.Register(new SceneDefinition(2, "Defeat", DefeatScene.Build));
        using var host = TestWindow.Open(runtime);
        var lift = new Dictionary<bool, double>();
        foreach (bool reduced in new[] { false, true })
        {
            Access_Settings.reduced_flash = reduced;
            var scene = runtime.Scenes.LoadNow(2);
            long start = host.FramesRun;
            double worst = 0;
            for (int frame = 1; frame <= 6; frame++)
            {
                // The limit counts from the frames already run, so each call advances one frame:
                // from a start of 10, the limits are 11 to 16.
                host.Run(maxFrames: start + frame);
                worst = Math.Max(worst, Flash_Lift(host, scene, $"jumpscare_flash_{(reduced ? "reduced" : "full")}_{frame}"));
            }

            lift[reduced] = worst;
        }

        Assert.True(lift[false] > 0.5, $"the full flash lifts the screen only {lift[false]:P0}");
        // The lower bound makes sure the softened flash is still there; a flash that never showed
        // would give 0.
        Assert.InRange(lift[true], 0.01, Nightshift.Ui.Reduced_Flash.MAX_STEP);
    }

    /// <summary>How much brighter, as a share of white, the screen is with the flash than without it.</summary>
    private static double Flash_Lift(RaylibWindowHost host, Scene scene, string name)
    {
        var flash = scene.Find("Jumpscare_Flash")!;
        bool flashing = flash.ActiveSelf;
        string with = PictureFolder.For(name);
        host.Renderer.ScreenshotPath = with;
        host.Renderer.Draw(scene);
        // No frame runs between the two drawings, so the flash is the only thing that differs. It
        // gets its earlier state back afterwards.
        flash.SetActive(false);
        string without = PictureFolder.For(name + "_bare");
        host.Renderer.ScreenshotPath = without;
        host.Renderer.Draw(scene);
        flash.SetActive(flashing);

        var a = Picture.Read(with);
        var b = Picture.Read(without);
        // White sums to 765, so means of 500 and 118 give 382 / 765, about 0.5.
        return (a.Mean(a.Whole, step: 4).Sum - b.Mean(b.Whole, step: 4).Sum) / (3.0 * 255.0);
    }
}
