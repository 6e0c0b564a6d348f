using Nightshift.Engine.Hosting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Text;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// Draws a scene into the window: the 3D view through the active camera
/// (<see cref="SceneRenderer3D"/>, at its render scale), then the interface over it in
/// tree order at the window's full size, so text stays sharp however small the 3D view
/// is drawn, then (on request) saves the frame as a PNG.
/// </summary>
public sealed unsafe class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly Log _log;
    private readonly SceneRenderer3D _scene3D;
    private readonly GameFont _font;
    private readonly UiRenderer _ui;

    public RaylibRenderer(Log log, string fontPath)
    {
        _log = log;
        _font = new GameFont(fontPath);
        _scene3D = new SceneRenderer3D(log);
        _ui = new UiRenderer(_font);
    }

    /// <summary>Where to save the next frame drawn, if anywhere.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Whether the last screenshot asked for was saved; null while none has been taken.</summary>
    public bool? ScreenshotSaved { get; private set; }

    public GameFont Font => _font;

    public SceneRenderer3D Scene3D => _scene3D;

    /// <summary>The share of the window's width and height the 3D view is drawn at, 0.5 to 1.</summary>
    public float RenderScale
    {
        get => _scene3D.RenderScale;
        set => _scene3D.RenderScale = value;
    }

    /// <summary>The size the last frame's interface was drawn at: always the window's.</summary>
    public (int Width, int Height) InterfaceSize { get; private set; }

    public void Draw(Scene scene)
    {
        BeginDrawing();
        int width = GetScreenWidth(), height = GetScreenHeight();
        _scene3D.Draw(scene, width, height);
        _ui.Draw(scene);
        InterfaceSize = (width, height);

        if (ScreenshotPath is { } path)
        {
            ScreenshotPath = null;
            ScreenshotSaved = Screenshot.Save(path, _log);
        }

        EndDrawing();
    }

    public void Dispose()
    {
        _font.Dispose();
        _scene3D.Dispose();
    }
}
