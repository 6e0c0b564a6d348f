namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>How the last view's screen effects were drawn.</summary>
public enum EffectsPass
{
    /// <summary>No effect camera, or a look that changes nothing.</summary>
    None,

    /// <summary>Through the effects shader, from the off-screen picture.</summary>
    Shader,

    /// <summary>As plain overlays, without shaders.</summary>
    Plain,
}
