namespace Nightshift.Night;

/// <summary>How hard the night is. Every per-difficulty table is a switch over these five values; any other value keeps a table's defaults.</summary>
public enum GAME_DIFFICULTIES
{
    Effortless = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
    Insane = 4,
}
