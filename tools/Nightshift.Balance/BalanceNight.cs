using System.Globalization;
using System.Text.RegularExpressions;
using Nightshift.Soak;

namespace Nightshift.Balance;

/// <summary>
/// One night of the balance run: the game program, headless, with the standard settings
/// (the default facility and characters) at one difficulty and seed, sat by its bot. The
/// bot's last line says how the night ended.
/// </summary>
public static partial class BalanceNight
{
    /// <summary>How a night ended: won, or lost to a killer after so many seconds of the night's clock.</summary>
    public sealed record Outcome(string Difficulty, int Seed, bool Won, string? Killer, double Seconds, string? Fault);

    /// <summary>Longer than any night's clock, so the run ends by the bot's own hand.</summary>
    public const int NightSeconds = 400;

    /// <summary>The option keys of the standard night's three characters.</summary>
    public static readonly string[] StandardCharacters = ["ADD_GRUMBO", "ADD_PELLAM", "ADD_SKARRA"];

    /// <summary>
    /// The game's arguments for the night of <paramref name="seed"/> at <paramref name="difficulty"/>;
    /// with <paramref name="character"/> (an option key such as "ADD_QUORBIN") the standard
    /// three are joined by that character.
    /// </summary>
    public static IReadOnlyList<string> Arguments(string difficulty, int seed, string? character = null)
    {
        var arguments = new List<string>
        {
            "--headless", "--scene", "1", "--bot", "--seconds", NightSeconds.ToString(CultureInfo.InvariantCulture),
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--difficulty", difficulty,
        };
        if (character is not null)
        {
            foreach (string key in StandardCharacters.Append(character))
            {
                arguments.Add("--option");
                arguments.Add(key);
            }
        }

        return arguments;
    }

    public static Outcome Play(string difficulty, int seed, TimeSpan limit, string? character = null)
    {
        var (code, output, error, timedOut) = NightRun.Play(Arguments(difficulty, seed, character), limit);
        string? fault = timedOut ? $"still running after {limit.TotalSeconds:0} s" : NightRun.Judge(code, output, error);
        return Read(difficulty, seed, output, fault);
    }

    /// <summary>Reads the bot's verdict from a night's log; a log without one is a fault.</summary>
    public static Outcome Read(string difficulty, int seed, string output, string? fault)
    {
        if (fault is null)
        {
            if (Won().IsMatch(output))
            {
                return new Outcome(difficulty, seed, true, null, 0, null);
            }

            if (Lost().Match(output) is { Success: true } lost)
            {
                return new Outcome(difficulty, seed, false, lost.Groups[1].Value, double.Parse(lost.Groups[2].Value, CultureInfo.InvariantCulture), null);
            }

            fault = "the night ended without the bot's verdict";
        }

        return new Outcome(difficulty, seed, false, null, 0, fault);
    }

    [GeneratedRegex(@"^info: bot: night won\b", RegexOptions.Multiline)]
    private static partial Regex Won();

    [GeneratedRegex(@"^info: bot: night lost to (\S+) after ([0-9.]+) s\b", RegexOptions.Multiline)]
    private static partial Regex Lost();
}
