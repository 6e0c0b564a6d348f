namespace Nightshift.Engine.Media.Synthesis;

/// <summary>How noise spreads over the spectrum.</summary>
public enum NoiseColor
{
    /// <summary>Equal at every frequency: hiss, static.</summary>
    White,

    /// <summary>Softer highs: wind, rain, air in a vent.</summary>
    Pink,

    /// <summary>Mostly lows: rumble.</summary>
    Brown,
}
