namespace Nightshift.Engine.Platform;

/// <summary>How the renderer treats colours when it lights them.</summary>
public enum ColorSpace
{
    /// <summary>Light is added to colours as they are stored, as older displays did.</summary>
    Gamma,

    /// <summary>Colours are turned into linear light, lit, and turned back: brighter falloffs, softer darks.</summary>
    Linear,
}
