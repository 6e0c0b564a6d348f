using System.Runtime.CompilerServices;
using Nightshift.Engine.Random;

namespace Nightshift.Engine.Media.Synthesis;

/// <summary>
/// A speaking (or laughing, or screaming) voice made the old way: a buzzing source at the
/// voice's pitch shaped by three resonant filters that move from vowel to vowel, with
/// filtered hiss for the consonants. It does not say real words clearly; it says them
/// the way a voice through a wall or a cheap speaker does, which is what the game needs.
/// </summary>
public sealed class FormantVoice
{
    /// <summary>Pitch at the first phone, in hertz.</summary>
    public double PitchHz { get; init; } = 120;

    /// <summary>Pitch at the last phone (0: the same as <see cref="PitchHz"/>); the line between them is exponential.</summary>
    public double EndPitchHz { get; init; }

    public double VibratoHz { get; init; } = 5;

    /// <summary>Vibrato depth as a fraction of the pitch.</summary>
    public double Vibrato { get; init; } = 0.01;

    /// <summary>Random wandering of the pitch, as a fraction of it: 0 is a machine, 0.05 a frightened throat.</summary>
    public double Jitter { get; init; } = 0.004;

    /// <summary>How much breath is mixed into the voice, 0 to 1.</summary>
    public float Breathiness { get; init; } = 0.08f;

    public int Seed { get; init; } = 1;

    /// <summary>The seconds the phones take together.</summary>
    public static double Duration(IReadOnlyList<Phone> phones) => phones.Sum(p => p.Duration);

    /// <summary>Speaks <paramref name="phones"/> into <paramref name="into"/> from <paramref name="start"/> seconds on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer Speak(SynthBuffer into, double start, float gain, IReadOnlyList<Phone> phones)
    {
        if (phones.Count == 0)
        {
            return into;
        }

        int rate = into.SampleRate;
        var samples = into.Samples;
        var random = new RandomCore(Seed);
        double total = Duration(phones);
        double endPitch = EndPitchHz > 0 ? EndPitchHz : PitchHz;
        int first = into.Index(start);
        int count = Math.Min((int)(total * rate), samples.Length - first);

        Biquad f1 = default, f2 = default, f3 = default, hiss = default;
        double phase = 0, wander = 0, tilt = 0;
        double line = PitchHz, lineStep = Math.Pow(endPitch / PitchHz, 1.0 / Math.Max(1, total * rate));
        double vibratoCos = 1, vibratoSin = 0;
        double vibratoStepCos = Math.Cos(2 * Math.PI * VibratoHz / rate), vibratoStepSin = Math.Sin(2 * Math.PI * VibratoHz / rate);
        const double unit = 2.0 / uint.MaxValue;
        float voicing = 0, noise = 0, loud = 0;
        float smooth = 1f - MathF.Exp(-1f / (0.006f * rate));
        int phoneIndex = 0;
        double phoneStart = 0;

        for (int i = 0; i < count; i++)
        {
            double t = (double)i / rate;
            while (phoneIndex < phones.Count - 1 && t >= phoneStart + phones[phoneIndex].Duration)
            {
                phoneStart += phones[phoneIndex].Duration;
                phoneIndex++;
            }

            var phone = phones[phoneIndex];
            float u = (float)Math.Clamp((t - phoneStart) / Math.Max(phone.Duration, 1e-4), 0, 1);
            var (voiceTarget, noiseTarget) = Sources(phone, u);
            voicing += (voiceTarget - voicing) * smooth;
            noise += (noiseTarget - noise) * smooth;
            loud += (phone.Loudness - loud) * smooth;

            if (i % 32 == 0)
            {
                double length = Math.Sqrt((vibratoCos * vibratoCos) + (vibratoSin * vibratoSin));
                vibratoCos /= length;
                vibratoSin /= length;
                var shape = Formants.Lerp(phone.From, phone.To, u * u * (3 - (2 * u)));
                if (phone.Kind is PhoneKind.Fricative or PhoneKind.Plosive or PhoneKind.Silence)
                {
                    shape = Formants.Schwa;
                }

                f1.SetBandPass(shape.F1, shape.F1 / 90.0, rate);
                f2.SetBandPass(shape.F2, shape.F2 / 120.0, rate);
                f3.SetBandPass(shape.F3, shape.F3 / 170.0, rate);
                hiss.SetBandPass(phone.NoiseHz, 1.6, rate);
            }

            // The pitch line, its vibrato (a turning pair, not a sine per sample) and a slow random wander.
            wander += (((random.NextUInt() * unit) - 1) * 0.02) - (wander * 0.0005);
            double pitch = line * phone.Pitch * (1 + (Vibrato * vibratoSin) + (Jitter * Math.Clamp(wander, -1, 1)));
            line *= lineStep;
            double nextCos = (vibratoCos * vibratoStepCos) - (vibratoSin * vibratoStepSin);
            vibratoSin = (vibratoSin * vibratoStepCos) + (vibratoCos * vibratoStepSin);
            vibratoCos = nextCos;
            double dt = Math.Min(pitch / rate, 0.45);
            phase += dt;
            if (phase >= 1)
            {
                phase -= 1;
            }

            // A saw softened by a gentle low-pass stands in for the vocal folds.
            double buzz = Oscillator.Sample(Waveform.Saw, phase, dt);
            tilt += (buzz - tilt) * 0.35;
            float white = (float)((random.NextUInt() * unit) - 1);
            float source = ((float)tilt * voicing) + (white * ((Breathiness * voicing) + (phone.Kind == PhoneKind.Aspirate ? noise : 0f)));
            float voiced = f1.Process(source) + (0.6f * f2.Process(source)) + (0.3f * f3.Process(source));
            float hissed = phone.Kind == PhoneKind.Aspirate ? 0f : hiss.Process(white) * noise;
            samples[first + i] += (voiced + hissed) * loud * gain;
        }

        return into;
    }

    /// <summary>How much voice and how much hiss a phone has at a point through it.</summary>
    private static (float Voice, float Noise) Sources(Phone phone, float u) => phone.Kind switch
    {
        PhoneKind.Vowel or PhoneKind.Nasal => (1f, 0f),
        PhoneKind.Fricative => (0f, 1f),
        PhoneKind.VoicedFricative => (0.45f, 0.7f),
        PhoneKind.Aspirate => (0f, 1f),
        PhoneKind.Plosive => u < 0.65f ? (0f, 0f) : (0f, 1.2f * (1f - u) / 0.35f),
        PhoneKind.VoicedPlosive => u < 0.7f ? (0.15f, 0f) : (0.6f, 0.8f * (1f - u) / 0.3f),
        _ => (0f, 0f),
    };
}
