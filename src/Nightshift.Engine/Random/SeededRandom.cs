namespace Nightshift.Engine.Random;

/// <summary>
/// A private random-number object, for characters whose own draws must not disturb the
/// global generator's sequence.
/// </summary>
public sealed class SeededRandom
{
    private RandomCore _core;

    public SeededRandom(int seed) => _core = new RandomCore(seed);

    /// <summary>An integer in [a, b); a when a equals b; in (b, a] when a is greater than b.</summary>
    public int Next(int a, int b) => IntRange.Draw(ref _core, a, b);

    /// <summary>An integer in [0, max).</summary>
    public int Next(int max) => IntRange.Draw(ref _core, 0, max);

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => _core.NextDouble();
}
