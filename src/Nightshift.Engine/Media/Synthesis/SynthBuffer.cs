using System.Runtime.CompilerServices;
using Nightshift.Engine.Media.Audio;

namespace Nightshift.Engine.Media.Synthesis;

/// <summary>
/// A strip of mono samples that a sound recipe writes into: tones and noise are added at
/// a time and for a duration, filters and effects run over the whole strip or a stretch
/// of it, and <see cref="ToClip"/> turns the result into a clip. Every operation returns
/// the buffer, so a recipe reads as one chain from top to bottom. Noise comes from a
/// seed, so a recipe makes the same samples every time it runs.
/// </summary>
public sealed partial class SynthBuffer
{
    private readonly float[] _data;

    public SynthBuffer(double seconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        _data = new float[(int)Math.Ceiling(seconds * sampleRate)];
    }

    private SynthBuffer(float[] data, int sampleRate)
    {
        _data = data;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int Length => _data.Length;

    public double Seconds => (double)_data.Length / SampleRate;

    public Span<float> Samples => _data;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            float peak = 0;
            foreach (float s in _data)
            {
                peak = Math.Max(peak, Math.Abs(s));
            }

            return peak;
        }
    }

    public SynthBuffer Clone() => new((float[])_data.Clone(), SampleRate);

    /// <summary>The finished clip; the buffer can go on being changed without touching it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string name)
    {
        var samples = new float[_data.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = _data[i];
            samples[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
        }

        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Adds another buffer into this one, starting <paramref name="at"/> seconds in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Mix(SynthBuffer other, double at = 0, float gain = 1f)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException($"cannot mix a {other.SampleRate} Hz buffer into a {SampleRate} Hz one", nameof(other));
        }

        int offset = Index(at);
        int count = Math.Min(other._data.Length, _data.Length - offset);
        for (int i = 0; i < count; i++)
        {
            _data[offset + i] += other._data[i] * gain;
        }

        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Gain(float gain, double start = 0, double duration = double.PositiveInfinity)
    {
        var (from, to) = Span(start, duration);
        for (int i = from; i < to; i++)
        {
            _data[i] *= gain;
        }

        return this;
    }

    /// <summary>Scales the whole buffer so that its loudest sample reaches <paramref name="peak"/>.</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        float current = Peak;
        return current > 1e-6f ? Gain(peak / current) : this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer FadeIn(double seconds)
    {
        int n = Math.Min(Index(seconds), _data.Length);
        for (int i = 0; i < n; i++)
        {
            _data[i] *= (float)i / n;
        }

        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer FadeOut(double seconds)
    {
        int n = Math.Min(Index(seconds), _data.Length);
        for (int i = 0; i < n; i++)
        {
            _data[_data.Length - 1 - i] *= (float)i / n;
        }

        return this;
    }

    /// <summary>Plays a stretch backwards: a swell that ends in a hit.</summary>
    public SynthBuffer Reverse(double start = 0, double duration = double.PositiveInfinity)
    {
        var (from, to) = Span(start, duration);
        Array.Reverse(_data, from, to - from);
        return this;
    }

    /// <summary>
    /// A buffer that loops without a seam: the last <paramref name="crossfade"/> seconds are
    /// blended into the first ones (equal power), and the result is that much shorter.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Looped(double crossfade)
    {
        int fade = Math.Clamp(Index(crossfade), 1, _data.Length / 2);
        var looped = new float[_data.Length - fade];
        Array.Copy(_data, looped, looped.Length);
        for (int i = 0; i < fade; i++)
        {
            double t = (double)i / fade * Math.PI / 2;
            looped[i] = (float)((_data[i] * Math.Sin(t)) + (_data[looped.Length + i] * Math.Cos(t)));
        }

        return new SynthBuffer(looped, SampleRate);
    }

    internal int Index(double seconds) => (int)Math.Clamp(Math.Round(seconds * SampleRate), 0, _data.Length);

    internal (int From, int To) Span(double start, double duration)
    {
        int from = Index(start);
        int to = double.IsPositiveInfinity(duration) ? _data.Length : Index(start + duration);
        return (from, Math.Max(from, to));
    }
}
