/*
 * Reads saved pictures through raylib for quick checks, either measuring a whole picture or
 * fetching one pixel. Each call loads the file afresh and frees the image in a finally block,
 * since the garbage collector does not reclaim raylib's native memory.
 */
using Raylib_cs;

namespace Nightshift.Engine.Tests.Window;

/// <summary>Reads a saved PNG back and tells how many distinct colours it holds, on a coarse grid.</summary>
public static class PictureCheck
{
    public static (int Width, int Height, int Colours) Read(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            var colours = new HashSet<(byte, byte, byte)>();
            // Only every eighth pixel in each direction is looked at: 1280 by 720 gives 160 × 90 =
            // 14,400 samples, and a detail between them can be missed.
            for (int y = 0; y < image.Height; y += 8)
            {
                for (int x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }

            return (image.Width, image.Height, colours.Count);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public static Color At(string path, int x, int y)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            return Raylib_cs.Raylib.GetImageColor(image, x, y);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
