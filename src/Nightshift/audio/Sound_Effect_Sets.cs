namespace Nightshift.Audio;

/// <summary>
/// The sound names each scene's manager knows. Every name a scene's code, animations or
/// authored lists may ask for is here, so no request of the game meets the "not found"
/// warning.
/// </summary>
public static class Sound_Effect_Sets
{
    /// <summary>The night: the office, the camera map and display, the characters, their animation cues and the random noises.</summary>
    public static readonly IReadOnlyList<string> night =
    [
        Clip_Names.Button_Press,
        Clip_Names.Button_Press_2,
        Clip_Names.Door_Closed,
        Clip_Names.Surprise,
        Clip_Names.Animatronic_Hit_Door,
        Clip_Names.Static,
        Clip_Names.Balloon_Pop,
        Clip_Names.Animatronic_Laughter_02,
        Clip_Names.Ormund_Please_Stand_By,
        Clip_Names.Servo_Whir,
        Clip_Names.Heavy_Step,
        .. Clip_Library.random_noise_names,
    ];

    /// <summary>The title, setup, options and instructions screens: their buttons click.</summary>
    public static readonly IReadOnlyList<string> menus = [Clip_Names.Button_Press, Clip_Names.Button_Press_2];

    /// <summary>The victory panel: its back button and links click like the menus'.</summary>
    public static readonly IReadOnlyList<string> victory = [Clip_Names.Button_Press, Clip_Names.Button_Press_2];

    /// <summary>The defeat screen: its retry and quit buttons click like the menus'.</summary>
    public static readonly IReadOnlyList<string> defeat = [Clip_Names.Button_Press, Clip_Names.Button_Press_2];
}
