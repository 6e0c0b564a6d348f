using Nightshift.Engine.Rendering;

namespace Nightshift.Engine.Media.Effects;

/// <summary>
/// Every effect an effect camera applies this frame, with its profiles and volumes added
/// together and its film grain included. The renderer reads this and nothing else.
/// </summary>
public readonly record struct ScreenEffects(
    Color Tint,
    float Saturation,
    float Brightness,
    float Contrast,
    float Grain,
    float GrainSize,
    float Flicker,
    float Scanlines,
    float ScanlineCount,
    float Vignette,
    float Distortion)
{
    public static readonly ScreenEffects Neutral = new(Color.White, 1f, 1f, 1f, 0f, 1.6f, 0f, 0f, 240f, 0f, 0f);

    /// <summary>True when the effects would leave the picture as it is, so the pass can be skipped.</summary>
    public bool IsNeutral =>
        Near(Tint.R, 1) && Near(Tint.G, 1) && Near(Tint.B, 1) && Near(Saturation, 1) && Near(Brightness, 1) && Near(Contrast, 1)
        && Grain <= 1e-4f && Flicker <= 1e-4f && Scanlines <= 1e-4f && Vignette <= 1e-4f && Distortion <= 1e-4f;

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;
}
