using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>
/// Places an interface element inside its parent's rectangle (or the reference screen):
/// anchors are fractions of the parent's rectangle, the pivot a fraction of this one, and
/// <see cref="AnchoredPosition"/> moves the pivot away from the anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond what the anchors span; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public RectTransform? ParentRect => SceneObject.Parent?.GetComponent<RectTransform>();

    /// <summary>The element's rectangle on the reference screen.</summary>
    public UiRect WorldRect
    {
        get
        {
            var parent = ParentRect?.WorldRect ?? ReferenceScreen.Bounds;
            float minX = parent.X + (parent.Width * AnchorMin.X), maxX = parent.X + (parent.Width * AnchorMax.X);
            float minY = parent.Y + (parent.Height * AnchorMin.Y), maxY = parent.Y + (parent.Height * AnchorMax.Y);
            float width = maxX - minX + SizeDelta.X, height = maxY - minY + SizeDelta.Y;
            float pivotX = minX + ((maxX - minX) * Pivot.X) + AnchoredPosition.X;
            float pivotY = minY + ((maxY - minY) * Pivot.Y) + AnchoredPosition.Y;
            return new UiRect(pivotX - (width * Pivot.X), pivotY - (height * Pivot.Y), width, height);
        }
    }

    /// <summary>Sets a fixed-size element centred on a point of its parent (anchors and pivot at the centre).</summary>
    public RectTransform Centered(Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public RectTransform Stretched()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        return this;
    }
}
