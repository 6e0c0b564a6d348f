namespace Nightshift.Engine.Media.Synthesis;

/// <summary>
/// How loud a sound is over its life, from 0 to 1: a linear rise over
/// <see cref="Attack"/>, a hold at full level, an exponential fall towards
/// <see cref="Sustain"/> with time constant <see cref="Decay"/>, and a linear fade to
/// silence over the last <see cref="Release"/> seconds, so nothing ends in a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Hold, double Decay, float Sustain, double Release)
{
    /// <summary>Strike and die away: clicks, thuds, plucks.</summary>
    public static Envelope Percussive(double attack, double decay) => new(attack, 0, decay, 0f, Math.Min(0.01, decay));

    /// <summary>Fade in, stay, fade out: drones and pads.</summary>
    public static Envelope Swell(double attack, double release) => new(attack, 0, 0, 1f, release);

    /// <summary>Full level with just enough fade at both ends to avoid clicks.</summary>
    public static readonly Envelope Flat = Swell(0.003, 0.003);

    public static Envelope Adsr(double attack, double decay, float sustain, double release) => new(attack, 0, decay, sustain, release);

    /// <summary>The level <paramref name="t"/> seconds into a sound lasting <paramref name="duration"/> seconds.</summary>
    public float At(double t, double duration)
    {
        if (t < 0 || t > duration)
        {
            return 0f;
        }

        double level;
        if (Attack > 0 && t < Attack)
        {
            level = t / Attack;
        }
        else if (t < Attack + Hold || Decay <= 0)
        {
            level = 1;
        }
        else
        {
            level = Sustain + ((1 - Sustain) * Math.Exp(-(t - Attack - Hold) / Decay));
        }

        double left = duration - t;
        if (Release > 0 && left < Release)
        {
            level *= left / Release;
        }

        return (float)level;
    }
}
