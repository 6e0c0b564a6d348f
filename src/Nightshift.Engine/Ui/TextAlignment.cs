/*
 * Lists nine text placements row by row; the zero default is TopLeft.
 */
namespace Nightshift.Engine.Ui;

public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
