namespace Nightshift.Launch;

/// <summary>Files the game ships beside its binary, found from there rather than the working folder.</summary>
public static class GamePaths
{
    public static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string Font => Path.Combine(Assets, "fonts", "NightshiftSans.ttf");
}
