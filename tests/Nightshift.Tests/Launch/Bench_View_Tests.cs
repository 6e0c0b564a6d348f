using Nightshift.Content;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Ui;
using Nightshift.Launch;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Launch;

[Collection(Night_Settings_Collection.Name)]
public sealed class Bench_View_Tests : Fresh_Settings
{
    [Fact]
    public void The_nights_first_frames_count_as_loading_and_the_rest_as_the_office()
    {
        var output = new StringWriter();

        int code = GameLauncher.Run(new LaunchOptions { Headless = true, Scene = GameScenes.Night, Frames = 10, Bench = true }, output, new StringWriter());

        Assert.Equal(0, code);
        string text = output.ToString();
        Assert.Contains($"bench: view loading {Night_Loading_Cover.HIDDEN_FRAMES} frames", text);
        Assert.Contains($"bench: view office {10 - Night_Loading_Cover.HIDDEN_FRAMES} frames", text);
        Assert.DoesNotContain("render scale", text);
    }

    [Fact]
    public void The_loading_cover_hides_the_generation_and_one_drawing_then_goes_and_never_takes_a_click()
    {
        var runtime = GameLauncher.Build(new LaunchOptions(), new Engine.Platform.Log());
        var host = new HeadlessHost(runtime, 60);
        var scene = runtime.Scenes.LoadNow(GameScenes.Night);
        var cover = scene.FindComponent<Night_Loading_Cover>()!;

        Assert.All(cover.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true), g => Assert.False(g.AcceptsPointer));
        var seen = new List<(bool Covering, string View)>();
        for (int frame = 0; frame < 4; frame++)
        {
            host.Step();
            seen.Add((cover.covering, Bench_Views.kind_of(scene)));
        }

        Assert.Equal([(true, "loading"), (true, "loading"), (false, "office"), (false, "office")], seen);
    }
}
