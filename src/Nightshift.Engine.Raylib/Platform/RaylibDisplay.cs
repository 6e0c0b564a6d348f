using Nightshift.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Platform;

/// <summary>
/// The desktop window's display settings. Screen modes are the common sizes that fit the
/// monitor, with the monitor's own size last. The desktop reports the linear colour space
/// and a desktop platform unless the launcher says otherwise (to try other paths).
/// raylib cannot pick a refresh rate or confine the pointer without hiding it, so those
/// two are remembered and reported but change nothing on screen.
/// </summary>
public sealed class RaylibDisplay : IDisplaySettings
{
    private static readonly (int Width, int Height)[] CommonSizes =
    [
        (640, 480), (800, 600), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1440, 900),
        (1600, 900), (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1440), (3840, 2160),
    ];

    private int _qualityLevel = QualityLevels.Default;
    private int _vSyncCount;
    private int _refreshRate;

    public RaylibDisplay(PlatformKind platform = PlatformKind.Desktop, ColorSpace colorSpace = ColorSpace.Linear)
    {
        Platform = platform;
        ActiveColorSpace = colorSpace;
        int monitor = GetCurrentMonitor();
        int width = GetMonitorWidth(monitor), height = GetMonitorHeight(monitor);
        _refreshRate = GetMonitorRefreshRate(monitor);
        Resolutions = ModesFor(width, height, _refreshRate);
        _vSyncCount = IsWindowState(ConfigFlags.VSyncHint) ? 1 : 0;
        MaxTextureSize = GlLimits.MaxTextureSize(fallback: 8192);
    }

    public IReadOnlyList<string> QualityLevelNames => QualityLevels.Names;

    public int QualityLevel => _qualityLevel;

    public IReadOnlyList<Resolution> Resolutions { get; }

    public int MaxTextureSize { get; }

    public Resolution CurrentResolution => new(GetScreenWidth(), GetScreenHeight(), _refreshRate);

    public bool FullScreen
    {
        get => IsWindowFullscreen();
        set
        {
            if (value != IsWindowFullscreen())
            {
                ToggleFullscreen();
            }
        }
    }

    public int VSyncCount
    {
        get => _vSyncCount;
        set
        {
            _vSyncCount = Math.Clamp(value, 0, 4);
            if (_vSyncCount > 0)
            {
                SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    public ColorSpace ActiveColorSpace { get; set; }

    public PlatformKind Platform { get; set; }

    public CursorLock CursorLock { get; set; }

    /// <summary>
    /// True when the window was opened with 4× multisampling, which the quality level asks
    /// for at start-up: a window cannot change it later, so a new level's choice waits for
    /// the next start.
    /// </summary>
    public bool Multisampled { get; init; }

    /// <summary>The renderer reads the level each frame, so every change applies at once (multisampling at the next start).</summary>
    public void SetQualityLevel(int level, bool applyExpensiveChanges = true) => _qualityLevel = QualityLevels.Clamp(level);

    public void IncreaseQualityLevel(bool applyExpensiveChanges = true) => SetQualityLevel(_qualityLevel + 1);

    public void DecreaseQualityLevel(bool applyExpensiveChanges = true) => SetQualityLevel(_qualityLevel - 1);

    public void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0)
    {
        // Full screen takes the window's size as the screen mode, so size the window first.
        // No framebuffer can be larger than the largest texture: past it the driver fails.
        SetWindowSize(Math.Clamp(width, 1, MaxTextureSize), Math.Clamp(height, 1, MaxTextureSize));
        FullScreen = fullScreen;
        if (refreshRate > 0)
        {
            _refreshRate = refreshRate;
        }
    }

    /// <summary>The common sizes that fit a monitor, smallest first, ending with the monitor's own.</summary>
    public static IReadOnlyList<Resolution> ModesFor(int monitorWidth, int monitorHeight, int refreshRate)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return [];
        }

        var modes = new List<Resolution>();
        foreach (var (w, h) in CommonSizes)
        {
            if (w <= monitorWidth && h <= monitorHeight && (w, h) != (monitorWidth, monitorHeight))
            {
                modes.Add(new Resolution(w, h, refreshRate));
            }
        }

        modes.Sort((a, b) => ((long)a.Width * a.Height).CompareTo((long)b.Width * b.Height));
        modes.Add(new Resolution(monitorWidth, monitorHeight, refreshRate));
        return modes;
    }
}
