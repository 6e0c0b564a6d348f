/*
 * Checks the bot against characters that act through on-screen panels: sums, a typing prompt, a
 * jump rope and faces that punish staring. The sum parser is tested directly on text, while the
 * other tests sit a whole seeded night through Bot_Nights.Play and then read the bot's counters,
 * the log and the names of the panels that showed. Where a test passes night.Log to an assertion,
 * a failure prints the whole night.
 */
using Nightshift.Bot;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Bot;

/// <summary>
/// Game_Settings_Holder is shared static state that Play resets and fills; xUnit runs the classes
/// of one collection one after another, so nights cannot overwrite each other's settings.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Bot_Panel_Tests : Fresh_Settings
{
    [Theory]
    [InlineData("5--3=?", 8)]
    [InlineData("-7+-2=?", -9)]
    [InlineData("0+0=?", 0)]
    [InlineData("12+7=?", 19)]
    [InlineData("-10-10=?", -20)]
    [InlineData("9-+4=?", 5)]
    public void The_bot_works_out_a_sum_as_the_page_writes_it(string sum, int answer)
    {
        // A sign may follow the operator: 5--3 is 5 minus -3, so 8, and 9-+4 is 9 minus +4, so 5.
        Assert.True(Night_Bot.try_work_out(sum, out int worked));
        Assert.Equal(answer, worked);
    }

    [Theory]
    [InlineData("")]
    [InlineData("=?")]
    [InlineData("5*3=?")]
    [InlineData("5+=?")]
    [InlineData("+=?")]
    [InlineData("5+3")]
    public void A_page_that_is_not_a_sum_is_left_unanswered(string text) =>
        Assert.False(Night_Bot.try_work_out(text, out _));

    [Fact]
    public void With_the_quiz_setter_alone_the_bot_answers_its_sums_and_is_never_caught_by_it()
    {
        var night = Bot_Nights.Play("ADD_QUORBIN", GAME_DIFFICULTIES.Effortless, seed: 3, alone: true);

        // Two answers at least, so a night in which the quiz hardly came up does not pass.
        Assert.True(night.Bot.sums_answered >= 2, night.Log);
        Assert.Contains("Quorbin_Sumslate", night.Panels_Shown);
        Assert.DoesNotContain("lost to Quorbin", night.Log, StringComparison.Ordinal);
        Assert.Contains("bot: night won", night.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_typing_prompt_never_ends_the_bots_night()
    {
        var night = Bot_Nights.Play("ADD_ZINDLE", GAME_DIFFICULTIES.Insane, seed: 2, alone: true);

        // Six minutes of night: a card every 45 s of quiet, each typed before its bars meet.
        Assert.True(night.Bot.cards_typed >= 4, night.Log);
        Assert.DoesNotContain("lost to Zindle", night.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_bot_wins_the_jump_rope_without_a_miss()
    {
        var night = Bot_Nights.Play("ADD_PLAYTIME", GAME_DIFFICULTIES.Insane, seed: 2, alone: true);

        // The doll logs the jumps left after each press: 6 down to 0 at Insane, and a miss
        // would start the count again at 7.
        Assert.True(night.Bot.jumps >= 7, night.Log);
        Assert.Contains("Playtime_Rope_Panel", night.Panels_Shown);
        // Entries are compared whole, so a 0 or 7 inside a longer message does not count.
        Assert.Contains("0", night.Entries);
        Assert.DoesNotContain("7", night.Entries);
    }

    [Theory]
    [InlineData("ADD_TALLSHADE", "Tallshade", "Tallshade_Static")]
    [InlineData("ADD_PHANTOM_PELLAM", "Phantom_Pellam", "Phantom_Pellam_Head")]
    [InlineData("ADD_PHANTOM_SKARRA", "Phantom_Skarra", "Phantom_Skarra_Head")]
    public void The_bot_looks_away_from_a_character_that_punishes_staring(string key, string name, string overlay)
    {
        // The standard three walk too, so the night may be lost to one of them; only a loss to the
        // named character fails.
        var night = Bot_Nights.Play(key, GAME_DIFFICULTIES.Insane, seed: 2, alone: false);

        Assert.True(night.Bot.stare_escapes > 0, night.Log);
        Assert.DoesNotContain($"lost to {name}", night.Log, StringComparison.Ordinal);
        if (key != "ADD_TALLSHADE")
        {
            // A phantom's head never rises: the bot is gone before its watch runs out.
            Assert.DoesNotContain(overlay, night.Panels_Shown);
        }
    }
}
