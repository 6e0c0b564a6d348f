using Nightshift.Engine.Rendering;
using Nightshift.Engine.Ui;

namespace Nightshift.Ui;

/// <summary>
/// The pieces of an overlay picture that fade together: each piece keeps its own colour and
/// strength, and one alpha for the whole picture scales them all. Made once with the picture;
/// fading it allocates nothing.
/// </summary>
public sealed class Faded_Picture
{
    private readonly List<(Image Piece, Color Colour, Color Outline)> pieces = new();

    public int Count => pieces.Count;

    /// <summary>Adds a piece at its own colours (fill and outline); their alphas are its strength when the picture is whole.</summary>
    public Image Add(Image piece)
    {
        pieces.Add((piece, piece.Color, piece.OutlineColor));
        return piece;
    }

    /// <summary>Shows every piece at <paramref name="alpha"/> of its own strength.</summary>
    public void apply(float alpha)
    {
        float a = Math.Clamp(alpha, 0f, 1f);
        foreach (var (piece, colour, outline) in pieces)
        {
            piece.Color = colour.WithAlpha(colour.A * a);
            piece.OutlineColor = outline.WithAlpha(outline.A * a);
        }
    }
}
