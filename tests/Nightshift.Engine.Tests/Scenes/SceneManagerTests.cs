/*
 * Checks how the scene manager registers, loads and replaces scenes. TestWorld takes one builder
 * per scene, numbered from 0, and starts in the first. A Load call made during an update only
 * notes the request: the frame runs to its end, the old scene is torn down, and the new one is
 * built to receive its hooks from the next frame on. A request for an unknown scene is logged and
 * leaves the current scene running.
 */
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    [Fact]
    public void A_load_request_takes_effect_after_the_frame_finishes()
    {
        var journal = new List<string>();
        var world = new TestWorld(
            s =>
            {
                var first = s.CreateObject("First").AddComponent<Recorder>();
                first.Tag = "first";
                first.Journal = journal;
                first.OnUpdate = self => self.Runtime.Scenes.Load(1);
                var second = s.CreateObject("Second").AddComponent<Recorder>();
                second.Tag = "second";
                second.Journal = journal;
            },
            s =>
            {
                var r = s.CreateObject("Next").AddComponent<Recorder>();
                r.Tag = "next";
                r.Journal = journal;
            });
        // The old scene has to be held here, since world.Scene refers to the new one after the
        // step.
        var oldScene = world.Scene;

        world.Step(0.001);

        Assert.Equal(1, world.Scene.BuildIndex);
        Assert.True(oldScene.IsUnloaded);
        // The request comes in first's update, yet second still updates before the teardown
        // begins. There is no "next" entry so far, although scene 1 is already loaded.
        Assert.Equal(
            new[] { "first.enable", "first.start", "second.enable", "second.start", "first.update", "second.update", "first.disable", "first.destroy", "second.disable", "second.destroy" },
            journal);
        Assert.Equal(new[] { "scene 0 loaded", "scene 1 loaded" }, world.Captured.Messages(Nightshift.Engine.Platform.LogLevel.Info));

        journal.Clear();
        world.Step(0.001);
        Assert.Equal(new[] { "next.enable", "next.start", "next.update" }, journal);
    }

    [Fact]
    public void Of_several_requests_in_one_frame_the_last_wins()
    {
        var world = new TestWorld(
            s => s.CreateObject("A").AddComponent<Recorder>().OnUpdate = self =>
            {
                self.Runtime.Scenes.Load(2);
                // Requests by index and by name compete for the same place, so this later one
                // replaces the request for scene 2. The name leads to build index 1.
                self.Runtime.Scenes.Load("Scene_1");
            },
            s => s.CreateObject("B"),
            s => s.CreateObject("C"));

        world.Step(0.001);

        Assert.Equal(1, world.Scene.BuildIndex);
        Assert.NotNull(world.Scene.Find("B"));
    }

    [Fact]
    public void A_missing_scene_is_logged_and_the_game_stays_where_it_is()
    {
        var world = new TestWorld(s => s.CreateObject("A").AddComponent<Recorder>().OnUpdate = self => self.Runtime.Scenes.Load(7));

        // The failed load must not throw out of the frame; it shows up only as an error in the
        // log.
        world.Step(0.001);

        Assert.Equal(0, world.Scene.BuildIndex);
        Assert.Contains("scene 7 is missing; staying in the current scene", world.Captured.Messages(Nightshift.Engine.Platform.LogLevel.Error));
    }

    [Fact]
    public void Reloading_a_scene_builds_it_afresh()
    {
        int builds = 0;
        var world = new TestWorld(s =>
        {
            builds++;
            s.CreateObject("A").AddComponent<Recorder>().OnUpdate = self => self.Runtime.Scenes.Load(0);
        });
        var first = world.Scene.Find("A");

        world.Step(0.001);

        // One build comes from creating the world and one from the reload, so loading the current
        // scene's own index is not skipped.
        Assert.Equal(2, builds);
        Assert.NotSame(first, world.Scene.Find("A"));
        Assert.True(first!.IsGone);
    }

    [Fact]
    public void Registering_two_scenes_with_one_index_is_refused()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register(new SceneDefinition(0, "A", _ => { }));

        // The names differ, so it is the shared index alone that causes the refusal.
        Assert.Throws<InvalidOperationException>(() => runtime.Scenes.Register(new SceneDefinition(0, "B", _ => { })));
    }
}
