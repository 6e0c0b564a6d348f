/*
 * Checks which addresses may reach the system's page opener and how they are handed over.
 * SystemBrowser takes a launch delegate, so the tests collect the ProcessStartInfo it prepares and
 * start no process. RecordingBrowser, the one a plain Runtime holds, applies the same refusal rule
 * but only stores the accepted addresses. In both, Open answers false and logs a warning when it
 * refuses.
 */
using System.Diagnostics;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Platform;

namespace Nightshift.Engine.Tests.Platform;

public sealed class BrowserTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/game.zip")]
    [InlineData("www.example.com")]
    [InlineData("")]
    [InlineData(" https://example.com")]
    [InlineData("https://")]
    [InlineData("calc.exe")]
    public void An_address_that_is_not_http_or_https_is_refused_with_a_warning(string address)
    {
        var log = new LogCapture();
        var launched = new List<ProcessStartInfo>();
        var desktop = new SystemBrowser(new Log(log), info => { launched.Add(info); return true; });
        var headless = new RecordingBrowser(new Log(log));

        Assert.False(desktop.Open(address));
        Assert.False(headless.Open(address));

        Assert.Empty(launched);
        Assert.Empty(headless.Opened);
        // Both browsers write to the same capture, so two identical warnings mean that each
        // refused once and used the same wording.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(m => m == $"refused to open '{address}' in the browser: only http and https addresses are opened"));
    }

    [Theory]
    [InlineData("https://example.com/games/nightshift", "https://example.com/games/nightshift")]
    [InlineData("http://example.com/a b\";rm -rf ~", "http://example.com/a%20b%22;rm%20-rf%20~")]
    [InlineData("https://example.com/?q=1&x=$(whoami)", "https://example.com/?q=1&x=$(whoami)")]
    public void A_web_address_goes_to_the_system_opener_as_one_argument_without_a_shell(string address, string argument)
    {
        var launched = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(new Log(), info => { launched.Add(info); return true; });

        Assert.True(browser.Open(address));

        var info = Assert.Single(launched);
        Assert.False(info.UseShellExecute);
        // The address must arrive as a single list entry with Arguments left empty, so its text
        // cannot split into more arguments. In the second case the spaces become %20 and the quote
        // %22; in the third, $(whoami) stays as it is because no shell expands it.
        Assert.Equal([argument], info.ArgumentList);
        Assert.Equal(string.Empty, info.Arguments);
        // The opener depends on the system running the test, so any of the three names passes.
        Assert.Contains(info.FileName, new[] { "xdg-open", "open", "explorer.exe" });
    }

    [Fact]
    public void A_headless_run_records_the_page_instead_of_opening_it()
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        var browser = Assert.IsType<RecordingBrowser>(runtime.Browser);

        Assert.True(runtime.Browser.Open("https://example.com/jam"));
        Assert.True(runtime.Browser.Open("https://example.com/jam"));

        Assert.Equal(["https://example.com/jam", "https://example.com/jam"], browser.Opened);
    }

    [Fact]
    public void An_opener_that_will_not_start_is_reported()
    {
        var log = new LogCapture();
        var browser = new SystemBrowser(new Log(log), _ => throw new System.ComponentModel.Win32Exception("No such file or directory"));

        Assert.False(browser.Open("https://example.com"));

        // The Win32Exception must not escape from Open. The address is logged in its parsed form,
        // which is why a slash follows the host.
        Assert.Contains("could not open https://example.com/ in the browser: No such file or directory", log.Messages(LogLevel.Warning));
    }
}
