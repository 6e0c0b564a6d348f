using System.Numerics;
using Nightshift.Engine.Rendering;

namespace Nightshift.Engine.Media.Lighting;

/// <summary>
/// How much light reaches a point. The lit shader does the same sums per pixel; the
/// plain drawing path (no shaders) uses these to light each object at its centre.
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

    /// <summary>The light falling on <paramref name="point"/>: the ambient plus every chosen lamp, without regard to which way the surface faces.</summary>
    public static Color At(Vector3 point, Color ambient, ReadOnlySpan<Light> lights)
    {
        float r = ambient.R, g = ambient.G, b = ambient.B;
        foreach (var light in lights)
        {
            var toPoint = point - light.Transform.Position;
            float k = light.Intensity * Falloff(toPoint.Length(), light.Range) * Cone(light, toPoint);
            r += light.Color.R * k;
            g += light.Color.G * k;
            b += light.Color.B * k;
        }

        return new Color(r, g, b);
    }
}
