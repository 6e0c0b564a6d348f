namespace Nightshift.Engine.Media.Effects;

/// <summary>
/// The film-grain image effect of an effect camera: fine noise and grain dancing over the
/// picture, with a faint flicker of its brightness, as on old film. Off until switched on.
/// </summary>
public sealed class FilmGrainEffect
{
    public bool Enabled { get; set; }

    /// <summary>How strong the grain is, 0 to 1.</summary>
    public float Intensity { get; set; } = 0.12f;

    /// <summary>Grain size in screen pixels.</summary>
    public float Size { get; set; } = 1.6f;

    /// <summary>How far the brightness wavers, 0 to 1.</summary>
    public float Flicker { get; set; } = 0.05f;
}
