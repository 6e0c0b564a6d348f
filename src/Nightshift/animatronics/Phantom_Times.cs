using Nightshift.Night;

namespace Nightshift.Animatronics;

/// <summary>
/// How long a phantom's room must be watched before its head comes up, and how long the
/// head stays, by difficulty. The Skarra phantom takes only the head time: its watch is
/// always 1.5 s.
/// </summary>
public static class Phantom_Times
{
    /// <summary>Watch time of the Pellam and Grumbo phantoms; a value outside the five keeps <paramref name="current"/>.</summary>
    public static float watch_time_for(GAME_DIFFICULTIES difficulty, float current) => difficulty switch
    {
        GAME_DIFFICULTIES.Effortless => 5f,
        GAME_DIFFICULTIES.Easy => 4f,
        GAME_DIFFICULTIES.Normal => 3f,
        GAME_DIFFICULTIES.Hard => 2f,
        GAME_DIFFICULTIES.Insane => 2f,
        _ => current,
    };

    /// <summary>Head time of all three phantoms; a value outside the five keeps <paramref name="current"/>.</summary>
    public static float head_time_for(GAME_DIFFICULTIES difficulty, float current) => difficulty switch
    {
        GAME_DIFFICULTIES.Effortless => 10f,
        GAME_DIFFICULTIES.Easy => 16f,
        GAME_DIFFICULTIES.Normal => 20f,
        GAME_DIFFICULTIES.Hard => 24f,
        GAME_DIFFICULTIES.Insane => 28f,
        _ => current,
    };
}
