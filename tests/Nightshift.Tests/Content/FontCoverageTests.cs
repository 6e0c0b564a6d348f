using Nightshift.Engine.Raylib.Text;
using Nightshift.Launch;

namespace Nightshift.Tests.Content;

public sealed class FontCoverageTests
{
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

    // The bundled font is a subset: a new Chinese text whose characters it lacks would show
    // '?' marks to the player. tools/build-font.py adds every character the sources use.
    [Fact]
    public void Every_character_the_game_writes_is_in_the_bundled_font()
    {
        var covered = FontCoverage.Read(File.ReadAllBytes(GamePaths.Font));
        var missing = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (char ch in File.ReadAllText(file))
            {
                if (ch >= 0x2E80 && !char.IsSurrogate(ch) && !covered.Contains(ch))
                {
                    missing.Add($"{ch} (U+{(int)ch:X4}) in {Path.GetFileName(file)}");
                }
            }
        }

        Assert.True(missing.Count == 0, "run /usr/bin/python3 tools/build-font.py; missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_font_covers_latin_text_and_the_missing_glyph_box()
    {
        var covered = FontCoverage.Read(File.ReadAllBytes(GamePaths.Font));

        Assert.All("Seed: -12 CAM 6 AM 剩余电量：%，！。".ToCharArray(), ch => Assert.Contains((int)ch, covered));
        Assert.Contains(0x25A1, covered);
    }
}
