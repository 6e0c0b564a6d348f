namespace Nightshift.Engine.Random;

/// <summary>
/// The one generator shared by the whole game. The night seeds it once at start-up, and
/// every draw of map generation and placement comes from it in a fixed order, so a seed
/// decides the facility.
/// </summary>
public sealed class GlobalRandom
{
    private RandomCore _core = new(0);

    /// <summary>The seed last given to <see cref="InitState"/>.</summary>
    public int Seed { get; private set; }

    /// <summary>How many draws have been taken since the last seeding (for diagnostics and tests).</summary>
    public long Draws { get; private set; }

    public void InitState(int seed)
    {
        Seed = seed;
        Draws = 0;
        _core.Seed(seed);
    }

    /// <summary>An integer in [a, b); a when a equals b; in (b, a] when a is greater than b.</summary>
    public int Range(int a, int b)
    {
        Draws++;
        return IntRange.Draw(ref _core, a, b);
    }

    /// <summary>A float between a and b, both ends included.</summary>
    public float Range(float a, float b)
    {
        Draws++;
        return a + ((b - a) * (float)UnitInclusive());
    }

    /// <summary>A uniform value in [0, 1], both ends included.</summary>
    public float Value
    {
        get
        {
            Draws++;
            return (float)UnitInclusive();
        }
    }

    private double UnitInclusive() => _core.NextUInt() / (double)uint.MaxValue;
}
