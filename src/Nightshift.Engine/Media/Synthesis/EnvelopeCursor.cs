/*
 * Turns an envelope's times into whole sample counts once, then returns one level per call to
 * Next. Calls must follow the samples in order from the first, since the position and the running
 * decay advance each time and cannot be rewound; a new sound needs a new cursor.
 */
namespace Nightshift.Engine.Media.Synthesis;

/// <summary>
/// Walks an <see cref="Envelope"/> one sample at a time without an exponential per
/// sample: the decay is a running product. Gives the same curve as <see cref="Envelope.At"/>.
/// </summary>
internal struct EnvelopeCursor
{
    private readonly int _attack;
    private readonly int _holdEnd;
    private readonly int _count;
    private readonly int _releaseStart;
    private readonly float _inverseAttack;
    private readonly float _inverseRelease;
    private readonly float _sustain;
    private readonly double _decayStep;
    private double _decay;
    private int _at;

    public EnvelopeCursor(Envelope envelope, double duration, int sampleRate)
    {
        _count = (int)Math.Round(duration * sampleRate);
        _attack = (int)Math.Round(envelope.Attack * sampleRate);
        _holdEnd = _attack + (int)Math.Round(envelope.Hold * sampleRate);
        int release = (int)Math.Round(envelope.Release * sampleRate);
        _releaseStart = _count - release;
        _inverseAttack = _attack > 0 ? 1f / _attack : 0f;
        _inverseRelease = release > 0 ? 1f / release : 0f;
        // Without a decay the level holds at 1 whatever Sustain says, as in Envelope.At.
        _sustain = envelope.Decay > 0 ? envelope.Sustain : 1f;
        // After n steps the product equals exp(-n / (Decay * sampleRate)).
        _decayStep = envelope.Decay > 0 ? Math.Exp(-1.0 / (envelope.Decay * sampleRate)) : 1.0;
        _decay = 1.0;
        _at = 0;
    }

    public float Next()
    {
        int i = _at++;
        float level;
        if (i < _attack)
        {
            level = i * _inverseAttack;
        }
        else if (i < _holdEnd)
        {
            level = 1f;
        }
        else
        {
            level = _sustain + ((1f - _sustain) * (float)_decay);
            _decay *= _decayStep;
        }

        if (i >= _releaseStart)
        {
            // With a 100-sample release ending at 1000, sample 975 is scaled by 0.25; from the end
            // on the factor is 0, even without a release.
            level *= Math.Max(0, _count - i) * _inverseRelease;
        }

        return level;
    }
}
