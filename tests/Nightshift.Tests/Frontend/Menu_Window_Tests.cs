using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Frontend;

/// <summary>
/// Every menu panel drawn in a real window at both sizes. Set NIGHTSHIFT_MENU_SHOTS to a
/// folder to keep the pictures for looking at.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Menu_Window_Tests : Fresh_Settings
{
    public static TheoryData<string> Panels() =>
    [
        "Welcome_Panel", "Title_Panel", "Setup_Panel", "Animatronic_Choice_Panel",
        "Instructions_Panel", "Options_Panel", "Video_Options_Panel", "Loading_Panel",
    ];

    [WindowFact]
    public void Every_menu_panel_draws_over_the_dark_corridor_at_both_window_sizes()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            foreach (var panel in Panels())
            {
                var shot = PictureFolder.For($"menu_{panel}-{width}");
                Shoot(panel, width, height, shot);
                var picture = Picture.Read(shot);
                Assert.Equal((width, height), (picture.Width, picture.Height));
                Assert.True(picture.Colours > 12, $"{panel} at {width}×{height} shows only {picture.Colours} colours");
                Assert.True(picture.DarkShare > 0.4, $"{panel} at {width}×{height} is not dark: {picture.DarkShare:P0} dark");
            }
        }
    }

    private static void Shoot(string panel, int width, int height, string shot)
    {
        Game_Settings_Holder.reset_to_defaults();
        Game_Settings_Holder.beginning_seen = panel != "Welcome_Panel";
        var runtime = new Runtime();
        GameScenes.Register(runtime.Scenes);
        using var host = TestWindow.Open(runtime, width, height);

        // The options panel puts the display to its defaults (full screen at the largest
        // mode); a plain record keeps the test's window as it is.
        runtime.Display = new DisplayRecord();
        var scene = runtime.Scenes.LoadNow(GameScenes.Frontend);
        if (panel is not "Welcome_Panel" and not "Title_Panel")
        {
            scene.Find("Welcome_Panel")!.SetActive(false);
            scene.Find(panel)!.SetActive(true);
            if (panel == "Video_Options_Panel")
            {
                scene.Find(panel)!.GetComponent<Nightshift.Frontend.UI_Options_Video_Screen>()!.setup_default_options();
            }
        }

        host.Run(maxFrames: panel == "Welcome_Panel" ? 80 : 4, screenshotPath: shot);
    }
}
