using System.Numerics;
using Nightshift.Engine.Input;

namespace Nightshift.Engine.Ui;

/// <summary>
/// A track with a handle the player drags, or presses beside to jump it there. Its
/// <see cref="Value"/> runs from 0 to 1; on a vertical bar 1 puts the handle at the top,
/// which is where a list scrolled to its top shows it. The handle is laid out inside the
/// bar's own rectangle.
/// </summary>
public sealed class Scrollbar : Selectable
{
    private float _value;
    private float _size = 0.2f;
    private RectTransform? _handle;
    private bool _dragging;
    private float _grabOffset;

    public ScrollDirection Direction { get; set; } = ScrollDirection.BottomToTop;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a fraction of the track, from 0 to 1: the visible part of what scrolls.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            PlaceHandle();
        }
    }

    /// <summary>The handle, a child element of the bar.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            PlaceHandle();
        }
    }

    /// <summary>Raised with the new value after every real change.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!Interactable)
        {
            return;
        }

        // Grabbing the handle keeps the point grabbed under the pointer; a press on the
        // track beside it brings the handle's centre to the pointer.
        _dragging = true;
        var handle = _handle?.WorldRect;
        _grabOffset = handle is { } h && h.Contains(pointer.Position) ? Along(pointer.Position) - Along(h.Center) : 0f;
        Follow(pointer.Position);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        _dragging = false;
    }

    protected override void Start() => PlaceHandle();

    protected override void Update()
    {
        if (!_dragging)
        {
            return;
        }

        var input = Runtime.Input;
        if (!input.IsPointerHeld)
        {
            _dragging = false;
            return;
        }

        Follow(input.PointerPosition);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        base.OnDisable();
    }

    private void Follow(Vector2 pointer)
    {
        var track = SceneObject.GetComponent<RectTransform>()?.WorldRect;
        if (track is not { } t)
        {
            return;
        }

        float length = Direction == ScrollDirection.BottomToTop ? t.Height : t.Width;
        float start = Direction == ScrollDirection.BottomToTop ? t.Y : t.X;
        float travel = length * (1f - _size);
        if (travel <= 0f)
        {
            return;
        }

        float handleStart = Along(pointer) - _grabOffset - (length * _size / 2f);
        Value = (handleStart - start) / travel;
    }

    private float Along(Vector2 point) => Direction == ScrollDirection.BottomToTop ? point.Y : point.X;

    private void Set(float value, bool notify)
    {
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (value == _value)
        {
            return;
        }

        _value = value;
        PlaceHandle();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void PlaceHandle()
    {
        if (_handle is null)
        {
            return;
        }

        float from = _value * (1f - _size), to = from + _size;
        if (Direction == ScrollDirection.BottomToTop)
        {
            _handle.AnchorMin = new Vector2(0f, from);
            _handle.AnchorMax = new Vector2(1f, to);
        }
        else
        {
            _handle.AnchorMin = new Vector2(from, 0f);
            _handle.AnchorMax = new Vector2(to, 1f);
        }

        _handle.Pivot = new Vector2(0.5f, 0.5f);
        _handle.AnchoredPosition = Vector2.Zero;
        _handle.SizeDelta = Vector2.Zero;
    }
}
