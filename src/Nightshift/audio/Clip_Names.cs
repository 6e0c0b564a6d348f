namespace Nightshift.Audio;

/// <summary>
/// The names of every sound the game makes. The first block are the names the night and
/// the menus play by name through the sound-effect manager; the rest belong to audio
/// sources on templates and to the random noises of the night.
/// </summary>
public static class Clip_Names
{
    public const string Button_Press = "Button_Press";
    public const string Button_Press_2 = "Button_Press_2";
    public const string Door_Closed = "Door_Closed";
    public const string Surprise = "Surprise";
    public const string Animatronic_Hit_Door = "Animatronic_Hit_Door";
    public const string Static = "Static";
    public const string Balloon_Pop = "Balloon_Pop";
    public const string Animatronic_Laughter_02 = "Animatronic_Laughter_02";
    public const string Ormund_Please_Stand_By = "Ormund_Please_Stand_By";

    /// <summary>The balloon thrower's laugh (its own audio source).</summary>
    public const string Animatronic_Laughter_01 = "Animatronic_Laughter_01";

    /// <summary>The balloon summoner's giggle (its own audio source).</summary>
    public const string Animatronic_Giggle = "Animatronic_Giggle";

    public const string Jumpscare_Scream_01 = "Jumpscare_Scream_01";
    public const string Jumpscare_Scream_02 = "Jumpscare_Scream_02";
    public const string Jumpscare_Scream_03 = "Jumpscare_Scream_03";

    /// <summary>Sound cues of the characters' animations.</summary>
    public const string Servo_Whir = "Servo_Whir";
    public const string Heavy_Step = "Heavy_Step";

    /// <summary>The random noises of the night: something moving somewhere in the building.</summary>
    public const string Distant_Footsteps = "Distant_Footsteps";
    public const string Metal_Creak = "Metal_Creak";
    public const string Vent_Rattle = "Vent_Rattle";
    public const string Distant_Knock = "Distant_Knock";
    public const string Heavy_Breathing = "Heavy_Breathing";

    /// <summary>Looping beds under a scene.</summary>
    public const string Ambience_Drone = "Ambience_Drone";
    public const string Camera_Hum = "Camera_Hum";

    /// <summary>The intro cutscene's soundtrack, about half a minute long.</summary>
    public const string Intro_Soundtrack = "Intro_Soundtrack";
}
