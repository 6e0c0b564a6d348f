namespace Nightshift.Engine.Media.Lighting;

public enum FogMode
{
    None,

    /// <summary>Clear up to the fog's start, solid fog colour from its end.</summary>
    Linear,

    /// <summary>Thickening with distance at the fog's density: the dark swallowing a corridor.</summary>
    Exponential,
}
