namespace Nightshift.Testing;

/// <summary>A rectangle of window pixels, y down: where something stands in a picture.</summary>
public readonly record struct PixelBox(int Left, int Top, int Width, int Height)
{
    public int Right => Left + Width;

    public int Bottom => Top + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The box from one corner to the other, rounded outwards.</summary>
    public static PixelBox Between(float left, float top, float right, float bottom)
    {
        int l = (int)MathF.Floor(left), t = (int)MathF.Floor(top);
        return new PixelBox(l, t, (int)MathF.Ceiling(right) - l, (int)MathF.Ceiling(bottom) - t);
    }

    /// <summary>This box cut to the part inside a picture of the given size.</summary>
    public PixelBox Within(int width, int height)
    {
        int l = Math.Clamp(Left, 0, width), t = Math.Clamp(Top, 0, height);
        return new PixelBox(l, t, Math.Clamp(Right, 0, width) - l, Math.Clamp(Bottom, 0, height) - t);
    }

    /// <summary>The box grown (or, for a negative margin, shrunk) by a share of its size on every side.</summary>
    public PixelBox Grown(float share)
    {
        int dx = (int)(Width * share), dy = (int)(Height * share);
        return new PixelBox(Left - dx, Top - dy, Width + (2 * dx), Height + (2 * dy));
    }

    public override string ToString() => $"{Width}×{Height} at {Left},{Top}";
}
