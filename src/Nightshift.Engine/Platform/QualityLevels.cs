namespace Nightshift.Engine.Platform;

/// <summary>
/// The rendering quality levels, lowest first. The renderer reads the level: the lowest
/// draws without shaders (plain lighting, overlay effects), "Low" lights each view with
/// at most four lamps, and every level from "Medium" up with at most eight.
/// </summary>
public static class QualityLevels
{
    public static readonly IReadOnlyList<string> Names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    /// <summary>The level a run starts at before anything sets one.</summary>
    public const int Default = 3;

    public static int Highest => Names.Count - 1;

    public static int Clamp(int level) => Math.Clamp(level, 0, Highest);
}
