using System.Runtime.CompilerServices;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Media.Lighting;

/// <summary>
/// The light of one scene as a whole: the ambient light that reaches every surface, and
/// the fog that darkens what is far away. Each scene has its own, made when first asked
/// for and gone with the scene. A scene that sets nothing shows its colours as they are
/// (white ambient, no fog); a dark scene lowers the ambient and places lamps.
/// </summary>
public sealed class SceneLighting
{
    private static readonly ConditionalWeakTable<Scene, SceneLighting> PerScene = new();

    /// <summary>The lighting of <paramref name="scene"/>.</summary>
    public static SceneLighting Of(Scene scene) => PerScene.GetValue(scene, static _ => new SceneLighting());

    /// <summary>Light that reaches every lit surface from no direction in particular.</summary>
    public Color Ambient { get; set; } = Color.White;

    public FogMode Fog { get; set; } = FogMode.None;

    /// <summary>What distant things fade into; usually the camera's background.</summary>
    public Color FogColor { get; set; } = Color.Black;

    /// <summary>Distance where linear fog begins.</summary>
    public float FogStart { get; set; } = 4f;

    /// <summary>Distance where linear fog is complete.</summary>
    public float FogEnd { get; set; } = 20f;

    /// <summary>How quickly exponential fog thickens, per world unit.</summary>
    public float FogDensity { get; set; } = 0.15f;

    /// <summary>How much of a surface <paramref name="distance"/> away still shows through the fog, 1 to 0.</summary>
    public float Visibility(float distance) => Fog switch
    {
        FogMode.Linear => Math.Clamp((FogEnd - distance) / Math.Max(FogEnd - FogStart, 1e-4f), 0f, 1f),
        FogMode.Exponential => MathF.Exp(-Math.Max(0f, FogDensity) * Math.Max(0f, distance)),
        _ => 1f,
    };
}
