namespace Nightshift.Testing;

/// <summary>One pixel of a saved picture.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>The sum of the three channels, 0 to 765.</summary>
    public int Sum => R + G + B;

    /// <summary>The brightest channel.</summary>
    public int Max => Math.Max(R, Math.Max(G, B));

    /// <summary>The dimmest channel.</summary>
    public int Min => Math.Min(R, Math.Min(G, B));

    /// <summary>The brightest channel less the dimmest: 0 for a grey.</summary>
    public int Spread => Max - Min;

    /// <summary>How far apart two pixels are: the sum of the channel differences.</summary>
    public int DistanceTo(Rgb other) => Math.Abs(R - other.R) + Math.Abs(G - other.G) + Math.Abs(B - other.B);

    public override string ToString() => $"{R},{G},{B}";
}
