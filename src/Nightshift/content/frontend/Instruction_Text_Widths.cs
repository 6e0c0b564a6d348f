using Nightshift.Engine.Ui;

namespace Nightshift.Content.Frontend;

/// <summary>
/// Character widths for laying out the instructions before anything is drawn: never less
/// than the bundled font's advance at <paramref name="size"/>, so a paragraph is never given
/// fewer lines than it wraps to. A Chinese character, a full-width mark, a dash or an
/// ellipsis takes 0.853 of the size; the widest Latin letters (m, W, M) about 0.76.
/// </summary>
public readonly struct Instruction_Text_Widths(float size) : ITextMeasure
{
    public float Advance(char character) => size * character switch
    {
        ' ' => 0.23f,
        'm' or 'M' or 'W' or '@' or '%' => 0.77f,
        'w' or 'O' or 'Q' or 'N' => 0.64f,
        (>= 'A' and <= 'Z') or '&' or '#' => 0.6f,
        < '\u0080' => 0.51f,
        _ => 0.86f,
    };
}
