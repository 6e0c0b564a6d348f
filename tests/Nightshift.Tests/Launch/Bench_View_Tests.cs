/*
 * Checks that the frames spent under the night's loading cover are reported apart from those in
 * the office, and that the cover stays until the rooms are built. One test runs the whole launcher
 * with its bench option and reads the frame counts from the printed text. The other steps a built
 * runtime itself and compares the cover's state with the view Bench_Views names after each frame.
 */
using Nightshift.Content;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Ui;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Launch;

/// <summary>
/// The size theory writes to static settings, so the class joins the collection of tests that use
/// them; xUnit does not run tests of one collection in parallel.
/// </summary>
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
        int loading = Frames_Of(text, "loading"), office = Frames_Of(text, "office");
        Assert.True(loading > Night_Loading_Cover.HIDDEN_FRAMES, $"only {loading} frames under the cover");
        // The two views must share out all ten frames: 7 loading would leave 3 office, with none
        // lost or counted twice.
        Assert.Equal(10, loading + office);
        Assert.DoesNotContain("render scale", text);
    }

    /// <summary>
    /// When the view has no line in the text the group is empty and int.Parse throws, so a missing
    /// view fails the test instead of counting as zero.
    /// </summary>
    private static int Frames_Of(string bench, string view) =>
        int.Parse(System.Text.RegularExpressions.Regex.Match(bench, $"bench: view {view} (\\d+) frames").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(5)]
    [InlineData(30)]
    public void The_loading_cover_hides_the_generation_a_drawing_and_the_dressing_of_every_room_then_goes_and_never_takes_a_click(int size)
    {
        // The size is set before the scene is loaded, since the map is generated from it under the
        // cover.
        Game_Settings_Holder.setting_map_width = size;
        Game_Settings_Holder.setting_map_height = size;
        var runtime = GameLauncher.Build(new LaunchOptions(), new Engine.Platform.Log());
        var host = new HeadlessHost(runtime, 60);
        var scene = runtime.Scenes.LoadNow(GameScenes.Night);
        var cover = scene.FindComponent<Night_Loading_Cover>()!;
        var manager = scene.FindComponent<Game_Manager>()!;

        Assert.All(cover.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true), g => Assert.False(g.AcceptsPointer));
        var seen = new List<(bool Covering, string View)>();
        int covered = 0;
        // The limit of 100 frames stops a cover that never lifts, which the assertion after the
        // loop then reports.
        for (int frame = 0; frame < 100 && cover.covering; frame++)
        {
            host.Step();
            seen.Add((cover.covering, Bench_Views.kind_of(scene)));
            // The frame in which the cover goes is recorded in seen but not counted here: if it
            // goes on the eighth step, seen holds eight entries and covered is 7.
            covered += cover.covering ? 1 : 0;

            // Once the cover is gone, no room is left to build in a frame the player sees.
            Assert.True(cover.covering || manager.all_room_geometry_built, $"the cover went at frame {frame} with rooms still bare");
        }

        Assert.False(cover.covering);
        Assert.All(seen, s => Assert.Equal(s.Covering ? "loading" : "office", s.View));

        // The generation, the drawing, and at least the frame the memory is settled in; how
        // many frames the dressing takes depends on how fast the machine builds.
        Assert.True(covered > Night_Loading_Cover.HIDDEN_FRAMES, $"covered only {covered} frames");

        host.Step();
        Assert.Equal("office", Bench_Views.kind_of(scene));
    }
}
