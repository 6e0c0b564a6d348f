namespace Nightshift.Engine.Ui;

/// <summary>One line of a laid-out text: a range of the original string.</summary>
public readonly record struct TextLine(int Start, int Length)
{
    public ReadOnlySpan<char> Of(string text) => text.AsSpan(Start, Length);
}
