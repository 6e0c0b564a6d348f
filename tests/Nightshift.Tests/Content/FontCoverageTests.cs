/*
 * Checks that the bundled font can draw the text written in the game's sources. The main test
 * walks the .cs files under src, takes their literals with StringLiterals.Of and looks each
 * character up in the set FontCoverage reads from the font. The theory tests that literal reader
 * on small sources, because a literal it missed would also hide a missing glyph.
 */
using Nightshift.Engine.Raylib.Text;
using Nightshift.Launch;

namespace Nightshift.Tests.Content;

public sealed class FontCoverageTests
{
    /// <summary>
    /// Climbs from the test binary's folder until a parent holds Nightshift.slnx; it throws when
    /// none does, so the font test cannot pass by scanning nothing.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Nightshift.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the repository root was not found above the test binary");
    }

    // The bundled font is a subset: a text whose characters it lacks would show '?' marks
    // to the player. Every character of every string and character literal of the sources
    // counts, Latin and symbols included, since any of them may reach the screen;
    // tools/build-font.py adds every character the sources use.
    [Fact]
    public void Every_character_the_game_writes_is_in_the_bundled_font()
    {
        var covered = FontCoverage.Read(File.ReadAllBytes(GamePaths.Font));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Generated sources under obj are not the game's own text.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (char ch in StringLiterals.Of(File.ReadAllText(file)))
            {
                // Control characters such as the line breaks of raw strings need no glyph, and
                // half of a surrogate pair is not a character to look up by itself.
                if (ch >= 0x20 && !char.IsSurrogate(ch) && !covered.Contains(ch))
                {
                    // The set keeps one entry for each character and file, in a stable order, for
                    // example "✓ (U+2713) in Name.cs".
                    missing.Add($"{ch} (U+{(int)ch:X4}) in {Path.GetFileName(file)}");
                }
            }
        }

        Assert.True(missing.Count == 0, "run /usr/bin/python3 tools/build-font.py; missing: " + string.Join(", ", missing));
    }

    public static TheoryData<string, string> Sources => new()
    {
        { "var a = \"勾选 ✓\"; // ★ in a comment", "勾选 ✓" },
        { "/* ★ */ char c = '★'; string s = @\"say \"\"hi\"\"\";", "★say \"hi\"" },
        { "var t = \"\\u2713 and \\n\";", "\u2713 and " },
        { "var r = \"\"\"\n  ♪ raw \"quoted\"\n  \"\"\"; x = 1;", "\n  ♪ raw \"quoted\"\n  " },
        { "Log($\"{n} 次\");", " 次" },
        { "t = $\"结束：{(t.Length == 0 ? \"—\" : t)}\";", "结束：—" },
        { "w = c >= '\\u2E80' && c <= '\\u9FFF' || c == '★'; f = x => '✓';", "★✓" },
        { "var q = $@\"a \"\"{b}\"\" {{c}}\";", "a \"\" {c}" },
        { "var j = $$\"\"\"{{n}} {x} ✓\"\"\";", " {x} ✓" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_literals_of_a_source_are_read_without_its_comments(string source, string literals) =>
        Assert.Equal(literals, StringLiterals.Of(source));

    [Fact]
    public void The_font_covers_latin_text_and_the_missing_glyph_box()
    {
        var covered = FontCoverage.Read(File.ReadAllBytes(GamePaths.Font));

        Assert.All("Seed: -12 CAM 6 AM 剩余电量：%，！。".ToCharArray(), ch => Assert.Contains((int)ch, covered));
        Assert.Contains(0x25A1, covered);
    }
}
