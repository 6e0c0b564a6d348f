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
/// (<see cref="SceneRenderer3D"/>), then the interface over it in tree order, then (on
/// request) saves the frame as a PNG.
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

    public GameFont Font => _font;

    public SceneRenderer3D Scene3D => _scene3D;

    public void Draw(Scene scene)
    {
        BeginDrawing();
        _scene3D.Draw(scene, GetScreenWidth(), GetScreenHeight());
        _ui.Draw(scene);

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
}
