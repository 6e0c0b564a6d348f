namespace Nightshift.Engine.Platform;

/// <summary>
/// The screen and what the game knows of the machine: quality level, screen modes, full
/// screen, vertical sync, colour space, the kind of platform and the cursor lock. The
/// desktop build answers from the window; headless runs from a <see cref="DisplayRecord"/>.
/// </summary>
public interface IDisplaySettings
{
    /// <summary>One name per level, lowest first (<see cref="QualityLevels.Names"/>).</summary>
    IReadOnlyList<string> QualityLevelNames { get; }

    int QualityLevel { get; }

    /// <summary>Sets the level, clamped to the levels there are. Expensive changes wait for a restart unless applied at once.</summary>
    void SetQualityLevel(int level, bool applyExpensiveChanges = true);

    /// <summary>One level up; nothing at the highest.</summary>
    void IncreaseQualityLevel(bool applyExpensiveChanges = true);

    /// <summary>One level down; nothing at the lowest.</summary>
    void DecreaseQualityLevel(bool applyExpensiveChanges = true);

    /// <summary>The screen modes on offer, smallest first, so the largest is last. May be empty.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    /// <summary>
    /// The side, in pixels, of the largest texture the graphics card takes; a window's
    /// framebuffer larger than it cannot be made.
    /// </summary>
    int MaxTextureSize => 8192;

    /// <summary>
    /// The largest size the game may be given: the largest screen mode, or where the screen
    /// lists none, a square of the largest texture.
    /// </summary>
    Resolution LargestSize => Resolutions.Count > 0 ? Resolutions[^1] : new Resolution(MaxTextureSize, MaxTextureSize, 0);

    /// <summary>The size the game draws at now (the window's, or the screen's in full screen).</summary>
    Resolution CurrentResolution { get; }

    /// <summary>Resizes the game and switches full screen on or off; a refresh rate of 0 keeps the screen's own.</summary>
    void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0);

    bool FullScreen { get; set; }

    /// <summary>0 for no vertical sync, 1 to wait for every vertical blank.</summary>
    int VSyncCount { get; set; }

    /// <summary>True when the window smooths edges by 4× multisampling: chosen by the quality level when it opens, fixed after.</summary>
    bool Multisampled => false;

    ColorSpace ActiveColorSpace { get; }

    PlatformKind Platform { get; }

    /// <summary>True on phones and tablets, Android included.</summary>
    bool IsMobilePlatform => Platform != PlatformKind.Desktop;

    bool IsAndroid => Platform == PlatformKind.Android;

    CursorLock CursorLock { get; set; }
}
