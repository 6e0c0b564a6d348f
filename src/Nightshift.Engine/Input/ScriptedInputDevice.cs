using System.Globalization;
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
/// two clicks given the same time land in two frames.
/// <para>
/// A press or hold aims at its target only in the frame its button goes down, so a panel
/// opened by the click before it is already in place. A target that nothing active carries
/// yet is waited for, up to <see cref="TargetWait"/> seconds of the script's clock, and the
/// events after it wait with it; then the run ends with an error naming the line. Before it
/// aims, every container round the target that can bring it into view (a scroll view, a
/// map) is asked to, outermost first.
/// </para>
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    /// <summary>Seconds a press or hold waits for its target to become active before the run fails.</summary>
    public const double TargetWait = 5.0;

    private readonly InputScript _script;
    private readonly Runtime _runtime;
    private readonly InjectedInput _queue = new();
    private readonly List<IRevealDescendant> _revealers = new();
    private readonly List<IRevealDescendant> _found = new();
    private int _next;

    public ScriptedInputDevice(InputScript script, Runtime runtime)
    {
        _script = script;
        _runtime = runtime;
    }

    /// <summary>True once a press or hold found nothing to aim at in time; the run should end with a failure.</summary>
    public bool Failed { get; private set; }

    /// <summary>True when every event has been delivered.</summary>
    public bool IsFinished => _next >= _script.Events.Count && _queue.IsIdle;

    public void Poll(IInputSink input)
    {
        double now = _runtime.Time.UnscaledTimeSinceStart;
        var events = _script.Events;
        while (!Failed && _next < events.Count && events[_next].Time <= now + 1e-9)
        {
            var e = events[_next];
            if (e.Action is ScriptAction.Press or ScriptAction.Hold && !TryAim(e, now))
            {
                break;
            }

            if (e.Action is not (ScriptAction.Press or ScriptAction.Hold))
            {
                Queue(e);
            }

            _next++;
        }

        _queue.Poll(input);
    }

    // A press or hold goes into the queue only when its button goes down in this very poll,
    // aimed at where its target stands now. False while it has to wait.
    private bool TryAim(ScriptEvent e, double now)
    {
        if (!_queue.PointerPressGoesThrough)
        {
            return false;
        }

        if (AimPoint(e.Text) is not { } point)
        {
            if (now - e.Time >= TargetWait - 1e-9)
            {
                string verb = e.Action == ScriptAction.Hold ? "hold" : "press";
                _runtime.Log.Error(string.Create(CultureInfo.InvariantCulture, $"input script line {e.Line}: nothing active is called '{e.Text}' to {verb} (waited {TargetWait:0.#} s)"));
                Failed = true;
                _runtime.Quit();
            }

            return false;
        }

        if (e.Action == ScriptAction.Press)
        {
            _queue.Click(point);
        }
        else
        {
            _queue.MovePointer(point);
            _queue.PointerDown();
        }

        return true;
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
            case ScriptAction.Release:
                _queue.PointerUp();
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

    // The centre of the first active interface element with that name, in tree order, once
    // the containers round it have brought it into view; failing that, where the centre of
    // the first live collider with that name shows.
    private Vector2? AimPoint(string name)
    {
        if (_runtime.Scenes.Current is not { } scene)
        {
            return null;
        }

        if (FindActive(scene.Root, name, static node => node.GetComponent<RectTransform>() is not null) is { } element)
        {
            var rect = element.GetComponent<RectTransform>()!;
            RevealFromOutside(element, rect);
            return rect.WorldRect.Center;
        }

        if (FindActive(scene.Root, name, static node => node.GetComponent<Collider>() is { IsLive: true }) is { } target
            && Camera.ActiveIn(scene) is { } camera)
        {
            return CameraRays.ToScreen(camera, target.GetComponent<Collider>()!.WorldCenter, _runtime.Ui.Screen);
        }

        return null;
    }

    private void RevealFromOutside(SceneObject element, RectTransform rect)
    {
        _revealers.Clear();
        for (var node = element.Parent; node is not null; node = node.Parent)
        {
            _found.Clear();
            node.GetComponents(_found);
            _revealers.AddRange(_found);
        }

        // Collected from the inside out; the outermost moves first, so an inner list scrolls
        // inside a window that is already where it will stay.
        for (int i = _revealers.Count - 1; i >= 0; i--)
        {
            _revealers[i].Reveal(rect);
        }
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
