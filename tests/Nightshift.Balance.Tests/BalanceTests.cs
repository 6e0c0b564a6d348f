/*
 * Checks how the bot fares at the two ends of the difficulty scale, and the helpers that turn
 * nights into numbers. The first test takes its nights through Play, Rows and Table in turn. The
 * others feed hand-made logs, names and outcomes straight to BalanceNight and BalanceRun, so a
 * mistake in reading or summing shows up apart from the balance itself.
 */
namespace Nightshift.Balance.Tests;

public sealed class BalanceTests
{
    [Fact]
    public void The_bot_wins_effortless_nights_and_loses_some_insane_ones()
    {
        // The same twenty facilities at both ends of the scale: a game or a bot that fares
        // alike at both is broken, whichever way it errs.
        var settings = new BalanceRun.Settings(Nights: 20, FirstSeed: 1, Jobs: Math.Clamp(Environment.ProcessorCount / 2, 1, 4), TimeSpan.FromMinutes(2), ["Effortless", "Insane"]);

        var outcomes = BalanceRun.Play(settings);
        var rows = BalanceRun.Rows(outcomes);

        // Faults come first because Rows leaves a faulted night out of its counts, so a crash
        // would otherwise just shrink the sample.
        Assert.All(outcomes, o => Assert.Null(o.Fault));
        var effortless = Assert.Single(rows, r => r.Difficulty == "Effortless");
        var insane = Assert.Single(rows, r => r.Difficulty == "Insane");
        Assert.True(effortless.Won > 0, BalanceRun.Table(rows));
        Assert.True(insane.Won < insane.Nights, BalanceRun.Table(rows));
        Assert.True(effortless.Won > insane.Won, BalanceRun.Table(rows));
        Assert.All(insane.Killers, k => Assert.Contains(k.Killer, new[] { "Grumbo", "Pellam", "Skarra" }));
        // The mean covers lost nights alone, so wins with their zero seconds do not pull it down.
        Assert.InRange(insane.MeanDefeatSeconds, 1, 280);
    }

    [Theory]
    [InlineData("info: scene 1 loaded\ninfo: bot: night won (9 looks, 1 doors shut, 3 camera pictures, 0 refills)\n", null, true, null, 0, null)]
    [InlineData("info: bot: night lost to Skarra after 132.5 s (9 looks, 1 doors shut, 3 camera pictures, 0 refills)\n", null, false, "Skarra", 132.5, null)]
    [InlineData("info: scene 1 loaded\ninfo: scene 3 loaded\n", null, false, null, 0, "the night ended without the bot's verdict")]
    [InlineData("info: bot: night won (1 looks)\n", "exit status 134", false, null, 0, "exit status 134")]
    public void A_nights_log_gives_its_verdict_or_a_fault(string output, string? fault, bool won, string? killer, double seconds, string? expectedFault)
    {
        // In the last case the log holds a win but a fault is passed in too: the fault decides and
        // the night does not count as won.
        var outcome = BalanceNight.Read("Normal", 3, output, fault);

        Assert.Equal((won, killer, seconds, expectedFault), (outcome.Won, outcome.Killer, outcome.Seconds, outcome.Fault));
    }

    [Fact]
    public void A_character_joins_the_standard_three_and_the_standard_night_names_none()
    {
        var standard = BalanceNight.Arguments("Hard", 4);
        var with_quiz = BalanceNight.Arguments("Hard", 4, "ADD_QUORBIN");

        Assert.DoesNotContain("--option", standard);
        // The standard arguments must stay an unchanged prefix, with the options appended after
        // them.
        Assert.Equal(standard, with_quiz.Take(standard.Count));
        Assert.Equal(["--option", "ADD_GRUMBO", "--option", "ADD_PELLAM", "--option", "ADD_SKARRA", "--option", "ADD_QUORBIN"], with_quiz.Skip(standard.Count));
    }

    [Fact]
    public void The_table_gives_each_difficulty_its_share_mean_defeat_and_killers()
    {
        BalanceNight.Outcome Night(string difficulty, string? killer, double seconds) => new(difficulty, 1, killer is null, killer, seconds, null);
        var outcomes = new[]
        {
            Night("Effortless", null, 0), Night("Effortless", null, 0),
            Night("Insane", "Grumbo", 100), Night("Insane", "Skarra", 150), Night("Insane", "Grumbo", 200), Night("Insane", null, 0),
            new BalanceNight.Outcome("Insane", 9, false, null, 0, "an exception"),
        };

        string table = BalanceRun.Table(BalanceRun.Rows(outcomes));

        Assert.Contains("| Effortless | 2 | 100 % | – | – |", table, StringComparison.Ordinal);
        // One win in four is 25 %, and (100 + 150 + 200) / 3 gives 150 s; the faulted fifth night
        // enters neither figure.
        Assert.Contains("| Insane | 4 | 25 % | 150 s | Grumbo 2, Skarra 1 |", table, StringComparison.Ordinal);
    }
}
