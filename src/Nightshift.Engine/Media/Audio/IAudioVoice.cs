namespace Nightshift.Engine.Media.Audio;

/// <summary>
/// One playback channel of an <see cref="IAudioDevice"/>. Sound runs on real time, not
/// game time: a clip plays on through a pause, as it does on a real sound card.
/// </summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> from its beginning, cutting off whatever this voice played before.</summary>
    void Play(AudioClip clip, float volume, bool loop);

    void Stop();

    /// <summary>True from <see cref="Play"/> until the clip has run its length (never, when looping) or is stopped.</summary>
    bool IsPlaying { get; }

    /// <summary>Loudness from 0 to 1; takes effect at once, also while playing.</summary>
    float Volume { get; set; }
}
