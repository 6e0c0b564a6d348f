using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Audio;

/// <summary>
/// The sound card, through raylib. Each clip is uploaded once, the first time it plays,
/// and every voice plays it through an alias of that upload, so the same clip can sound
/// many times at once. Everything is released when the window closes.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> _voices = new();

    private RaylibAudioDevice()
    {
    }

    public bool IsAudible => true;

    internal bool IsOpen { get; private set; } = true;

    /// <summary>Opens the default output device; null (and one warning in the log) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(Log log)
    {
        AlsaMessages.Silence();
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        log.Warning("no audio device could be opened; the game goes on without sound");
        return null;
    }

    public IAudioVoice CreateVoice()
    {
        var voice = new RaylibVoice(this);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Once per frame: starts looping voices again whose clip has just run out.</summary>
    public void Update()
    {
        foreach (var voice in _voices)
        {
            voice.KeepLooping();
        }
    }

    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }

        foreach (var voice in _voices.ToArray())
        {
            voice.Dispose();
        }

        foreach (var sound in _sounds.Values)
        {
            UnloadSound(sound);
        }

        _sounds.Clear();
        IsOpen = false;
        CloseAudioDevice();
    }

    internal void Forget(RaylibVoice voice) => _voices.Remove(voice);

    /// <summary>The uploaded sound of a clip, uploading it (as 16-bit samples) the first time.</summary>
    internal Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        var pcm = new byte[clip.SampleCount * 2];
        WavFile.ToPcm16(clip.Samples, pcm);
        fixed (byte* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };

            // raylib copies the samples into its own buffer, so ours can go.
            sound = LoadSoundFromWave(wave);
        }

        _sounds.Add(clip, sound);
        return sound;
    }
}
