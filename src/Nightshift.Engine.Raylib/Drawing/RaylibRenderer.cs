using System.Numerics;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Text;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// Draws a scene into the window: the 3D view through the active camera
/// (<see cref="SceneRenderer3D"/>), then the interface over it in tree order, then (on
/// request) saves the frame as a PNG.
/// </summary>
public sealed unsafe class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly Log _log;
    private readonly SceneRenderer3D _scene3D;
    private readonly GameFont _font;
    private readonly Action<SceneObject> _drawOverlayNode;
    private int _width;
    private int _height;
    private float _uiScale;

    public RaylibRenderer(Log log, string fontPath)
    {
        _log = log;
        _font = new GameFont(fontPath);
        _scene3D = new SceneRenderer3D(log);
        _drawOverlayNode = DrawOverlayNode;
    }

    /// <summary>Where to save the next frame drawn, if anywhere.</summary>
    public string? ScreenshotPath { get; set; }

    public GameFont Font => _font;

    public SceneRenderer3D Scene3D => _scene3D;

    public void Draw(Scene scene)
    {
        _font.Refresh();
        _width = GetScreenWidth();
        _height = GetScreenHeight();
        _uiScale = ReferenceScreen.Scale(_width, _height);

        BeginDrawing();
        _scene3D.Draw(scene, _width, _height);

        SceneWalker.VisitActive(scene.Root, _drawOverlayNode);

        if (ScreenshotPath is { } path)
        {
            ScreenshotPath = null;
            Screenshot.Save(path, _log);
        }

        EndDrawing();
    }

    public void Dispose()
    {
        _font.Dispose();
        _scene3D.Dispose();
    }

    private void DrawOverlayNode(SceneObject node)
    {
        var label = node.GetComponent<Label>();
        if (label is null || !label.Enabled || string.IsNullOrEmpty(label.Text))
        {
            return;
        }

        var rect = node.GetComponent<RectTransform>()?.WorldRect ?? ReferenceScreen.Bounds;

        DrawLabel(label, rect);
    }

    private void DrawLabel(Label label, UiRect rect)
    {
        string text = label.Text;
        _font.Require(text);
        float size = label.FontSize * _uiScale;
        var topLeft = ReferenceScreen.ToWindow(new Vector2(rect.X, rect.YMax), _width, _height);
        float boxWidth = rect.Width * _uiScale, boxHeight = rect.Height * _uiScale;

        int lines = 1;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                lines++;
            }
        }

        float lineHeight = size * 1.2f;
        float blockHeight = lines * lineHeight;
        float y = topLeft.Y + VerticalOffset(label.Alignment, boxHeight, blockHeight);
        var color = Convert.Color(label.Color);
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            var line = text.AsSpan(start, end - start);
            float width = _font.MeasureLine(line, size);
            float x = topLeft.X + HorizontalOffset(label.Alignment, boxWidth, width);
            _font.DrawLine(line, new Vector2(x, y + ((lineHeight - size) / 2f)), size, color);
            y += lineHeight;
            start = end + 1;
        }
    }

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
}
