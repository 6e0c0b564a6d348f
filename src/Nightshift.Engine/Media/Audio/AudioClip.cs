namespace Nightshift.Engine.Media.Audio;

/// <summary>
/// A sound held in memory as mono PCM samples from −1 to 1. Clips are made once (the game
/// synthesises them at start-up) and shared by every source that plays them; the samples
/// are never changed after the clip is made.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>The samples, one per frame (mono), from −1 to 1.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    public int SampleCount => _samples.Length;

    /// <summary>How long one play lasts, in seconds.</summary>
    public double Length => (double)_samples.Length / SampleRate;

    public override string ToString() => FormattableString.Invariant($"{Name} ({Length:0.00} s)");
}
