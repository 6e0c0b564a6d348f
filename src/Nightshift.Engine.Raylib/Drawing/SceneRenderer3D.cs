using System.Numerics;
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Nightshift.Engine.Rendering.Camera;
using EngineColor = Nightshift.Engine.Rendering.Color;
using EngineMaterial = Nightshift.Engine.Rendering.Material;
using Material = Raylib_cs.Material;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// Draws the 3D view of a scene through its active camera. Surfaces are lit per pixel by
/// the scene's ambient light and a bounded handful of lamps (<see cref="LightPicker"/>),
/// fade into the scene's fog, and the picture then goes through the camera's screen
/// effects from an off-screen texture. At a render scale under 1 that texture is smaller
/// than the window, the effects are drawn at its size into a second one, and the finished
/// picture is smoothed as it is scaled up, so both the world and its effects cost what the
/// smaller picture's pixels do. Where a shader does not compile, or at the lowest quality
/// level, the plain path draws instead: each object (each tile of a big floor or wall, see
/// <see cref="PlainTiles"/>) lit at its centre on the CPU, and the effects as overlays (into
/// the smaller picture too, when there is one).
/// </summary>
public sealed unsafe class SceneRenderer3D : IDisposable
{
    private readonly Log _log;
    private readonly MeshLibrary _meshes = new();
    private readonly StaticBatchMeshes _batches;
    private readonly LightPicker _lights = new();
    private readonly ViewTarget _target = new();
    private readonly ViewTarget _finished = new();
    private readonly DrawList _drawList = new();
    private readonly LitShader? _lit;
    private readonly EffectsShader? _effects;
    private Material _plainMaterial;
    private Material _litMaterial;
    private float _renderScale = 1f;
    private bool _disposed;

    public SceneRenderer3D(Log log)
    {
        _log = log;
        _batches = new StaticBatchMeshes(_meshes);
        _plainMaterial = LoadMaterialDefault();
        _litMaterial = LoadMaterialDefault();
        _lit = LitShader.TryLoad(log);
        _effects = EffectsShader.TryLoad(log);
        if (_lit is not null)
        {
            _litMaterial.Shader = _lit.Shader;
        }
    }

    /// <summary>False forces the plain path (no shaders), as the lowest quality level does.</summary>
    public bool ShadersAllowed { get; set; } = true;

    /// <summary>
    /// The share of the window's width and height the 3D view is drawn at, 0.5 to 1. Below 1
    /// the view is drawn into a smaller picture and scaled up over the window; the interface
    /// drawn afterwards keeps the window's full size.
    /// </summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.5f, 1f);
    }

    /// <summary>
    /// True (the default) draws each static batch (a room's walls and props) as one merged mesh
    /// per material on the lit path; false draws every piece on its own, for comparing the two.
    /// </summary>
    public bool MergeStaticMeshes { get; set; } = true;

    /// <summary>Draw calls the last frame's 3D view made.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Merged static meshes the program holds now.</summary>
    public static int LiveStaticMeshes => StaticBatchMeshes.Live;

    /// <summary>How the last frame was drawn.</summary>
    public ViewReport LastView { get; private set; }

    /// <summary>The size the last frame's 3D view was drawn at, in pixels (the window's when it went straight to the window).</summary>
    public (int Width, int Height) LastViewSize { get; private set; }

    /// <summary>Render textures the 3D views of the program hold now.</summary>
    public static int LiveRenderTextures => ViewTarget.Live;

    /// <summary>Clears the window and draws the view; the interface is drawn over it afterwards.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        _batches.BeginFrame();
        var camera = Camera.ActiveIn(scene);
        if (camera is null)
        {
            ClearBackground(Convert.Color(EngineColor.Black));
            LastView = default;
            LastViewSize = (width, height);
            return;
        }

        var display = scene.Runtime.Display;
        int quality = display.QualityLevel;
        bool shaders = ShadersAllowed && quality > 0;
        var lights = _lights.Pick(scene, camera.Transform.Position, quality <= 1 ? 4 : LightPicker.MaxLights);
        var fx = EffectCamera.For(camera)?.Resolve() ?? ScreenEffects.Neutral;
        var background = Convert.Color(camera.Background);
        bool lit = shaders && _lit is not null;
        bool shaderEffects = !fx.IsNeutral && shaders && _effects is not null;
        int viewWidth = Scaled(width), viewHeight = Scaled(height);
        bool scaled = viewWidth != width || viewHeight != height;

        // The view goes through the off-screen picture when its effects read it back or when it
        // is drawn smaller. A smaller view gets its effects at its own size too, so the effects
        // cost what the view's pixels do, and the finished picture is smoothed up to the window.
        if ((shaderEffects || scaled) && _target.Fit(viewWidth, viewHeight))
        {
            BeginTextureMode(_target.Texture);
            ClearBackground(background);
            DrawWorld(scene, camera, lights, lit, display.ActiveColorSpace);
            if (!shaderEffects)
            {
                DrawPlainEffects(fx, viewWidth, viewHeight, lit, lights.Length);
            }

            EndTextureMode();
            LastViewSize = (viewWidth, viewHeight);
            if (!shaderEffects)
            {
                _target.DrawUpright(width, height);
                return;
            }

            float seed = (float)(scene.Runtime.Time.UnscaledTimeSinceStart % 97.0);
            bool small = scaled && _finished.Fit(viewWidth, viewHeight);
            _effects!.Set(fx, seed, pixelScale: small ? viewHeight / (float)height : 1f);
            if (small)
            {
                BeginTextureMode(_finished.Texture);
                BeginShaderMode(_effects.Shader);
                _target.DrawUpright(viewWidth, viewHeight);
                EndShaderMode();
                EndTextureMode();
                _finished.DrawUpright(width, height);
            }
            else
            {
                BeginShaderMode(_effects.Shader);
                _target.DrawUpright(width, height);
                EndShaderMode();
            }

            LastView = new ViewReport(lit, lights.Length, EffectsPass.Shader);
            return;
        }

        ClearBackground(background);
        DrawWorld(scene, camera, lights, lit, display.ActiveColorSpace);
        LastViewSize = (width, height);
        DrawPlainEffects(fx, width, height, lit, lights.Length);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _target.Dispose();
        _finished.Dispose();

        // The lit material borrows the lit shader, which unloads itself; the default one is never unloaded.
        _litMaterial.Shader = _plainMaterial.Shader;
        UnloadMaterial(_litMaterial);
        UnloadMaterial(_plainMaterial);
        _lit?.Dispose();
        _effects?.Dispose();
        _batches.Dispose();
        _meshes.Dispose();
    }

    private int Scaled(int size) => Math.Max(1, (int)MathF.Round(size * _renderScale));

    private void DrawPlainEffects(in ScreenEffects fx, int width, int height, bool lit, int lights)
    {
        if (!fx.IsNeutral)
        {
            PlainEffects.Draw(fx, width, height);
        }

        LastView = new ViewReport(lit, lights, fx.IsNeutral ? EffectsPass.None : EffectsPass.Plain);
    }

    private void DrawWorld(Scene scene, Camera camera, ReadOnlySpan<Light> lights, bool lit, ColorSpace space)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var view = new Camera3D
        {
            Position = Convert.Point(eye),
            Target = Convert.Point(eye + t.Forward),
            Up = Convert.Point(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };

        var lighting = SceneLighting.Of(scene);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        if (lit)
        {
            _lit!.BeginView(lighting, lights, eye, space);
        }

        // Nearest first: hidden surfaces then fail the depth test before their pixels are shaded.
        var items = _drawList.Collect(scene, eye, merge: lit && MergeStaticMeshes);
        int draws = 0;
        foreach (ref readonly var item in items)
        {
            if (item.Batch is { } batch)
            {
                // Only the lit path merges: the plain one lights each object at its own centre.
                var group = batch.Groups[item.Group].Material;
                _lit!.SetSurface(group);
                _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Convert.Color(group.Color);
                var batchModel = Convert.Model(item.World);
                foreach (var mesh in _batches.Get(batch, item.Group, item.World, eye))
                {
                    DrawMesh(mesh, _litMaterial, batchModel);
                    draws++;
                }

                continue;
            }

            var renderer = item.Renderer!;
            var material = renderer.Material;
            var model = Convert.Model(_meshes.Offset(renderer.Shape) * item.World);
            if (lit)
            {
                _lit!.SetSurface(material);
                _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Convert.Color(material.Color);
                DrawMesh(_meshes.Get(renderer.Shape), _litMaterial, model);
                draws++;
            }
            else if (!material.Unlit && PlainTiles.Counts(renderer.Shape, item.World) is var tiles && tiles != (1, 1, 1))
            {
                draws += DrawPlainTiles(renderer.Shape, material, item.World, tiles, eye, lighting, lights, space);
            }
            else
            {
                var color = material.Unlit ? material.Color : PlainLit(material, item.World.Translation, eye, lighting, lights, space);
                _plainMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Convert.Color(color);
                DrawMesh(_meshes.Get(renderer.Shape), _plainMaterial, model);
                draws++;
            }
        }

        LastDrawCalls = draws;

        EndMode3D();
    }

    /// <summary>Draws a big box or plane tile by tile, each lit at its own centre; returns the number of draws.</summary>
    private int DrawPlainTiles(
        PrimitiveShape shape, EngineMaterial material, in Matrix4x4 world, (int X, int Y, int Z) tiles,
        Vector3 eye, SceneLighting lighting, ReadOnlySpan<Light> lights, ColorSpace space)
    {
        var mesh = _meshes.Get(shape);
        for (int i = 0; i < tiles.X; i++)
        {
            for (int j = 0; j < tiles.Y; j++)
            {
                for (int k = 0; k < tiles.Z; k++)
                {
                    var tile = PlainTiles.Tile(world, tiles, i, j, k);
                    var color = PlainLit(material, tile.Translation, eye, lighting, lights, space);
                    _plainMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Convert.Color(color);
                    DrawMesh(mesh, _plainMaterial, Convert.Model(_meshes.Offset(shape) * tile));
                }
            }
        }

        return tiles.X * tiles.Y * tiles.Z;
    }

    /// <summary>The plain path's colour for a whole object: lit at its centre (as <see cref="Illumination"/> sums it), then faded into the fog.</summary>
    private static EngineColor PlainLit(
        EngineMaterial material, Vector3 centre, Vector3 eye, SceneLighting lighting, ReadOnlySpan<Light> lights, ColorSpace space)
    {
        bool linear = space == ColorSpace.Linear;
        var light = Decode(lighting.Ambient, linear);
        float r = light.R, g = light.G, b = light.B;
        foreach (var lamp in lights)
        {
            var toPoint = centre - lamp.Transform.Position;
            float k = lamp.Intensity * Illumination.Falloff(toPoint.Length(), lamp.Range) * Illumination.Cone(lamp, toPoint);
            var color = Decode(lamp.Color, linear);
            r += color.R * k;
            g += color.G * k;
            b += color.B * k;
        }

        var albedo = Decode(material.Color, linear);
        var glow = Decode(material.Emission, linear);
        var c = Encode(new EngineColor((albedo.R * r) + glow.R, (albedo.G * g) + glow.G, (albedo.B * b) + glow.B), linear);
        float visible = lighting.Visibility(Vector3.Distance(centre, eye));
        var fogged = EngineColor.Lerp(lighting.FogColor, new EngineColor(Math.Min(1, c.R), Math.Min(1, c.G), Math.Min(1, c.B)), visible);
        return fogged.WithAlpha(material.Color.A);
    }

    // The same square and square root as the lit shader uses for its colour space.
    private static EngineColor Decode(EngineColor c, bool linear) =>
        linear ? new EngineColor(c.R * c.R, c.G * c.G, c.B * c.B, c.A) : c;

    private static EngineColor Encode(EngineColor c, bool linear) =>
        linear ? new EngineColor(MathF.Sqrt(Math.Max(0, c.R)), MathF.Sqrt(Math.Max(0, c.G)), MathF.Sqrt(Math.Max(0, c.B)), c.A) : c;
}
