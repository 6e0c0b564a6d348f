/*
 * Each voice made here wraps one from a SilentAudioDevice, which keeps the playing state, and all
 * voices write to the one Started list, so it shows starts in order across voices.
 */
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Timing;

namespace Nightshift.Tests.Audio;

/// <summary>A silent sound card that also writes down every clip started on it and the volume it started at.</summary>
public sealed class Recording_Audio_Device(GameTime time) : IAudioDevice
{
    private readonly SilentAudioDevice _silent = new(time);

    public List<(string Clip, float Volume)> Started { get; } = new();

    public bool IsAudible => false;

    public IAudioVoice CreateVoice() => new Voice(this, _silent.CreateVoice());

    private sealed class Voice(Recording_Audio_Device device, IAudioVoice inner) : IAudioVoice
    {
        public bool IsPlaying => inner.IsPlaying;

        public float Volume
        {
            get => inner.Volume;
            set => inner.Volume = value;
        }

        public void Play(AudioClip clip, float volume, bool loop)
        {
            // Only the volume given at the start is noted; later changes through Volume go to the
            // inner voice unrecorded.
            device.Started.Add((clip.Name, volume));
            inner.Play(clip, volume, loop);
        }

        public void Stop() => inner.Stop();

        public void Dispose() => inner.Dispose();
    }
}
