using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The off-screen picture the 3D view is drawn into before its effects: one render
/// texture of the view's size (the window's, or smaller at a render scale under 1), made
/// again when that size changes, and drawn back over the window the right way up (render
/// textures come out upside down), smoothed by bilinear filtering when it is smaller.
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>Render textures of view targets alive in the program now: at most two per renderer (the view, and its finished picture when its effects are drawn small), whatever the size changes.</summary>
    public static int Live { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public RenderTexture2D Texture => _target;

    /// <summary>Makes sure the texture has this size; false when it could not be made.</summary>
    public bool Fit(int width, int height)
    {
        if (_loaded && width == Width && height == Height)
        {
            return true;
        }

        Release();
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        _target = LoadRenderTexture(width, height);
        _loaded = IsRenderTextureValid(_target);
        if (_loaded)
        {
            Live++;
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Width = width;
            Height = height;
        }

        return _loaded;
    }

    /// <summary>Draws the picture over a window of this size, the right way up.</summary>
    public void DrawUpright(int windowWidth, int windowHeight)
    {
        var source = new Rectangle(0, 0, Width, -Height);
        var destination = new Rectangle(0, 0, windowWidth, windowHeight);
        DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_loaded)
        {
            UnloadRenderTexture(_target);
            _loaded = false;
            Live--;
        }
    }
}
