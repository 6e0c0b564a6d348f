using Nightshift.Engine.Timing;

namespace Nightshift.Engine.Media.Audio;

/// <summary>
/// A sound card that makes no sound. Each voice still "plays" for exactly its clip's
/// length of unscaled time, so anything that waits for a sound to end (a one-shot
/// effect removing itself, a cutscene waiting for its soundtrack) behaves as with a
/// real device. Headless runs always use it; the window uses it when no device opens.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly GameTime _time;

    public SilentAudioDevice(GameTime time) => _time = time;

    public bool IsAudible => false;

    public IAudioVoice CreateVoice() => new SilentVoice(_time);
}
