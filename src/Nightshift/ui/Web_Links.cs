namespace Nightshift.Ui;

/// <summary>The outside pages the victory panel links to, all in one place.</summary>
public static class Web_Links
{
    /// <summary>The entries page of the game jam the game was made for, on an indie game hosting site.</summary>
    public const string JAM_ENTRIES = "https://itch.io/jam/nightshift-horror-jam/entries";

    /// <summary>The maker's home page.</summary>
    public const string MAKER_HOME = "https://tarnwick.games/";

    /// <summary>The maker's profile on a short-message social network.</summary>
    public const string SOCIAL_PROFILE = "https://x.com/tarnwickgames";

    /// <summary>The maker's channel on a video-sharing site.</summary>
    public const string VIDEO_CHANNEL = "https://www.youtube.com/@tarnwickgames";

    /// <summary>The maker's page on an indie game hosting site.</summary>
    public const string ITCH_PAGE = "https://tarnwick.itch.io/";

    /// <summary>The maker's page on a second game hosting site.</summary>
    public const string GAMEJOLT_PAGE = "https://gamejolt.com/@tarnwick";
}
