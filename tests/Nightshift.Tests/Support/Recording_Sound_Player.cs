using Nightshift.Night;

namespace Nightshift.Tests.Support;

/// <summary>Records every sound it is asked to play.</summary>
public sealed class Recording_Sound_Player : ISound_Effect_Player
{
    public List<(string Name, float Volume)> Played { get; } = new();

    public void create_sound_effect(string sound_effect_name, float volume) => Played.Add((sound_effect_name, volume));
}
