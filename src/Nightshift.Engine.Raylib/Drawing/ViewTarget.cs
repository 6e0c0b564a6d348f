using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The off-screen picture the 3D view is drawn into before its effects: one render
/// texture the size of the window, made again when the window changes size, and drawn
/// back the right way up (render textures come out upside down).
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public RenderTexture2D Texture => _target;

    /// <summary>Makes sure the texture matches the window; false when it could not be made.</summary>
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
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Width = width;
            Height = height;
        }

        return _loaded;
    }

    /// <summary>Draws the picture over the whole window, the right way up.</summary>
    public void DrawUpright()
    {
        var source = new Rectangle(0, 0, Width, -Height);
        DrawTextureRec(_target.Texture, source, Vector2.Zero, Color.White);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_loaded)
        {
            UnloadRenderTexture(_target);
            _loaded = false;
        }
    }
}
