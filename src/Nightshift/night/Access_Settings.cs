namespace Nightshift.Night;

/// <summary>
/// The two ways the game can be kinder to the player's eyes and ears, set on the options
/// screen: captions (字幕) for what is heard but may not be seen, and reduced flashing
/// (减少闪烁) for the static and the jumpscare. Like the night's settings they last for the
/// run of the program and are never saved; they are not part of what makes a night.
/// </summary>
public static class Access_Settings
{
    /// <summary>Show a caption at the bottom of the screen for the sounds that have one.</summary>
    public static bool captions;

    /// <summary>Soften the static's flashes and the jumpscare's flash: the same timing, lower contrast, never a white screen.</summary>
    public static bool reduced_flash;

    /// <summary>Both off, as at a fresh start. The game never calls it; tests do, since the settings are shared by the process.</summary>
    public static void reset_to_defaults()
    {
        captions = false;
        reduced_flash = false;
    }
}
