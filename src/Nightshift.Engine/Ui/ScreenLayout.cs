using System.Numerics;

namespace Nightshift.Engine.Ui;

/// <summary>
/// How the reference screen sits in a window of a given size. The reference 1920×1080 is
/// scaled to fit and centred; on a window of another aspect the screen grows on the longer
/// side instead of leaving bars, so stretched panels reach every edge of the window while
/// centred elements keep their places and sizes.
/// </summary>
public readonly record struct ScreenLayout
{
    public ScreenLayout(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = ReferenceScreen.Scale(WindowWidth, WindowHeight);
        float width = WindowWidth / Scale, height = WindowHeight / Scale;
        Bounds = new UiRect(-width / 2f, -height / 2f, width, height);
    }

    /// <summary>The layout of a window exactly the reference size.</summary>
    public static ScreenLayout Reference { get; } = new((int)ReferenceScreen.Width, (int)ReferenceScreen.Height);

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Window pixels per reference unit.</summary>
    public float Scale { get; }

    /// <summary>The whole window in reference units: at least 1920×1080, centred on the origin.</summary>
    public UiRect Bounds { get; }

    public Vector2 ToWindow(Vector2 reference) => ReferenceScreen.ToWindow(reference, WindowWidth, WindowHeight);

    public Vector2 FromWindow(Vector2 pixel) => ReferenceScreen.FromWindow(pixel, WindowWidth, WindowHeight);

    /// <summary>A reference rectangle as window pixels: left, top, width and height, y down.</summary>
    public (float Left, float Top, float Width, float Height) ToWindow(UiRect rect)
    {
        var topLeft = ToWindow(new Vector2(rect.X, rect.YMax));
        return (topLeft.X, topLeft.Y, rect.Width * Scale, rect.Height * Scale);
    }
}
