using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Audio;

/// <summary>Buttons: short, dry, mechanical.</summary>
internal static class Click_Recipes
{
    /// <summary>A hard plastic switch on the office wall: a snap going down, a smaller one coming back.</summary>
    public static SynthBuffer button_press()
    {
        var snap = new SynthBuffer(0.14)
            .Noise(0, 0.006, 0.9f, Envelope.Percussive(0.0003, 0.0012), NoiseColor.White, seed: 11)
            .Noise(0.045, 0.005, 0.5f, Envelope.Percussive(0.0003, 0.0009), NoiseColor.White, seed: 12)
            .HighPass(1800);
        return new SynthBuffer(0.14)
            .Mix(snap)
            .Tone(0, 0.03, 2500, 0.35f, Envelope.Percussive(0.0004, 0.005), toHz: 1900)
            .Tone(0.045, 0.025, 3200, 0.18f, Envelope.Percussive(0.0004, 0.004))
            .Thump(0, 180, 0.25f, 0.008)
            .Reverb(0.08f, 0.5f, 0.12f)
            .Normalize(0.8f);
    }

    /// <summary>The camera console's chunkier key: a lower clack with a little travel in it.</summary>
    public static SynthBuffer button_press_2()
    {
        var clack = new SynthBuffer(0.16)
            .Noise(0, 0.012, 0.8f, Envelope.Percussive(0.0005, 0.003), NoiseColor.Pink, seed: 21)
            .BandPass(2200, 1.2);
        return new SynthBuffer(0.16)
            .Mix(clack)
            .Tone(0, 0.05, 950, 0.4f, Envelope.Percussive(0.0005, 0.009), Waveform.Triangle, toHz: 700)
            .Thump(0.002, 110, 0.35f, 0.015)
            .Tone(0.06, 0.02, 1800, 0.1f, Envelope.Percussive(0.0004, 0.004))
            .Reverb(0.1f, 0.6f, 0.1f)
            .Normalize(0.8f);
    }
}
