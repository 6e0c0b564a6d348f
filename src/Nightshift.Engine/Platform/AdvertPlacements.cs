namespace Nightshift.Engine.Platform;

/// <summary>The placement names as advert services log and record them.</summary>
public static class AdvertPlacements
{
    public const string StartGame = "advert_start_game";
    public const string Native = "advert_native";
    public const string Defeat = "advert_defeat";
    public const string Pause = "advert_pause";
    public const string Break = "advert_break";
    public const string Rewarded = "advert_rewarded";
}
