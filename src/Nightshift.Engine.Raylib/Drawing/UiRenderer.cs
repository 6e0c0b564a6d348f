/*
 * Renders one scene's interface in a single pass through Draw, which hands this object to the tree
 * walker as its visitor. Enter paints a node's images and labels from its components, and Exit
 * paints the caret once the focused field is left. The window layout, the scissor now in force and
 * the pending text shift live in fields that the visits share, so the code depends on Draw setting
 * the layout first and resetting the scissor last. Rects stay in interface units until the screen
 * layout turns them into window pixels.
 */
using System.Numerics;
using Nightshift.Engine.Raylib.Text;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Nightshift.Engine.Ui.Image;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// Draws the interface over the 3D view, in tree order: images (rectangles, rounded
/// rectangles, ellipses, with outline and fill), labels with the bundled font (wrapped
/// to their rectangles), and the caret of the focused text field. Masks become scissor
/// rectangles. Positions are rounded to whole pixels so text and edges stay sharp at any
/// window size. Shapes are drawn from the font atlas's white texel, so the whole
/// interface is one texture and the batch is only broken by masks.
/// </summary>
internal sealed class UiRenderer : IUiVisitor
{
    private const int RoundedSegments = 8;
    private const int EllipseSegments = 64;

    private readonly GameFont _font;
    private readonly List<TextLine> _lines = new();
    /// <summary>
    /// Shared by both fan routines, point 0 being the centre. The largest fan is a full ellipse:
    /// the centre plus 65 rim points, 66 of the 72 places.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[EllipseSegments + 8];
    private ScreenLayout _screen;
    /// <summary>
    /// The clip raylib's scissor mode was last opened with, or null while no scissor mode is open.
    /// Only SetScissor may change it, or the two fall out of step.
    /// </summary>
    private UiRect? _scissor;
    /// <summary>
    /// Set in Enter when a focused field is met and cleared in Exit. In between, DrawLabel slides
    /// this one label left by the shift below.
    /// </summary>
    private Label? _shiftedLabel;
    private float _shift;

    public UiRenderer(GameFont font) => _font = font;

    public void Draw(Scene scene)
    {
        // The window size goes in before the layout is read, so a resized window is laid out at
        // its new size in the same frame.
        scene.Runtime.Ui.SetWindowSize(GetScreenWidth(), GetScreenHeight());
        _screen = scene.Runtime.Ui.Screen;
        var visitor = this;
        _font.BeginShapes();
        UiWalker.Walk(scene.Root, _screen.Bounds, ref visitor);
        // Closes a scissor mode the last node left open. Otherwise later drawing would be clipped
        // too, and the next frame would start with a stale clip.
        SetScissor(UiWalker.Unclipped);
        _font.EndShapes();
    }

    public bool Enter(SceneObject node, UiRect rect, UiRect clip)
    {
        if (clip.IsEmpty)
        {
            return false;
        }

        // Components draw in list order, so an image listed before a label on the same node lies
        // beneath it. The text field case draws nothing; it only stores the shift, which has to
        // happen before its label is drawn.
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image when image.Enabled:
                    SetScissor(clip);
                    DrawImage(image, rect, clip);
                    break;
                case Label label when label.Enabled && label.Text.Length > 0:
                    SetScissor(clip);
                    DrawLabel(label, rect);
                    break;
                case TextField { IsFocused: true, TextLabel: { } text } field:
                    _shiftedLabel = text;
                    _shift = CaretShift(field, text);
                    break;
            }
        }

        return true;
    }

    public void Exit(SceneObject node)
    {
        // Nodes other than the focused field leave the stored shift alone. Waiting for the field's
        // exit puts the caret over the text.
        if (_shiftedLabel is null || node.GetComponent<TextField>() is not { IsFocused: true, TextLabel: { } text } field || text != _shiftedLabel)
        {
            return;
        }

        if (field.CaretVisible && text.Enabled && text.SceneObject.ActiveInHierarchy)
        {
            var rect = text.SceneObject.GetComponent<RectTransform>()?.WorldRect ?? _screen.Bounds;
            var (left, top, _, height) = _screen.ToWindow(rect);
            float size = text.FontSize * _screen.Scale;
            // The x comes from the width of the text before the caret, less the same shift the
            // label was drawn with, so the two move together. It counts from the box's left edge,
            // as for a single left-aligned line.
            float x = left + Measure(text.Text.AsSpan(0, field.CaretPosition), size) - _shift;
            float y = top + ((height - size) / 2f);
            DrawRectangleRec(new Rectangle(MathF.Round(x), MathF.Round(y), CaretWidth(), MathF.Round(size)), Convert.Color(text.DrawnColor));
        }

        // Runs even in the blink's dark phase, so that the shift does not outlive its field.
        _shiftedLabel = null;
        _shift = 0f;
    }

    // How far a focused field's text slides left so the caret stays inside the field.
    private float CaretShift(TextField field, Label text)
    {
        var frame = field.SceneObject.GetComponent<RectTransform>()?.WorldRect;
        var box = text.SceneObject.GetComponent<RectTransform>()?.WorldRect;
        if (frame is not { } f || box is not { } b)
        {
            return 0f;
        }

        // The caret itself needs room inside the text's box, or a mask there would hide it.
        float size = text.FontSize * _screen.Scale;
        // Both distances are in pixels from the field's left edge. At scale 1, with the field at
        // 100, a text box from 110 to 310 and 250 pixels of text before the caret: caret is 260,
        // room is 210 - 3 = 207 and the shift is 53. The caret then spans 307 to 310, just inside
        // the box.
        float caret = ((b.X - f.X) * _screen.Scale) + Measure(text.Text.AsSpan(0, field.CaretPosition), size);
        float room = ((b.XMax - f.X) * _screen.Scale) - CaretWidth();
        return Math.Max(0f, caret - room);
    }

    /// <summary>
    /// Three interface units wide, but at least two pixels so it stays visible in a small window:
    /// scale 0.4 gives 2, scale 2 gives 6.
    /// </summary>
    private float CaretWidth() => Math.Max(2f, MathF.Round(3f * _screen.Scale));

    private void DrawImage(Image image, UiRect rect, UiRect clip)
    {
        var color = Convert.Color(image.DrawnColor);
        var (left, top, width, height) = _screen.ToWindow(rect);
        var box = Snap(left, top, width, height);
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }

        // Images without a fill method ignore FillAmount. A fill of 1 or more takes the plain
        // shape path, so DrawRadial only receives values between 0 and 1, which keeps its points
        // within the fan buffer.
        float fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (color.A > 0 && fill > 0f)
        {
            if (fill >= 1f)
            {
                DrawShape(image, box, color);
            }
            else if (image.FillMethod == FillMethod.Radial)
            {
                DrawRadial(image, box, fill, color);
            }
            else
            {
                // A partial bar: the whole shape, seen through the filled part only.
                var part = FilledPart(image, rect, fill);
                SetScissor(clip.Intersect(part));
                DrawShape(image, box, color);
                // Puts the node's own clip back, or the outline below would be cut off at the
                // filled part.
                SetScissor(clip);
            }
        }

        // Independent of the fill, so an empty bar still shows its frame.
        if (image.OutlineWidth > 0f && image.OutlineColor.A > 0f)
        {
            float thick = Math.Max(1f, MathF.Round(image.OutlineWidth * _screen.Scale));
            var outline = Convert.Color(image.OutlineColor * image.StateTint);
            switch (image.Shape)
            {
                case ImageShape.Rounded:
                    DrawRectangleRoundedLinesEx(box, Roundness(image, box), RoundedSegments, thick, outline);
                    break;
                case ImageShape.Ellipse:
                    // This raylib call takes no thickness, so for ellipses the outline width only
                    // decides whether a line is drawn.
                    DrawEllipseLines((int)(box.X + (box.Width / 2f)), (int)(box.Y + (box.Height / 2f)), box.Width / 2f, box.Height / 2f, outline);
                    break;
                default:
                    DrawRectangleLinesEx(box, thick, outline);
                    break;
            }
        }
    }

    private void DrawShape(Image image, Rectangle box, Raylib_cs.Color color)
    {
        switch (image.Shape)
        {
            case ImageShape.Rounded:
                DrawRectangleRounded(box, Roundness(image, box), RoundedSegments, color);
                break;
            case ImageShape.Ellipse:
                DrawEllipseFill(box, color);
                break;
            default:
                DrawRectangleRec(box, color);
                break;
        }
    }

    // A filled ellipse as one triangle fan, which (unlike the backend's own ellipse) is drawn
    // from the shapes texture and so stays in the batch with the text.
    private void DrawEllipseFill(Rectangle box, Raylib_cs.Color color)
    {
        var centre = new Vector2(MathF.Round(box.X + (box.Width / 2f)), MathF.Round(box.Y + (box.Height / 2f)));
        float hw = box.Width / 2f, hh = box.Height / 2f;
        int count = 0;
        _fan[count++] = centre;
        // Counts down so the rim runs anticlockwise on screen, the order raylib's triangle fan
        // needs to be visible. Steps 64 and 0 both land at the top, which closes the shape.
        for (int i = EllipseSegments; i >= 0; i--)
        {
            float a = MathF.Tau * i / EllipseSegments;
            _fan[count++] = centre + new Vector2(MathF.Sin(a) * hw, -MathF.Cos(a) * hh);
        }

        DrawTriangleFan(_fan, count, color);
    }

    /// <summary>
    /// Raylib wants roundness as a share of half the shorter side, not a radius. A radius of 10
    /// pixels on a 100 by 40 box gives 20 / 40 = 0.5; a radius of 30 gives 1.5 and is clamped to 1,
    /// fully round ends.
    /// </summary>
    private float Roundness(Image image, Rectangle box)
    {
        float shorter = Math.Min(box.Width, box.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * image.CornerRadius * _screen.Scale / shorter, 0f, 1f);
    }

    /// <summary>
    /// Works in interface units, so the result can be intersected with the clip. With X 100, width
    /// 200 and fill 0.25, the part starts at 100, or at 250 when filling from the end, and is 50
    /// wide.
    /// </summary>
    private static UiRect FilledPart(Image image, UiRect rect, float fill)
    {
        if (image.FillMethod == FillMethod.Vertical)
        {
            float h = rect.Height * fill;
            return image.FillFromEnd ? rect with { Y = rect.YMax - h, Height = h } : rect with { Height = h };
        }

        float w = rect.Width * fill;
        return image.FillFromEnd ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
    }

    // A sweep from twelve o'clock, clockwise on screen (anticlockwise from the end), drawn
    // as one triangle fan; a rectangle's corners are kept exact.
    private void DrawRadial(Image image, Rectangle box, float fill, Raylib_cs.Color color)
    {
        var centre = new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
        float hw = box.Width / 2f, hh = box.Height / 2f;
        float sweep = fill * MathF.Tau * (image.FillFromEnd ? -1f : 1f);
        int count = 0;
        _fan[count++] = centre;
        if (image.Shape == ImageShape.Ellipse)
        {
            // Segments shrink with the sweep to keep the curve equally smooth: a quarter fill uses
            // 16. At least two keep a tiny slice from becoming a single flat edge.
            int steps = Math.Max(2, (int)MathF.Ceiling(EllipseSegments * fill));
            for (int i = steps; i >= 0; i--)
            {
                float a = sweep * i / steps;
                _fan[count++] = centre + new Vector2(MathF.Sin(a) * hw, -MathF.Cos(a) * hh);
            }
        }
        else
        {
            // Corner angles, clockwise from the top: top right, bottom right, bottom left, top left.
            float corner = MathF.Atan2(hw, hh);
            Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
            // The rim runs from the end of the sweep back to twelve o'clock, adding only the
            // corners passed on the way. For a square at fill 0.5 the angles are 180, 135, 45 and
            // 0 degrees.
            _fan[count++] = centre + OnRect(sweep, hw, hh);
            if (image.FillFromEnd)
            {
                for (int i = 0; i < 4; i++)
                {
                    // Here angles are negative, so each corner is taken a full turn back. A square
                    // at fill 0.5 sweeps to -180 and picks up -135 and -45.
                    if (-(MathF.Tau - corners[i]) > sweep)
                    {
                        _fan[count++] = centre + OnRect(corners[i] - MathF.Tau, hw, hh);
                    }
                }
            }
            else
            {
                for (int i = 3; i >= 0; i--)
                {
                    if (corners[i] < sweep)
                    {
                        _fan[count++] = centre + OnRect(corners[i], hw, hh);
                    }
                }
            }

            _fan[count++] = centre + OnRect(0f, hw, hh);
        }

        if (image.FillFromEnd)
        {
            // A negative sweep lists its rim clockwise, which the fan would not show. Reversing
            // from index 1 leaves the centre first.
            Array.Reverse(_fan, 1, count - 1);
        }

        DrawTriangleFan(_fan, count, color);
    }

    /// <summary>
    /// Follows the angle from the centre, zero being straight up, to whichever side it meets first,
    /// hence the smaller of the two scales. A ray parallel to a pair of sides never meets them, so
    /// near-zero components count as infinitely far instead of being divided by.
    /// </summary>
    private static Vector2 OnRect(float angle, float hw, float hh)
    {
        float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
        float t = Math.Min(MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx), MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy));
        return new Vector2(dx * t, dy * t);
    }

    private void DrawLabel(Label label, UiRect rect)
    {
        string text = label.Text;
        float size = label.FontSize * _screen.Scale;
        _font.Require(text, size);
        var (left, top, width, height) = _screen.ToWindow(rect);
        var measure = new FontMeasure(_font, size);
        // The extra half pixel stops rounding errors from wrapping a line that exactly fits; a
        // width of 0 is passed when wrapping is off.
        TextWrapper.Wrap(text, label.Wrap ? width + 0.5f : 0f, ref measure, _lines);

        float lineHeight = size * label.LineSpacing;
        // The gap after the last line is left out of the block's height, or centred and bottom
        // text would sit too high. Three lines of size 20 at spacing 1.5 measure 90 - 10 = 80.
        float y = top + VerticalOffset(label.Alignment, height, (_lines.Count * lineHeight) - (lineHeight - size));
        float shift = label == _shiftedLabel ? _shift : 0f;
        var color = Convert.Color(label.DrawnColor);
        foreach (var line in _lines)
        {
            var chars = line.Of(text);
            float x = left + HorizontalOffset(label.Alignment, width, Measure(chars, size)) - shift;
            // Only the drawn position is rounded; y keeps its fraction, so the error does not
            // build up over many lines.
            _font.DrawLine(chars, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            y += lineHeight;
        }
    }

    private float Measure(ReadOnlySpan<char> text, float size) => _font.MeasureLine(text, size);

    private void SetScissor(UiRect clip)
    {
        bool unclipped = clip == UiWalker.Unclipped;
        // Opening or closing a scissor mode flushes raylib's batch, so a repeated clip returns
        // early.
        if (unclipped ? _scissor is null : _scissor == clip)
        {
            return;
        }

        if (_scissor is not null)
        {
            EndScissorMode();
        }

        if (unclipped)
        {
            _scissor = null;
            return;
        }

        _scissor = clip;
        var (left, top, width, height) = _screen.ToWindow(clip);
        var box = Snap(left, top, width, height);
        // Sizes are held at zero or more, so an inverted clip hides everything.
        BeginScissorMode((int)box.X, (int)box.Y, Math.Max(0, (int)box.Width), Math.Max(0, (int)box.Height));
    }

    /// <summary>
    /// Rounds the edges, not the size, so neighbours that share an edge meet without a gap. Left
    /// 10.4 and width 20.3 become 10 and 21, ending at 31, where a neighbour starting at 30.7 also
    /// begins.
    /// </summary>
    private static Rectangle Snap(float left, float top, float width, float height)
    {
        float x = MathF.Round(left), y = MathF.Round(top);
        return new Rectangle(x, y, MathF.Round(left + width) - x, MathF.Round(top + height) - y);
    }

    /// <summary>
    /// The offset goes negative when a line is wider than its box: 140 in 100 gives -20 centred,
    /// spilling over both sides, and -40 right-aligned.
    /// </summary>
    private static float HorizontalOffset(TextAlignment a, float box, float width) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => box - width,
        _ => (box - width) / 2f,
    };

    private static float VerticalOffset(TextAlignment a, float box, float height) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => box - height,
        _ => (box - height) / 2f,
    };

    /// <summary>
    /// Lets the wrapper measure single characters with the font and pixel size DrawLabel draws
    /// with, so line breaks suit the drawn text.
    /// </summary>
    private readonly struct FontMeasure(GameFont font, float size) : ITextMeasure
    {
        public float Advance(char character) => font.MeasureLine(new ReadOnlySpan<char>(in character), size);
    }
}
