/*
 * Draws the widget sample scene in a window at 1280×720 and 1920×1080 and checks the screenshots.
 * Each size gets its own runtime and picture file; the scene loads while the window is open, and
 * the picture is read after the host is disposed. A colour count catches a blank screen, then
 * three sampled points check particular widgets.
 */
using System.Numerics;
using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Ui;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Window;

/// <summary>
/// Window_Test_Rules_Tests fails when a source calls TestWindow.Open without a collection
/// attribute.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class WidgetSampleWindowTests
{
    [WindowFact]
    public void The_widget_sample_draws_every_widget_at_both_window_sizes()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            var shot = PictureFolder.For($"widgets-{width}");
            var runtime = new Runtime();
            GameScenes.Register(runtime.Scenes);
            using (var host = TestWindow.Open(runtime, width, height))
            {
                runtime.Scenes.LoadNow(GameScenes.WidgetSample);
                host.Run(maxFrames: 4, screenshotPath: shot);
            }

            var picture = Picture.Read(shot);
            Assert.Equal((width, height), (picture.Width, picture.Height));
            var colours = new HashSet<Rgb>();
            // Sampling every sixth pixel keeps the count cheap: 214 × 120 reads at 1280×720.
            for (int y = 0; y < height; y += 6)
            {
                for (int x = 0; x < width; x += 6)
                {
                    colours.Add(picture.At(x, y));
                }
            }

            Assert.True(colours.Count > 60, $"only {colours.Count} colours at {width}×{height}: the screen looks blank");

            // The first hue dot is pure red, and a button face is lighter than the panel behind it.
            var screen = new ScreenLayout(width, height);
            var red = picture.At(screen.ToWindow(new Vector2(-231, 292)));
            Assert.True(red.R > 200 && red.G < 70 && red.B < 70, $"the red hue dot reads {red} at {width}×{height}");
            // The sums give (-667, 303) on the face and (-380, 188) on the panel, which ToWindow
            // converts for the current size.
            var face = picture.At(screen.ToWindow(new Vector2(-630 - 137 + 100, -20 + 298 + 25)));
            var panel = picture.At(screen.ToWindow(new Vector2(-630 + 250, -20 + 238 - 30)));
            Assert.True(face.R > panel.R + 20, $"the start button ({face.R}) does not stand out from its panel ({panel.R}) at {width}×{height}");
        }
    }
}
