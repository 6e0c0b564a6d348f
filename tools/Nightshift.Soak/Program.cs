using System.Globalization;
using Nightshift.Soak;

// nightshift-soak: plays seeded random headless nights until one breaks.
//   --nights N    how many nights (default 200)
//   --seed S      the soak's own seed; the same seed plays the same nights (default 1)
//   --night K     play only night K of that seed and print its whole log
//   --jobs J      nights played at once (default half the processors)
//   --limit SEC   wall-clock seconds a night may take before it counts as hung (default 120)
//   --folder DIR  where the input scripts go (default a folder under the temporary folder)
var values = new Dictionary<string, string>();
for (int i = 0; i < args.Length; i++)
{
    if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
    {
        Console.Error.WriteLine($"nightshift-soak: '{args[i]}' needs a value; the options are --nights, --seed, --night, --jobs, --limit, --folder");
        return 2;
    }

    values[args[i][2..]] = args[++i];
}

int Whole(string name, int fallback)
{
    if (!values.TryGetValue(name, out var text))
    {
        return fallback;
    }

    return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= 0
        ? v
        : throw new ArgumentException($"--{name} must be a whole number, zero or more (got '{text}')");
}

try
{
    int seed = Whole("seed", 1);
    var folder = values.GetValueOrDefault("folder") ?? Path.Combine(Path.GetTempPath(), $"nightshift-soak-{seed}");
    var limit = TimeSpan.FromSeconds(Whole("limit", 120));
    if (values.ContainsKey("night"))
    {
        var one = NightRun.Run(NightPlan.Make(seed, Whole("night", 0)), Directory.CreateDirectory(folder).FullName, limit);
        Console.Write(one.Output);
        Console.Error.Write(one.Error);
        if (!one.Passed)
        {
            SoakRun.Describe(one, Console.Out);
        }

        Console.WriteLine($"soak: night {one.Plan.Night} {(one.Passed ? "passed" : "failed")}; its script is {one.ScriptPath}");
        return one.Passed ? 0 : 1;
    }

    var settings = new SoakRun.Settings(seed, Whole("nights", 200), 0, Math.Max(1, Whole("jobs", Environment.ProcessorCount / 2)), limit, folder);
    return SoakRun.Run(settings, Console.Out).Count == 0 ? 0 : 1;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"nightshift-soak: {e.Message}");
    return 2;
}
