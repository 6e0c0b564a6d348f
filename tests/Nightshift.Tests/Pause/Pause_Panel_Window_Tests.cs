/*
 * Opens a real window on a chosen scene, drives the game into a state, saves a screenshot and
 * judges it by its share of dark pixels and its number of colours. The tests go through one
 * helper, which builds a runtime, loads the scene and runs a callback before the picture is taken.
 * State checks sit inside the callback, while the game is live; picture checks follow once the
 * window is closed.
 */
using Nightshift.Content;
using Nightshift.Effects;
using Nightshift.Engine;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Raylib.Platform;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Pause;

/// <summary>
/// The pause menu over the night at both window sizes, the break panel of a phone, and the
/// intro through each of the three effect cameras, in a real window.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Pause_Panel_Window_Tests : Fresh_Settings
{
    /// <summary>
    /// The frame limit given to Run counts from the host's start, so later calls add to FramesRun;
    /// a bare 3 after the first two frames would leave room for only one more. The platform is set
    /// before the scene loads, and the window is disposed on return.
    /// </summary>
    private static string Shoot(string name, int width, int height, PlatformKind platform, Action<Runtime, RaylibWindowHost> act, int scene = GameScenes.Night)
    {
        string path = PictureFolder.For(name);
        var runtime = new Runtime(new Log(new LogCapture()));
        runtime.Display = new DisplayRecord { Platform = platform };
        GameScenes.Register(runtime.Scenes);
        using var host = TestWindow.Open(runtime, width, height);
        runtime.Scenes.LoadNow(scene);
        host.Run(maxFrames: 2);
        act(runtime, host);
        host.Run(maxFrames: host.FramesRun + 3, screenshotPath: path);
        return path;
    }

    [WindowFact]
    public void The_pause_menu_darkens_the_night_at_both_window_sizes()
    {
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
        {
            string path = Shoot($"pause_{w}x{h}", w, h, PlatformKind.Desktop, (runtime, host) =>
            {
                var keys = new InjectedInput();
                runtime.Input.Device = keys;
                keys.TapKey(Key.Escape);
                host.Run(maxFrames: host.FramesRun + 2);
                // A time scale of zero proves the game really paused, which a dark picture alone
                // would not.
                Assert.Equal(0f, runtime.Time.TimeScale);
            });
            var picture = Picture.Read(path);
            Assert.Equal((w, h), (picture.Width, picture.Height));
            Assert.True(picture.DarkShare > 0.6, $"{w}x{h}: only {picture.DarkShare:P0} dark");
            // A plain black screen would pass the darkness check, so the colour count has to show
            // that something is drawn on it.
            Assert.True(picture.Colours > 20, $"{w}x{h}: only {picture.Colours} colours, the card's text does not show");
        }
    }

    [WindowFact]
    public void The_break_panel_shows_on_a_phone()
    {
        string path = Shoot("break_mobile", 1280, 720, PlatformKind.Mobile, (runtime, host) =>
        {
            var timer = runtime.Scenes.Current!.FindComponent<TimeGame>()!;
            timer.TargetTime = 0.1f;
            host.Run(maxFrames: host.FramesRun + 30);
            Assert.True(timer.Puse!.ActiveSelf);
        });
        var picture = Picture.Read(path);
        Assert.True(picture.DarkShare > 0.6, $"only {picture.DarkShare:P0} dark");
        Assert.True(picture.Colours > 20, $"only {picture.Colours} colours");
    }

    [WindowFact]
    public void The_three_effect_cameras_give_the_intro_three_looks()
    {
        var shots = new List<Picture>();
        foreach (var (name, space, legacy) in new[] { ("new", ColorSpace.Linear, false), ("legacy", ColorSpace.Linear, true), ("legacy_gamma", ColorSpace.Gamma, false) })
        {
            Game_Settings_Holder.use_legacy_effects = legacy;
            string path = Shoot($"intro_effects_{name}", 1280, 720, PlatformKind.Desktop, (runtime, host) =>
            {
                ((RaylibDisplay)runtime.Display).ActiveColorSpace = space;
                // Shoot has already loaded the intro once by now; loading it again lets the scene
                // start under the colour space just set.
                runtime.Scenes.LoadNow(GameScenes.Intro);
                host.Run(maxFrames: host.FramesRun + 20);
                Assert.NotNull(runtime.Scenes.Current!.FindComponent<Game_Effects_Camera>());
            }, scene: GameScenes.Intro);
            shots.Add(Picture.Read(path));
        }

        // Two shots count as the same look only if both values agree: dark shares of 0.613 and
        // 0.608 both round to 0.61, so their colour counts would then have to differ.
        Assert.Equal(3, shots.Select(s => (s.Colours, Math.Round(s.DarkShare, 2))).Distinct().Count());
    }
}
