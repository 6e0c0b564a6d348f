using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Nightshift.Soak;

/// <summary>
/// Runs one planned night as the real game program, headless, and judges how it ended. A
/// night fails on an exception or a stack trace, a crash (any exit status but 0, or 1 after
/// a press the game could not make), a run past its time limit, anything on standard error,
/// and any "error:" line the game is not written to give.
/// </summary>
public static partial class NightRun
{
    public sealed record Outcome(NightPlan Plan, string? Fault, int ExitCode, string Output, string Error, string ScriptPath)
    {
        public bool Passed => Fault is null;
    }

    /// <summary>The error lines the game gives on purpose: a press on nothing, a refused resolution.</summary>
    private static readonly Regex[] ExpectedErrors =
    [
        ScriptPressFailed(),
        ResolutionRefused(),
    ];

    public static string GameProgram => Path.ChangeExtension(typeof(Nightshift.Launch.GameLauncher).Assembly.Location, ".dll");

    /// <summary>Runs the night; its script is written to <paramref name="folder"/> and left there.</summary>
    public static Outcome Run(NightPlan plan, string folder, TimeSpan limit)
    {
        string scriptPath = Path.Combine(folder, $"night-{plan.SoakSeed}-{plan.Night}.txt");
        File.WriteAllText(scriptPath, plan.Script);
        var (code, output, error, timedOut) = Start(plan, scriptPath, limit);
        string? fault = timedOut
            ? $"still running after {limit.TotalSeconds:0} s"
            : Judge(code, output, error);
        if (fault is null && plan.Repeatable)
        {
            // The same seed and the same script must give the same night, line for line.
            var again = Start(plan, scriptPath, limit);
            if (again.Output != output)
            {
                fault = "a second run of the same night logged something else";
            }
        }

        return new Outcome(plan, fault, code, output, error, scriptPath);
    }

    /// <summary>The command that plays this night again, as a shell takes it.</summary>
    public static string GameCommand(NightPlan plan, string scriptPath) =>
        "dotnet run --project src/Nightshift -- " + string.Join(' ', plan.Arguments.Append("--input-script").Append(scriptPath).Select(Quote));

    /// <summary>What went wrong with a night that ended with this status and these outputs; null when nothing did.</summary>
    public static string? Judge(int code, string output, string error)
    {
        foreach (var text in new[] { output, error })
        {
            if (text.Contains("Unhandled exception", StringComparison.Ordinal) || StackFrame().IsMatch(text))
            {
                return "an exception";
            }
        }

        var errors = output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();
        if (errors.FirstOrDefault(l => !ExpectedErrors.Any(e => e.IsMatch(l))) is { } unexpected)
        {
            return $"an unexpected line: {unexpected}";
        }

        if (code != 0 && !(code == 1 && errors.Any(l => ScriptPressFailed().IsMatch(l))))
        {
            return $"exit status {code}";
        }

        return error.Length > 0 ? $"standard error said: {error.Split('\n')[0]}" : null;
    }

    private static (int Code, string Output, string Error, bool TimedOut) Start(NightPlan plan, string scriptPath, TimeSpan limit) =>
        Play([.. plan.Arguments, "--input-script", scriptPath], limit);

    /// <summary>
    /// Runs the game program with these arguments and waits for it, up to <paramref name="limit"/>
    /// of wall-clock time; a run past it is ended and reported as timed out.
    /// </summary>
    public static (int Code, string Output, string Error, bool TimedOut) Play(IEnumerable<string> arguments, TimeSpan limit)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(GameProgram);
        foreach (var arg in arguments)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, output.Result, error.Result, true);
        }

        process.WaitForExit();
        return (process.ExitCode, output.Result, error.Result, false);
    }

    private static string Quote(string arg) =>
        arg.Length > 0 && arg.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '/' or '=' or ',')
            ? arg
            : "'" + arg.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    [GeneratedRegex(@"^error: input script line \d+: .*press")]
    private static partial Regex ScriptPressFailed();

    [GeneratedRegex(@"^error: the resolution '.*'.*; the screen keeps its size$")]
    private static partial Regex ResolutionRefused();

    [GeneratedRegex(@"^\s+at \S+\(", RegexOptions.Multiline)]
    private static partial Regex StackFrame();
}
