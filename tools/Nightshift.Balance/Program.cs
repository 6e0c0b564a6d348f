using System.Diagnostics;
using System.Globalization;
using Nightshift.Balance;

// nightshift-balance: the bot sits N nights at every difficulty with the standard settings
// and the table of how it fared is printed.
//   --nights N        nights per difficulty (default 200), seeds FIRST to FIRST + N - 1 at each
//   --first-seed S    the first night's seed (default 1)
//   --difficulty D    only this difficulty (repeatable; default all five)
//   --jobs J          nights played at once (default half the processors)
//   --limit SEC       wall-clock seconds a night may take before it counts as hung (default 120)
var values = new Dictionary<string, string>();
var chosen = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
    {
        Console.Error.WriteLine($"nightshift-balance: '{args[i]}' needs a value; the options are --nights, --first-seed, --difficulty, --jobs, --limit");
        return 2;
    }

    string name = args[i][2..];
    string value = args[++i];
    if (name == "difficulty")
    {
        string? known = BalanceRun.Difficulties.FirstOrDefault(d => d.Equals(value, StringComparison.OrdinalIgnoreCase));
        if (known is null)
        {
            Console.Error.WriteLine($"nightshift-balance: --difficulty must be one of {string.Join(", ", BalanceRun.Difficulties)} (got '{value}')");
            return 2;
        }

        chosen.Add(known);
    }
    else
    {
        values[name] = value;
    }
}

int Whole(string name, int fallback, int least)
{
    if (!values.TryGetValue(name, out var text))
    {
        return fallback;
    }

    return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= least
        ? v
        : throw new ArgumentException($"--{name} must be a whole number, {least} or more (got '{text}')");
}

try
{
    var settings = new BalanceRun.Settings(
        Whole("nights", 200, 1), Whole("first-seed", 1, int.MinValue), Math.Max(1, Whole("jobs", Environment.ProcessorCount / 2, 1)),
        TimeSpan.FromSeconds(Whole("limit", 120, 1)), chosen.Count > 0 ? chosen : BalanceRun.Difficulties);
    var clock = Stopwatch.StartNew();
    var outcomes = BalanceRun.Play(settings);
    foreach (var faulty in outcomes.Where(o => o.Fault is not null))
    {
        Console.WriteLine($"balance: {faulty.Difficulty} seed {faulty.Seed} failed: {faulty.Fault}");
        Console.WriteLine($"  again: dotnet run --project src/Nightshift -- {string.Join(' ', BalanceNight.Arguments(faulty.Difficulty, faulty.Seed))}");
    }

    Console.Write(BalanceRun.Table(BalanceRun.Rows(outcomes)));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"balance: {outcomes.Count} nights, seeds {settings.FirstSeed} to {settings.FirstSeed + settings.Nights - 1} at each difficulty, in {clock.Elapsed:m\\:ss}"));
    return outcomes.Any(o => o.Fault is not null) ? 1 : 0;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"nightshift-balance: {e.Message}");
    return 2;
}
