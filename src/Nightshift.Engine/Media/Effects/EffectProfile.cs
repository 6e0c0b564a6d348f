using Nightshift.Engine.Rendering;

namespace Nightshift.Engine.Media.Effects;

/// <summary>
/// A look for the screen, applied over the 3D view after it is drawn: colour, light and
/// the flaws of an old camera. A new profile changes nothing; set only what the look
/// needs. Profiles stack: tints, saturation, brightness and contrast multiply, and grain,
/// scanlines, vignette and distortion add up.
/// </summary>
public sealed class EffectProfile
{
    public EffectProfile(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Colour the picture is multiplied by: a sickly green for a security feed.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>1 keeps the colours, 0 is black and white, above 1 is garish.</summary>
    public float Saturation { get; set; } = 1f;

    /// <summary>1 keeps the light, below 1 darkens.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>1 keeps it, above 1 crushes the darks and burns the lights.</summary>
    public float Contrast { get; set; } = 1f;

    /// <summary>Moving noise over the picture, 0 to 1.</summary>
    public float Grain { get; set; }

    /// <summary>How dark the lines of a monitor are, 0 to 1.</summary>
    public float Scanlines { get; set; }

    /// <summary>How many lines run down the screen.</summary>
    public float ScanlineCount { get; set; } = 240f;

    /// <summary>Darkening towards the corners, 0 to 1.</summary>
    public float Vignette { get; set; }

    /// <summary>A cheap lens bulging the middle of the picture, 0 to 1 (0.1 to 0.3 is slight).</summary>
    public float Distortion { get; set; }

    public override string ToString() => Name;
}
