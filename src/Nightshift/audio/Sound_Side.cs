namespace Nightshift.Audio;

/// <summary>Which side of the office a sound comes from, as the guard in the chair hears it; most sounds come from no side.</summary>
public enum Sound_Side
{
    None = 0,
    Left = 1,
    Right = 2,
}
