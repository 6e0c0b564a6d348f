using Raylib_cs;

namespace Nightshift.Testing;

/// <summary>
/// A saved frame read back into memory, and the measures the window tests take of it:
/// what lies at a point, and what share of a region (or of the whole) is dark, changed
/// or of a given colour. The whole-picture measures sample a coarse grid.
/// </summary>
public sealed class Picture
{
    private readonly Rgb[] _pixels;
    private readonly Lazy<(int Colours, double Largest, double Dark)> _grid;

    private Picture(int width, int height, Rgb[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
        _grid = new(ReadGrid);
    }

    public int Width { get; }

    public int Height { get; }

    public PixelBox Whole => new(0, 0, Width, Height);

    /// <summary>Distinct colours on an 8-pixel grid: a blank or flat picture has few.</summary>
    public int Colours => _grid.Value.Colours;

    /// <summary>The share of the 8-pixel grid covered by the commonest colour.</summary>
    public double LargestShare => _grid.Value.Largest;

    /// <summary>The share of the 8-pixel grid that is dark (channels summing under 90).</summary>
    public double DarkShare => _grid.Value.Dark;

    public static Picture Read(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("the window saved no picture", path);
        }

        var image = Raylib.LoadImage(path);
        try
        {
            return new Picture(image.Width, image.Height, Pixels(image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe Rgb[] Pixels(Image image)
    {
        var pixels = new Rgb[image.Width * image.Height];
        var colours = Raylib.LoadImageColors(image);
        try
        {
            for (int i = 0; i < pixels.Length; i++)
            {
                pixels[i] = new Rgb(colours[i].R, colours[i].G, colours[i].B);
            }
        }
        finally
        {
            Raylib.UnloadImageColors(colours);
        }

        return pixels;
    }

    public Rgb At(int x, int y) => _pixels[(Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)];

    public Rgb At(System.Numerics.Vector2 pixel) => At((int)pixel.X, (int)pixel.Y);

    /// <summary>The share of the pixels in <paramref name="box"/>, every <paramref name="step"/>th in each direction, that pass <paramref name="test"/>.</summary>
    public double Share(PixelBox box, Func<Rgb, bool> test, int step = 2)
    {
        int samples = 0, passed = 0;
        foreach (var p in Samples(box, step))
        {
            samples++;
            passed += test(At(p.X, p.Y)) ? 1 : 0;
        }

        return samples == 0 ? 0 : passed / (double)samples;
    }

    /// <summary>
    /// The share of the pixels in <paramref name="box"/> that differ clearly (by more than
    /// <paramref name="threshold"/> over the three channels) from the same pixels of <paramref name="other"/>.
    /// </summary>
    public double ChangedShare(Picture other, PixelBox box, int threshold = 24, int step = 2)
    {
        if ((other.Width, other.Height) != (Width, Height))
        {
            throw new ArgumentException($"the pictures differ in size: {Width}×{Height} and {other.Width}×{other.Height}", nameof(other));
        }

        int samples = 0, changed = 0;
        foreach (var p in Samples(box, step))
        {
            samples++;
            changed += At(p.X, p.Y).DistanceTo(other.At(p.X, p.Y)) > threshold ? 1 : 0;
        }

        return samples == 0 ? 0 : changed / (double)samples;
    }

    /// <summary>
    /// How alike <paramref name="box"/> is in this picture and in <paramref name="other"/>,
    /// as the correlation of their brightness: 1 for the same shapes whatever the overall
    /// brightness, near 0 for unrelated ones. Text drawn as '?' marks in one picture and as
    /// characters in the other scores low.
    /// </summary>
    public double Likeness(Picture other, PixelBox box)
    {
        var a = new List<double>();
        var b = new List<double>();
        foreach (var p in Samples(box, 1))
        {
            a.Add(Brightness(At(p.X, p.Y)));
            b.Add(Brightness(other.At(p.X, p.Y)));
        }

        double meanA = a.Count == 0 ? 0 : a.Average(), meanB = b.Count == 0 ? 0 : b.Average();
        double cross = 0, varA = 0, varB = 0;
        for (int i = 0; i < a.Count; i++)
        {
            cross += (a[i] - meanA) * (b[i] - meanB);
            varA += (a[i] - meanA) * (a[i] - meanA);
            varB += (b[i] - meanB) * (b[i] - meanB);
        }

        // Two flat boxes are alike; a flat box and a drawn one are not.
        const double flat = 1e-6;
        return varA < flat || varB < flat ? (varA < flat && varB < flat ? 1.0 : 0.0) : cross / Math.Sqrt(varA * varB);
    }

    private static double Brightness(Rgb c) => (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);

    /// <summary>The mean colour of <paramref name="box"/>.</summary>
    public Rgb Mean(PixelBox box, int step = 2)
    {
        long r = 0, g = 0, b = 0, n = 0;
        foreach (var p in Samples(box, step))
        {
            var c = At(p.X, p.Y);
            r += c.R;
            g += c.G;
            b += c.B;
            n++;
        }

        return n == 0 ? default : new Rgb((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    private IEnumerable<(int X, int Y)> Samples(PixelBox box, int step)
    {
        var inside = box.Within(Width, Height);
        for (int y = inside.Top; y < inside.Bottom; y += step)
        {
            for (int x = inside.Left; x < inside.Right; x += step)
            {
                yield return (x, y);
            }
        }
    }

    private (int, double, double) ReadGrid()
    {
        var counts = new Dictionary<Rgb, int>();
        int samples = 0, dark = 0;
        foreach (var (x, y) in Samples(Whole, 8))
        {
            var c = At(x, y);
            counts[c] = counts.GetValueOrDefault(c) + 1;
            samples++;
            dark += c.Sum < 90 ? 1 : 0;
        }

        double largest = counts.Count == 0 ? 1 : counts.Values.Max() / (double)samples;
        return (counts.Count, largest, samples == 0 ? 0 : dark / (double)samples);
    }
}
