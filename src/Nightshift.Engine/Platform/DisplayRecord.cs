namespace Nightshift.Engine.Platform;

/// <summary>
/// Display settings kept as plain values, for headless runs and tests: every answer can
/// be set, and every change is simply remembered. It starts as a desktop in the linear
/// colour space, windowed at 1280×720, with three screen modes on offer.
/// </summary>
public sealed class DisplayRecord : IDisplaySettings
{
    private int _qualityLevel = QualityLevels.Default;
    private int _vSyncCount = 1;

    public IReadOnlyList<string> QualityLevelNames => QualityLevels.Names;

    public int QualityLevel => _qualityLevel;

    /// <summary>True when the last level change asked for expensive changes to apply at once.</summary>
    public bool ExpensiveChangesApplied { get; private set; } = true;

    public IReadOnlyList<Resolution> Resolutions { get; set; } =
        [new(1280, 720, 60), new(1600, 900, 60), new(1920, 1080, 60)];

    public int MaxTextureSize { get; set; } = 8192;

    public Resolution CurrentResolution { get; private set; } = new(1280, 720, 60);

    public bool FullScreen { get; set; }

    public int VSyncCount
    {
        get => _vSyncCount;
        set => _vSyncCount = Math.Clamp(value, 0, 4);
    }

    public bool Multisampled { get; set; }

    public ColorSpace ActiveColorSpace { get; set; } = ColorSpace.Linear;

    public PlatformKind Platform { get; set; } = PlatformKind.Desktop;

    public CursorLock CursorLock { get; set; }

    public void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        _qualityLevel = QualityLevels.Clamp(level);
        ExpensiveChangesApplied = applyExpensiveChanges;
    }

    public void IncreaseQualityLevel(bool applyExpensiveChanges = true) => SetQualityLevel(_qualityLevel + 1, applyExpensiveChanges);

    public void DecreaseQualityLevel(bool applyExpensiveChanges = true) => SetQualityLevel(_qualityLevel - 1, applyExpensiveChanges);

    public void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0)
    {
        CurrentResolution = new Resolution(Math.Max(1, width), Math.Max(1, height), refreshRate > 0 ? refreshRate : CurrentResolution.RefreshRate);
        FullScreen = fullScreen;
    }
}
