using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Nightshift.Engine.Raylib.Text;

/// <summary>
/// The bundled font, rasterised on demand into one atlas (<see cref="FontAtlas"/>) at the
/// pixel size each text is drawn at, so text is sharp at any window size. A glyph the atlas
/// lacks is rasterised and added the moment it is first drawn, so the first frame that
/// shows a text already shows it whole, and a glyph is never rasterised twice while it
/// stays in the atlas. Text is measured from the font's own metrics (<see cref="FontMetrics"/>).
/// Code points the font lacks draw as the '?' placeholder.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    private const int Placeholder = '?';
    private const int SmallestPixels = 4;
    private const int LargestPixels = 256;

    // Texels round a glyph drawn with it, so its soft edge is drawn whole.
    private const float Fringe = 1f;

    private readonly byte[] _ttf;
    private readonly Dictionary<int, int> _covered;
    private readonly FontMetrics _metrics;
    private readonly Dictionary<(int Codepoint, int Pixels), Glyph> _glyphs = new();
    private readonly List<int> _missing = new();
    private readonly int[] _one = new int[1];
    private readonly FontAtlas _atlas;
    private bool _shapesOnAtlas;
    private Texture2D _shapesTexture;
    private Rectangle _shapesRect;

    public GameFont(string path)
    {
        _ttf = File.ReadAllBytes(path);
        _covered = FontCoverage.ReadGlyphs(_ttf);
        _metrics = new FontMetrics(_ttf);
        _atlas = new FontAtlas();
    }

    public bool Covers(int codepoint) => _covered.ContainsKey(codepoint);

    /// <summary>How many glyphs (each code point at each size) the atlas holds.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>How many times a glyph was rasterised.</summary>
    public long GlyphsRasterised { get; private set; }

    /// <summary>How many times the atlas filled up and started over.</summary>
    public int AtlasRestarts => _atlas.Restarts;

    /// <summary>
    /// Adds to the atlas, in one go, every glyph of <paramref name="text"/> at
    /// <paramref name="size"/> pixels that it lacks. Drawing adds a missing glyph by
    /// itself; this only saves doing it one glyph at a time.
    /// </summary>
    public void Require(string text, float size)
    {
        int pixels = PixelsFor(size);
        _missing.Clear();
        foreach (char ch in text)
        {
            int codepoint = Drawn(ch);
            if (!_glyphs.ContainsKey((codepoint, pixels)) && !_missing.Contains(codepoint))
            {
                _missing.Add(codepoint);
            }
        }

        if (_missing.Count > 0)
        {
            Rasterise(_missing, pixels);
        }
    }

    /// <summary>
    /// Points the backend's shapes at the atlas's white texels until <see cref="EndShapes"/>,
    /// so panels and text are drawn from one texture in one batch.
    /// </summary>
    public void BeginShapes()
    {
        if (!_shapesOnAtlas)
        {
            _shapesTexture = Raylib_cs.Raylib.GetShapesTexture();
            _shapesRect = Raylib_cs.Raylib.GetShapesTextureRectangle();
            _shapesOnAtlas = true;
        }

        Raylib_cs.Raylib.SetShapesTexture(_atlas.Texture, _atlas.WhiteTexel);
    }

    /// <summary>Gives the shapes back their own texture, for the drawing outside the interface.</summary>
    public void EndShapes()
    {
        if (_shapesOnAtlas)
        {
            Raylib_cs.Raylib.SetShapesTexture(_shapesTexture, _shapesRect);
            _shapesOnAtlas = false;
        }
    }

    /// <summary>Width in pixels of one line drawn at <paramref name="size"/> pixels.</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float size)
    {
        float width = 0;
        foreach (char ch in line)
        {
            width += Advance(ch, size);
        }

        return width;
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> line, Vector2 position, float size, RColor color)
    {
        int pixels = PixelsFor(size);
        float scale = size / pixels;
        float x = position.X;
        foreach (char ch in line)
        {
            if (ch != ' ')
            {
                var glyph = GlyphOf(ch, pixels);
                if (glyph.Rect.Width > 0f)
                {
                    var source = new Rectangle(glyph.Rect.X - Fringe, glyph.Rect.Y - Fringe, glyph.Rect.Width + (2 * Fringe), glyph.Rect.Height + (2 * Fringe));
                    var target = new Rectangle(x + ((glyph.OffsetX - Fringe) * scale), position.Y + ((glyph.OffsetY - Fringe) * scale), source.Width * scale, source.Height * scale);
                    Raylib_cs.Raylib.DrawTexturePro(_atlas.Texture, source, target, Vector2.Zero, 0f, color);
                }
            }

            x += Advance(ch, size);
        }
    }

    public void Dispose()
    {
        EndShapes();
        _atlas.Dispose();
    }

    private float Advance(char ch, float size) => _metrics.Advance(_covered[Drawn(ch)], size);

    private static int PixelsFor(float size) => Math.Clamp((int)MathF.Round(size), SmallestPixels, LargestPixels);

    // The code point actually drawn for a character: the placeholder where the font has none.
    private int Drawn(char ch) => ch >= 32 && _covered.ContainsKey(ch) ? ch : Placeholder;

    private Glyph GlyphOf(char ch, int pixels)
    {
        int codepoint = Drawn(ch);
        if (_glyphs.TryGetValue((codepoint, pixels), out var glyph))
        {
            return glyph;
        }

        _one[0] = codepoint;
        Rasterise(_one, pixels);
        return _glyphs[(codepoint, pixels)];
    }

    private void Rasterise(IReadOnlyList<int> codepoints, int pixels)
    {
        int count = codepoints.Count;
        var wanted = count == 1 ? _one : new int[count];
        for (int i = 0; i < count; i++)
        {
            wanted[i] = codepoints[i];
        }

        GlyphInfo* infos;
        fixed (byte* ttf = _ttf)
        fixed (int* points = wanted)
        {
            infos = Raylib_cs.Raylib.LoadFontData(ttf, _ttf.Length, pixels, points, count, FontType.Default);
        }

        if (infos == null)
        {
            throw new InvalidOperationException("The font could not be rasterised.");
        }

        try
        {
            for (int i = 0; i < count; i++)
            {
                Store(infos[i], pixels);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(infos, count);
        }

        GlyphsRasterised += count;
    }

    private void Store(GlyphInfo info, int pixels)
    {
        var image = info.Image;
        var rect = new Rectangle(0, 0, 0, 0);
        if (image.Data != null && image.Width > 0 && image.Height > 0 && info.Value != ' ')
        {
            if (_atlas.Add((byte*)image.Data, image.Width, image.Height) is not { } placed)
            {
                // Full: what is queued is drawn from the atlas as it is, then it starts over
                // and the glyphs still in use come back as they are asked for.
                Rlgl.DrawRenderBatchActive();
                _atlas.Restart();
                _glyphs.Clear();
                placed = _atlas.Add((byte*)image.Data, image.Width, image.Height)
                    ?? throw new InvalidOperationException($"A glyph of {image.Width}×{image.Height} does not fit the font atlas.");
            }

            rect = placed;
        }

        _glyphs[(info.Value, pixels)] = new Glyph(rect, info.OffsetX, info.OffsetY);
    }

    private readonly record struct Glyph(Rectangle Rect, int OffsetX, int OffsetY);
}
