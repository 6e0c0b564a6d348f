namespace Nightshift.Engine.Media.Audio;

/// <summary>
/// Where sound goes. The desktop build plays through the sound card; runs without one,
/// and every headless run, use <see cref="SilentAudioDevice"/>, which plays nothing but
/// keeps time exactly as a real device would.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False for the silent device.</summary>
    bool IsAudible { get; }

    /// <summary>A new voice: one thing that can play one clip at a time. Dispose it when done.</summary>
    IAudioVoice CreateVoice();
}
