using System.Numerics;

namespace Nightshift.Engine.Ui;

/// <summary>An axis-aligned rectangle in reference units, y pointing up, origin at the screen centre.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>The part both rectangles share; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        float x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        float xMax = Math.Min(XMax, other.XMax), yMax = Math.Min(YMax, other.YMax);
        return new UiRect(x, y, Math.Max(0f, xMax - x), Math.Max(0f, yMax - y));
    }
}
