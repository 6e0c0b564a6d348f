/*
 * Pins down how typed text becomes a seed, a map size, an animatronic count and a difficulty. The
 * tests call Night_Setup_Rules directly and start no night, so they can run in any order. The tick
 * count that stands in for a missing seed is passed as a delegate, which lets a test choose its
 * value or prove that it was not asked for.
 */
using Nightshift.Night;

namespace Nightshift.Tests.Night;

public sealed class Night_Setup_Rules_Tests
{
    [Theory]
    [InlineData("12345", 12345)]
    [InlineData(" -7 ", -7)]
    [InlineData("+42", 42)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void A_seed_typed_as_a_whole_number_is_that_number(string text, int seed)
    {
        // The tick source throws, so each row also shows that text which parses as a number does
        // not consult it.
        Assert.Equal(seed, Night_Setup_Rules.parse_seed(text, () => throw new InvalidOperationException("no tick count for a typed seed")));
    }

    /// <summary>
    /// "2147483648" is one above int.MaxValue and "12 34" has a space inside, so neither parses as
    /// an int and both are hashed as text.
    /// </summary>
    [Theory]
    [InlineData("hello", 1335831723)]
    [InlineData("夜班", -54520295)]
    [InlineData("2147483648", null)]
    [InlineData("12 34", null)]
    public void A_seed_typed_as_text_hashes_to_the_same_number_in_every_run(string text, int? expected)
    {
        int seed = Night_Setup_Rules.parse_seed(text, () => 0);

        // The hash is fixed by our own code, so these numbers hold in every process.
        Assert.Equal(Night_Setup_Rules.text_seed_hash(text), seed);
        // A null expectation leaves the number open; such a row only has to agree with
        // text_seed_hash.
        if (expected is { } value)
        {
            Assert.Equal(value, seed);
        }
    }

    [Fact]
    public void An_empty_seed_takes_the_tick_count()
    {
        Assert.Equal(777, Night_Setup_Rules.parse_seed("", () => 777));
        Assert.Equal(778, Night_Setup_Rules.parse_seed(null, () => 778));
    }

    /// <summary>
    /// Small sizes rise to 2 and 31 falls to 30, but a negative size gives the top of the range:
    /// "-3" becomes 30, not 2. Text that is no number gives 5.
    /// </summary>
    [Theory]
    [InlineData("1", 2)]
    [InlineData("0", 2)]
    [InlineData("2", 2)]
    [InlineData("17", 17)]
    [InlineData("30", 30)]
    [InlineData("31", 30)]
    [InlineData("-3", 30)]
    [InlineData("letters", 5)]
    [InlineData("", 5)]
    [InlineData(null, 5)]
    public void A_typed_map_size_is_kept_between_two_and_thirty(string? text, int size)
    {
        Assert.Equal(size, Night_Setup_Rules.parse_map_size(text));
    }

    /// <summary>
    /// Each text goes through both parsers, which differ only in their fallback here: "x" gives 1
    /// as a minimum and 3 as a maximum. "0" becomes 1 in both, and "-1" becomes 50.
    /// </summary>
    [Theory]
    [InlineData("", 1, 3)]
    [InlineData("x", 1, 3)]
    [InlineData("0", 1, 1)]
    [InlineData("80", 50, 50)]
    [InlineData("-1", 50, 50)]
    [InlineData("10", 10, 10)]
    [InlineData("2", 2, 2)]
    public void A_typed_animatronic_count_is_kept_between_one_and_fifty(string text, int as_min, int as_max)
    {
        Assert.Equal(as_min, Night_Setup_Rules.parse_animatronic_min(text));
        Assert.Equal(as_max, Night_Setup_Rules.parse_animatronic_max(text));
    }

    [Theory]
    [InlineData("Effortless", GAME_DIFFICULTIES.Effortless)]
    [InlineData("easy", GAME_DIFFICULTIES.Easy)]
    [InlineData("NORMAL", GAME_DIFFICULTIES.Normal)]
    [InlineData("Hard", GAME_DIFFICULTIES.Hard)]
    [InlineData(" Insane ", GAME_DIFFICULTIES.Insane)]
    public void A_difficulty_is_known_by_its_english_name(string text, GAME_DIFFICULTIES difficulty)
    {
        Assert.True(Night_Setup_Rules.try_parse_difficulty(text, out var parsed));
        Assert.Equal(difficulty, parsed);
        // The name comes back in the enum's own spelling, so "easy" returns as "Easy".
        Assert.Equal(difficulty.ToString(), Night_Setup_Rules.difficulty_name(parsed));
    }

    [Fact]
    public void A_difficulty_outside_the_five_has_no_name()
    {
        Assert.False(Night_Setup_Rules.try_parse_difficulty("Medium", out _));
        Assert.Null(Night_Setup_Rules.difficulty_name((GAME_DIFFICULTIES)7));
    }
}
