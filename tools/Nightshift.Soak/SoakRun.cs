using System.Diagnostics;
using System.Globalization;

namespace Nightshift.Soak;

/// <summary>
/// Plays many seeded nights side by side and reports each failure with the commands that
/// play it again. The scripts of nights that passed are removed; those of failures stay.
/// </summary>
public static class SoakRun
{
    public sealed record Settings(int Seed, int Nights, int FirstNight, int Jobs, TimeSpan Limit, string Folder);

    /// <summary>Runs the nights and returns the failed ones, in night order.</summary>
    public static IReadOnlyList<NightRun.Outcome> Run(Settings settings, TextWriter report)
    {
        Directory.CreateDirectory(settings.Folder);
        var clock = Stopwatch.StartNew();
        var failures = new List<NightRun.Outcome>();
        int done = 0;
        int pressEnded = 0;
        var nights = Enumerable.Range(settings.FirstNight, settings.Nights);
        Parallel.ForEach(nights, new ParallelOptions { MaxDegreeOfParallelism = settings.Jobs }, night =>
        {
            var outcome = NightRun.Run(NightPlan.Make(settings.Seed, night), settings.Folder, settings.Limit);
            lock (failures)
            {
                done++;
                if (outcome.ExitCode == 1)
                {
                    pressEnded++;
                }

                if (outcome.Passed)
                {
                    File.Delete(outcome.ScriptPath);
                }
                else
                {
                    failures.Add(outcome);
                    Describe(outcome, report);
                }

                if (done % 100 == 0)
                {
                    report.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: {done} of {settings.Nights} nights, {failures.Count} failed, {clock.Elapsed:m\\:ss}"));
                }
            }
        });

        report.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"soak: {settings.Nights} nights from seed {settings.Seed}, {failures.Count} failed, {pressEnded} ended early by a press on something not there, in {clock.Elapsed:h\\:mm\\:ss}"));
        failures.Sort((a, b) => a.Plan.Night.CompareTo(b.Plan.Night));
        return failures;
    }

    /// <summary>What failed, the end of the night's log, and the two commands that play it again.</summary>
    public static void Describe(NightRun.Outcome outcome, TextWriter report)
    {
        var plan = outcome.Plan;
        report.WriteLine($"soak: night {plan.Night} failed: {outcome.Fault}");
        foreach (var line in outcome.Output.Split('\n').TakeLast(6).Concat(outcome.Error.Split('\n').Take(20)))
        {
            if (line.Trim().Length > 0)
            {
                report.WriteLine($"    | {line.TrimEnd()}");
            }
        }

        report.WriteLine($"  again: dotnet run --project tools/Nightshift.Soak -- --seed {plan.SoakSeed} --night {plan.Night}");
        report.WriteLine($"  the game alone: {NightRun.GameCommand(plan, outcome.ScriptPath)}");
    }
}
