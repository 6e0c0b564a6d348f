/*
 * Checks the short text code that carries a whole night: seed, map size, animatronic counts,
 * difficulty and the options that are on. Nights supplies settings at the edges of their ranges,
 * which go through Encode and TryRead and must come back equal. Other tests damage, reshape or
 * forge a code to pin down what the reader accepts and refuses. The last one applies a read code
 * to the static settings record and encodes that record again, closing the loop.
 */
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Night;

[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Code_Tests : Fresh_Settings
{
    /// <summary>
    /// Any option not named in the trailing arguments is off in the night it builds.
    /// </summary>
    private static NightCodeSettings Night(int seed, int width, int height, int min, int max, GAME_DIFFICULTIES difficulty, params string[] on) =>
        new(seed, width, height, min, max, difficulty, new HashSet<string>(on, StringComparer.Ordinal));

    /// <summary>
    /// Covers both ends of the seed, of the sides (2 and 30) and of the counts (1 and 50). Two rows
    /// have a minimum above the maximum, 50 with 1 and 10 with 2, and these must come back as they
    /// went in, neither swapped nor corrected.
    /// </summary>
    public static TheoryData<NightCodeSettings> Nights => new()
    {
        NightCodeSettings.Default,
        Night(7, 5, 5, 3, 3, GAME_DIFFICULTIES.Normal, "ADD_GRUMBO", "ADD_PELLAM", "ADD_SKARRA"),
        Night(-1, 2, 2, 1, 1, GAME_DIFFICULTIES.Effortless),
        Night(int.MaxValue, 30, 30, 50, 50, GAME_DIFFICULTIES.Insane, [.. NightCode.option_keys]),
        Night(int.MinValue, 30, 2, 50, 1, GAME_DIFFICULTIES.Easy, "ADD_DOOR_BLOCKERS"),
        Night(4242, 2, 30, 10, 2, GAME_DIFFICULTIES.Hard, "ADD_SHADOW_SKARRA", "ADD_ZINDLE", "NO_DUPLICATE_ROOMS", "ADD_PUPPET"),
        Night(123456789, 17, 9, 1, 50, GAME_DIFFICULTIES.Insane, "ADD_GRUMBO", "ADD_MANGLED", "ADD_TALLSHADE"),
    };

    [Theory]
    [MemberData(nameof(Nights))]
    public void Every_setting_comes_back_from_its_code(NightCodeSettings night)
    {
        string code = NightCode.Encode(night);

        Assert.Matches("^N1[2-9A-Y]{2}(-[2-9A-Y]{4}){4}$", code);
        // The first two characters are skipped because the prefix itself contains a 1. The
        // remaining symbols leave out characters that are easily confused, which makes 29 usable
        // ones.
        Assert.DoesNotMatch("[01ILOUZ]", code[2..]);
        Assert.True(NightCode.TryRead(code, out var read));
        Assert.Equal(night, read);
    }

    [Fact]
    public void Nights_that_differ_in_one_setting_have_different_codes()
    {
        var night = Night(99, 6, 7, 2, 5, GAME_DIFFICULTIES.Hard, "ADD_PELLAM");
        // Each entry changes one setting of the base night, so two equal codes would mean that
        // setting is not stored.
        NightCodeSettings[] neighbours =
        [
            night with { Seed = 100 }, night with { Width = 7 }, night with { Height = 6 }, night with { AnimatronicMin = 3 },
            night with { AnimatronicMax = 4 }, night with { Difficulty = GAME_DIFFICULTIES.Insane },
            night with { OptionsOn = new HashSet<string> { "ADD_PELLAM", "ADD_DOOR_BLOCKERS" } },
        ];

        var codes = neighbours.Select(NightCode.Encode).Append(NightCode.Encode(night)).ToList();
        Assert.Equal(codes.Count, codes.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Nights))]
    public void Every_single_character_typo_of_a_code_is_caught(NightCodeSettings night)
    {
        string code = NightCode.Encode(night);
        // The excluded look-alikes are added, since a person copying a code by hand may well type
        // them.
        var symbols = NightCode.Alphabet + "01ILOUZ";
        var typos = new List<string>();
        for (int i = 0; i < code.Length; i++)
        {
            // Dashes are ignored when a code is read, so changing one is not a typo the reader has
            // to catch.
            if (code[i] == '-')
            {
                continue;
            }

            // Miscopied, left out, doubled, swapped with the next symbol.
            typos.AddRange(symbols.Where(c => c != code[i]).Select(c => code[..i] + c + code[(i + 1)..]));
            typos.Add(code.Remove(i, 1));
            typos.AddRange(symbols.Select(c => code.Insert(i, c.ToString())));
            // Finds the next symbol even across a dash. After the last symbol the search looks for
            // a null character and gives -1, so no swap is tried there.
            int next = code.IndexOf(code.Skip(i + 1).FirstOrDefault(c => c != '-'), i + 1);
            // Swapping two equal symbols would give back the valid code, which the reader rightly
            // accepts.
            if (next > i && code[next] != code[i])
            {
                var swapped = code.ToCharArray();
                (swapped[i], swapped[next]) = (swapped[next], swapped[i]);
                typos.Add(new string(swapped));
            }
        }

        // Insert in the loop only adds a symbol before an existing one, so additions at the very
        // end are made here.
        typos.AddRange(symbols.Select(c => code + c));
        var read_as_codes = typos.Where(NightCode.IsCode).ToList();
        Assert.Empty(read_as_codes);
    }

    [Theory]
    [InlineData("{0}")]
    [InlineData("  {1}  ")]
    [InlineData("{2}")]
    [InlineData("{3}")]
    [InlineData("{4}")]
    public void A_code_reads_whatever_the_letter_case_blanks_and_dashes(string shape)
    {
        var night = Night(-31337, 8, 3, 4, 9, GAME_DIFFICULTIES.Easy, "ADD_PUFFKIN", "NO_DUPLICATE_ANIMATRONICS");
        string code = NightCode.Encode(night);
        // Each shape uses one of the five arguments: lower case, blanks for dashes, no dashes,
        // spaced dashes, and lower case with the wide U+3000 space.
        string text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            shape,
            code.ToLowerInvariant(),
            code.Replace('-', ' '),
            code.Replace("-", string.Empty),
            string.Join(" - ", code.Split('-')),
            code.ToLowerInvariant().Replace("-", "\u3000"));

        Assert.True(NightCode.TryRead(text, out var read));
        Assert.Equal(night, read);
    }

    [Theory]
    [InlineData("")]
    [InlineData("hello")]
    [InlineData("12345")]
    [InlineData("N1")]
    [InlineData("N1-")]
    public void Text_that_is_no_whole_code_is_not_read(string text)
    {
        Assert.False(NightCode.TryRead(text, out _));
    }

    [Fact]
    public void A_well_formed_code_of_a_number_past_every_night_is_not_read()
    {
        // The largest seventeen digits in base 29, with a check symbol that holds: a night
        // with a width past 30 or an option the code does not have, which no game writes.
        var largest = UInt128.Parse("1", System.Globalization.CultureInfo.InvariantCulture);
        // Reaches 29 to the power 17, about 83 bits, which is why a 64-bit number would not do.
        // With the check symbol, 17 digits make the 18 symbols that follow the prefix.
        for (int i = 0; i < 17; i++)
        {
            largest *= 29;
        }

        string code = NightCode.Write(largest - 1);

        Assert.Matches("^N1[2-9A-Y]{2}(-[2-9A-Y]{4}){4}$", code);
        Assert.False(NightCode.IsCode(code));
        // Zero written the same way is accepted, so the refusal above comes from the number's size
        // and not from how Write forms a code.
        Assert.True(NightCode.IsCode(NightCode.Write(0)));
    }

    [Fact]
    public void A_code_of_another_version_is_not_read()
    {
        string code = NightCode.Encode(NightCodeSettings.Default);

        Assert.False(NightCode.IsCode("N2" + code[2..]));
        Assert.False(NightCode.IsCode("M1" + code[2..]));
        Assert.False(NightCode.IsCode(code[2..]));
    }

    [Fact]
    public void The_code_holds_every_option_the_night_reads()
    {
        // A key added to all_keys fails here until NightCode.option_keys has it too; ADD_TESTING
        // is the one exception.
        var unread = Extra_Option_Keys.all_keys.Where(k => k != Extra_Option_Keys.ADD_TESTING).Except(NightCode.option_keys);

        Assert.Empty(unread);
    }

    [Fact]
    public void A_code_written_into_the_record_leaves_nothing_of_the_night_before()
    {
        // Switched on beforehand and absent from the code, so applying the code has to turn them
        // off and not merely add its own options.
        Game_Settings_Holder.set_option("ADD_SHADOW_GRUMBO", true);
        Game_Settings_Holder.set_option("ADD_DOOR_BLOCKERS", true);
        var night = Night(5, 3, 4, 2, 6, GAME_DIFFICULTIES.Insane, "ADD_PELLAM", "ADD_VORREL");

        Assert.True(NightCode.TryRead(NightCode.Encode(night), out var read));
        read.ApplyToRecord();

        Assert.Equal(night, NightCodeSettings.FromRecord());
        Assert.Equal(NightCode.Encode(night), NightCode.Current());
        Assert.False(Game_Settings_Holder.is_option_on("ADD_SHADOW_GRUMBO"));
        Assert.False(Game_Settings_Holder.is_option_on("ADD_GRUMBO"));
        Assert.False(Game_Settings_Holder.is_option_on("ADD_DOOR_BLOCKERS"));
    }
}
