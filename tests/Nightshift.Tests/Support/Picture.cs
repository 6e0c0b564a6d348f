namespace Nightshift.Tests.Support;

/// <summary>What a saved frame holds, read back on a coarse grid of pixels.</summary>
public sealed record Picture(int Width, int Height, int Colours, double LargestShare, double DarkShare, double GreenShare = 0)
{
    public static Picture Read(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            var counts = new Dictionary<(byte, byte, byte), int>();
            int samples = 0, dark = 0, green = 0;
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

                    if (c.G > 160 && c.R < 110 && c.B < 110)
                    {
                        green++;
                    }
                }
            }

            double largest = counts.Count == 0 ? 1 : counts.Values.Max() / (double)samples;
            return new Picture(image.Width, image.Height, counts.Count, largest, dark / (double)samples, green / (double)samples);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
