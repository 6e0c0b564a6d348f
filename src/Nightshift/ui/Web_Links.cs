namespace Nightshift.Ui;

/// <summary>
/// The outside pages the victory panel links to, all in this one file. Until the game has
/// pages of its own they point at reserved example addresses (the ".example" top-level
/// name belongs to no one), so a click never lands on a stranger's page; put the real
/// addresses here when they exist.
/// </summary>
public static class Web_Links
{
    /// <summary>The entries page of the game jam the game was made for, on an indie game hosting site.</summary>
    public const string JAM_ENTRIES = "https://games.example/jam/nightshift-horror-jam/entries";

    /// <summary>The maker's home page.</summary>
    public const string MAKER_HOME = "https://tarnwick.example/";

    /// <summary>The maker's profile on a short-message social network.</summary>
    public const string SOCIAL_PROFILE = "https://social.example/@tarnwick";

    /// <summary>The maker's channel on a video-sharing site.</summary>
    public const string VIDEO_CHANNEL = "https://video.example/@tarnwick";

    /// <summary>The maker's page on an indie game hosting site.</summary>
    public const string ITCH_PAGE = "https://games.example/tarnwick";

    /// <summary>The maker's page on a second game hosting site.</summary>
    public const string GAMEJOLT_PAGE = "https://arcade.example/@tarnwick";
}
