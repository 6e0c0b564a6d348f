/*
 * Checks in a real window that the 3D view follows the quality level's render scale while the
 * interface keeps the window's full size. One host stays open through a hundred changes of level
 * and size, and after each the count of live render textures must equal the one taken at the
 * start. The scene holds both a box and a label, so both passes have something to draw.
 */
using System.Numerics;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Drawing;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RenderScaleWindowTests
{
    private static TestWorld BoxAndLabel()
    {
        var world = new TestWorld();
        world.Runtime.Scenes.Register(new SceneDefinition(0, "Sample", scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.Transform.Position = new Vector3(0, 0, -4);
            camera.AddComponent<Camera>().Background = Color.FromHex(0x101018);
            scene.CreateObject("Box").AddComponent<MeshRenderer>().Material = Material.Solid(Color.FromHex(0xC03020));
            var text = scene.CreateObject("Text");
            text.AddComponent<RectTransform>().Centered(new Vector2(0, -380), new Vector2(1600, 120));
            text.AddComponent<Label>().Text = "剩余电量";
        }));
        return world;
    }

    [WindowFact]
    public void The_3D_view_takes_the_scaled_size_and_the_interface_the_windows_and_changes_leak_no_textures()
    {
        var world = BoxAndLabel();
        (int W, int H)[] sizes = [(1280, 720), (960, 540), (1024, 768), (800, 600)];
        using var host = TestWindow.Open(world.Runtime);
        world.Runtime.Scenes.LoadNow(0);
        world.Runtime.Display.SetQualityLevel(0);
        // The frame limit counts from the host's start, so adding to FramesRun is what asks for
        // two more frames.
        host.Run(maxFrames: host.FramesRun + 2);
        // The baseline is taken after two frames have been drawn, so the textures in normal use
        // are already counted in it.
        int live = SceneRenderer3D.LiveRenderTextures;

        for (int change = 0; change < 100; change++)
        {
            int level = change % QualityLevels.Names.Count;
            // Whole-number division holds each size for three changes: 0 to 2 use 1280×720, 3 to 5
            // use 960×540, and change 12 starts the list again. The level moves on every change,
            // so the two come in varied pairs.
            var (w, h) = sizes[change / 3 % sizes.Length];
            world.Runtime.Display.SetQualityLevel(level);
            SetWindowSize(w, h);

            // The new level's scale is taken at the end of the frame that sees it, and the window settles over a frame.
            host.Run(maxFrames: host.FramesRun + 2);

            // The size is read back from the window, so the checks hold even if the desktop grants
            // another size than the one asked for.
            int width = GetScreenWidth(), height = GetScreenHeight();
            float scale = QualityLevels.Settings(level).RenderScale;
            Assert.Equal((width, height), host.Renderer.InterfaceSize);
            Assert.Equal(((int)MathF.Round(width * scale), (int)MathF.Round(height * scale)), host.Renderer.Scene3D.LastViewSize);
            Assert.Equal(live, SceneRenderer3D.LiveRenderTextures);
        }
    }
}
