using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Audio;

/// <summary>Things hitting things: doors, bodies, balloons.</summary>
internal static class Impact_Recipes
{
    /// <summary>A heavy steel door reaching its stop: a deep thump, a metal ring, a rumble in the frame.</summary>
    public static SynthBuffer door_closed()
    {
        var metal = new SynthBuffer(1.3)
            .Strike(0.004, 172, 0.3f, 0.22, 1.0, 2.41, 3.87, 5.13)
            .Noise(0, 0.04, 0.5f, Envelope.Percussive(0.0005, 0.01), NoiseColor.White, seed: 31)
            .LowPass(3200);
        return new SynthBuffer(1.3)
            .Thump(0, 46, 0.9f, 0.13)
            .Noise(0, 0.35, 0.45f, Envelope.Percussive(0.001, 0.07), NoiseColor.Brown, seed: 32)
            .Mix(metal)
            .Reverb(0.45f, 0.45f, 0.3f)
            .FadeOut(0.2)
            .Normalize(0.9f);
    }

    /// <summary>A body slamming into the closed door: two blows, a clang and the frame rattling after.</summary>
    public static SynthBuffer animatronic_hit_door()
    {
        var rattle = new SynthBuffer(1.8)
            .Noise(0.08, 0.9, 0.35f, Envelope.Percussive(0.01, 0.3), NoiseColor.Pink, seed: 41)
            .BandPass(900, 1.5)
            .Tremolo(23, 0.9f, 0.08, 0.9);
        var clang = new SynthBuffer(1.8)
            .Strike(0.01, 118, 0.45f, 0.35, 1.0, 2.32, 3.61, 4.97, 6.7)
            .Strike(0.1, 131, 0.25f, 0.25, 1.0, 2.32, 3.61)
            .Noise(0, 0.06, 0.7f, Envelope.Percussive(0.0005, 0.015), NoiseColor.White, seed: 42)
            .LowPass(4000);
        return new SynthBuffer(1.8)
            .Thump(0, 40, 1f, 0.16)
            .Thump(0.09, 44, 0.7f, 0.12)
            .Noise(0, 0.5, 0.5f, Envelope.Percussive(0.001, 0.1), NoiseColor.Brown, seed: 43)
            .Mix(clang)
            .Mix(rattle)
            .Drive(1.6f)
            .Reverb(0.55f, 0.4f, 0.3f)
            .FadeOut(0.25)
            .Normalize(0.95f);
    }

    /// <summary>A rubber balloon bursting: a sharp crack and a soft puff of air.</summary>
    public static SynthBuffer balloon_pop()
    {
        var crack = new SynthBuffer(0.4)
            .Noise(0, 0.012, 1f, Envelope.Percussive(0.0002, 0.0025), NoiseColor.White, seed: 51)
            .HighPass(700);
        return new SynthBuffer(0.4)
            .Mix(crack)
            .Noise(0.002, 0.12, 0.25f, Envelope.Percussive(0.001, 0.03), NoiseColor.Pink, seed: 52)
            .Thump(0, 95, 0.35f, 0.02)
            .Reverb(0.25f, 0.4f, 0.2f)
            .Normalize(0.9f);
    }

    /// <summary>One footfall of a heavy machine: a padded thud with a creak of joints.</summary>
    public static SynthBuffer heavy_step()
    {
        var creak = new SynthBuffer(0.6)
            .Tone(0.03, 0.16, 38, 0.3f, Envelope.Percussive(0.01, 0.05), Waveform.Pulse, toHz: 52)
            .BandPass(1100, 6);
        return new SynthBuffer(0.6)
            .Thump(0, 58, 0.9f, 0.07)
            .Noise(0, 0.12, 0.35f, Envelope.Percussive(0.001, 0.03), NoiseColor.Brown, seed: 61)
            .Mix(creak)
            .LowPass(2500)
            .Reverb(0.35f, 0.5f, 0.25f)
            .Normalize(0.85f);
    }
}
