namespace Nightshift.Engine.Platform;

/// <summary>A screen mode: size in pixels and refresh rate in hertz (0 when unknown).</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate)
{
    public override string ToString() => $"{Width}×{Height} @ {RefreshRate} Hz";
}
