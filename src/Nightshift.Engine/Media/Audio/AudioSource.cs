using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Media.Audio;

/// <summary>
/// Plays a clip on its object. Any number of sources may play at once, the same clip
/// included. A source stops when its object is hidden or removed (a scene change removes
/// every sound of the old scene), and with <see cref="PlayOnStart"/> it starts by itself
/// when its object starts, before any per-frame hook of that first frame runs, and again
/// each time its object is shown.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private float _volume = 1f;

    /// <summary>The clip to play. Changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                _voice?.Stop();
                _clip = value;
            }
        }
    }

    /// <summary>Loudness from 0 to 1. A change reaches a sound already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_voice is not null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    /// <summary>Start again from the beginning at the end of the clip, until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Start playing when the object starts (and when it is shown again).</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip has played through or was stopped.</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Plays the clip from its beginning; a sound this source was playing is cut off.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Warning($"the audio source on '{SceneObject.Name}' has no clip to play");
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"the audio source on '{SceneObject.Name}' cannot play while its object is hidden");
            return;
        }

        _voice ??= Runtime.Audio.CreateVoice();
        _voice.Play(_clip, _volume, Loop);
        Runtime.ReportSoundStarted(this);
    }

    public void Stop() => _voice?.Stop();

    protected override void OnEnable()
    {
        if (PlayOnStart && _clip is not null && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDetached()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
