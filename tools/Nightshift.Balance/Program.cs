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
//   --character KEY   the standard three joined by this character, by its option key such as
//                     ADD_QUORBIN (repeatable: a table for each; default the standard night alone)
var values = new Dictionary<string, string>();
var chosen = new List<string>();
var characters = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
    {
        Console.Error.WriteLine($"nightshift-balance: '{args[i]}' needs a value; the options are --nights, --first-seed, --difficulty, --jobs, --limit, --character");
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
    else if (name == "character")
    {
        if (!value.StartsWith("ADD_", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"nightshift-balance: --character takes a character's option key, such as ADD_QUORBIN (got '{value}')");
            return 2;
        }

        characters.Add(value);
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
    var standard = new BalanceRun.Settings(
        Whole("nights", 200, 1), Whole("first-seed", 1, int.MinValue), Math.Max(1, Whole("jobs", Environment.ProcessorCount / 2, 1)),
        TimeSpan.FromSeconds(Whole("limit", 120, 1)), chosen.Count > 0 ? chosen : BalanceRun.Difficulties);
    bool faults = false;
    foreach (string? character in characters.Count > 0 ? characters.Select(c => (string?)c) : [null])
    {
        var settings = standard with { Character = character };
        var clock = Stopwatch.StartNew();
        var outcomes = BalanceRun.Play(settings);
        foreach (var faulty in outcomes.Where(o => o.Fault is not null))
        {
            Console.WriteLine($"balance: {faulty.Difficulty} seed {faulty.Seed} failed: {faulty.Fault}");
            Console.WriteLine($"  again: dotnet run --project src/Nightshift -- {string.Join(' ', BalanceNight.Arguments(faulty.Difficulty, faulty.Seed, character))}");
        }

        if (character is not null)
        {
            Console.WriteLine($"the standard night with {character}:");
        }

        Console.Write(BalanceRun.Table(BalanceRun.Rows(outcomes)));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"balance: {outcomes.Count} nights, seeds {settings.FirstSeed} to {settings.FirstSeed + settings.Nights - 1} at each difficulty, in {clock.Elapsed:m\\:ss}"));
        faults |= outcomes.Any(o => o.Fault is not null);
    }

    return faults ? 1 : 0;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"nightshift-balance: {e.Message}");
    return 2;
}
