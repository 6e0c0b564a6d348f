namespace Nightshift.Engine.Ui;

/// <summary>How an <see cref="Image"/> shows a <see cref="Image.FillAmount"/> below 1.</summary>
public enum FillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,

    /// <summary>From the left edge to the right (or from the right when <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>From the bottom up (or from the top down when <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,

    /// <summary>A sweep round the centre, clockwise from the top (anticlockwise when <see cref="Image.FillFromEnd"/>).</summary>
    Radial,
}
