using System.Numerics;

namespace Nightshift.Engine.Input;

/// <summary>
/// Input handed in by code instead of read from hardware: tests queue key presses,
/// clicks and text, and the next frame's poll delivers them. A tap (<see cref="TapKey"/>,
/// <see cref="Click"/>) goes down in one frame and up in the next. When a queued press
/// finds its key or button already pressed or released in the same frame, it and
/// everything queued after it wait for the next frame, so two clicks queued together
/// land in two separate presses.
/// </summary>
public sealed class InjectedInput : IInputDevice
{
    private readonly List<Step> _queue = new();
    private readonly List<Step> _releases = new();
    private readonly HashSet<int> _pressedThisPoll = new();

    private enum Kind
    {
        KeyDown,
        KeyUp,
        KeyTap,
        Move,
        PointerDown,
        PointerUp,
        Click,
        Scroll,
        Type,
    }

    /// <summary>True when nothing is queued and no tap waits for its release.</summary>
    public bool IsIdle => _queue.Count == 0 && _releases.Count == 0;

    /// <summary>
    /// True when a pointer press queued now would be made in the next poll: nothing queued
    /// ahead of it waits for a later frame, and the pointer button is not being let go.
    /// </summary>
    public bool PointerPressGoesThrough
    {
        get
        {
            foreach (var release in _releases)
            {
                if (release.Kind == Kind.PointerUp)
                {
                    return false;
                }
            }

            for (int i = 0; i < _queue.Count; i++)
            {
                var step = _queue[i];
                if (step.Kind is Kind.PointerDown or Kind.PointerUp or Kind.Click)
                {
                    return false;
                }

                // A key pressed twice, or one whose tap is being released, holds up the rest of the queue.
                if (PressId(step) is int id && (Releases(id) || QueuedBefore(i, id)))
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void KeyDown(Key key) => _queue.Add(new Step(Kind.KeyDown) { Key = key });

    public void KeyUp(Key key) => _queue.Add(new Step(Kind.KeyUp) { Key = key });

    /// <summary>The key goes down in the next frame and up in the one after.</summary>
    public void TapKey(Key key) => _queue.Add(new Step(Kind.KeyTap) { Key = key });

    /// <summary>Moves the pointer to a point in reference units.</summary>
    public void MovePointer(Vector2 position) => _queue.Add(new Step(Kind.Move) { Position = position });

    public void PointerDown(PointerButton button = PointerButton.Primary) => _queue.Add(new Step(Kind.PointerDown) { Button = button });

    public void PointerUp(PointerButton button = PointerButton.Primary) => _queue.Add(new Step(Kind.PointerUp) { Button = button });

    /// <summary>Moves the pointer to <paramref name="position"/>; the primary button goes down in the next frame and up in the one after.</summary>
    public void Click(Vector2 position) => _queue.Add(new Step(Kind.Click) { Position = position });

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive scrolls up).</summary>
    public void Scroll(float notches) => _queue.Add(new Step(Kind.Scroll) { Amount = notches });

    /// <summary>Types the characters of <paramref name="text"/> in the next frame.</summary>
    public void Type(string text) => _queue.Add(new Step(Kind.Type) { Text = text });

    public void Poll(IInputSink input)
    {
        // A key or button released in this poll goes down again only in the next one, so
        // every press is a clean down-and-up on the frames it spans.
        _pressedThisPoll.Clear();
        foreach (var release in _releases)
        {
            Apply(release, input);
            _pressedThisPoll.Add(release.Kind == Kind.KeyUp ? (int)release.Key : -1 - (int)release.Button);
        }

        _releases.Clear();

        int done = 0;
        for (; done < _queue.Count; done++)
        {
            var step = _queue[done];
            if (PressId(step) is int id && !_pressedThisPoll.Add(id))
            {
                break;
            }

            Apply(step, input);
            if (step.Kind == Kind.KeyTap)
            {
                _releases.Add(new Step(Kind.KeyUp) { Key = step.Key });
            }
            else if (step.Kind == Kind.Click)
            {
                _releases.Add(new Step(Kind.PointerUp) { Button = PointerButton.Primary });
            }
        }

        _queue.RemoveRange(0, done);
    }

    private bool Releases(int id)
    {
        foreach (var release in _releases)
        {
            if (release.Kind == Kind.KeyUp && (int)release.Key == id)
            {
                return true;
            }
        }

        return false;
    }

    private bool QueuedBefore(int index, int id)
    {
        for (int i = 0; i < index; i++)
        {
            if (PressId(_queue[i]) == id)
            {
                return true;
            }
        }

        return false;
    }

    // Keys and pointer buttons share one id space: keys by code, buttons below zero.
    private static int? PressId(Step step) => step.Kind switch
    {
        Kind.KeyDown or Kind.KeyTap => (int)step.Key,
        Kind.PointerDown => -1 - (int)step.Button,
        Kind.Click => -1 - (int)PointerButton.Primary,
        _ => null,
    };

    private static void Apply(Step step, IInputSink input)
    {
        switch (step.Kind)
        {
            case Kind.KeyDown:
            case Kind.KeyTap:
                input.KeyDown(step.Key);
                break;
            case Kind.KeyUp:
                input.KeyUp(step.Key);
                break;
            case Kind.Move:
                input.PointerMoved(step.Position);
                break;
            case Kind.PointerDown:
                input.PointerDown(step.Button);
                break;
            case Kind.PointerUp:
                input.PointerUp(step.Button);
                break;
            case Kind.Click:
                input.PointerMoved(step.Position);
                input.PointerDown(PointerButton.Primary);
                break;
            case Kind.Scroll:
                input.Scrolled(step.Amount);
                break;
            case Kind.Type:
                foreach (char c in step.Text)
                {
                    input.Typed(c);
                }

                break;
        }
    }

    private readonly record struct Step(Kind Kind)
    {
        public Key Key { get; init; }

        public Vector2 Position { get; init; }

        public PointerButton Button { get; init; }

        public float Amount { get; init; }

        public string Text { get; init; } = string.Empty;
    }
}
