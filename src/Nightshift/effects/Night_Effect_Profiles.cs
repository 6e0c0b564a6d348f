using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Rendering;

namespace Nightshift.Effects;

/// <summary>The two looks of the night: the security feed on the monitor, and the office seen with the player's own eyes.</summary>
public static class Night_Effect_Profiles
{
    /// <summary>
    /// A cheap security camera: faded colours leaning green, grain crawling over it, dark scanlines and
    /// a slight bulge of the lens. The feed lifts the light a little, as a camera's gain
    /// does, so a dark room still shows its shapes.
    /// </summary>
    public static EffectProfile in_camera() => new("Camera_Feed")
    {
        Tint = Color.FromHex(0xD2F7DC),
        Saturation = 0.75f,
        Brightness = 1.4f,
        Contrast = 1.2f,
        Grain = 0.1f,
        Scanlines = 0.35f,
        ScanlineCount = 300f,
        Vignette = 0.3f,
        Distortion = 0.18f,
    };

    /// <summary>The office: darker and warmer, the corners falling away into shadow.</summary>
    public static EffectProfile not_in_camera() => new("Office")
    {
        Tint = Color.FromHex(0xFFE2C4),
        Saturation = 0.85f,
        Brightness = 0.9f,
        Contrast = 1.1f,
        Grain = 0.03f,
        Vignette = 0.55f,
    };
}
