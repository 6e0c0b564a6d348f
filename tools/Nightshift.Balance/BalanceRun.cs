using System.Globalization;
using System.Text;

namespace Nightshift.Balance;

/// <summary>
/// Plays the same seeds at every difficulty side by side and sums each difficulty up in a
/// row of the balance table: the share of nights won, the mean time of a defeat and who did
/// the killing.
/// </summary>
public static class BalanceRun
{
    public static readonly string[] Difficulties = ["Effortless", "Easy", "Normal", "Hard", "Insane"];

    /// <summary>How the run is played; <paramref name="Character"/> is an option key that joins the standard three, or null for the standard night.</summary>
    public sealed record Settings(int Nights, int FirstSeed, int Jobs, TimeSpan Limit, IReadOnlyList<string> Difficulties, string? Character = null);

    public sealed record Row(string Difficulty, int Nights, int Won, double MeanDefeatSeconds, IReadOnlyList<(string Killer, int Nights)> Killers);

    /// <summary>Every night of the run, in difficulty and seed order.</summary>
    public static IReadOnlyList<BalanceNight.Outcome> Play(Settings settings)
    {
        var nights = settings.Difficulties.SelectMany(d => Enumerable.Range(settings.FirstSeed, settings.Nights).Select(seed => (d, seed))).ToList();
        var outcomes = new BalanceNight.Outcome[nights.Count];
        Parallel.For(0, nights.Count, new ParallelOptions { MaxDegreeOfParallelism = settings.Jobs }, i =>
            outcomes[i] = BalanceNight.Play(nights[i].d, nights[i].seed, settings.Limit, settings.Character));
        return outcomes;
    }

    /// <summary>The rows of the table, one per difficulty in the order played; faulty nights count in no row.</summary>
    public static IReadOnlyList<Row> Rows(IEnumerable<BalanceNight.Outcome> outcomes) =>
        outcomes.Where(o => o.Fault is null).GroupBy(o => o.Difficulty).Select(g =>
        {
            var lost = g.Where(o => !o.Won).ToList();
            var killers = lost.GroupBy(o => o.Killer!).Select(k => (k.Key, k.Count())).OrderByDescending(k => k.Item2).ThenBy(k => k.Key, StringComparer.Ordinal).ToList();
            return new Row(g.Key, g.Count(), g.Count(o => o.Won), lost.Count > 0 ? lost.Average(o => o.Seconds) : double.NaN, killers);
        }).ToList();

    /// <summary>The table in the form the README shows.</summary>
    public static string Table(IEnumerable<Row> rows)
    {
        var text = new StringBuilder();
        text.Append("| difficulty | nights | won | mean time of a defeat | killers |\n");
        text.Append("|---|---|---|---|---|\n");
        foreach (var row in rows)
        {
            string share = string.Create(CultureInfo.InvariantCulture, $"{100.0 * row.Won / row.Nights:0} %");
            string mean = double.IsNaN(row.MeanDefeatSeconds) ? "–" : string.Create(CultureInfo.InvariantCulture, $"{row.MeanDefeatSeconds:0} s");
            string killers = row.Killers.Count == 0 ? "–" : string.Join(", ", row.Killers.Select(k => $"{k.Killer} {k.Nights}"));
            text.Append(CultureInfo.InvariantCulture, $"| {row.Difficulty} | {row.Nights} | {share} | {mean} | {killers} |\n");
        }

        return text.ToString();
    }
}
