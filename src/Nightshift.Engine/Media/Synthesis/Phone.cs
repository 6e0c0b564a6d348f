namespace Nightshift.Engine.Media.Synthesis;

/// <summary>
/// One speech sound of a <see cref="FormantVoice"/>: what kind it is, the vowel shape it
/// glides from and to, how long it lasts, how loud it is, where its hiss sits
/// (<see cref="NoiseHz"/>, for fricatives and bursts) and how its pitch departs from
/// the voice's line (<see cref="Pitch"/>, a multiplier).
/// </summary>
public readonly record struct Phone(
    PhoneKind Kind, Formants From, Formants To, double Duration, float Loudness = 1f, float NoiseHz = 5000f, float Pitch = 1f)
{
    public static Phone Vowel(Formants shape, double duration, float loudness = 1f, float pitch = 1f) =>
        new(PhoneKind.Vowel, shape, shape, duration, loudness, Pitch: pitch);

    /// <summary>A vowel that changes on the way, as "ai" in "by".</summary>
    public static Phone Glide(Formants from, Formants to, double duration, float loudness = 1f, float pitch = 1f) =>
        new(PhoneKind.Vowel, from, to, duration, loudness, Pitch: pitch);

    /// <summary>An l: a dark, low-second-formant glide into the next vowel.</summary>
    public static Phone L(Formants next, double duration = 0.06) =>
        new(PhoneKind.Vowel, new Formants(360, 900, 2500), next, duration, 0.6f);

    public static Phone M(double duration = 0.07) => new(PhoneKind.Nasal, Formants.Nasal, Formants.Nasal, duration, 0.5f);

    public static Phone N(double duration = 0.06) => new(PhoneKind.Nasal, new Formants(280, 1700, 2600), new Formants(280, 1700, 2600), duration, 0.5f);

    public static Phone S(double duration = 0.11) => new(PhoneKind.Fricative, default, default, duration, 0.45f, 6500f);

    public static Phone Sh(double duration = 0.11) => new(PhoneKind.Fricative, default, default, duration, 0.5f, 3000f);

    public static Phone F(double duration = 0.09) => new(PhoneKind.Fricative, default, default, duration, 0.2f, 8000f);

    public static Phone Z(double duration = 0.09) => new(PhoneKind.VoicedFricative, Formants.Schwa, Formants.Schwa, duration, 0.4f, 6000f);

    public static Phone H(Formants next, double duration = 0.06, float loudness = 0.5f) =>
        new(PhoneKind.Aspirate, next, next, duration, loudness);

    public static Phone P(double duration = 0.08) => new(PhoneKind.Plosive, default, default, duration, 0.6f, 900f);

    public static Phone T(double duration = 0.07) => new(PhoneKind.Plosive, default, default, duration, 0.6f, 4200f);

    public static Phone K(double duration = 0.08) => new(PhoneKind.Plosive, default, default, duration, 0.6f, 2000f);

    public static Phone B(double duration = 0.07) => new(PhoneKind.VoicedPlosive, Formants.U, Formants.U, duration, 0.5f, 800f);

    public static Phone D(double duration = 0.06) => new(PhoneKind.VoicedPlosive, Formants.Schwa, Formants.Schwa, duration, 0.5f, 3500f);

    public static Phone G(double duration = 0.07) => new(PhoneKind.VoicedPlosive, Formants.Schwa, Formants.Schwa, duration, 0.5f, 1800f);

    public static Phone Pause(double duration) => new(PhoneKind.Silence, default, default, duration, 0f);
}
