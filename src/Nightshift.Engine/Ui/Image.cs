namespace Nightshift.Engine.Ui;

/// <summary>
/// A flat picture: its rectangle (or a rounded rectangle, or an ellipse) in a tint colour,
/// with an optional outline, and a fill amount for bars and dials.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a <see cref="ImageShape.Rounded"/> image, in reference units.</summary>
    public float CornerRadius { get; set; } = 12f;

    /// <summary>Width of the outline in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Rendering.Color OutlineColor { get; set; } = Rendering.Color.White;

    /// <summary>How a fill amount below 1 shows; horizontal unless the picture says otherwise.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Starts the fill from the other end: right, top, or anticlockwise.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>How much of the image shows, from 0 (nothing) to 1 (all); values outside are held to that range.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
