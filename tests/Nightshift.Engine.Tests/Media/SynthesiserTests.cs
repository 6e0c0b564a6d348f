/*
 * Checks synthesised sound by measuring the samples, with no audio device involved. Recipes are
 * chains of calls on a SynthBuffer, each adding to or reshaping the samples made so far, and
 * ToClip turns the result into a clip. The tests compare samples with formulas, count zero
 * crossings to find a pitch, look at the seam of a loop and the silence after speech, and read a
 * written WAV back byte by byte.
 */
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Engine.Tests.Media;

public sealed class SynthesiserTests
{
    /// <summary>
    /// Only the noise takes the seed; the tone, the filter sweep and the reverb are the same on
    /// each call, so two results can differ only through it.
    /// </summary>
    private static SynthBuffer Noisy(int seed) => new SynthBuffer(0.5)
        .Noise(0, 0.5, 0.8f, Envelope.Percussive(0.01, 0.1), NoiseColor.Pink, seed)
        .Tone(0.1, 0.3, 300, 0.5f, Envelope.Flat, Waveform.Saw, toHz: 150, vibratoHz: 5, vibratoDepth: 0.02)
        .LowPassSweep(4000, 400)
        .Reverb(0.5f, 0.5f, 0.3f);

    [Fact]
    public void The_same_recipe_makes_the_same_samples_and_another_seed_other_ones()
    {
        var a = Noisy(7).ToClip("a");
        var b = Noisy(7).ToClip("b");
        var c = Noisy(8).ToClip("c");

        // The comparison is exact, with no tolerance: a recipe must repeat to the last bit.
        Assert.True(a.Samples.SequenceEqual(b.Samples));
        Assert.False(a.Samples.SequenceEqual(c.Samples));
    }

    public static TheoryData<Envelope, double> Envelopes => new()
    {
        { Envelope.Percussive(0.005, 0.1), 0.6 },
        { Envelope.Swell(0.2, 0.3), 1.0 },
        { Envelope.Adsr(0.05, 0.2, 0.4f, 0.25), 1.2 },
        { new Envelope(0.01, 0.1, 0.05, 0.2f, 0.02), 0.5 },
        { Envelope.Flat, 0.01 },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void A_tone_follows_its_envelope_sample_by_sample(Envelope envelope, double duration)
    {
        // A square wave far slower than the buffer is a steady 1, so each sample is the envelope's
        // level: the quick stepped envelope of the tone loop must match the plain formula.
        const int rate = 8000;
        // At 0.001 Hz even the longest case, 1.2 s, covers 0.0012 of a cycle, so a start at phase
        // 0.1 stays in the positive half throughout.
        var buffer = new SynthBuffer(duration, rate).Tone(0, duration, 0.001, 1f, envelope, Waveform.Square, phase: 0.1);
        var samples = buffer.Samples;

        for (int i = 0; i < samples.Length; i += 7)
        {
            // The length is taken from the real number of samples, so a duration that does not
            // come out even at this rate cannot shift the expected release.
            Assert.Equal(envelope.At((double)i / rate, (double)samples.Length / rate), samples[i], tolerance: 0.002);
        }
    }

    [Theory]
    [InlineData(Waveform.Sine, 440)]
    [InlineData(Waveform.Saw, 220)]
    [InlineData(Waveform.Square, 100)]
    [InlineData(Waveform.Triangle, 330)]
    public void A_tone_has_its_pitch(Waveform wave, double hz)
    {
        var samples = new SynthBuffer(1.0).Tone(0, 1.0, hz, 0.5f, Envelope.Flat, wave, phase: 0.1).Samples;

        // Each cycle crosses zero upwards once, so the count over one second is the pitch in
        // hertz. The margin of 2 allows for a cycle cut off at either end.
        Assert.InRange(RisingCrossings(samples), hz - 2, hz + 2);
    }

    [Fact]
    public void A_glide_rises_from_one_pitch_to_the_other()
    {
        // The pitch is 200 × 4^t, which gives 200 / ln 4 ≈ 144 cycles in the first half and twice
        // that, about 289, in the second. A straight-line glide would give 175 and 325 and miss
        // both ranges.
        var samples = new SynthBuffer(1.0).Tone(0, 1.0, 200, 0.5f, Envelope.Flat, toHz: 800).Samples;
        int half = samples.Length / 2;

        // Exponential: the first half spans 200→400 Hz, the second 400→800 Hz.
        Assert.InRange(RisingCrossings(samples[..half]), 135, 155);
        Assert.InRange(RisingCrossings(samples[half..]), 280, 300);
    }

    [Fact]
    public void A_looped_buffer_runs_from_its_end_into_its_start_without_a_jump()
    {
        // Four seconds of beating tones and noise, cut to three with a one-second crossfade.
        var bed = new SynthBuffer(4.0, 22050)
            .Tone(0, 4, 55, 0.4f, Envelope.Flat, Waveform.Saw)
            .Noise(0, 4, 0.3f, Envelope.Flat, NoiseColor.Pink, seed: 3)
            .LowPass(600)
            .Looped(1.0);
        var s = bed.Samples;

        // Played in a loop, the last sample is followed by the first, so this step must be no
        // larger than the largest step inside. The low-pass keeps those inner steps small, which
        // makes the limit a strict one.
        float seam = Math.Abs(s[0] - s[^1]);
        float typical = 0;
        for (int i = 1; i < s.Length; i++)
        {
            typical = Math.Max(typical, Math.Abs(s[i] - s[i - 1]));
        }

        // The crossfade uses up its own length: 4 s less 1 s leaves 3.
        Assert.Equal(3.0, bed.Seconds, 3);
        Assert.True(seam <= typical, $"the seam jumps by {seam}, more than any step inside ({typical})");
    }

    [Fact]
    public void Buffers_of_different_sample_rates_do_not_mix()
    {
        var music = new SynthBuffer(1.0, 22050);

        Assert.Throws<ArgumentException>(() => music.Mix(new SynthBuffer(0.5, 44100)));
    }

    [Fact]
    public void A_spoken_phrase_lasts_as_long_as_its_phones_and_is_not_silent()
    {
        Phone[] phrase = [Phone.P(), Phone.L(Formants.I), Phone.Vowel(Formants.I, 0.2), Phone.Z(), Phone.Pause(0.1), Phone.S(), Phone.Vowel(Formants.A, 0.2)];
        // The two vowels and the pause make 0.5 s of the expected 0.84; the other phones bring the
        // remaining 0.34 from their default lengths.
        double length = FormantVoice.Duration(phrase);
        // The extra 0.2 s gives the voice room to ring out; from 0.05 s after the phrase the
        // samples must be exactly zero.
        var buffer = new FormantVoice { PitchHz = 120 }.Speak(new SynthBuffer(length + 0.2), 0, 1f, phrase);

        Assert.Equal(0.84, length, 3);
        Assert.True(buffer.Peak > 0.01f);
        Assert.All(buffer.Samples[(int)((length + 0.05) * buffer.SampleRate)..].ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_clip_written_as_wav_has_a_proper_header_and_its_samples()
    {
        // The last sample lies outside -1 to 1 on purpose, to show that it is clamped and does not
        // wrap round to the other sign.
        var clip = new AudioClip("Pop", [0f, 0.5f, -0.5f, 1f, -2f], 22050);
        using var stream = new MemoryStream();

        WavFile.Write(clip, stream);
        var bytes = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // In the 44-byte header the sample rate stands at byte 24 and the size of the data at byte
        // 40: five samples of two bytes make 10.
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(10, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(44 + 10, bytes.Length);
        short[] pcm = [.. Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(bytes, 44 + (i * 2)))];
        // Samples are scaled by 32767 and rounded, so 0.5 becomes 16383.5 and then 16384. The -2
        // is held at -1, giving -32767 and not -32768.
        Assert.Equal([0, 16384, -16384, 32767, -32767], pcm);
    }

    private static int RisingCrossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // A sample of exactly zero ends a crossing but cannot begin the next, so touching zero
            // is not counted twice. A signal that starts at zero gets no count for its start, and
            // fewer than two samples give 0.
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                count++;
            }
        }

        return count;
    }
}
