using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Audio;

/// <summary>Voices: the characters' laughter, the stand-by announcement and breathing in the dark.</summary>
internal static class Voice_Recipes
{
    /// <summary>The balloon thrower: a deep, slowing "ha ha ha" from a worn speaker.</summary>
    public static SynthBuffer laughter_01()
    {
        var phones = new List<Phone>();
        double[] lengths = [0.1, 0.1, 0.11, 0.12, 0.13, 0.15, 0.34];
        for (int i = 0; i < lengths.Length; i++)
        {
            phones.Add(Phone.H(Formants.A, 0.05, 0.6f));
            phones.Add(Phone.Vowel(Formants.A, lengths[i], pitch: 1.18f - (i * 0.03f)));
            phones.Add(Phone.Pause(0.05 + (i * 0.012)));
        }

        var voice = new FormantVoice { PitchHz = 150, EndPitchHz = 92, Vibrato = 0.02, Jitter = 0.01, Breathiness = 0.12f, Seed = 91 };
        return Machine(voice, phones, ringHz: 70, ringMix: 0.3f);
    }

    /// <summary>The balloon summoner: a high, quick "hee hee hee" that bounces off the walls.</summary>
    public static SynthBuffer laughter_02()
    {
        var phones = new List<Phone>();
        for (int i = 0; i < 8; i++)
        {
            phones.Add(Phone.H(Formants.I, 0.035, 0.5f));
            phones.Add(Phone.Vowel(i % 2 == 0 ? Formants.I : Formants.Ih, i == 7 ? 0.3 : 0.075, pitch: 1.1f - (i * 0.015f)));
            phones.Add(Phone.Pause(0.045));
        }

        var voice = new FormantVoice { PitchHz = 340, EndPitchHz = 255, VibratoHz = 7, Vibrato = 0.03, Jitter = 0.012, Breathiness = 0.15f, Seed = 92 };
        return Machine(voice, phones, ringHz: 180, ringMix: 0.25f).Echo(0.19, 0.35f, 0.3f).Normalize(0.85f);
    }

    /// <summary>The summoner's giggle: four quick notes, rising, then a breath.</summary>
    public static SynthBuffer giggle()
    {
        var phones = new List<Phone>();
        for (int i = 0; i < 4; i++)
        {
            phones.Add(Phone.H(Formants.Ih, 0.03, 0.5f));
            phones.Add(Phone.Vowel(Formants.Ih, 0.07, pitch: 1f + (i * 0.06f)));
            phones.Add(Phone.Pause(0.04));
        }

        phones.Add(Phone.H(Formants.A, 0.18, 0.4f));
        var voice = new FormantVoice { PitchHz = 380, EndPitchHz = 330, VibratoHz = 8, Vibrato = 0.03, Jitter = 0.01, Breathiness = 0.2f, Seed = 93 };
        return Machine(voice, phones, ringHz: 150, ringMix: 0.2f);
    }

    /// <summary>
    /// The public-address system: a two-note chime, then a flat man's voice saying
    /// "please stand by" through a small, overdriven loudspeaker in a long hall.
    /// </summary>
    public static SynthBuffer please_stand_by()
    {
        Phone[] words =
        [
            Phone.P(0.07), Phone.L(Formants.I, 0.05), Phone.Vowel(Formants.I, 0.17), Phone.Z(0.1),
            Phone.Pause(0.07),
            Phone.S(0.11), Phone.T(0.05), Phone.Vowel(Formants.Ae, 0.18), Phone.N(0.06), Phone.D(0.05),
            Phone.Pause(0.05),
            Phone.B(0.06), Phone.Glide(Formants.A, Formants.I, 0.34, pitch: 0.95f), Phone.Pause(0.12),
        ];
        var voice = new FormantVoice { PitchHz = 122, EndPitchHz = 90, Vibrato = 0.004, Jitter = 0.003, Breathiness = 0.06f, Seed = 94 };
        var speech = voice.Speak(new SynthBuffer(2.0), 0.05, 1f, words)
            .HighPass(320, 0.9)
            .LowPass(3300, 0.9)
            .Normalize(0.8f)
            .Drive(2.2f)
            .Crush(11)
            .LowPass(4200);
        return new SynthBuffer(3.6)
            .Strike(0, 659.26, 0.3f, 0.55, 1.0, 2.0, 3.0, 4.16)
            .Strike(0.42, 523.25, 0.3f, 0.7, 1.0, 2.0, 3.0, 4.16)
            .Mix(speech, at: 1.05, gain: 0.9f)
            .Reverb(0.7f, 0.55f, 0.3f)
            .FadeOut(0.3)
            .Normalize(0.9f);
    }

    /// <summary>Slow, wet breathing close by: two long breaths in and out.</summary>
    public static SynthBuffer heavy_breathing()
    {
        Phone[] breaths =
        [
            Phone.H(Formants.O, 0.75, 0.55f), Phone.Pause(0.12), Phone.H(Formants.A, 0.95, 0.75f), Phone.Pause(0.35),
            Phone.H(Formants.O, 0.7, 0.5f), Phone.Pause(0.1), Phone.H(Formants.Er, 1.0, 0.7f),
        ];
        var voice = new FormantVoice { PitchHz = 90, Breathiness = 0f, Seed = 95 };
        return voice.Speak(new SynthBuffer(4.4), 0.05, 1f, breaths)
            .LowPass(2800)
            .Tremolo(6, 0.25f)
            .Reverb(0.3f, 0.5f, 0.2f)
            .Normalize(0.7f);
    }

    /// <summary>A voice through an animatronic's speaker: a little ring modulation, fewer bits, a small room.</summary>
    private static SynthBuffer Machine(FormantVoice voice, IReadOnlyList<Phone> phones, double ringHz, float ringMix)
    {
        double length = FormantVoice.Duration(phones) + 0.6;
        return voice.Speak(new SynthBuffer(length), 0.02, 1f, phones)
            .Normalize(0.8f)
            .RingModulate(ringHz, ringMix)
            .Crush(10, 2)
            .Drive(1.4f)
            .LowPass(5500)
            .Reverb(0.4f, 0.45f, 0.25f)
            .FadeOut(0.15)
            .Normalize(0.85f);
    }
}
