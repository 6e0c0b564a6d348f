/*
 * Gives engine tests a runtime that runs without a window and a behaviour that records its hooks.
 * The constructor registers each scene builder under its position in the argument list and loads
 * scene 0, so a test can go straight to stepping frames through the host. Recorder turns the hook
 * calls into journal strings, which tests then count or compare in order.
 */
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests;

/// <summary>A headless runtime with one or more scenes built by the test, and a captured log.</summary>
public sealed class TestWorld
{
    public TestWorld(params Action<Scene>[] scenes)
    {
        Runtime = new Runtime(new Log(Captured));
        for (int i = 0; i < scenes.Length; i++)
        {
            Runtime.Scenes.Register(new SceneDefinition(i, $"Scene_{i}", scenes[i]));
        }

        Host = new HeadlessHost(Runtime, 50);
        if (scenes.Length > 0)
        {
            Runtime.Scenes.LoadNow(0);
        }
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public LogCapture Captured { get; } = new();

    /// <summary>
    /// Null despite its type when the world was built with no scene builders, because nothing is
    /// loaded then.
    /// </summary>
    public Scene Scene => Runtime.Scenes.Current!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    /// <summary>
    /// The literal picks the overload: Step(5) runs five frames, Step(5.0) one frame of five
    /// seconds.
    /// </summary>
    public void Step(double seconds) => Host.Step(seconds);
}

/// <summary>Writes every hook it receives into a shared journal, tagged with its name.</summary>
public sealed class Recorder : Behaviour
{
    public string Tag { get; set; } = "?";

    public List<string> Journal { get; set; } = new();

    public Action<Recorder>? OnStart { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    public Action<Recorder>? OnFixed { get; set; }

    public void Setup() => Journal.Add($"{Tag}.setup");

    protected override void Start()
    {
        Journal.Add($"{Tag}.start");
        // Runs after the journal entry, so a callback can already find the hook it belongs to.
        OnStart?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"{Tag}.enable");

    protected override void OnDisable() => Journal.Add($"{Tag}.disable");

    protected override void FixedUpdate()
    {
        Journal.Add($"{Tag}.fixed");
        OnFixed?.Invoke(this);
    }

    protected override void Update()
    {
        Journal.Add($"{Tag}.update");
        OnUpdate?.Invoke(this);
    }

    protected override void OnDestroy() => Journal.Add($"{Tag}.destroy");

    public float LastDelta => Time.DeltaTime;
}
