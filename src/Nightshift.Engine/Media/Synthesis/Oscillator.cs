namespace Nightshift.Engine.Media.Synthesis;

/// <summary>
/// One sample of each waveform at a phase in [0, 1), with the edges of saw and square
/// smoothed (polyBLEP). Each shape is a struct, so the tone loops are compiled once per
/// shape with the shape inlined: the synthesiser runs at start-up and must be quick.
/// </summary>
internal static class Oscillator
{
    public static double Sample(Waveform wave, double phase, double dt) => wave switch
    {
        Waveform.Sine => default(Sine).Sample(phase, dt),
        Waveform.Triangle => default(Triangle).Sample(phase, dt),
        Waveform.Saw => default(Saw).Sample(phase, dt),
        Waveform.Square => default(Square).Sample(phase, dt),
        Waveform.Pulse => default(Pulse).Sample(phase, dt),
        _ => 0,
    };

    internal static double Wrap(double p) => p >= 1 ? p - 1 : p;

    internal static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }

    internal interface IShape
    {
        double Sample(double phase, double dt);
    }

    internal readonly struct Sine : IShape
    {
        public double Sample(double phase, double dt) => Math.Sin(2 * Math.PI * phase);
    }

    internal readonly struct Triangle : IShape
    {
        public double Sample(double phase, double dt) => 1 - (4 * Math.Abs(phase - 0.5));
    }

    internal readonly struct Saw : IShape
    {
        public double Sample(double phase, double dt) => (2 * phase) - 1 - Blep(phase, dt);
    }

    internal readonly struct Square : IShape
    {
        public double Sample(double phase, double dt) =>
            (phase < 0.5 ? 1 : -1) + Blep(phase, dt) - Blep(Wrap(phase + 0.5), dt);
    }

    internal readonly struct Pulse : IShape
    {
        public double Sample(double phase, double dt) =>
            ((phase < 0.25 ? 1 : -1) + Blep(phase, dt) - Blep(Wrap(phase + 0.75), dt) + 0.5) * 0.8;
    }
}
