namespace Nightshift.Engine.Media.Synthesis;

/// <summary>The shapes a tone can have. Saw and square are band-limited, so high notes do not alias.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A narrow pulse (a quarter of the cycle): nasal and reedy.</summary>
    Pulse,
}
