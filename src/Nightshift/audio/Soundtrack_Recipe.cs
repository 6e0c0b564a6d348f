using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Audio;

/// <summary>
/// The intro cutscene's half minute of music: a drone rises out of the wind, a music box
/// plays a lullaby in A minor and winds down out of tune, a heartbeat joins and quickens,
/// and everything ends on a dissonant hit that rings out.
/// </summary>
internal static class Soundtrack_Recipe
{
    private const double Length = 30.0;

    // A long bed of mostly low sound: half the usual sample rate halves the work and loses nothing audible.
    private const int Rate = 22050;
    private const double Beat = 0.78;

    // A lullaby in A minor, as MIDI note numbers; 0 is a rest.
    private static readonly int[] melody =
    [
        76, 69, 72, 76, 74, 72, 71, 68,
        69, 72, 76, 81, 80, 76, 74, 71,
        72, 69, 71, 68, 69, 0, 64, 69,
    ];

    public static SynthBuffer intro_soundtrack()
    {
        var music = new SynthBuffer(Length, Rate);
        Wind(music);
        Drone(music);
        MusicBox(music);
        Heartbeat(music);
        FinalHit(music);
        return music
            .Reverb(0.7f, 0.45f, 0.3f)
            .FadeOut(0.6)
            .Normalize(0.9f);
    }

    private static void Wind(SynthBuffer music)
    {
        var wind = new SynthBuffer(Length, Rate)
            .Noise(0, Length, 0.5f, Envelope.Swell(3, 2), NoiseColor.Pink, seed: 191)
            .BandPassSweep(250, 900, 1.5);
        music.Mix(wind, gain: 0.35f);
    }

    private static void Drone(SynthBuffer music)
    {
        var drone = new SynthBuffer(Length, Rate)
            .Tone(0, 27, 55.0, 0.3f, Envelope.Swell(4, 3), Waveform.Saw)
            .Tone(0, 27, 55.3, 0.3f, Envelope.Swell(4, 3), Waveform.Saw)
            .Tone(6, 21, 82.41, 0.15f, Envelope.Swell(5, 3), Waveform.Saw)
            .LowPassSweep(160, 420, 1.2);
        music.Mix(drone, gain: 0.8f);
    }

    /// <summary>The melody on music-box tines; from the middle on the box runs down, slower and flatter each note.</summary>
    private static void MusicBox(SynthBuffer music)
    {
        var box = new SynthBuffer(Length, Rate);
        double at = 4.0;
        for (int i = 0; i < melody.Length; i++)
        {
            double tired = Math.Max(0, i - 12) / 12.0;
            double step = Beat * (1 + (0.45 * tired * tired));
            if (melody[i] > 0)
            {
                double hz = Hz(melody[i]) * (1 - (0.05 * tired)) * (i % 5 == 3 ? 0.988 : 1);
                box.Strike(at, hz, 0.35f, 0.7, 1.0, 3.0, 5.8);
            }

            at += step;
        }

        music.Mix(box.HighPass(200), gain: 0.7f);
    }

    /// <summary>Lub-dub from the twelfth second on, each beat a little sooner than the last.</summary>
    private static void Heartbeat(SynthBuffer music)
    {
        double at = 12.0;
        double gap = 1.05;
        while (at < 26.3)
        {
            music.Thump(at, 44, 0.55f, 0.07).Thump(at + 0.17, 40, 0.38f, 0.08);
            at += gap;
            gap = Math.Max(0.5, gap * 0.95);
        }
    }

    /// <summary>A rush of reversed noise into a dissonant cluster and a boom, at 26.5 seconds.</summary>
    private static void FinalHit(SynthBuffer music)
    {
        const double hit = 26.5;
        var rush = new SynthBuffer(1.2, Rate)
            .Noise(0, 1.2, 0.6f, Envelope.Percussive(0.002, 0.35), NoiseColor.White, seed: 192)
            .LowPass(5000)
            .Reverse();
        music.Mix(rush, at: hit - 1.2, gain: 0.6f);

        var cluster = new SynthBuffer(Length - hit, Rate);
        foreach (double hz in new[] { 110.0, 116.54, 164.81, 311.13, 329.63 })
        {
            cluster.Tone(0, Length - hit, hz, 0.15f, Envelope.Adsr(0.005, 0.6, 0.3f, 1.2), Waveform.Saw);
        }

        cluster.LowPassSweep(6000, 500, 1.0).Thump(0, 34, 0.9f, 0.3);
        music.Mix(cluster, at: hit);
    }

    private static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
