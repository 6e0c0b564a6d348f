using System.Buffers.Binary;

namespace Nightshift.Engine.Raylib.Text;

/// <summary>
/// How far each glyph moves the pen, read from the font's 'hhea' and 'hmtx' tables and
/// scaled the way the rasteriser scales glyphs (the font's ascent to descent is the pixel
/// size). Layout is measured from these, unrounded, so a line is as wide at every size and
/// nothing has to be rasterised to be measured.
/// </summary>
internal sealed class FontMetrics
{
    private readonly ushort[] _advances;
    private readonly float _unitsPerPixelSize;

    public FontMetrics(ReadOnlySpan<byte> font)
    {
        int hhea = FontCoverage.FindTable(font, "hhea"u8) ?? throw new InvalidDataException("The font has no 'hhea' table.");
        int hmtx = FontCoverage.FindTable(font, "hmtx"u8) ?? throw new InvalidDataException("The font has no 'hmtx' table.");
        int ascent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        int descent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[(hhea + 34)..]);
        _unitsPerPixelSize = ascent - descent;
        _advances = new ushort[count];
        for (int g = 0; g < count; g++)
        {
            _advances[g] = BinaryPrimitives.ReadUInt16BigEndian(font[(hmtx + (g * 4))..]);
        }
    }

    /// <summary>The advance of glyph <paramref name="glyph"/> at <paramref name="size"/> pixels.</summary>
    public float Advance(int glyph, float size)
    {
        // Glyphs past the last metric share its advance (monospaced tails).
        int g = Math.Clamp(glyph, 0, _advances.Length - 1);
        return _advances[g] * size / _unitsPerPixelSize;
    }
}
