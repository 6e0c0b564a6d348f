using System.Numerics;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Nightshift.Engine.Rendering.Color;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The lit surface program and its uniform slots, looked up once. Per view it takes the
/// ambient light, the chosen lamps and the fog; per draw only the surface's glow and
/// whether it is lit at all.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly Vector3[] _positions = new Vector3[ShaderSources.MaxLights];
    private readonly Vector3[] _directions = new Vector3[ShaderSources.MaxLights];
    private readonly Vector3[] _colors = new Vector3[ShaderSources.MaxLights];
    private readonly Vector4[] _cones = new Vector4[ShaderSources.MaxLights];
    private readonly int _surface, _emission, _ambient, _lightCount, _lightPosition, _lightDirection, _lightColor, _lightCone;
    private readonly int _viewPosition, _fog, _fogColor, _linearSpace;
    private bool _linear;
    private bool _disposed;

    private LitShader(Shader shader)
    {
        Shader = shader;
        _surface = GetShaderLocation(shader, "surface");
        _emission = GetShaderLocation(shader, "emission");
        _ambient = GetShaderLocation(shader, "ambient");
        _lightCount = GetShaderLocation(shader, "lightCount");
        _lightPosition = GetShaderLocation(shader, "lightPosition");
        _lightDirection = GetShaderLocation(shader, "lightDirection");
        _lightColor = GetShaderLocation(shader, "lightColor");
        _lightCone = GetShaderLocation(shader, "lightCone");
        _viewPosition = GetShaderLocation(shader, "viewPosition");
        _fog = GetShaderLocation(shader, "fog");
        _fogColor = GetShaderLocation(shader, "fogColor");
        _linearSpace = GetShaderLocation(shader, "linearSpace");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the program; null (with a warning) where the driver refuses it.</summary>
    public static LitShader? TryLoad(Log log)
    {
        var shader = LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Warning("the lighting shader did not compile; the 3D view is lit the plain way, object by object");
            return null;
        }

        return new LitShader(shader);
    }

    /// <summary>Sets what holds for the whole view: lamps (in raylib's axes), ambient light, fog and colour space.</summary>
    public void BeginView(SceneLighting lighting, ReadOnlySpan<Light> lights, Vector3 viewPosition, ColorSpace space)
    {
        _linear = space == ColorSpace.Linear;
        int count = Math.Min(lights.Length, ShaderSources.MaxLights);
        for (int i = 0; i < count; i++)
        {
            var light = lights[i];
            var t = light.Transform;
            var (outer, inner) = Illumination.ConeCosines(light.SpotAngle);
            _positions[i] = Convert.Point(t.Position);
            _directions[i] = Convert.Point(t.Forward);
            _colors[i] = Lighting(light.Color) * light.Intensity;
            _cones[i] = new Vector4(1f / light.Range, outer, 1f / Math.Max(inner - outer, 1e-4f), light.Kind == LightKind.Spot ? 1f : 0f);
        }

        SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            SetShaderValueV(Shader, _lightPosition, _positions.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _lightDirection, _directions.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _lightColor, _colors.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
            SetShaderValueV(Shader, _lightCone, _cones.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
        }

        SetShaderValue(Shader, _ambient, Lighting(lighting.Ambient), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _viewPosition, Convert.Point(viewPosition), ShaderUniformDataType.Vec3);
        var fog = new Vector4((float)lighting.Fog, lighting.FogStart, lighting.FogEnd, lighting.FogDensity);
        SetShaderValue(Shader, _fog, fog, ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _fogColor, Rgb(lighting.FogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _linearSpace, space == ColorSpace.Linear ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>Sets what differs per draw: the surface's own glow and whether lamps and fog touch it.</summary>
    public void SetSurface(Rendering.Material material)
    {
        var albedo = Lighting(material.Color);
        SetShaderValue(Shader, _surface, new Vector4(albedo, material.Unlit ? 1f : 0f), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _emission, Lighting(material.Emission), ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            UnloadShader(Shader);
        }
    }

    /// <summary>A colour in the space the lighting is done in: squared (near enough linear light) in the linear colour space.</summary>
    private Vector3 Lighting(EngineColor c) => _linear ? new Vector3(c.R * c.R, c.G * c.G, c.B * c.B) : new Vector3(c.R, c.G, c.B);

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
