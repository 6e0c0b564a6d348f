/*
 * Takes one scene through the whole path from registration to a saved PNG, then judges the
 * picture. The scene pairs a red box with a line of Chinese text, and a few frames are run before
 * the screenshot is read back. The checks cover its size, its variety of colours, the box at the
 * centre and the logged save.
 */
using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowRenderTests
{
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
        var shot = PictureFolder.For("window_box_and_text");

        // The block closes the window before the picture is judged.
        using (var host = TestWindow.Open(world.Runtime))
        {
            world.Runtime.Scenes.LoadNow(0);
            host.Run(maxFrames: 3, screenshotPath: shot);
        }

        var picture = Picture.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.Colours > 3, $"only {picture.Colours} colours in the picture");
        var centre = picture.At(640, 360);
        // The paint is red 192 and green 48, so the bounds leave room for shading while still
        // refusing the dark background, whose red is 16.
        Assert.True(centre.R > 120 && centre.G < 90, $"the box should be red in the middle, found {centre}");
        Assert.Contains(world.Captured.Entries, e => e.Message.StartsWith("screenshot saved to", StringComparison.Ordinal));
    }
}
