using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Effects;

/// <summary>
/// The light of the whole night: almost no ambient light, so every room is lit by its own
/// lamps and what they miss stays dark, and a black fog that swallows the far end of a
/// room and the passages beyond its doors.
/// </summary>
public static class Night_Lighting
{
    public static readonly Color AMBIENT = Color.FromHex(0x16171C);

    public static readonly Color FOG = Color.FromHex(0x030304);

    public const float FOG_DENSITY = 0.045f;

    public static void apply(Scene scene)
    {
        var lighting = SceneLighting.Of(scene);
        lighting.Ambient = AMBIENT;
        lighting.Fog = FogMode.Exponential;
        lighting.FogDensity = FOG_DENSITY;
        lighting.FogColor = FOG;
    }
}
