namespace Nightshift.Engine.Media.Synthesis;

/// <summary>The kinds of speech sound a <see cref="FormantVoice"/> can make.</summary>
public enum PhoneKind
{
    /// <summary>Voiced, open: the vowels, and l or w as glides into them.</summary>
    Vowel,

    /// <summary>Voiced through the nose, quieter: m, n.</summary>
    Nasal,

    /// <summary>Hiss with no voice: s, sh, f.</summary>
    Fricative,

    /// <summary>Hiss with some voice under it: z, v.</summary>
    VoicedFricative,

    /// <summary>Breath through the shape of the next vowel: h.</summary>
    Aspirate,

    /// <summary>A stop and a burst of air: p, t, k.</summary>
    Plosive,

    /// <summary>A stop with voice held under it, then a soft burst: b, d, g.</summary>
    VoicedPlosive,

    Silence,
}
