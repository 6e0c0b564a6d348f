using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>
/// Places an interface element inside its parent's rectangle, or inside the screen when
/// the parent has none: anchors are fractions of the parent's rectangle, the pivot a
/// fraction of this one, and <see cref="AnchoredPosition"/> moves the pivot away from the
/// anchor point. <see cref="LocalPosition"/> is the same place measured from the parent's
/// pivot instead (from the screen centre at the top), which is how positions inside a
/// centred panel are usually given. Reference units throughout: the screen is 1920×1080
/// (or more on the longer side), origin at its centre, y up. The object's
/// <see cref="Transform"/> plays no part in the layout.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 ScreenPivot = new(0.5f, 0.5f);

    private float _z;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond what the anchors span; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public RectTransform? ParentRect => SceneObject.Parent?.GetComponent<RectTransform>();

    /// <summary>
    /// The pivot's place relative to the parent's pivot (the screen centre for a top-level
    /// element). z is kept for whoever sets it and ignored by the layout.
    /// </summary>
    public Vector3 LocalPosition
    {
        get
        {
            var offset = AnchorOffset();
            return new Vector3(AnchoredPosition.X + offset.X, AnchoredPosition.Y + offset.Y, _z);
        }
        set
        {
            var offset = AnchorOffset();
            AnchoredPosition = new Vector2(value.X - offset.X, value.Y - offset.Y);
            _z = value.Z;
        }
    }

    /// <summary>The element's width and height; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            var rect = WorldRect;
            return new Vector2(rect.Width, rect.Height);
        }
        set
        {
            var parent = ParentBounds();
            var span = new Vector2(parent.Width * (AnchorMax.X - AnchorMin.X), parent.Height * (AnchorMax.Y - AnchorMin.Y));
            SizeDelta = value - span;
        }
    }

    /// <summary>The element's rectangle on the screen, in reference units.</summary>
    public UiRect WorldRect => RectIn(ParentBounds());

    /// <summary>This element's rectangle inside a parent rectangle (for walks that carry the parent's rectangle down).</summary>
    public UiRect RectIn(UiRect parent)
    {
        float minX = parent.X + (parent.Width * AnchorMin.X), maxX = parent.X + (parent.Width * AnchorMax.X);
        float minY = parent.Y + (parent.Height * AnchorMin.Y), maxY = parent.Y + (parent.Height * AnchorMax.Y);
        float width = maxX - minX + SizeDelta.X, height = maxY - minY + SizeDelta.Y;
        float pivotX = minX + ((maxX - minX) * Pivot.X) + AnchoredPosition.X;
        float pivotY = minY + ((maxY - minY) * Pivot.Y) + AnchoredPosition.Y;
        return new UiRect(pivotX - (width * Pivot.X), pivotY - (height * Pivot.Y), width, height);
    }

    /// <summary>A fixed-size element centred on a point of its parent (anchors and pivot at the centre).</summary>
    public RectTransform Centered(Vector2 position, Vector2 size) => Anchored(UiAnchor.Center, position, size);

    /// <summary>
    /// A fixed-size element pinned to one point of its parent, such as <see cref="UiAnchor.TopLeft"/>;
    /// the pivot is the same point of the element unless given, so (20, -20) at the top left
    /// keeps the element 20 units inside the corner.
    /// </summary>
    public RectTransform Anchored(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public RectTransform Stretched() => Stretched(0f, 0f, 0f, 0f);

    /// <summary>Stretches the element over its parent, keeping margins from each edge.</summary>
    public RectTransform Stretched(float left, float bottom, float right, float top)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    /// <summary>The parent's rectangle, or the screen's for a top-level element.</summary>
    internal UiRect ParentBounds() => ParentRect?.WorldRect ?? Runtime.Ui.Screen.Bounds;

    // From the anchor point to the parent's pivot: the difference between the two positions.
    private Vector2 AnchorOffset()
    {
        var parentRect = ParentRect;
        var bounds = parentRect?.WorldRect ?? Runtime.Ui.Screen.Bounds;
        var parentPivot = parentRect?.Pivot ?? ScreenPivot;
        float anchorX = AnchorMin.X + ((AnchorMax.X - AnchorMin.X) * Pivot.X);
        float anchorY = AnchorMin.Y + ((AnchorMax.Y - AnchorMin.Y) * Pivot.Y);
        return new Vector2(bounds.Width * (anchorX - parentPivot.X), bounds.Height * (anchorY - parentPivot.Y));
    }
}
