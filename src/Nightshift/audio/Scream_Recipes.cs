/*
 * Builds the jumpscare screams as sample buffers. Each recipe speaks a short phone list through a
 * FormantVoice, layers tones, noise or blows around it, then distorts, reverberates, fades and
 * normalises the sum. The recipes share no state and use fixed seeds; Clip_Library runs each on
 * its clip's first use.
 */
using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Audio;

/// <summary>The jumpscare screams: loud, harsh and a little broken, as a machine would scream.</summary>
internal static class Scream_Recipes
{
    /// <summary>An open-mouthed shriek falling from high, doubled and shredded by the speaker.</summary>
    public static SynthBuffer scream_01()
    {
        Phone[] shriek = [Phone.Glide(Formants.Ae, Formants.A, 1.55)];
        // The phones last 1.55 s, so about 0.6 s is left for the reverb to ring and fade.
        var buffer = new SynthBuffer(2.2);
        new FormantVoice { PitchHz = 560, EndPitchHz = 380, VibratoHz = 7, Vibrato = 0.045, Jitter = 0.06, Breathiness = 0.35f, Seed = 101 }
            .Speak(buffer, 0.01, 1f, shriek);
        // Starts 6 Hz above the first voice and ends 8 Hz below it, with its own seed, so the two
        // beat against each other instead of merging.
        new FormantVoice { PitchHz = 566, EndPitchHz = 372, VibratoHz = 6.3, Vibrato = 0.05, Jitter = 0.06, Breathiness = 0.35f, Seed = 102 }
            .Speak(buffer, 0.02, 0.8f, shriek);
        // The saw runs an octave above the first voice (1120 to 760 against 560 to 380).
        // Normalising before Drive fixes how hard the mix is distorted.
        return buffer
            .Tone(0, 1.5, 1120, 0.12f, Envelope.Adsr(0.01, 0.5, 0.5f, 0.3), Waveform.Saw, toHz: 760, vibratoHz: 11, vibratoDepth: 0.03)
            .Noise(0, 0.3, 0.5f, Envelope.Percussive(0.001, 0.08), NoiseColor.White, seed: 103)
            .Normalize(0.8f)
            .Drive(3.5f)
            .HighPass(180)
            .Reverb(0.4f, 0.3f, 0.22f)
            .FadeOut(0.3)
            .Normalize(0.95f);
    }

    /// <summary>A low mechanical roar with a grinding growl in it and metal screeching over the top.</summary>
    public static SynthBuffer scream_02()
    {
        Phone[] roar = [Phone.Glide(Formants.O, Formants.A, 0.5), Phone.Vowel(Formants.A, 1.2)];
        var voice = new SynthBuffer(2.3);
        new FormantVoice { PitchHz = 190, EndPitchHz = 135, VibratoHz = 4, Vibrato = 0.03, Jitter = 0.08, Breathiness = 0.5f, Seed = 111 }
            .Speak(voice, 0.01, 1f, roar);
        // Works in place on the voice's own buffer, so the 34 Hz growl leaves the screech and
        // blows steady.
        voice.Normalize(0.8f).Tremolo(34, 0.7f);
        return new SynthBuffer(2.3)
            .Mix(voice)
            .Tone(0.05, 1.6, 2300, 0.09f, Envelope.Adsr(0.03, 0.5, 0.5f, 0.4), toHz: 1750, vibratoHz: 13, vibratoDepth: 0.025)
            .Strike(0, 97, 0.4f, 0.3, 1.0, 2.32, 3.61, 4.97)
            .Thump(0, 38, 0.7f, 0.2)
            .Drive(3f)
            .Reverb(0.5f, 0.35f, 0.25f)
            .FadeOut(0.35)
            .Normalize(0.95f);
    }

    /// <summary>A thin shriek climbing as it goes, crushed down to a few bits.</summary>
    public static SynthBuffer scream_03()
    {
        Phone[] rising = [Phone.Glide(Formants.E, Formants.I, 1.4)];
        var buffer = new SynthBuffer(2.0);
        new FormantVoice { PitchHz = 420, EndPitchHz = 930, VibratoHz = 9, Vibrato = 0.04, Jitter = 0.05, Breathiness = 0.3f, Seed = 121 }
            .Speak(buffer, 0.01, 1f, rising);
        // Reverb follows Crush, so the tail itself is not crushed.
        return buffer
            .Tone(0, 1.4, 840, 0.1f, Envelope.Adsr(0.02, 0.4, 0.6f, 0.3), Waveform.Square, toHz: 1860, vibratoHz: 9, vibratoDepth: 0.04)
            .Noise(0, 0.2, 0.45f, Envelope.Percussive(0.001, 0.05), NoiseColor.White, seed: 122)
            .Normalize(0.8f)
            .Drive(2.8f)
            .Crush(6, 3)
            .LowPass(6500)
            .Reverb(0.45f, 0.3f, 0.25f)
            .FadeOut(0.3)
            .Normalize(0.95f);
    }
}
