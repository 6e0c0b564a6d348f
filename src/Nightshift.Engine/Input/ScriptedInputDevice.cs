using System.Numerics;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Input;

/// <summary>
/// Replays an <see cref="InputScript"/> in place of the keyboard and mouse. An event acts
/// in the first frame that starts at or after its time (unscaled seconds since the start).
/// Events whose key or button is already pressed in that frame wait for the next one, so
/// two clicks given the same time land in two frames. A press on a name that nothing
/// active carries writes an error to the log, marks the replay as failed and ends the run.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private readonly InputScript _script;
    private readonly Runtime _runtime;
    private readonly InjectedInput _queue = new();
    private int _next;

    public ScriptedInputDevice(InputScript script, Runtime runtime)
    {
        _script = script;
        _runtime = runtime;
    }

    /// <summary>True once a press found nothing to press; the run should end with a failure.</summary>
    public bool Failed { get; private set; }

    /// <summary>True when every event has been delivered.</summary>
    public bool IsFinished => _next >= _script.Events.Count && _queue.IsIdle;

    public void Poll(IInputSink input)
    {
        double now = _runtime.Time.UnscaledTimeSinceStart;
        var events = _script.Events;
        while (!Failed && _next < events.Count && events[_next].Time <= now + 1e-9)
        {
            Queue(events[_next++]);
        }

        _queue.Poll(input);
    }

    private void Queue(ScriptEvent e)
    {
        switch (e.Action)
        {
            case ScriptAction.Key:
                _queue.TapKey(e.Key);
                break;
            case ScriptAction.KeyDown:
                _queue.KeyDown(e.Key);
                break;
            case ScriptAction.KeyUp:
                _queue.KeyUp(e.Key);
                break;
            case ScriptAction.Click:
                _queue.Click(e.Position);
                break;
            case ScriptAction.Move:
                _queue.MovePointer(e.Position);
                break;
            case ScriptAction.Press:
                if (PressPoint(e.Text) is { } point)
                {
                    _queue.Click(point);
                }
                else
                {
                    _runtime.Log.Error($"input script line {e.Line}: nothing active is called '{e.Text}' to press");
                    Failed = true;
                    _runtime.Quit();
                }

                break;
            case ScriptAction.Type:
                _queue.Type(e.Text);
                break;
            case ScriptAction.Scroll:
                _queue.Scroll(e.Amount);
                break;
            case ScriptAction.Quit:
                _runtime.Quit();
                break;
        }
    }

    // The centre of the first active interface element with that name, in tree order, or
    // failing that where the centre of the first live collider with that name shows.
    private Vector2? PressPoint(string name)
    {
        if (_runtime.Scenes.Current is not { } scene)
        {
            return null;
        }

        if (FindActive(scene.Root, name, static node => node.GetComponent<RectTransform>() is not null) is { } element)
        {
            return element.GetComponent<RectTransform>()!.WorldRect.Center;
        }

        if (FindActive(scene.Root, name, static node => node.GetComponent<Collider>() is { IsLive: true }) is { } target
            && Camera.ActiveIn(scene) is { } camera)
        {
            return CameraRays.ToScreen(camera, target.GetComponent<Collider>()!.WorldCenter, _runtime.Ui.Screen);
        }

        return null;
    }

    private static SceneObject? FindActive(SceneObject node, string name, Func<SceneObject, bool> fits)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf || child.IsGone)
            {
                continue;
            }

            if (child.Name == name && fits(child))
            {
                return child;
            }

            if (FindActive(child, name, fits) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
