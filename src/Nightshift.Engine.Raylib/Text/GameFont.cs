using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Nightshift.Engine.Raylib.Text;

/// <summary>
/// The bundled font, rasterised on demand: the atlas holds only the glyphs the game has
/// asked for so far, and grows (one rebuild, between frames) when new text appears. Code
/// points the font lacks are never loaded, so they draw as the '?' placeholder.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>Pixel height glyphs are rasterised at; smaller text is drawn from mipmaps.</summary>
    public const int AtlasSize = 64;

    private readonly byte[] _ttf;
    private readonly HashSet<int> _covered;
    private readonly HashSet<int> _loaded = new();
    private readonly List<int> _wanted = new();
    private bool _dirty = true;
    private Font _font;
    private bool _hasFont;

    public GameFont(string path)
    {
        _ttf = File.ReadAllBytes(path);
        _covered = FontCoverage.Read(_ttf);
        for (int c = 32; c < 127; c++)
        {
            Want(c);
        }

        Want(0x25A1);
        Rebuild();
    }

    public Font Font => _font;

    public bool Covers(int codepoint) => _covered.Contains(codepoint);

    /// <summary>Makes sure every glyph of <paramref name="text"/> will be in the atlas from the next rebuild.</summary>
    public void Require(string text)
    {
        foreach (char ch in text)
        {
            if (ch >= 32 && !_loaded.Contains(ch) && _covered.Contains(ch))
            {
                Want(ch);
            }
        }
    }

    /// <summary>Rebuilds the atlas if new glyphs were asked for. Call outside text drawing.</summary>
    public void Refresh()
    {
        if (_dirty)
        {
            Rebuild();
        }
    }

    /// <summary>Width in pixels of one line drawn at <paramref name="size"/> pixels.</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float size)
    {
        float scale = size / _font.BaseSize;
        float width = 0;
        foreach (char ch in line)
        {
            width += Advance(ch) * scale;
        }

        return width;
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> line, Vector2 position, float size, RColor color)
    {
        float scale = size / _font.BaseSize;
        float x = position.X;
        foreach (char ch in line)
        {
            if (ch != ' ')
            {
                Raylib_cs.Raylib.DrawTextCodepoint(_font, ch, new Vector2(x, position.Y), size, color);
            }

            x += Advance(ch) * scale;
        }
    }

    public void Dispose()
    {
        if (_hasFont)
        {
            Raylib_cs.Raylib.UnloadFont(_font);
            _hasFont = false;
        }
    }

    private float Advance(int codepoint)
    {
        int index = Raylib_cs.Raylib.GetGlyphIndex(_font, codepoint);
        var glyph = _font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width;
    }

    private void Want(int codepoint)
    {
        if (_loaded.Add(codepoint))
        {
            _wanted.Add(codepoint);
            _dirty = true;
        }
    }

    private void Rebuild()
    {
        Dispose();
        var codepoints = _wanted.ToArray();
        _font = Raylib_cs.Raylib.LoadFontFromMemory(".ttf", _ttf, AtlasSize, codepoints, codepoints.Length);
        _hasFont = true;
        Raylib_cs.Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib_cs.Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        _dirty = false;
    }
}
