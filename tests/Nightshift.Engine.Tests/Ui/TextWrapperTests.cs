/*
 * Checks where the text wrapper breaks lines, using made-up character widths so that the expected
 * lines can be worked out by hand. Wrap runs TextWrapper with the Monospace measure and turns each
 * resulting line into a string cut from the source text. The cases cover spaces, forced line
 * breaks, overlong words and Chinese punctuation.
 */
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Ui;

public sealed class TextWrapperTests
{
    /// <summary>Latin characters one unit wide, Chinese characters two, as in the bundled font roughly.</summary>
    private struct Monospace : ITextMeasure
    {
        public readonly float Advance(char character) => TextWrapper.IsCjk(character) ? 2f : 1f;
    }

    private static string[] Wrap(string text, float width)
    {
        var lines = new List<TextLine>();
        var measure = new Monospace();
        TextWrapper.Wrap(text, width, ref measure, lines);
        return lines.Select(l => l.Of(text).ToString()).ToArray();
    }

    [Theory]
    [InlineData("the night shift begins", 10, new[] { "the night", "shift", "begins" })]
    [InlineData("power left", 20, new[] { "power left" })]
    [InlineData("CAM\n3", 20, new[] { "CAM", "3" })]
    [InlineData("ventilation", 4, new[] { "vent", "ilat", "ion" })]
    [InlineData("a  b", 1, new[] { "a", "b" })]
    [InlineData("", 10, new[] { "" })]
    public void Latin_text_breaks_at_spaces_and_cuts_only_words_too_long_for_a_line(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, width));
    }

    [Theory]
    [InlineData("剩余电量很低", 6, new[] { "剩余电", "量很低" })]
    [InlineData("哦，不！你搞砸了!", 6, new[] { "哦，", "不！你", "搞砸", "了!" })]
    [InlineData("跳 (5 次)", 6, new[] { "跳 (5", "次)" })]
    [InlineData("玩偶: 将鼠标悬停在上方以查看名称", 12, new[] { "玩偶: 将鼠标", "悬停在上方以", "查看名称" })]
    public void Chinese_breaks_between_characters_but_never_before_closing_punctuation(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, width));
    }

    [Fact]
    public void Without_a_width_only_line_breaks_split_the_text()
    {
        // A width of 0 means no limit.
        Assert.Equal(["让我们玩跳绳!", "second line"], Wrap("让我们玩跳绳!\nsecond line", 0));
    }
}
