namespace Nightshift.Night;

/// <summary>
/// Plays short sounds by name. The night controller hands every sound of the night to the
/// scene's sound-effect manager through this.
/// </summary>
public interface ISound_Effect_Player
{
    void create_sound_effect(string sound_effect_name, float volume);

    /// <summary>The same, for a sound that comes from one side of the office; a player that knows no sides plays it as any other.</summary>
    void create_sound_effect(string sound_effect_name, float volume, Audio.Sound_Side side) => create_sound_effect(sound_effect_name, volume);
}
