using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Rendering;

namespace Nightshift.Effects;

/// <summary>
/// The looks of the three effect cameras. They sit under whatever the scene's own volumes
/// add (the night's camera feed, for one), so each stays gentle enough to stack.
/// </summary>
public static class Effects_Camera_Profiles
{
    /// <summary>
    /// The improved camera: clean and cool, with a soft fall-off in the corners. It keeps the
    /// shadows open, since the night's own looks already darken the corners.
    /// </summary>
    public static EffectProfile improved() => new("Effects_New")
    {
        Tint = Color.FromHex(0xEEF4FF),
        Saturation = 1.05f,
        Brightness = 1.12f,
        Contrast = 1.0f,
        Vignette = 0.06f,
    };

    /// <summary>The legacy camera: an old tube camera, washed out and amber, with faint lines and a bulging lens.</summary>
    public static EffectProfile legacy() => new("Effects_Legacy")
    {
        Tint = Color.FromHex(0xFFE0B0),
        Saturation = 0.6f,
        Brightness = 1.05f,
        Contrast = 0.92f,
        Scanlines = 0.18f,
        ScanlineCount = 360f,
        Vignette = 0.45f,
        Distortion = 0.12f,
    };

    /// <summary>
    /// The legacy camera for the gamma colour space, where light falls off harder: lifted a
    /// little and pushed towards a cold, almost colourless green, with heavy corners.
    /// </summary>
    public static EffectProfile legacy_gamma() => new("Effects_Legacy_Gamma")
    {
        Tint = Color.FromHex(0xCFE8D8),
        Saturation = 0.3f,
        Brightness = 1.2f,
        Contrast = 1.3f,
        Scanlines = 0.1f,
        ScanlineCount = 240f,
        Vignette = 0.6f,
    };
}
