using System.Numerics;
using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Ui;
using Nightshift.Launch;
using static Raylib_cs.Raylib;

namespace Nightshift.Tests.Window;

public sealed class WidgetSampleWindowTests
{
    [WindowFact]
    public void The_widget_sample_draws_every_widget_at_both_window_sizes()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            var shot = Path.Combine(Path.GetTempPath(), $"nightshift-widgets-{Environment.ProcessId}-{width}.png");
            var runtime = new Runtime();
            GameScenes.Register(runtime.Scenes);
            using (var host = new RaylibWindowHost(runtime, new WindowOptions { Width = width, Height = height, FontPath = GamePaths.Font }))
            {
                runtime.Scenes.LoadNow(GameScenes.WidgetSample);
                host.Run(maxFrames: 4, screenshotPath: shot);
            }

            try
            {
                var image = LoadImage(shot);
                try
                {
                    Assert.Equal((width, height), (image.Width, image.Height));
                    var screen = new ScreenLayout(width, height);
                    var colours = new HashSet<(byte, byte, byte)>();
                    for (int y = 0; y < height; y += 6)
                    {
                        for (int x = 0; x < width; x += 6)
                        {
                            var c = GetImageColor(image, x, y);
                            colours.Add((c.R, c.G, c.B));
                        }
                    }

                    Assert.True(colours.Count > 60, $"only {colours.Count} colours at {width}×{height}: the screen looks blank");

                    // The first hue dot is pure red, and a button face is lighter than the panel behind it.
                    var red = Pixel(image, screen, new Vector2(-231, 292));
                    Assert.True(red.R > 200 && red.G < 70 && red.B < 70, $"the red hue dot reads {red.R},{red.G},{red.B} at {width}×{height}");
                    var face = Pixel(image, screen, new Vector2(-630 - 137 + 100, -20 + 298 + 25));
                    var panel = Pixel(image, screen, new Vector2(-630 + 250, -20 + 238 - 30));
                    Assert.True(face.R > panel.R + 20, $"the start button ({face.R}) does not stand out from its panel ({panel.R}) at {width}×{height}");
                }
                finally
                {
                    UnloadImage(image);
                }
            }
            finally
            {
                File.Delete(shot);
            }
        }
    }

    private static Raylib_cs.Color Pixel(Raylib_cs.Image image, ScreenLayout screen, Vector2 reference)
    {
        var p = screen.ToWindow(reference);
        return GetImageColor(image, (int)p.X, (int)p.Y);
    }
}
