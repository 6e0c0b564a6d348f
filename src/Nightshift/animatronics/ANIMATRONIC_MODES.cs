namespace Nightshift.Animatronics;

/// <summary>What an animatronic does with its next step: roam at random, close in on the office, or back away from it.</summary>
public enum ANIMATRONIC_MODES
{
    Wander = 0,
    Hunt = 1,
    Flee = 2,
}
