using System.Runtime.CompilerServices;

namespace Nightshift.Engine.Media.Synthesis;

/// <summary>Filters and effects, each over the whole buffer or a stretch of it.</summary>
public sealed partial class SynthBuffer
{
    public SynthBuffer LowPass(double hz, double q = 0.707, double start = 0, double duration = double.PositiveInfinity) =>
        Filter(Biquad.LowPass(hz, q, SampleRate), start, duration);

    public SynthBuffer HighPass(double hz, double q = 0.707, double start = 0, double duration = double.PositiveInfinity) =>
        Filter(Biquad.HighPass(hz, q, SampleRate), start, duration);

    public SynthBuffer BandPass(double hz, double q = 1, double start = 0, double duration = double.PositiveInfinity) =>
        Filter(Biquad.BandPass(hz, q, SampleRate), start, duration);

    /// <summary>A low-pass whose cutoff glides exponentially from one frequency to another: a sound opening up or closing down.</summary>
    public SynthBuffer LowPassSweep(double fromHz, double toHz, double q = 0.707, double start = 0, double duration = double.PositiveInfinity) =>
        Sweep(fromHz, toHz, q, start, duration, bandPass: false);

    public SynthBuffer BandPassSweep(double fromHz, double toHz, double q = 1, double start = 0, double duration = double.PositiveInfinity) =>
        Sweep(fromHz, toHz, q, start, duration, bandPass: true);

    /// <summary>Soft clipping: a warm growl at small amounts, a broken speaker at large ones. The level stays about the same.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Drive(float amount, double start = 0, double duration = double.PositiveInfinity)
    {
        var (from, to) = Span(start, duration);
        float k = Math.Max(amount, 0.01f);
        float scale = 1f / MathF.Tanh(k);
        for (int i = from; i < to; i++)
        {
            _data[i] = MathF.Tanh(_data[i] * k) * scale;
        }

        return this;
    }

    /// <summary>Fewer bits and a lower sample rate: a cheap speaker, an old recording, a machine's voice.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Crush(int bits, int hold = 1, double start = 0, double duration = double.PositiveInfinity)
    {
        var (from, to) = Span(start, duration);
        float steps = MathF.Pow(2, Math.Clamp(bits, 1, 16) - 1);
        float held = 0;
        for (int i = from; i < to; i++)
        {
            if ((i - from) % Math.Max(1, hold) == 0)
            {
                held = MathF.Round(_data[i] * steps) / steps;
            }

            _data[i] = held;
        }

        return this;
    }

    /// <summary>Loudness rising and falling <paramref name="hz"/> times a second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Tremolo(double hz, float depth, double start = 0, double duration = double.PositiveInfinity)
    {
        var (from, to) = Span(start, duration);
        for (int i = from; i < to; i++)
        {
            double t = (double)(i - from) / SampleRate;
            _data[i] *= 1f - (depth * 0.5f * (1f + (float)Math.Sin(2 * Math.PI * hz * t)));
        }

        return this;
    }

    /// <summary>Multiplies by a sine: the metallic, robotic edge of a voice through a machine.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer RingModulate(double hz, float mix, double start = 0, double duration = double.PositiveInfinity)
    {
        var (from, to) = Span(start, duration);
        for (int i = from; i < to; i++)
        {
            double t = (double)(i - from) / SampleRate;
            float ring = _data[i] * (float)Math.Sin(2 * Math.PI * hz * t);
            _data[i] = (_data[i] * (1 - mix)) + (ring * mix);
        }

        return this;
    }

    /// <summary>Repeats that come back every <paramref name="delay"/> seconds, each <paramref name="feedback"/> as loud as the last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Echo(double delay, float feedback, float mix)
    {
        int d = Math.Max(1, Index(delay));
        var line = new float[d];
        int at = 0;
        for (int i = 0; i < _data.Length; i++)
        {
            float echoed = line[at];
            line[at] = _data[i] + (echoed * feedback);
            _data[i] += echoed * mix;
            at = (at + 1) % d;
        }

        return this;
    }

    /// <summary>
    /// A room around the sound: <paramref name="size"/> from a cupboard (0) to a hall (1),
    /// <paramref name="damping"/> how quickly the highs die in it, <paramref name="mix"/>
    /// how much of the room is heard. Leave silence at the end for the tail.
    /// </summary>
    public SynthBuffer Reverb(float size, float damping, float mix)
    {
        new RoomReverb(SampleRate, size, damping).Process(_data, mix);
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private SynthBuffer Filter(Biquad filter, double start, double duration)
    {
        var (from, to) = Span(start, duration);
        for (int i = from; i < to; i++)
        {
            _data[i] = filter.Process(_data[i]);
        }

        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private SynthBuffer Sweep(double fromHz, double toHz, double q, double start, double duration, bool bandPass)
    {
        var (from, to) = Span(start, duration);
        var filter = default(Biquad);
        int count = Math.Max(1, to - from);
        for (int i = from; i < to; i++)
        {
            // Retuning every 32 samples is smooth to the ear and keeps the sweep cheap.
            if ((i - from) % 32 == 0)
            {
                double hz = fromHz * Math.Pow(toHz / fromHz, (double)(i - from) / count);
                if (bandPass)
                {
                    filter.SetBandPass(hz, q, SampleRate);
                }
                else
                {
                    filter.SetLowPass(hz, q, SampleRate);
                }
            }

            _data[i] = filter.Process(_data[i]);
        }

        return this;
    }
}
