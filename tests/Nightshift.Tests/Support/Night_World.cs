using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;

namespace Nightshift.Tests.Support;

/// <summary>
/// A headless runtime at 50 frames a second, so that every frame runs exactly one fixed
/// step of 0.02 s, with its log captured and scenes built by the test.
/// </summary>
public sealed class Night_World
{
    public const int FramesPerSecond = 50;

    public Night_World(Action<Scene> build, params (int Index, Action<Scene> Build)[] others)
    {
        Runtime = new Runtime(new Log(Captured));
        Runtime.Scenes.Register(new SceneDefinition(1, "Night", build));
        foreach (var (index, other) in others)
        {
            Runtime.Scenes.Register(new SceneDefinition(index, $"Scene_{index}", other));
        }

        Host = new HeadlessHost(Runtime, FramesPerSecond);
        Runtime.Scenes.LoadNow(1);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public LogCapture Captured { get; } = new();

    public Scene Scene => Runtime.Scenes.Current!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    public void Step(double seconds) => Host.Step(seconds);

    public IEnumerable<string> Messages => Captured.Entries.Select(e => e.Message);
}
