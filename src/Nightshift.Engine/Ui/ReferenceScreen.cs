using System.Numerics;

namespace Nightshift.Engine.Ui;

/// <summary>
/// Interface layouts are authored on a 1920×1080 reference screen with the origin at its
/// centre and y up. The window shows that screen scaled to fit, keeping its aspect; on a
/// window of another shape the screen grows on the longer side (see <see cref="ScreenLayout"/>).
/// </summary>
public static class ReferenceScreen
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public static readonly UiRect Bounds = new(-Width / 2f, -Height / 2f, Width, Height);

    /// <summary>Pixels per reference unit for a window of the given size.</summary>
    public static float Scale(int windowWidth, int windowHeight) =>
        Math.Min(windowWidth / Width, windowHeight / Height);

    /// <summary>A reference point to window pixels (origin top-left, y down).</summary>
    public static Vector2 ToWindow(Vector2 reference, int windowWidth, int windowHeight)
    {
        float s = Scale(windowWidth, windowHeight);
        return new Vector2((windowWidth / 2f) + (reference.X * s), (windowHeight / 2f) - (reference.Y * s));
    }

    /// <summary>A window pixel (origin top-left, y down) to reference units.</summary>
    public static Vector2 FromWindow(Vector2 pixel, int windowWidth, int windowHeight)
    {
        float s = Scale(windowWidth, windowHeight);
        return new Vector2((pixel.X - (windowWidth / 2f)) / s, ((windowHeight / 2f) - pixel.Y) / s);
    }
}
