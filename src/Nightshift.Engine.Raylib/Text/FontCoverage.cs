/*
 * Turns the bytes of a font file into a map from code point to glyph index. ReadGlyphs finds the
 * cmap table through FindTable, ReadCmap walks its encoding records, and the two format readers
 * fill one shared dictionary, so a later subtable overwrites an earlier one for the same code
 * point. Numbers are big-endian, and positions passed between methods count from the start of the
 * font. FontMetrics also uses FindTable for its tables.
 */
using System.Buffers.Binary;

namespace Nightshift.Engine.Raylib.Text;

/// <summary>
/// Reads which code points a TrueType font has glyphs for, from its 'cmap' table
/// (formats 4 and 12). Raylib draws '?' for a code point that was not loaded into the
/// atlas, so only covered code points are ever loaded and a missing glyph shows as a
/// visible placeholder instead of an empty gap.
/// </summary>
public static class FontCoverage
{
    public static HashSet<int> Read(ReadOnlySpan<byte> font) => new(ReadGlyphs(font).Keys);

    /// <summary>Each covered code point with the index of its glyph.</summary>
    public static Dictionary<int, int> ReadGlyphs(ReadOnlySpan<byte> font)
    {
        var covered = new Dictionary<int, int>();
        if (FindTable(font, "cmap"u8) is { } offset)
        {
            ReadCmap(font, offset, covered);
        }

        return covered;
    }

    /// <summary>Where the named table starts in the font, if it has one.</summary>
    public static int? FindTable(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        if (font.Length < 12)
        {
            return null;
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int t = 0; t < tables; t++)
        {
            // Records of 16 bytes follow the 12-byte header, so record 2 starts at 12 + 32 = 44.
            int record = 12 + (t * 16);
            if (record + 16 > font.Length)
            {
                break;
            }

            if (font.Slice(record, 4).SequenceEqual(tag))
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            }
        }

        return null;
    }

    private static void ReadCmap(ReadOnlySpan<byte> font, int cmap, Dictionary<int, int> covered)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap + 2)..]);
        for (int i = 0; i < count; i++)
        {
            int entry = cmap + 4 + (i * 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(font[entry..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(font[(entry + 2)..]);
            // Platform 3 counts only with encoding 1 (basic plane) or 10 (full Unicode); other
            // encodings are not keyed by Unicode code points.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
            {
                continue;
            }

            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font[(entry + 4)..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(font[sub..]);
            if (format == 4)
            {
                ReadFormat4(font, sub, covered);
            }
            else if (format == 12)
            {
                ReadFormat12(font, sub, covered);
            }
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int sub, Dictionary<int, int> covered)
    {
        int segments = BinaryPrimitives.ReadUInt16BigEndian(font[(sub + 6)..]) / 2;
        // Four parallel arrays, with a 2-byte pad after the end codes: for 3 segments they start
        // at sub + 14, 22, 28 and 34.
        int ends = sub + 14, starts = ends + (segments * 2) + 2, deltas = starts + (segments * 2), ranges = deltas + (segments * 2);
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font[(ends + (s * 2))..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(font[(starts + (s * 2))..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(font[(deltas + (s * 2))..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font[(ranges + (s * 2))..]);
            // 0xFFFF closes the segment list and is not a character, so it is never recorded.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 65536: code 65 with delta -36 gives glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the position of its own entry in the ranges array,
                    // not from the subtable's start.
                    int at = ranges + (s * 2) + rangeOffset + ((c - start) * 2);
                    glyph = at + 2 <= font.Length ? BinaryPrimitives.ReadUInt16BigEndian(font[at..]) : 0;
                    // Zero means no glyph, so the delta must not be added, or the code point would
                    // look covered.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    covered[c] = glyph;
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int sub, Dictionary<int, int> covered)
    {
        long groups = BinaryPrimitives.ReadUInt32BigEndian(font[(sub + 12)..]);
        for (long g = 0; g < groups; g++)
        {
            int at = sub + 16 + (int)(g * 12);
            long start = BinaryPrimitives.ReadUInt32BigEndian(font[at..]);
            long end = BinaryPrimitives.ReadUInt32BigEndian(font[(at + 4)..]);
            long first = BinaryPrimitives.ReadUInt32BigEndian(font[(at + 8)..]);
            // Stopping at the last Unicode code point bounds the loop whatever end the group
            // states.
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
            {
                // Glyphs run in step with code points: a group starting at 100 with first glyph 40
                // gives 102 glyph 42.
                covered[(int)c] = (int)(first + (c - start));
            }
        }
    }
}
