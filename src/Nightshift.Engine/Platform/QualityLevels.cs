namespace Nightshift.Engine.Platform;

/// <summary>
/// The rendering quality levels, lowest first, and what each one draws with. The lowest
/// draws without shaders (plain lighting, overlay effects), "Low" lights each view with at
/// most four lamps, and every level from "Medium" up with at most eight. The lower levels
/// also draw the 3D view smaller and scale it up (the interface always at full size), and
/// only the top two smooth edges by multisampling; every level but "Ultra" lets the
/// frame-time governor lower the scale while frames run over the display's budget.
/// </summary>
public static class QualityLevels
{
    public static readonly IReadOnlyList<string> Names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    /// <summary>What each level draws with, by level.</summary>
    private static readonly QualitySettings[] Table =
    [
        new(RenderScale: 0.5f, Multisampling: false, Governed: true),
        new(RenderScale: 0.6f, Multisampling: false, Governed: true),
        new(RenderScale: 0.75f, Multisampling: false, Governed: true),
        new(RenderScale: 0.9f, Multisampling: false, Governed: true),
        new(RenderScale: 1f, Multisampling: true, Governed: true),
        new(RenderScale: 1f, Multisampling: true, Governed: false),
    ];

    /// <summary>The level a run starts at before anything sets one.</summary>
    public const int Default = 3;

    public static int Highest => Names.Count - 1;

    public static int Clamp(int level) => Math.Clamp(level, 0, Highest);

    /// <summary>The render scale, multisampling and governor of a level (clamped to the levels there are).</summary>
    public static QualitySettings Settings(int level) => Table[Clamp(level)];
}
