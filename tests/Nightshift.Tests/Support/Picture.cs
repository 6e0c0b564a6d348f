namespace Nightshift.Tests.Support;

/// <summary>What a saved frame holds, read back on a coarse grid of pixels.</summary>
public sealed record Picture(int Width, int Height, int Colours, double LargestShare, double DarkShare)
{
    public static Picture Read(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            var counts = new Dictionary<(byte, byte, byte), int>();
            int samples = 0, dark = 0;
            for (int y = 0; y < image.Height; y += 8)
            {
                for (int x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    var key = (c.R, c.G, c.B);
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                    samples++;
                    if (c.R + c.G + c.B < 90)
                    {
                        dark++;
                    }
                }
            }

            double largest = counts.Count == 0 ? 1 : counts.Values.Max() / (double)samples;
            return new Picture(image.Width, image.Height, counts.Count, largest, dark / (double)samples);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// How alike one box of two saved frames is, as the correlation of their brightness
    /// (1 the same shapes, whatever the overall brightness; near 0 unrelated): text drawn
    /// as '?' marks in one and as characters in the other scores low.
    /// </summary>
    public static double Likeness(string first, string second, (int X, int Y, int Width, int Height) box)
    {
        var a = Brightness(first, box);
        var b = Brightness(second, box);
        double meanA = a.Average(), meanB = b.Average();
        double cross = 0, varA = 0, varB = 0;
        for (int i = 0; i < a.Length; i++)
        {
            cross += (a[i] - meanA) * (b[i] - meanB);
            varA += (a[i] - meanA) * (a[i] - meanA);
            varB += (b[i] - meanB) * (b[i] - meanB);
        }

        return varA < 1e-9 || varB < 1e-9 ? (varA < 1e-9 && varB < 1e-9 ? 1.0 : 0.0) : cross / Math.Sqrt(varA * varB);
    }

    private static double[] Brightness(string path, (int X, int Y, int Width, int Height) box)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            var values = new double[box.Width * box.Height];
            for (int y = 0; y < box.Height; y++)
            {
                for (int x = 0; x < box.Width; x++)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, box.X + x, box.Y + y);
                    values[(y * box.Width) + x] = (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);
                }
            }

            return values;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
