using Nightshift.Engine.Hosting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Text;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Nightshift.Engine.Rendering.Camera;
using Material = Raylib_cs.Material;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// Draws a scene into the window: the 3D view through the active camera, then the
/// interface over it in tree order, then (on request) saves the frame as a PNG.
/// </summary>
public sealed unsafe class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly Log _log;
    private readonly MeshLibrary _meshes = new();
    private readonly GameFont _font;
    private readonly UiRenderer _ui;
    private Material _material;

    public RaylibRenderer(Log log, string fontPath)
    {
        _log = log;
        _font = new GameFont(fontPath);
        _material = LoadMaterialDefault();
        _ui = new UiRenderer(_font);
    }

    /// <summary>Where to save the next frame drawn, if anywhere.</summary>
    public string? ScreenshotPath { get; set; }

    public GameFont Font => _font;

    public void Draw(Scene scene)
    {
        _font.Refresh();

        BeginDrawing();
        var camera = Camera.ActiveIn(scene);
        ClearBackground(Convert.Color(camera?.Background ?? Rendering.Color.Black));
        if (camera is not null)
        {
            Draw3D(scene, camera);
        }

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
        _meshes.Dispose();
    }

    private void Draw3D(Scene scene, Camera camera)
    {
        var t = camera.Transform;
        var view = new Camera3D
        {
            Position = Convert.Point(t.Position),
            Target = Convert.Point(t.Position + t.Forward),
            Up = Convert.Point(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        foreach (var renderer in scene.ComponentsOfType<MeshRenderer>())
        {
            if (!renderer.IsVisible)
            {
                continue;
            }

            var material = renderer.Material;
            var color = material.Unlit ? material.Color : Lit(material);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Convert.Color(color);
            var model = _meshes.Offset(renderer.Shape) * renderer.Transform.LocalToWorldMatrix;
            DrawMesh(_meshes.Get(renderer.Shape), _material, Convert.Model(model));
        }

        EndMode3D();
    }

    // Until lights arrive, a surface shows its colour with its glow added on top.
    private static Rendering.Color Lit(Rendering.Material material) => new(
        Math.Min(1f, material.Color.R + material.Emission.R),
        Math.Min(1f, material.Color.G + material.Emission.G),
        Math.Min(1f, material.Color.B + material.Emission.B),
        material.Color.A);
}
