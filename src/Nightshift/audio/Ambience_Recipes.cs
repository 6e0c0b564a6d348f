using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Audio;

/// <summary>The building itself: distant movement, machinery and the beds that loop under a scene.</summary>
internal static class Ambience_Recipes
{
    // The looping beds are low and dull: half the usual sample rate is plenty for them.
    private const int BedRate = 22050;

    /// <summary>An animatronic's joint motor: a whine that rises, holds and settles, with gear noise under it.</summary>
    public static SynthBuffer servo_whir()
    {
        var motor = new SynthBuffer(0.8)
            .Tone(0, 0.32, 150, 0.5f, Envelope.Adsr(0.03, 0.1, 0.8f, 0.02), Waveform.Saw, toHz: 230)
            .Tone(0.32, 0.38, 230, 0.5f, Envelope.Adsr(0.005, 0.1, 0.7f, 0.12), Waveform.Saw, toHz: 165)
            .Noise(0, 0.7, 0.2f, Envelope.Swell(0.03, 0.12), NoiseColor.Pink, seed: 131)
            .BandPass(1300, 1.8)
            .Tremolo(42, 0.3f);
        return new SynthBuffer(0.8)
            .Mix(motor)
            .Reverb(0.2f, 0.5f, 0.15f)
            .Normalize(0.7f);
    }

    /// <summary>Heavy steps somewhere down a corridor, muffled by the walls.</summary>
    public static SynthBuffer distant_footsteps()
    {
        var steps = new SynthBuffer(4.0);
        for (int i = 0; i < 6; i++)
        {
            double at = 0.1 + (i * 0.52) + (i % 2 == 0 ? 0 : 0.04);
            float level = 0.55f + (0.08f * i);
            steps.Thump(at, 52 + (i % 2 * 6), level, 0.07)
                .Noise(at, 0.12, level * 0.4f, Envelope.Percussive(0.001, 0.03), NoiseColor.Brown, seed: 141 + i);
        }

        return steps
            .LowPass(450)
            .Reverb(0.85f, 0.6f, 0.55f)
            .FadeOut(0.6)
            .Normalize(0.6f);
    }

    /// <summary>Metal bending under weight: a slow stick-slip groan that rises and sags.</summary>
    public static SynthBuffer metal_creak()
    {
        var groan = new SynthBuffer(3.0)
            .Tone(0.1, 1.0, 26, 0.8f, Envelope.Adsr(0.15, 0.4, 0.6f, 0.2), Waveform.Pulse, toHz: 58, vibratoHz: 3, vibratoDepth: 0.15)
            .Tone(1.0, 1.2, 48, 0.7f, Envelope.Adsr(0.1, 0.5, 0.5f, 0.4), Waveform.Pulse, toHz: 21, vibratoHz: 2.3, vibratoDepth: 0.2);
        var body = groan.Clone().BandPass(720, 7);
        groan.BandPass(1480, 9).Mix(body, gain: 1.2f);
        return groan
            .Reverb(0.7f, 0.5f, 0.45f)
            .FadeOut(0.5)
            .Normalize(0.6f);
    }

    /// <summary>Something crawling through the air ducts: a rattle of loose sheet metal in a rush of air.</summary>
    public static SynthBuffer vent_rattle()
    {
        var air = new SynthBuffer(3.0)
            .Noise(0, 3.0, 0.5f, Envelope.Swell(0.4, 0.8), NoiseColor.Pink, seed: 151)
            .BandPassSweep(300, 700, 1.2);
        var rattle = new SynthBuffer(3.0)
            .Noise(0.5, 1.6, 0.6f, Envelope.Adsr(0.05, 0.5, 0.5f, 0.3), NoiseColor.White, seed: 152)
            .BandPass(1800, 3)
            .Tremolo(19, 1f, 0.5, 1.6);
        for (int i = 0; i < 5; i++)
        {
            rattle.Strike(0.55 + (i * 0.29), 880 + (i * 37), 0.12f, 0.05, 1.0, 2.6, 4.1);
        }

        return new SynthBuffer(3.0)
            .Mix(air)
            .Mix(rattle)
            .LowPass(3500)
            .Reverb(0.5f, 0.5f, 0.35f)
            .FadeOut(0.4)
            .Normalize(0.55f);
    }

    /// <summary>Three slow knocks on a door far away.</summary>
    public static SynthBuffer distant_knock()
    {
        var knocks = new SynthBuffer(2.8);
        for (int i = 0; i < 3; i++)
        {
            double at = 0.1 + (i * 0.34) + (i == 2 ? 0.12 : 0);
            knocks.Thump(at, 115, 0.7f, 0.035)
                .Noise(at, 0.03, 0.4f, Envelope.Percussive(0.0005, 0.006), NoiseColor.White, seed: 161 + i);
        }

        return knocks
            .LowPass(1100)
            .Reverb(0.9f, 0.55f, 0.55f)
            .FadeOut(0.6)
            .Normalize(0.6f);
    }

    /// <summary>
    /// A 12-second bed that loops without a seam: two low saws beating slowly, a sub an
    /// octave down, a fifth above and moving air. Every pitch and the slow swell fit a
    /// whole number of cycles into twelve seconds, and the noise is crossfaded at the seam.
    /// </summary>
    public static SynthBuffer ambience_drone()
    {
        var bed = new SynthBuffer(13.0, BedRate)
            .Tone(0, 13, 55.0, 0.3f, Envelope.Flat, Waveform.Saw)
            .Tone(0, 13, 55.25, 0.3f, Envelope.Flat, Waveform.Saw)
            .Tone(0, 13, 27.5, 0.35f, Envelope.Flat)
            .Tone(0, 13, 82.5, 0.1f, Envelope.Flat, Waveform.Saw)
            .LowPass(240, 1.1)
            .Noise(0, 13, 0.25f, Envelope.Flat, NoiseColor.Pink, seed: 171)
            .LowPass(900)
            .Tremolo(0.25, 0.35f);
        return bed.Looped(1.0).Normalize(0.5f);
    }

    /// <summary>A 6-second loop of monitor hum: mains buzz with its harmonics and a thin hiss.</summary>
    public static SynthBuffer camera_hum()
    {
        var hiss = new SynthBuffer(7.0, BedRate)
            .Noise(0, 7, 0.08f, Envelope.Flat, NoiseColor.White, seed: 181)
            .HighPass(5000);
        var hum = new SynthBuffer(7.0, BedRate)
            .Tone(0, 7, 60, 0.25f, Envelope.Flat, Waveform.Square)
            .Tone(0, 7, 120, 0.12f, Envelope.Flat)
            .Tone(0, 7, 180, 0.06f, Envelope.Flat)
            .LowPass(700)
            .Mix(hiss);
        return hum.Looped(1.0).Normalize(0.35f);
    }
}
