using System.Numerics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Ui;

/// <summary>
/// A headless world for interface tests: one scene built by the test, input injected by
/// the test, and a first frame already run so every behaviour has started.
/// </summary>
public sealed class UiWorld
{
    public UiWorld(Action<Scene> build)
    {
        World = new TestWorld(build);
        World.Runtime.Input.Device = Input;
        World.Step();
    }

    public TestWorld World { get; }

    public InjectedInput Input { get; } = new();

    public Runtime Runtime => World.Runtime;

    public Scene Scene => World.Scene;

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Moves the pointer to a point and lets one frame run.</summary>
    public void MoveTo(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Step();
    }

    /// <summary>Clicks a point: the button goes down in one frame and up in the next.</summary>
    public void Click(float x, float y)
    {
        Input.Click(new Vector2(x, y));
        Step(2);
    }

    public void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    public void Tap(Key key)
    {
        Input.TapKey(key);
        Step(2);
    }
}
