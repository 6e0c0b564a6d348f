/*
 * Checks that frame statistics attached to a runtime's loop are grouped by view and written out in
 * a text report. Each test builds a world, sets Loop.Stats before stepping, and then reads the
 * counts or the report.
 */
using Nightshift.Engine.Timing;

namespace Nightshift.Engine.Tests.Timing;

public sealed class FrameStatsTests
{
    [Fact]
    public void Frames_are_told_apart_by_the_view_they_showed_and_the_report_gives_each_views_p95_and_the_scale()
    {
        var world = new TestWorld(_ => { }, _ => { });
        // The view name comes from the current scene, so loading scene 1 moves later frames from
        // "menus" to "office".
        var stats = new FrameStats { ViewKindOf = scene => scene.BuildIndex == 0 ? "menus" : "office" };
        world.Runtime.Loop.Stats = stats;

        world.Step(3);
        world.Runtime.Scenes.LoadNow(1);
        world.Step(5);
        stats.SetRenderScale(0.9f);
        stats.SetRenderScale(0.7f);
        // The extremes come from the first two calls and this one sets 0.8, so the report must
        // keep the range as well as a scale.
        stats.SetRenderScale(0.8f);

        Assert.Equal(3, stats.ViewMilliseconds("menus").Count);
        Assert.Equal(5, stats.ViewMilliseconds("office").Count);
        Assert.Empty(stats.ViewMilliseconds("camera"));
        // All 8 frames belong to one of the two views; the scene load between them adds none.
        Assert.Equal(stats.Frames, stats.ViewMilliseconds("menus").Count + stats.ViewMilliseconds("office").Count);
        string report = stats.Report();
        Assert.Matches(@"bench: view menus 3 frames ms median [\d.]+ p95 [\d.]+ max [\d.]+ update max [\d.]+", report);
        Assert.Matches(@"bench: view office 5 frames ms median", report);
        Assert.Contains("bench: render scale 0.80 (lowest 0.70, highest 0.90)", report);
    }

    [Fact]
    public void Without_a_view_namer_or_a_window_the_report_has_neither_views_nor_a_scale()
    {
        var world = new TestWorld(_ => { });
        var stats = new FrameStats();
        world.Runtime.Loop.Stats = stats;

        world.Step(4);

        Assert.DoesNotContain("view", stats.Report());
        Assert.DoesNotContain("render scale", stats.Report());
    }
}
