/*
 * Plays one clip at a time through an alias that shares the samples the device uploaded. Play
 * starts it, the device's per-frame Update restarts a finished loop through KeepLooping, and Stop
 * or Dispose ends it.
 */
using Nightshift.Engine.Media.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Audio;

/// <summary>One voice of the sound card: an alias of a clip's upload, made again only when the clip changes.</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudioDevice _device;
    private AudioClip? _clip;
    private Sound _alias;
    private bool _hasAlias;
    private bool _loop;
    /// <summary>
    /// Set by Play and cleared by Stop, so a loop that ran out can be told from one that was
    /// stopped.
    /// </summary>
    private bool _wanted;
    private float _volume = 1f;

    public RaylibVoice(RaylibAudioDevice device) => _device = device;

    /// <summary>
    /// A loop between running out and its restart still counts as playing.
    /// </summary>
    public bool IsPlaying => _hasAlias && _device.IsOpen && (IsSoundPlaying(_alias) || (_loop && _wanted));

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_hasAlias && _device.IsOpen)
            {
                SetSoundVolume(_alias, _volume);
            }
        }
    }

    public void Play(AudioClip clip, float volume, bool loop)
    {
        // An empty clip returns here too, leaving whatever was playing untouched.
        if (!_device.IsOpen || clip.SampleCount == 0)
        {
            return;
        }

        if (!ReferenceEquals(clip, _clip))
        {
            // Frees the old alias before its handle is overwritten.
            Release();
            _alias = LoadSoundAlias(_device.SoundFor(clip));
            _hasAlias = true;
            _clip = clip;
        }

        _loop = loop;
        _wanted = true;
        // Set through the property, after _hasAlias, so the clamped value reaches a new alias.
        Volume = volume;
        PlaySound(_alias);
    }

    public void Stop()
    {
        _wanted = false;
        if (_hasAlias && _device.IsOpen)
        {
            StopSound(_alias);
        }
    }

    public void Dispose()
    {
        Stop();
        Release();
        // Changes the device's voice list, which is why its Dispose loops over a copy.
        _device.Forget(this);
    }

    /// <summary>raylib sounds do not loop by themselves: a looping voice that ran out starts again.</summary>
    internal void KeepLooping()
    {
        if (_loop && _wanted && _hasAlias && !IsSoundPlaying(_alias))
        {
            PlaySound(_alias);
        }
    }

    private void Release()
    {
        if (_hasAlias && _device.IsOpen)
        {
            UnloadSoundAlias(_alias);
        }

        _hasAlias = false;
        _clip = null;
    }
}
