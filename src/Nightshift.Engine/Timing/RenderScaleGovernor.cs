namespace Nightshift.Engine.Timing;

/// <summary>
/// Holds the frame rate on a weak machine by drawing the 3D view smaller, and gives the
/// sharpness back on a strong one. Each frame it is told how long the frame's work took
/// (update and drawing, without the wait for the next frame); once a second it looks at
/// the median of that second. Over the budget of the display's refresh it lowers the
/// render scale by a tenth (never below half); comfortably under, it raises it by a tenth
/// up to its ceiling, but only when the frame is expected to stay under the budget at the
/// larger size (drawing cost grows with the pixels, the square of the scale), so a machine
/// that sits near its budget settles on one scale instead of flapping between two. The
/// samples start again after every decision, so each one judges a second drawn at the
/// current scale and the scale never changes more than once a second.
/// </summary>
public sealed class RenderScaleGovernor
{
    public const float Lowest = 0.5f;
    public const float Step = 0.1f;

    /// <summary>A median this much over the budget lowers the scale: the timer and the swap jitter a little around an exact fit.</summary>
    public const double OverBudget = 1.05;

    /// <summary>A raise must leave the expected frame this far under the budget.</summary>
    public const double Comfortable = 0.85;

    private const double Window = 1.0;

    private readonly double[] _samples = new double[1024];
    private readonly double[] _sorted = new double[1024];
    private int _count;
    private double _elapsed;

    /// <param name="budgetSeconds">The time one frame may take: 1 / the display's refresh rate.</param>
    /// <param name="scale">The scale to start at.</param>
    /// <param name="highest">The largest scale the governor raises to.</param>
    public RenderScaleGovernor(double budgetSeconds, float scale, float highest = 1f)
    {
        Budget = budgetSeconds > 0 ? budgetSeconds : 1.0 / 60.0;
        Reset(scale, highest);
    }

    /// <summary>Seconds one frame may take.</summary>
    public double Budget { get; set; }

    /// <summary>The share of the window's width and height the 3D view is drawn at now.</summary>
    public float Scale { get; private set; }

    /// <summary>The largest scale it raises to.</summary>
    public float Highest { get; private set; }

    /// <summary>The median work time of the last second judged, in seconds (0 before the first).</summary>
    public double LastMedian { get; private set; }

    /// <summary>Starts again from <paramref name="scale"/> (a new quality level), forgetting the samples so far.</summary>
    public void Reset(float scale, float highest = 1f)
    {
        Highest = Math.Clamp(highest, Lowest, 1f);
        Scale = Math.Clamp(scale, Lowest, Highest);
        Forget();
    }

    /// <summary>
    /// One frame: <paramref name="frameSeconds"/> of real time passed and its work took
    /// <paramref name="workSeconds"/>. True when the scale changed.
    /// </summary>
    public bool Observe(double frameSeconds, double workSeconds)
    {
        if (_count < _samples.Length)
        {
            _samples[_count++] = workSeconds;
        }
        else
        {
            // More frames in a second than there is room for: keep the latest.
            Array.Copy(_samples, 1, _samples, 0, _samples.Length - 1);
            _samples[^1] = workSeconds;
        }

        _elapsed += Math.Max(0, frameSeconds);
        if (_elapsed < Window)
        {
            return false;
        }

        double median = Median();
        LastMedian = median;
        Forget();
        float before = Scale;
        if (median > Budget * OverBudget)
        {
            Scale = Math.Max(Lowest, Tenth(Scale - Step));
        }
        else if (Scale < Highest)
        {
            float larger = Math.Min(Highest, Tenth(Scale + Step));
            double expected = median * (larger / Scale) * (larger / Scale);
            if (expected < Budget * Comfortable)
            {
                Scale = larger;
            }
        }

        return Scale != before;
    }

    private void Forget()
    {
        _count = 0;
        _elapsed = 0;
    }

    private double Median()
    {
        Array.Copy(_samples, _sorted, _count);
        Array.Sort(_sorted, 0, _count);
        return _count % 2 == 1 ? _sorted[_count / 2] : (_sorted[(_count / 2) - 1] + _sorted[_count / 2]) / 2.0;
    }

    // Steps land on whole hundredths, so ten steps down and up again end where they began.
    private static float Tenth(float scale) => MathF.Round(scale * 100f) / 100f;
}
