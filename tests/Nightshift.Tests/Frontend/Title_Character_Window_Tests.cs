using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Frontend;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Frontend;

/// <summary>
/// The welcome's very first frame already shows the character drawn for this visit under the
/// corridor lamp: never another one (Grumbo, first of the list) for a frame before it.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Title_Character_Window_Tests : Fresh_Settings
{
    // Where the character stands under the lamp, as shares of the window.
    private static readonly (float Left, float Top, float Right, float Bottom) Spot = (0.5f, 0.24f, 0.68f, 0.8f);

    [WindowFact]
    public void The_first_frame_shows_the_character_drawn_for_the_visit()
    {
        var runtime = new Runtime();
        GameScenes.Register(runtime.Scenes);
        using var host = TestWindow.Open(runtime);
        var box = PixelBox.Between(Spot.Left * 1280, Spot.Top * 720, Spot.Right * 1280, Spot.Bottom * 720);

        // Pellam, Skarra and the Puppet: each unlike Grumbo where it stands (0.1 to 0.4 today).
        var grumbo = Shoot(runtime, host, 0, "grumbo");
        foreach (int index in new[] { 1, 2, 6 })
        {
            var (first, later, name) = Shoot(runtime, host, index, $"character{index}");
            Assert.NotNull(name);
            Assert.Single(Title_Spot(runtime).Children);
            double itself = first.Likeness(later, box), other = first.Likeness(grumbo.First, box);
            Assert.True(itself > 0.7 && other < itself - 0.3, $"{name}: the first frame looks {itself:F2} like the fifth and {other:F2} like Grumbo");
        }
    }

    private static Engine.Scenes.SceneObject Title_Spot(Runtime runtime) => runtime.Scenes.Current!.Find("Title_Character_Spot")!;

    // The welcome with the title's character drawn as <paramref name="index"/>: its first frame and its fifth.
    private static (Picture First, Picture Later, string? Name) Shoot(Runtime runtime, RaylibWindowHost host, int index, string name)
    {
        Game_Settings_Holder.reset_to_defaults();
        var scene = runtime.Scenes.LoadNow(GameScenes.Frontend);
        var chooser = scene.FindComponent<UI_Titlescreen_Animatronic_Chooser>(includeInactive: true)!;
        chooser.force_animatronic_spawn = true;
        chooser.forced_animatronic = index;
        chooser.tick_count = () => 1;
        string first = PictureFolder.For($"title_{name}_first"), later = PictureFolder.For($"title_{name}_later");
        host.Run(maxFrames: host.FramesRun + 1, screenshotPath: first);
        host.Run(maxFrames: host.FramesRun + 4, screenshotPath: later);
        return (Picture.Read(first), Picture.Read(later), chooser.spawned_animatronic?.Name);
    }
}
