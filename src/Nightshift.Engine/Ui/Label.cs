namespace Nightshift.Engine.Ui;

/// <summary>
/// Text drawn inside its object's <see cref="RectTransform"/> with the bundled font: any
/// string, Chinese included, with "\n" starting a new line. With <see cref="Wrap"/> on,
/// lines longer than the rectangle break at spaces, or between any two Chinese characters.
/// Labels let the pointer through unless <see cref="Graphic.AcceptsPointer"/> is set, so a
/// caption never steals a click from the button it sits on or beside.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = string.Empty;

    public Label()
    {
        AcceptsPointer = false;
    }

    /// <summary>The text shown; null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Height of a line of text in reference units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Break lines that do not fit the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Distance between the baselines of two lines, as a multiple of <see cref="FontSize"/>.</summary>
    public float LineSpacing { get; set; } = 1.2f;
}
