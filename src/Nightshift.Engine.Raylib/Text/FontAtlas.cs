using Raylib_cs;

namespace Nightshift.Engine.Raylib.Text;

/// <summary>
/// The one texture all interface text and shapes are drawn from. Glyphs are packed into
/// shelves as they arrive and copied into the texture where they land, so adding a glyph
/// never touches the ones already there. When it is full it starts over empty (the font
/// then adds again the glyphs still in use). A small white block at the top left is what
/// shapes are drawn with, so the interface never switches textures between a panel and
/// its text.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Clear texels kept round every glyph, so smoothing never picks up a neighbour.</summary>
    public const int Padding = 2;

    public const int Size = 2048;

    // The white block, and the texels of it shapes sample: its middle, away from its edges.
    private const int WhiteBlock = 8;
    private const int WhiteInset = 3;
    private const int WhiteTexels = 2;

    private readonly List<Shelf> _shelves = new();

    // The shelves and height in use by the white block alone, where a restart goes back to.
    private readonly int _firstShelves;
    private readonly int _firstShelfY;
    private byte[] _slot = new byte[256];
    private int _nextShelfY;
    private Texture2D _texture;
    private bool _hasTexture;

    public FontAtlas()
    {
        var blank = new byte[Size * Size * 2];
        var image = new Image { Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        fixed (byte* data = blank)
        {
            image.Data = data;
            _texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }

        _hasTexture = true;
        Raylib_cs.Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);

        var white = Place(WhiteBlock, WhiteBlock)!.Value;
        var coverage = stackalloc byte[WhiteBlock * WhiteBlock];
        new Span<byte>(coverage, WhiteBlock * WhiteBlock).Fill(255);
        Upload(coverage, white.X, white.Y, WhiteBlock, WhiteBlock);
        WhiteTexel = new Rectangle(white.X + WhiteInset, white.Y + WhiteInset, WhiteTexels, WhiteTexels);
        _firstShelves = _shelves.Count;
        _firstShelfY = _nextShelfY;
    }

    public Texture2D Texture => _texture;

    /// <summary>Where in the atlas shapes find plain white texels.</summary>
    public Rectangle WhiteTexel { get; }

    /// <summary>How many times the atlas filled up and started over.</summary>
    public int Restarts { get; private set; }

    /// <summary>
    /// Copies a glyph's coverage (one byte a texel, <paramref name="width"/> a row) into
    /// the atlas and returns where it landed, or null when the atlas is full.
    /// </summary>
    public Rectangle? Add(byte* coverage, int width, int height)
    {
        if (Place(width, height) is not { } at)
        {
            return null;
        }

        Upload(coverage, at.X, at.Y, width, height);
        return new Rectangle(at.X, at.Y, width, height);
    }

    /// <summary>Forgets every glyph (the white block stays). Drawing queued before must have been sent.</summary>
    public void Restart()
    {
        _shelves.RemoveRange(_firstShelves, _shelves.Count - _firstShelves);
        _nextShelfY = _firstShelfY;
        Restarts++;
    }

    public void Dispose()
    {
        if (_hasTexture)
        {
            Raylib_cs.Raylib.UnloadTexture(_texture);
            _hasTexture = false;
        }
    }

    // Finds room for a width × height glyph with its padding: on the first shelf tall
    // enough with room left, or on a new shelf under the others.
    private (int X, int Y)? Place(int width, int height)
    {
        int w = width + (2 * Padding), h = height + (2 * Padding);
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (h <= shelf.Height && shelf.Used + w <= Size)
            {
                _shelves[i] = shelf with { Used = shelf.Used + w };
                return (shelf.Used + Padding, shelf.Y + Padding);
            }
        }

        // A shelf a little taller than its first glyph takes the slightly taller ones after it.
        int shelfHeight = h + (h / 8);
        if (_nextShelfY + shelfHeight > Size || w > Size)
        {
            return null;
        }

        _shelves.Add(new Shelf(_nextShelfY, shelfHeight, w));
        _nextShelfY += shelfHeight;
        return (Padding, _nextShelfY - shelfHeight + Padding);
    }

    // Sends the glyph with the padding round it, so whatever an earlier glyph left there
    // is cleared. The width is made even, so each row is whole 4-byte words whatever the
    // unpack alignment.
    private void Upload(byte* coverage, int x, int y, int width, int height)
    {
        int left = x - Padding, top = y - Padding;
        int w = width + (2 * Padding), h = height + (2 * Padding);
        w = Math.Min(w + (w & 1), Size - left);
        if (_slot.Length < w * h * 2)
        {
            _slot = new byte[w * h * 4];
        }

        var slot = _slot.AsSpan(0, w * h * 2);
        slot.Clear();
        for (int i = 0; i < slot.Length; i += 2)
        {
            slot[i] = 255;
        }

        for (int row = 0; row < height; row++)
        {
            int at = (((row + Padding) * w) + Padding) * 2;
            for (int col = 0; col < width; col++)
            {
                slot[at + (col * 2) + 1] = coverage[(row * width) + col];
            }
        }

        fixed (byte* data = slot)
        {
            Raylib_cs.Raylib.UpdateTextureRec(_texture, new Rectangle(left, top, w, h), data);
        }
    }

    private readonly record struct Shelf(int Y, int Height, int Used);
}
