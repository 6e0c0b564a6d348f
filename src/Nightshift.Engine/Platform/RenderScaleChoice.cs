using System.Globalization;

namespace Nightshift.Engine.Platform;

/// <summary>
/// How the render scale is chosen for a run: by the quality level (its scale, governed
/// where the level says so), fixed at one value, or by the governor from the level's scale
/// up to full size whatever the level.
/// </summary>
public sealed record RenderScaleChoice
{
    private RenderScaleChoice(float? fixedScale, bool auto)
    {
        FixedScale = fixedScale;
        Auto = auto;
    }

    public static RenderScaleChoice ByQualityLevel { get; } = new(null, false);

    public static RenderScaleChoice Governed { get; } = new(null, true);

    /// <summary>The scale the whole run draws at, or null when the level or the governor decides.</summary>
    public float? FixedScale { get; }

    /// <summary>True when the governor runs at every quality level.</summary>
    public bool Auto { get; }

    public static RenderScaleChoice Fixed(float scale) => new(Math.Clamp(scale, 0.5f, 1f), false);

    /// <summary>"auto", or a number from 0.5 to 1 (a dot for the decimals); false for anything else.</summary>
    public static bool TryParse(string? text, out RenderScaleChoice choice)
    {
        choice = ByQualityLevel;
        if (string.Equals(text, "auto", StringComparison.OrdinalIgnoreCase))
        {
            choice = Governed;
            return true;
        }

        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale) && scale >= 0.5f && scale <= 1f)
        {
            choice = Fixed(scale);
            return true;
        }

        return false;
    }
}
