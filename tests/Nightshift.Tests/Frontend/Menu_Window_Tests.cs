using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Frontend;

/// <summary>
/// Every menu panel drawn in a real window at both sizes, one window for the whole table:
/// where the panel's widgets stand, the picture must differ from the bare corridor, so a
/// panel that draws nothing fails.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Menu_Window_Tests(Menu_Window_Tests.Menu_Window window) : Fresh_Settings, IClassFixture<Menu_Window_Tests.Menu_Window>
{
    // Each panel, and the least share of its widgets' box that must differ from the bare
    // corridor: about two thirds of what the panel covers today. The welcome is a few
    // words over the corridor; the loading cover hides it all.
    private static readonly (string Panel, double Least)[] panels =
    [
        ("Welcome_Panel", 0.02), ("Title_Panel", 0.24), ("Setup_Panel", 0.15), ("Animatronic_Choice_Panel", 0.35),
        ("Instructions_Panel", 0.15), ("Options_Panel", 0.25), ("Video_Options_Panel", 0.21), ("Loading_Panel", 0.47),
    ];

    public static TheoryData<string, int, int, double> Panels_at_both_sizes()
    {
        var rows = new TheoryData<string, int, int, double>();
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            foreach (var (panel, least) in panels)
            {
                rows.Add(panel, width, height, least);
            }
        }

        return rows;
    }

    [WindowTheory]
    [MemberData(nameof(Panels_at_both_sizes))]
    public void Every_menu_panel_draws_its_widgets_over_the_dark_corridor(string panel, int width, int height, double least)
    {
        var (picture, widgets) = window.Shoot(panel, width, height);
        var corridor = window.Corridor(width, height, Menu_Window.Frames_for(panel));
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.False(widgets.IsEmpty, $"{panel} at {width}×{height} has no visible widget");

        double changed = picture.ChangedShare(corridor, widgets);
        Assert.True(changed > least, $"{panel} at {width}×{height} changes only {changed:P1} of the {widgets} where its widgets stand");

        // Around the panel the corridor stays dark: the menus are lit by one failing lamp.
        Assert.True(picture.DarkShare > 0.4, $"{panel} at {width}×{height} is not dark: {picture.DarkShare:P0} dark");
    }

    /// <summary>The one window the table draws in, resized between the two sizes, and the bare corridor at each.</summary>
    public sealed class Menu_Window : IDisposable
    {
        private readonly Runtime _runtime = new();
        private readonly RaylibWindowHost? _host;
        private readonly IDisplaySettings _window;
        private readonly Dictionary<(int, int, int), Picture> _corridors = [];

        public Menu_Window()
        {
            GameScenes.Register(_runtime.Scenes);
            _window = _runtime.Display;
            if (TestWindow.MissingDisplay is not null)
            {
                // The table is skipped where no window can open; xunit builds its fixture all the same.
                return;
            }

            _host = TestWindow.Open(_runtime);
            _window = _runtime.Display;

            // The video panel is shot with its defaults, which put the display into full screen
            // at the largest mode; a plain record keeps the test's window as it is.
            _runtime.Display = new DisplayRecord();
        }

        /// <summary>The welcome is caught once its words have faded in; the others at once.</summary>
        public static int Frames_for(string panel) => panel == "Welcome_Panel" ? 80 : 4;

        /// <summary>The menus with <paramref name="panel"/> open, and the window box its visible widgets cover.</summary>
        public (Picture Picture, PixelBox Widgets) Shoot(string panel, int width, int height)
        {
            Game_Settings_Holder.beginning_seen = panel != "Welcome_Panel";
            var scene = Load(width, height);
            if (panel is not "Welcome_Panel" and not "Title_Panel")
            {
                scene.Find("Welcome_Panel")!.SetActive(false);
                scene.Find(panel)!.SetActive(true);
                if (panel == "Video_Options_Panel")
                {
                    scene.Find(panel)!.GetComponent<UI_Options_Video_Screen>()!.setup_default_options();
                }
            }

            string path = PictureFolder.For($"menu_{panel}-{width}");
            Host.Run(maxFrames: Host.FramesRun + Frames_for(panel), screenshotPath: path);
            return (Picture.Read(path), Widgets_of(scene.Find(panel)!, new ScreenLayout(width, height)));
        }

        /// <summary>The menus with every panel shut, after as many frames as a panel is given.</summary>
        public Picture Corridor(int width, int height, int frames)
        {
            if (!_corridors.TryGetValue((width, height, frames), out var picture))
            {
                Game_Settings_Holder.beginning_seen = true;
                var scene = Load(width, height);
                scene.Find("Welcome_Panel")!.SetActive(false);
                scene.Find("Title_Panel")!.SetActive(false);
                string path = PictureFolder.For($"menu_corridor-{width}-{frames}");
                Host.Run(maxFrames: Host.FramesRun + frames, screenshotPath: path);
                picture = _corridors[(width, height, frames)] = Picture.Read(path);
            }

            return picture;
        }

        public void Dispose() => _host?.Dispose();

        private RaylibWindowHost Host => _host ?? throw new InvalidOperationException(TestWindow.MissingDisplay);

        private Scene Load(int width, int height)
        {
            if (_window.CurrentResolution is var now && (now.Width, now.Height) != (width, height))
            {
                // The window takes its new size over a frame or two, with any scene in it.
                _window.SetResolution(width, height, fullScreen: false);
                _runtime.Scenes.LoadNow(GameScenes.Frontend);
                Host.Run(maxFrames: Host.FramesRun + 2);
            }

            var scene = _runtime.Scenes.LoadNow(GameScenes.Frontend);

            // The title's character is drawn from the clock: the table stands the same one every time.
            if (scene.FindComponent<UI_Titlescreen_Animatronic_Chooser>(includeInactive: true) is { } chooser)
            {
                chooser.force_animatronic_spawn = true;
                chooser.forced_animatronic = 0;
            }

            return scene;
        }

        private static PixelBox Widgets_of(SceneObject panel, ScreenLayout screen)
        {
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            foreach (var graphic in panel.GetComponentsInChildren<Graphic>())
            {
                if (!graphic.IsVisible || graphic.DrawnColor.A < 0.05f || graphic.GetComponent<RectTransform>() is not { } rect)
                {
                    continue;
                }

                var (x, y, w, h) = screen.ToWindow(rect.WorldRect);
                (left, top) = (MathF.Min(left, x), MathF.Min(top, y));
                (right, bottom) = (MathF.Max(right, x + w), MathF.Max(bottom, y + h));
            }

            return left > right ? default : PixelBox.Between(left, top, right, bottom).Within(screen.WindowWidth, screen.WindowHeight);
        }
    }
}
