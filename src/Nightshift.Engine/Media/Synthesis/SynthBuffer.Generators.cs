using System.Runtime.CompilerServices;
using Nightshift.Engine.Random;

namespace Nightshift.Engine.Media.Synthesis;

/// <summary>The sound sources: tones, noise, crackle and a few struck shapes built from them.</summary>
public sealed partial class SynthBuffer
{
    /// <summary>
    /// Adds a tone of <paramref name="duration"/> seconds at <paramref name="start"/>. The
    /// pitch glides exponentially from <paramref name="hz"/> to <paramref name="toHz"/> (the
    /// same when 0), and wobbles by <paramref name="vibratoDepth"/> (a fraction of the
    /// pitch) <paramref name="vibratoHz"/> times a second.
    /// </summary>
    public SynthBuffer Tone(
        double start, double duration, double hz, float gain, Envelope envelope,
        Waveform wave = Waveform.Sine, double toHz = 0, double vibratoHz = 0, double vibratoDepth = 0, double phase = 0)
    {
        var (from, to) = Span(start, duration);
        var tone = new ToneSpec(hz, toHz > 0 ? toHz : hz, duration, gain, vibratoHz, vibratoDepth, phase - Math.Floor(phase));
        var level = new EnvelopeCursor(envelope, (double)(to - from) / SampleRate, SampleRate);
        var into = _data.AsSpan(from, to - from);
        if (wave == Waveform.Sine && tone.Hz == tone.ToHz && vibratoHz <= 0)
        {
            SteadySine(into, tone, ref level);
            return this;
        }

        switch (wave)
        {
            case Waveform.Triangle: ToneLoop<Oscillator.Triangle>(into, tone, ref level); break;
            case Waveform.Saw: ToneLoop<Oscillator.Saw>(into, tone, ref level); break;
            case Waveform.Square: ToneLoop<Oscillator.Square>(into, tone, ref level); break;
            case Waveform.Pulse: ToneLoop<Oscillator.Pulse>(into, tone, ref level); break;
            default: ToneLoop<Oscillator.Sine>(into, tone, ref level); break;
        }

        return this;
    }

    /// <summary>Adds noise of the given colour, from its own seed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Noise(double start, double duration, float gain, Envelope envelope, NoiseColor color, int seed)
    {
        var (from, to) = Span(start, duration);
        var random = new RandomCore(seed);
        double b0 = 0, b1 = 0, b2 = 0, brown = 0;
        var level = new EnvelopeCursor(envelope, (double)(to - from) / SampleRate, SampleRate);
        for (int i = from; i < to; i++)
        {
            double white = (random.NextUInt() * (2.0 / uint.MaxValue)) - 1;
            double value;
            switch (color)
            {
                case NoiseColor.Pink:
                    b0 = (0.99765 * b0) + (white * 0.0990460);
                    b1 = (0.96300 * b1) + (white * 0.2965164);
                    b2 = (0.57000 * b2) + (white * 1.0526913);
                    value = (b0 + b1 + b2 + (white * 0.1848)) * 0.25;
                    break;
                case NoiseColor.Brown:
                    brown = (brown + (0.02 * white)) / 1.02;
                    value = brown * 3.5;
                    break;
                default:
                    value = white;
                    break;
            }

            _data[i] += (float)(value * gain * level.Next());
        }

        return this;
    }

    /// <summary>Adds sparse clicks and pops, about <paramref name="perSecond"/> of them a second: the crackle of a bad line.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Crackle(double start, double duration, float gain, double perSecond, int seed)
    {
        var (from, to) = Span(start, duration);
        var random = new SeededRandom(seed);
        double chance = perSecond / SampleRate;
        for (int i = from; i < to; i++)
        {
            if (random.NextDouble() >= chance)
            {
                continue;
            }

            float amplitude = gain * (float)((random.NextDouble() * 0.7) + 0.3) * (random.Next(2) == 0 ? -1 : 1);
            for (int k = 0; k < 24 && i + k < to; k++)
            {
                _data[i + k] += amplitude * MathF.Exp(-k / 4f) * (k % 2 == 0 ? 1 : -0.6f);
            }
        }

        return this;
    }

    /// <summary>
    /// A struck bell or metal bar: a few partials at inharmonic ratios, the higher ones
    /// dying faster. <paramref name="ratios"/> are multiples of <paramref name="hz"/>.
    /// </summary>
    public SynthBuffer Strike(double start, double hz, float gain, double decay, params double[] ratios)
    {
        if (ratios.Length == 0)
        {
            ratios = [1.0, 2.76, 5.40, 8.93];
        }

        for (int k = 0; k < ratios.Length; k++)
        {
            double partialDecay = decay / (1 + (k * 0.8));
            float partialGain = gain / (1 + k);
            Tone(start, Math.Min(partialDecay * 6, Seconds - start), hz * ratios[k], partialGain, Envelope.Percussive(0.001, partialDecay));
        }

        return this;
    }

    /// <summary>A low hit whose pitch drops from twice <paramref name="hz"/> to it: a thump, a kick, a body against a door.</summary>
    public SynthBuffer Thump(double start, double hz, float gain, double decay)
    {
        double duration = Math.Min(decay * 6, Seconds - start);
        return Tone(start, duration, hz * 2, gain, Envelope.Percussive(0.002, decay), Waveform.Sine, toHz: hz);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ToneLoop<TWave>(Span<float> into, in ToneSpec tone, ref EnvelopeCursor level) where TWave : struct, Oscillator.IShape
    {
        var shape = default(TWave);
        double glide = Math.Pow(tone.ToHz / tone.Hz, 1.0 / Math.Max(1, tone.Duration * SampleRate));
        double vibratoStep = 2 * Math.PI * tone.VibratoHz / SampleRate;
        double inverseRate = 1.0 / SampleRate;
        double pitch = tone.Hz;
        double p = tone.Phase;
        for (int i = 0; i < into.Length; i++, pitch *= glide)
        {
            double f = tone.VibratoHz > 0 ? pitch * (1 + (tone.VibratoDepth * Math.Sin(vibratoStep * i))) : pitch;
            double dt = Math.Min(f * inverseRate, 0.49);
            into[i] += (float)(shape.Sample(p, dt) * tone.Gain * level.Next());
            p += dt;
            if (p >= 1)
            {
                p -= 1;
            }
        }
    }

    /// <summary>A sine of fixed pitch, turned as a rotating pair rather than a sine per sample (struck partials are mostly these).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SteadySine(Span<float> into, in ToneSpec tone, ref EnvelopeCursor level)
    {
        double step = 2 * Math.PI * tone.Hz / SampleRate;
        double cosStep = Math.Cos(step), sinStep = Math.Sin(step);
        double c = Math.Cos(2 * Math.PI * tone.Phase), s = Math.Sin(2 * Math.PI * tone.Phase);
        for (int i = 0; i < into.Length; i++)
        {
            into[i] += (float)(s * tone.Gain * level.Next());
            double nc = (c * cosStep) - (s * sinStep);
            s = (s * cosStep) + (c * sinStep);
            c = nc;
            if ((i & 1023) == 1023)
            {
                // Keep the pair on the unit circle against rounding drift.
                double length = Math.Sqrt((c * c) + (s * s));
                c /= length;
                s /= length;
            }
        }
    }

    private readonly record struct ToneSpec(double Hz, double ToHz, double Duration, float Gain, double VibratoHz, double VibratoDepth, double Phase);
}
