/*
 * Simulates playback by arithmetic on the unscaled clock: Play records the start time and clip
 * length, and IsPlaying compares them with the present when asked. Nothing runs in between, so a
 * finished clip is noticed only on the next read, which clears the flag.
 */
using Nightshift.Engine.Timing;

namespace Nightshift.Engine.Media.Audio;

/// <summary>A voice of the silent device: it remembers when its clip started and how long it lasts.</summary>
internal sealed class SilentVoice : IAudioVoice
{
    private readonly GameTime _time;
    private double _startedAt;
    private double _length;
    private bool _loop;
    private bool _playing;
    private float _volume = 1f;

    public SilentVoice(GameTime time) => _time = time;

    public bool IsPlaying
    {
        get
        {
            // The small tolerance lets a clip end when rounding leaves the elapsed time a hair
            // short of its length.
            if (_playing && !_loop && _time.UnscaledTimeSinceStart - _startedAt >= _length - 1e-9)
            {
                _playing = false;
            }

            return _playing;
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public void Play(AudioClip clip, float volume, bool loop)
    {
        Volume = volume;
        _startedAt = _time.UnscaledTimeSinceStart;
        _length = clip.Length;
        _loop = loop && clip.Length > 0;
        _playing = clip.SampleCount > 0;
    }

    public void Stop() => _playing = false;

    public void Dispose() => _playing = false;
}
