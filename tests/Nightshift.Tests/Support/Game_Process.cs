using System.Diagnostics;
using Nightshift.Launch;

namespace Nightshift.Tests.Support;

/// <summary>
/// Runs the real game program in a process of its own, as a player's shell would, and keeps
/// what it printed and the status it left with. A run that does not end within a minute is
/// killed and fails the test: a bad input must never leave the game waiting for ever.
/// </summary>
public static class Game_Process
{
    public sealed record Result(int ExitCode, string Output, string Error);

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Runs the game with these arguments. <paramref name="output"/> is "pipe" (kept),
    /// "full" (a disk with no room left) or "closed" (no standard output at all).
    /// <paramref name="waylandDisplay"/> names a Wayland display in the game's surroundings.
    /// </summary>
    public static Result Run(string[] args, bool withoutDisplay = false, string output = "pipe", string? waylandDisplay = null)
    {
        string program = Path.ChangeExtension(typeof(GameLauncher).Assembly.Location, ".dll");
        var start = new ProcessStartInfo { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (output == "pipe")
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(program);
        }
        else
        {
            // The shell points standard output at the full disk, or closes it, then becomes the game.
            start.FileName = "/bin/sh";
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(output == "full" ? "exec \"$0\" \"$@\" >/dev/full" : "exec \"$0\" \"$@\" >&-");
            start.ArgumentList.Add("dotnet");
            start.ArgumentList.Add(program);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        if (waylandDisplay is not null)
        {
            start.Environment["WAYLAND_DISPLAY"] = waylandDisplay;
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game was still running after {Limit.TotalSeconds} s: {string.Join(' ', args)}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
