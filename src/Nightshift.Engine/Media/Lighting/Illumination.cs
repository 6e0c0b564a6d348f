using System.Numerics;

namespace Nightshift.Engine.Media.Lighting;

/// <summary>
/// How lamps fade with distance and across a spot's cone. The lit shader does the same
/// sums per pixel; the plain drawing path (no shaders) uses these to light each object
/// at its centre.
/// </summary>
public static class Illumination
{
    /// <summary>1 at the lamp, falling smoothly to 0 at its range.</summary>
    public static float Falloff(float distance, float range)
    {
        float x = Math.Clamp(distance / range, 0f, 1f);
        float k = 1f - (x * x);
        return k * k;
    }

    /// <summary>For a spot, 1 inside its cone, 0 outside, softening over the cone's outer fifth; 1 for a point lamp.</summary>
    public static float Cone(Light light, Vector3 fromLampToPoint)
    {
        if (light.Kind != LightKind.Spot)
        {
            return 1f;
        }

        float length = fromLampToPoint.Length();
        if (length < 1e-6f)
        {
            return 1f;
        }

        var (outer, inner) = ConeCosines(light.SpotAngle);
        float along = Vector3.Dot(fromLampToPoint / length, light.Transform.Forward);
        float u = Math.Clamp((along - outer) / Math.Max(inner - outer, 1e-4f), 0f, 1f);
        return u * u * (3f - (2f * u));
    }

    /// <summary>Cosines of the half-angles where a spot's edge ends (outer) and where its full beam begins (inner).</summary>
    public static (float Outer, float Inner) ConeCosines(float spotAngle)
    {
        float half = spotAngle * 0.5f * MathF.PI / 180f;
        return (MathF.Cos(half), MathF.Cos(half * 0.8f));
    }
}
