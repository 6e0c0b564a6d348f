using System.Buffers.Binary;
using Nightshift.Engine.Raylib.Text;
using Nightshift.Engine.Ui;

namespace Nightshift.Tests.Content;

/// <summary>
/// The bundled font's own advances at a pixel size, read from its tables the way the
/// window scales them (ascent to descent is the size), to hold layout estimates against.
/// </summary>
public sealed class Font_Advances : ITextMeasure
{
    private readonly Dictionary<int, int> _glyphs;
    private readonly ushort[] _advances;
    private readonly float _scale;

    public Font_Advances(byte[] font, float size)
    {
        _glyphs = FontCoverage.ReadGlyphs(font);
        int hhea = FontCoverage.FindTable(font, "hhea"u8)!.Value;
        int hmtx = FontCoverage.FindTable(font, "hmtx"u8)!.Value;
        var span = font.AsSpan();
        int ascent = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
        int descent = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
        int count = BinaryPrimitives.ReadUInt16BigEndian(span[(hhea + 34)..]);
        _advances = new ushort[count];
        for (int g = 0; g < count; g++)
        {
            _advances[g] = BinaryPrimitives.ReadUInt16BigEndian(span[(hmtx + (g * 4))..]);
        }

        _scale = size / (ascent - descent);
    }

    public float Advance(char character)
    {
        int glyph = _glyphs.TryGetValue(character, out int g) ? g : 0;
        return _advances[Math.Clamp(glyph, 0, _advances.Length - 1)] * _scale;
    }
}
