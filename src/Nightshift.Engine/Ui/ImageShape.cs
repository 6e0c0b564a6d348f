namespace Nightshift.Engine.Ui;

/// <summary>The outline an <see cref="Image"/> fills inside its rectangle.</summary>
public enum ImageShape
{
    Rectangle,

    /// <summary>A rectangle with corners rounded by <see cref="Image.CornerRadius"/>.</summary>
    Rounded,

    /// <summary>The ellipse touching the rectangle's four sides.</summary>
    Ellipse,
}
