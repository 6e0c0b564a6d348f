using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Audio;

/// <summary>Shocks: the sting when a light shows a face, and the burst of static on a camera.</summary>
internal static class Sting_Recipes
{
    /// <summary>
    /// A dissonant orchestral stab (a minor second on top of a tritone), struck hard with a
    /// boom under it and a thin screech over it, closing down as it rings out.
    /// </summary>
    public static SynthBuffer surprise()
    {
        var stab = new SynthBuffer(2.4);
        foreach (double hz in new[] { 110.0, 116.54, 155.56, 220.0, 233.08, 329.63 })
        {
            stab.Tone(0, 1.9, hz, 0.16f, Envelope.Adsr(0.008, 0.35, 0.35f, 0.6), Waveform.Saw, vibratoHz: 5.5, vibratoDepth: 0.004);
        }

        stab.LowPassSweep(7000, 700, 1.2, 0, 2.0);
        return new SynthBuffer(2.4)
            .Mix(stab)
            .Thump(0, 36, 0.8f, 0.25)
            .Tone(0.02, 1.4, 1760, 0.08f, Envelope.Adsr(0.05, 0.4, 0.4f, 0.5), vibratoHz: 9, vibratoDepth: 0.02, toHz: 1660)
            .Noise(0, 0.25, 0.3f, Envelope.Percussive(0.002, 0.06), NoiseColor.Pink, seed: 71)
            .Drive(1.3f)
            .Reverb(0.75f, 0.35f, 0.35f)
            .FadeOut(0.3)
            .Normalize(0.95f);
    }

    /// <summary>A camera feed tearing: hiss in a narrow band, crackle, a mains buzz and a stuttering level.</summary>
    public static SynthBuffer static_burst()
    {
        var hiss = new SynthBuffer(0.75)
            .Noise(0, 0.75, 0.8f, Envelope.Adsr(0.004, 0.3, 0.45f, 0.12), NoiseColor.White, seed: 81)
            .BandPass(2600, 0.6)
            .Tremolo(13, 0.6f)
            .Tremolo(31, 0.4f);
        return new SynthBuffer(0.75)
            .Mix(hiss)
            .Crackle(0, 0.7, 0.5f, 90, seed: 82)
            .Tone(0, 0.75, 60, 0.12f, Envelope.Adsr(0.004, 0.3, 0.5f, 0.1), Waveform.Square)
            .Crush(7, 2)
            .LowPass(7000)
            .Normalize(0.75f);
    }
}
