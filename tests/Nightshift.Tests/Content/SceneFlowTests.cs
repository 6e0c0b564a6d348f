/*
 * Guards against a pause outliving its scene: with the time scale at 0, a requested load must
 * still go through on the next step and bring the scale back to 1.
 */
using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Hosting;

namespace Nightshift.Tests.Content;

public sealed class SceneFlowTests
{
    [Fact]
    public void A_scene_loaded_while_the_game_is_paused_starts_at_normal_speed()
    {
        var runtime = new Runtime();
        GameScenes.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(GameScenes.Frontend);
        var host = new HeadlessHost(runtime);
        host.Step();

        runtime.Time.TimeScale = 0f;
        runtime.Scenes.Load(GameScenes.Frontend);
        host.Step();

        Assert.Equal(1f, runtime.Time.TimeScale);
    }
}
