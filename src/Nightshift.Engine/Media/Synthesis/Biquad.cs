/*
 * Filters audio sample by sample, computing each output from the current input and the two inputs
 * and two outputs before it. The setters derive coefficients through Prepare and Set, and Process
 * applies them. Retuning leaves the history alone, so FormantVoice can move its filters
 * mid-stream. A copy of this mutable struct keeps its own history from then on.
 */
namespace Nightshift.Engine.Media.Synthesis;

/// <summary>
/// A two-pole filter (the usual audio cookbook shapes). Holds its own state, so one
/// instance filters one stream of samples; retune it at any time with the same shape.
/// </summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double hz, double q, int sampleRate)
    {
        var f = default(Biquad);
        f.SetLowPass(hz, q, sampleRate);
        return f;
    }

    public static Biquad HighPass(double hz, double q, int sampleRate)
    {
        var f = default(Biquad);
        f.SetHighPass(hz, q, sampleRate);
        return f;
    }

    /// <summary>A band around <paramref name="hz"/> with its peak at 0 dB.</summary>
    public static Biquad BandPass(double hz, double q, int sampleRate)
    {
        var f = default(Biquad);
        f.SetBandPass(hz, q, sampleRate);
        return f;
    }

    public void SetLowPass(double hz, double q, int sampleRate)
    {
        var (alpha, cos) = Prepare(hz, q, sampleRate);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double hz, double q, int sampleRate)
    {
        var (alpha, cos) = Prepare(hz, q, sampleRate);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetBandPass(double hz, double q, int sampleRate)
    {
        var (alpha, cos) = Prepare(hz, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        float y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        // A non-finite output would feed back through the history and spoil all that follows, so
        // it becomes zero; a bad input leaves the history after two more samples.
        if (!float.IsFinite(y))
        {
            y = 0;
        }

        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static (double Alpha, double Cos) Prepare(double hz, double q, int sampleRate)
    {
        double nyquist = sampleRate * 0.5;
        // Staying between 10 Hz and just under Nyquist keeps the sine positive: at 44100 Hz, a
        // request for 30000 becomes 21609.
        double w = 2 * Math.PI * Math.Clamp(hz, 10, nyquist * 0.98) / sampleRate;
        return (Math.Sin(w) / (2 * Math.Max(q, 0.05)), Math.Cos(w));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 spares Process that term; a0 is 1 + alpha, so it stays above zero.
        _b0 = (float)(b0 / a0);
        _b1 = (float)(b1 / a0);
        _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0);
        _a2 = (float)(a2 / a0);
    }
}
