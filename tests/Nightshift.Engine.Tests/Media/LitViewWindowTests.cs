/*
 * Draws small rooms in a real window, saves a screenshot and judges the picture by the colour of a
 * few pixels. DarkRoom and Draw serve the tests that compare the shader path with the plain one;
 * the floor test sets up its own scene to look at lamp light spread over one large surface. The
 * order inside is fixed: register the scene, open the window, choose the path, load the scene, run
 * three frames, then read the file. Limits on brightness are loose, since exact pixel values are
 * not the point.
 */
using System.Numerics;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Drawing;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Tests.Window;

namespace Nightshift.Engine.Tests.Media;

/// <summary>
/// xunit runs the tests of one collection one after another, so no two tests in it have a window
/// open at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LitViewWindowTests
{
    /// <summary>A dark room: a pale box on a floor under one lamp, seen through a green security-feed look.</summary>
    private static void DarkRoom(Scene scene)
    {
        var lighting = SceneLighting.Of(scene);
        // The ambient light is almost black, so a bright box in the picture can only owe it to the
        // lamp.
        lighting.Ambient = new Color(0.03f, 0.03f, 0.04f);
        lighting.Fog = FogMode.Exponential;
        lighting.FogDensity = 0.05f;

        var rig = scene.CreateObject("Camera");
        rig.Transform.Position = new Vector3(0, 1.2f, -4);
        rig.Transform.LookAt(new Vector3(0, 0.5f, 0));
        rig.AddComponent<Camera>().Background = Color.FromHex(0x020203);
        var effects = rig.AddComponent<EffectCamera>();
        // Green is kept whole while red is cut to 0.55, which turns the neutral grey box visibly
        // green. The vignette darkens the corners that the tests compare with the middle.
        effects.AddProfile(new EffectProfile("Camera_Feed") { Tint = new Color(0.55f, 1f, 0.65f), Vignette = 0.6f, Scanlines = 0.25f, Grain = 0.04f });
        effects.FilmGrain.Enabled = true;

        var box = scene.CreateObject("Box");
        box.Transform.Position = new Vector3(0, 0.6f, 0);
        box.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        box.AddComponent<MeshRenderer>().Material = Material.Solid(Color.FromHex(0xE0E0E0));
        var floor = scene.CreateObject("Floor");
        floor.Transform.LocalScale = new Vector3(12, 1, 12);
        var plane = floor.AddComponent<MeshRenderer>();
        plane.Shape = PrimitiveShape.Plane;
        plane.Material = Material.Solid(Color.FromHex(0x606060));

        var lamp = scene.CreateObject("Lamp");
        // The lamp hangs on the camera's side of the box, at z -1.6 between -4 and 0, so the faces
        // the camera sees are the ones it lights.
        lamp.Transform.Position = new Vector3(0.3f, 2.2f, -1.6f);
        var light = lamp.AddComponent<Light>();
        light.Intensity = 2.5f;
        light.Range = 6f;
    }

    private static (ViewReport View, Picture Shot, World Result) Draw(bool shaders)
    {
        var world = new TestWorld();
        world.Runtime.Scenes.Register(new SceneDefinition(0, "Dark_Room", DarkRoom));
        var shot = PictureFolder.For(shaders ? "lit_room_shaders" : "lit_room_plain");
        using var host = TestWindow.Open(world.Runtime);
        // This has to be set before Run, because the frames drawn there decide both the screenshot
        // and the reported view.
        host.Renderer.Scene3D.ShadersAllowed = shaders;
        world.Runtime.Scenes.LoadNow(0);
        // Read while the window is open: the host is disposed when this method returns, so the
        // caller gets the answer as a stored value.
        bool audible = world.Runtime.Audio.IsAudible;
        host.Run(maxFrames: 3, screenshotPath: shot);
        // The whole tuple is worked out before the using declaration disposes the host, so
        // LastView and the picture are still read from a live window.
        return (host.Renderer.Scene3D.LastView, Picture.Read(shot), new World(world, audible));
    }

    [WindowFact]
    public void A_dark_room_under_one_lamp_is_drawn_lit_through_the_camera_look()
    {
        var (view, shot, result) = Draw(shaders: true);
        Assert.Equal(new ViewReport(LitByShader: true, Lights: 1, EffectsPass.Shader), view);
        // A blank or flat picture has very few colours; this catches a scene that did not draw at
        // all before the pixels are judged.
        Assert.True(shot.Colours > 3, $"only {shot.Colours} colours in the picture");

        var box = shot.At(640, 330);
        var corner = shot.At(8, 8);
        Assert.True(box.G > 90, $"the lit box should be bright, found {box}");
        // The box material has equal red, green and blue, so a lead of more than 20 for green has
        // to come from the look and not from the object.
        Assert.True(box.G > box.R + 20, $"the camera look should tint the box green, found {box}");
        Assert.True(corner.G + 40 < box.G, $"the corner should be dark, found {corner}");

        // Without a sound card the log says so once; with one it says nothing about sound.
        int audioWarnings = result.Test.Captured.Messages(LogLevel.Warning).Count(m => m.Contains("audio device", StringComparison.Ordinal));
        Assert.Equal(result.Audible ? 0 : 1, audioWarnings);
    }

    [WindowFact]
    public void Without_shaders_the_plain_path_still_draws_the_lit_room_and_its_look()
    {
        var (view, shot, _) = Draw(shaders: false);
        Assert.Equal(new ViewReport(LitByShader: false, Lights: 1, EffectsPass.Plain), view);
        var box = shot.At(640, 330);
        var corner = shot.At(8, 8);
        // The limits are lower than on the shader path, 60 instead of 90 and no fixed margin for
        // the tint or the corner, because the plain path only has to come close to that look.
        Assert.True(box.G > 60 && box.G > box.R, $"the plain box should be lit and tinted, found {box}");
        Assert.True(corner.G < box.G, $"the corner should be darker, found {corner}");
    }

    /// <summary>A wide floor seen from above with one short-reaching lamp low over its left end, farther from the floor's middle than it reaches.</summary>
    private static void FloorWithLampAtOneEnd(Scene scene)
    {
        SceneLighting.Of(scene).Ambient = new Color(0.05f, 0.05f, 0.05f);
        var rig = scene.CreateObject("Camera");
        rig.Transform.Position = new Vector3(0, 8, -6);
        rig.Transform.LookAt(Vector3.Zero);
        rig.AddComponent<Camera>().Background = Color.FromHex(0x000000);

        var floor = scene.CreateObject("Floor");
        floor.Transform.LocalScale = new Vector3(12, 0.2f, 12);
        floor.AddComponent<MeshRenderer>().Material = Material.Solid(Color.FromHex(0xB0B0B0));

        var lamp = scene.CreateObject("Lamp");
        // From here to the middle of the floor is √(4² + 1²) ≈ 4.12, just over the range of 4.
        // That small excess is what makes the test bite, so move the lamp or change its range only
        // with this in mind.
        lamp.Transform.Position = new Vector3(-4, 1, 0);
        var light = lamp.AddComponent<Light>();
        light.Intensity = 3f;
        light.Range = 4f;
    }

    [WindowFact]
    public void Without_shaders_a_lamp_still_leaves_a_pool_of_light_on_a_big_floor()
    {
        // Lit once at its middle, out of the lamp's reach, the whole floor would be as dark as the ambient light.
        var world = new TestWorld();
        world.Runtime.Scenes.Register(new SceneDefinition(0, "Floor", FloorWithLampAtOneEnd));
        var path = PictureFolder.For("plain_floor_pool");
        using (var host = TestWindow.Open(world.Runtime))
        {
            // Only the plain path is tested here: it must light a big surface at many points, not
            // once per object.
            host.Renderer.Scene3D.ShadersAllowed = false;
            world.Runtime.Scenes.LoadNow(0);
            host.Run(maxFrames: 3, screenshotPath: path);
        }

        var shot = Picture.Read(path);
        // The two points lie 200 pixels either side of column 640 on the same row, so they show
        // the floor at equal distance from its middle and differ only in how near the lamp is.
        var underLamp = shot.At(440, 360);
        var farEnd = shot.At(840, 360);
        Assert.True(underLamp.G > farEnd.G + 40, $"the floor under the lamp ({underLamp}) should be well lit against its far end ({farEnd})");
        Assert.True(farEnd.G < 60, $"the far end should stay dark, found {farEnd}");
    }

    /// <summary>
    /// Carries what a test needs once the window is closed: the test world for its captured log,
    /// and whether the audio device could be heard.
    /// </summary>
    private sealed record World(TestWorld Test, bool Audible);
}
