/*
 * Checks the display settings as game code sees them, mostly through DisplayRecord, the in-memory
 * version that a headless Runtime holds. Its setters change only remembered values, which the
 * tests read back directly or through IDisplaySettings. The last test covers
 * RaylibDisplay.ModesFor instead, which works out a resolution list from a monitor size passed in
 * as plain numbers and so needs no window.
 */
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Platform;

namespace Nightshift.Engine.Tests.Platform;

public sealed class DisplaySettingsTests
{
    [Theory]
    [InlineData(PlatformKind.Desktop, false, false)]
    [InlineData(PlatformKind.Mobile, true, false)]
    [InlineData(PlatformKind.Android, true, true)]
    public void The_platform_answers_mobile_and_android_as_set(PlatformKind platform, bool mobile, bool android)
    {
        IDisplaySettings display = new DisplayRecord { Platform = platform };

        // Both answers follow from the one Platform value, and Android counts as mobile too.
        Assert.Equal(mobile, display.IsMobilePlatform);
        Assert.Equal(android, display.IsAndroid);
    }

    [Fact]
    public void A_headless_run_is_a_desktop_in_the_linear_colour_space_until_told_otherwise()
    {
        var runtime = new Runtime();
        var record = Assert.IsType<DisplayRecord>(runtime.Display);
        Assert.Equal(ColorSpace.Linear, runtime.Display.ActiveColorSpace);
        Assert.False(runtime.Display.IsMobilePlatform);

        // The change is made on the record and read through the runtime, which works because both
        // refer to the same object.
        record.ActiveColorSpace = ColorSpace.Gamma;

        Assert.Equal(ColorSpace.Gamma, runtime.Display.ActiveColorSpace);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(-4, 0)]
    [InlineData(99, 5)]
    public void Quality_levels_stay_within_the_named_levels(int asked, int level)
    {
        var display = new DisplayRecord();

        display.SetQualityLevel(asked);

        // Six names give levels 0 to 5, so -4 is raised to 0 and 99 is lowered to 5, while 2
        // passes unchanged.
        Assert.Equal(level, display.QualityLevel);
        Assert.Equal(6, display.QualityLevelNames.Count);
    }

    [Fact]
    public void Raising_at_the_top_or_lowering_at_the_bottom_changes_nothing()
    {
        var display = new DisplayRecord();
        display.SetQualityLevel(QualityLevels.Highest);
        display.IncreaseQualityLevel();
        Assert.Equal(QualityLevels.Highest, display.QualityLevel);

        display.SetQualityLevel(0);
        // Level 0 is the floor, so the level stays put, and the record reports false for expensive
        // changes after a call that passed false.
        display.DecreaseQualityLevel(applyExpensiveChanges: false);
        Assert.Equal(0, display.QualityLevel);
        Assert.False(display.ExpensiveChangesApplied);
    }

    [Fact]
    public void A_resolution_is_remembered_with_its_full_screen_flag()
    {
        var display = new DisplayRecord();
        var largest = display.Resolutions[^1];

        display.SetResolution(largest.Width, largest.Height, fullScreen: true, largest.RefreshRate);
        Assert.Equal(largest, display.CurrentResolution);
        Assert.True(display.FullScreen);

        display.SetResolution(640, 480, fullScreen: false);
        // No refresh rate was passed this time, so the rate from the earlier call is expected to
        // remain.
        Assert.Equal(new Resolution(640, 480, largest.RefreshRate), display.CurrentResolution);
        Assert.False(display.FullScreen);
    }

    [Fact]
    public void The_resolution_list_can_be_empty()
    {
        var display = new DisplayRecord { Resolutions = [] };

        Assert.Empty(display.Resolutions);
    }

    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1366, 768, 1366, 768)]
    [InlineData(2560, 1600, 2560, 1600)]
    public void The_desktop_offers_the_sizes_that_fit_its_monitor_with_the_monitor_last(int width, int height, int lastWidth, int lastHeight)
    {
        var modes = RaylibDisplay.ModesFor(width, height, 60);

        Assert.Equal((lastWidth, lastHeight), (modes[^1].Width, modes[^1].Height));
        Assert.All(modes, m => Assert.True(m.Width <= width && m.Height <= height));
        // OrderBy is stable, so this holds exactly when the areas never decrease along the list;
        // sizes of equal area may stand in either order. The next check catches a monitor size
        // that matches a listed size and is added twice.
        Assert.Equal(modes.OrderBy(m => m.Width * m.Height), modes);
        Assert.Equal(modes.Count, modes.Distinct().Count());
    }
}
