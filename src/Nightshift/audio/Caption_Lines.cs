namespace Nightshift.Audio;

/// <summary>
/// The caption of each sound the guard may hear without seeing where it comes from: the
/// doors, steps, knocks, laughs, the announcement, breathing and blows on a shut door. A
/// sound with a side has it put in front ("左｜" or "右｜"). Sounds the player always sees the
/// cause of (the buttons, the static, the start at a lit window) have no caption.
/// </summary>
public static class Caption_Lines
{
    private static readonly Dictionary<string, string> lines = new(StringComparer.Ordinal)
    {
        [Clip_Names.Door_Closed] = "铁门重重一响",
        [Clip_Names.Animatronic_Hit_Door] = "有东西撞在门上",
        [Clip_Names.Heavy_Step] = "沉重的脚步声",
        [Clip_Names.Servo_Whir] = "机械转动的声音",
        [Clip_Names.Distant_Footsteps] = "远处传来脚步声",
        [Clip_Names.Distant_Knock] = "远处有人敲打",
        [Clip_Names.Heavy_Breathing] = "粗重的呼吸声",
        [Clip_Names.Metal_Creak] = "金属吱呀作响",
        [Clip_Names.Vent_Rattle] = "通风管道里有响动",
        [Clip_Names.Animatronic_Laughter_01] = "刺耳的笑声",
        [Clip_Names.Animatronic_Laughter_02] = "刺耳的笑声",
        [Clip_Names.Animatronic_Giggle] = "咯咯的笑声",
        [Clip_Names.Ormund_Please_Stand_By] = "广播：请稍候……",
    };

    /// <summary>The sounds that have a caption.</summary>
    public static IEnumerable<string> captioned => lines.Keys;

    /// <summary>The caption for a sound from that side, or null for a sound without one.</summary>
    public static string? line_for(string sound_name, Sound_Side side)
    {
        if (!lines.TryGetValue(sound_name, out var line))
        {
            return null;
        }

        return side switch
        {
            Sound_Side.Left => "左｜" + line,
            Sound_Side.Right => "右｜" + line,
            _ => line,
        };
    }
}
