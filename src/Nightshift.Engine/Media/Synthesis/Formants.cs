namespace Nightshift.Engine.Media.Synthesis;

/// <summary>
/// The three resonances of a vocal tract that make a vowel what it is, in hertz
/// (average adult values). A voice glides between them to form words.
/// </summary>
public readonly record struct Formants(float F1, float F2, float F3)
{
    /// <summary>"ah" as in father.</summary>
    public static readonly Formants A = new(730, 1090, 2440);

    /// <summary>"a" as in cat.</summary>
    public static readonly Formants Ae = new(660, 1720, 2410);

    /// <summary>"e" as in bed.</summary>
    public static readonly Formants E = new(530, 1840, 2480);

    /// <summary>"ee" as in please.</summary>
    public static readonly Formants I = new(270, 2290, 3010);

    /// <summary>"i" as in sit.</summary>
    public static readonly Formants Ih = new(390, 1990, 2550);

    /// <summary>"o" as in thought.</summary>
    public static readonly Formants O = new(570, 840, 2410);

    /// <summary>"oo" as in boot.</summary>
    public static readonly Formants U = new(300, 870, 2240);

    /// <summary>"er" as in bird.</summary>
    public static readonly Formants Er = new(490, 1350, 1690);

    /// <summary>The neutral "uh" of an unstressed syllable.</summary>
    public static readonly Formants Schwa = new(500, 1500, 2500);

    /// <summary>A closed mouth humming through the nose (m, n).</summary>
    public static readonly Formants Nasal = new(260, 1100, 2300);

    public static Formants Lerp(Formants a, Formants b, float t) => new(
        a.F1 + ((b.F1 - a.F1) * t),
        a.F2 + ((b.F2 - a.F2) * t),
        a.F3 + ((b.F3 - a.F3) * t));
}
