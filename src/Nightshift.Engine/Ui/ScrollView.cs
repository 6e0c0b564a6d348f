using System.Numerics;
using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>
/// A window onto a column taller than itself: the <see cref="Content"/> slides up and
/// down inside the <see cref="Viewport"/> (which clips it), moved by the wheel while the
/// pointer is over the view, or by the <see cref="VerticalScrollbar"/>. Position 1 shows
/// the top of the content, 0 its bottom. The content is pinned to the viewport's top and
/// its height is its <see cref="RectTransform.SizeDelta"/>.Y.
/// </summary>
public sealed class ScrollView : Behaviour, IScrollHandler, IRevealDescendant
{
    private float _position = 1f;

    public RectTransform? Viewport { get; set; }

    public RectTransform? Content { get; set; }

    /// <summary>The bar that shows and sets the position; when set, its value is the position.</summary>
    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Reference units moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => VerticalScrollbar?.Value ?? _position;
        set
        {
            value = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (VerticalScrollbar is { } bar)
            {
                bar.Value = value;
            }
            else
            {
                _position = value;
            }

            Apply();
        }
    }

    /// <summary>How far the content reaches below the viewport, in reference units; 0 when it fits.</summary>
    public float Overflow => Content is { } c && Viewport is { } v ? Math.Max(0f, c.SizeDelta.Y - v.WorldRect.Height) : 0f;

    /// <summary>Makes the content just tall enough to hold all its active children.</summary>
    public void FitContentToChildren(float bottomMargin = 0f)
    {
        if (Content is not { } content)
        {
            return;
        }

        float top = content.WorldRect.YMax, lowest = top;
        foreach (var child in content.SceneObject.Children)
        {
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect)
            {
                lowest = Math.Min(lowest, rect.WorldRect.Y);
            }
        }

        content.SizeDelta = content.SizeDelta with { Y = top - lowest + bottomMargin };
        Apply();
    }

    /// <summary>
    /// Scrolls as little as it takes for <paramref name="descendant"/> to lie inside the
    /// viewport: an element below the window scrolls up to its bottom edge, one above it down
    /// to its top edge; one taller than the window shows its top. Anything not inside the
    /// content is left alone.
    /// </summary>
    public void Reveal(RectTransform descendant)
    {
        if (Content is not { } content || Viewport is not { } viewport || !IsInside(content.SceneObject, descendant.SceneObject))
        {
            return;
        }

        Apply();
        float overflow = Overflow;
        if (overflow <= 0f)
        {
            return;
        }

        var window = viewport.WorldRect;
        var target = descendant.WorldRect;
        float shift = 0f;
        if (target.YMax > window.YMax || target.Height > window.Height)
        {
            shift = window.YMax - target.YMax;
        }
        else if (target.Y < window.Y)
        {
            shift = window.Y - target.Y;
        }

        if (shift != 0f)
        {
            // The content's offset grows as the position falls from 1 (top) to 0 (bottom).
            float offset = overflow * (1f - VerticalNormalizedPosition);
            VerticalNormalizedPosition = 1f - ((offset + shift) / overflow);
        }
    }

    public void OnScroll(PointerEvent pointer)
    {
        float overflow = Overflow;
        if (overflow > 0f && pointer.ScrollDelta != 0f)
        {
            VerticalNormalizedPosition += pointer.ScrollDelta * ScrollSensitivity / overflow;
        }
    }

    protected override void Start() => Apply();

    private static bool IsInside(SceneObject container, SceneObject node)
    {
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (at == container)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Late in the frame, so whatever moved the bar or resized the content this frame shows at once.</summary>
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Content is not { } content || Viewport is null)
        {
            return;
        }

        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        float overflow = Overflow;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, overflow * (1f - VerticalNormalizedPosition));
        if (VerticalScrollbar is { } bar)
        {
            float height = content.SizeDelta.Y;
            bar.Size = height <= 0f ? 1f : Math.Min(1f, Viewport.WorldRect.Height / height);
        }
    }
}
