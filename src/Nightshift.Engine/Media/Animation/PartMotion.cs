using System.Numerics;

namespace Nightshift.Engine.Media.Animation;

/// <summary>
/// One procedural movement of one part of a model within a state: the part (a path of
/// child names below the animator's object, "" for the object itself), what it moves,
/// along or about which axis, by how much at full swing, with which curve, how many times
/// per play (for the repeating curves), and over which stretch of the state (from and to,
/// as fractions of its length).
/// </summary>
public sealed record PartMotion(
    string Part,
    MotionChannel Channel,
    Vector3 Axis,
    float Amount,
    MotionCurve Curve,
    float Cycles = 1f,
    float From = 0f,
    float To = 1f,
    float Phase = 0f)
{
    /// <summary>The curve's value at <paramref name="t"/>, the fraction of the state played (0 to 1).</summary>
    public float Evaluate(float t)
    {
        float span = Math.Max(To - From, 1e-4f);
        float u = (t - From) / span;
        switch (Curve)
        {
            case MotionCurve.Ease:
                u = Math.Clamp(u, 0f, 1f);
                return u * u * (3f - (2f * u));
            case MotionCurve.Pulse:
                return u is <= 0f or >= 1f ? 0f : MathF.Sin(MathF.PI * u);
        }

        if (u < 0f || u > 1f)
        {
            return 0f;
        }

        return Curve switch
        {
            MotionCurve.Sine => MathF.Sin(2f * MathF.PI * ((Cycles * u) + Phase)),
            MotionCurve.Twitch => TwitchAt(u),
            MotionCurve.Shake => ShakeAt(u),
            _ => 0f,
        };
    }

    /// <summary>Each of the twitches snaps to a fixed odd angle and settles within a tenth of its slot.</summary>
    private float TwitchAt(float u)
    {
        int count = Math.Max(1, (int)MathF.Round(Cycles));
        float slot = u * count;
        int k = Math.Min((int)slot, count - 1);
        float into = slot - k;
        return Hash(k) * MathF.Exp(-into * 10f) * (into < 0.02f ? into / 0.02f : 1f);
    }

    /// <summary>Three sines at unrelated rates: irregular to the eye, yet the same every play.</summary>
    private float ShakeAt(float u)
    {
        float w = 2f * MathF.PI * Cycles * u;
        return ((MathF.Sin(w) * 0.5f) + (MathF.Sin((w * 1.618f) + 1.3f) * 0.3f) + (MathF.Sin((w * 2.718f) + 2.1f) * 0.2f)) * 1.1f;
    }

    private float Hash(int k)
    {
        uint h = (uint)(k + 1) * 0x9E3779B1u ^ (uint)(Part.Length * 0x85EBCA6Bu) ^ (uint)(Phase * 1000f);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return ((h & 0xFFFF) / 32767.5f) - 1f;
    }
}
