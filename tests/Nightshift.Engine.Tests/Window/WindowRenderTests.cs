using System.Numerics;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowRenderTests
{
    private static string FontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NightshiftSans.ttf");

    [WindowFact]
    public void The_window_draws_a_coloured_box_and_chinese_text()
    {
        var world = new TestWorld();
        world.Runtime.Scenes.Register(new SceneDefinition(0, "Sample", scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.Transform.Position = new Vector3(0, 0, -4);
            camera.AddComponent<Camera>().Background = Color.FromHex(0x101018);
            var box = scene.CreateObject("Box");
            box.Transform.Rotate(new Vector3(1, 1, 0), 30f);
            box.AddComponent<MeshRenderer>().Material = Material.Solid(Color.FromHex(0xC03020));
            var text = scene.CreateObject("Text");
            text.AddComponent<RectTransform>().Centered(new Vector2(0, -380), new Vector2(1600, 120));
            var label = text.AddComponent<Label>();
            label.Text = "剩余电量：100%";
            label.FontSize = 90;
        }));
        var shot = Path.Combine(Path.GetTempPath(), $"nightshift-window-{Environment.ProcessId}.png");

        using (var host = new RaylibWindowHost(world.Runtime, new WindowOptions { FontPath = FontPath }))
        {
            world.Runtime.Scenes.LoadNow(0);
            host.Run(maxFrames: 3, screenshotPath: shot);
        }

        try
        {
            Assert.True(File.Exists(shot), "no screenshot was written");
            var (width, height, colours) = PictureCheck.Read(shot);
            Assert.Equal((1280, 720), (width, height));
            Assert.True(colours > 3, $"only {colours} colours in the picture");
            var centre = PictureCheck.At(shot, 640, 360);
            Assert.True(centre.R > 120 && centre.G < 90, $"the box should be red in the middle, found {centre.R},{centre.G},{centre.B}");
            Assert.Contains(world.Captured.Entries, e => e.Message.StartsWith("screenshot saved to", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
