using System.Numerics;
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>The screen-effects program and its uniform slots, looked up once.</summary>
internal sealed class EffectsShader : IDisposable
{
    private readonly int _tint, _tone, _grain, _screen;
    private bool _disposed;

    private EffectsShader(Shader shader)
    {
        Shader = shader;
        _tint = GetShaderLocation(shader, "tint");
        _tone = GetShaderLocation(shader, "tone");
        _grain = GetShaderLocation(shader, "grain");
        _screen = GetShaderLocation(shader, "screen");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the program; null (with a warning) where the driver refuses it.</summary>
    public static EffectsShader? TryLoad(Log log)
    {
        var shader = LoadShaderFromMemory(null, ShaderSources.EffectsFragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Warning("the screen-effects shader did not compile; camera looks are drawn the plain way, without grain or distortion");
            return null;
        }

        return new EffectsShader(shader);
    }

    /// <summary>
    /// Sets the look; <paramref name="seed"/> moves the grain from frame to frame. The grain's
    /// size is in window pixels: drawn into a smaller picture, <paramref name="pixelScale"/>
    /// (its pixels per window pixel) keeps the grain the size it has on the window.
    /// </summary>
    public void Set(in ScreenEffects fx, float seed, float pixelScale = 1f)
    {
        SetShaderValue(Shader, _tint, new Vector3(fx.Tint.R, fx.Tint.G, fx.Tint.B), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _tone, new Vector4(fx.Saturation, fx.Brightness, fx.Contrast, fx.Flicker), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _grain, new Vector4(fx.Grain, fx.GrainSize * pixelScale, seed, 0f), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _screen, new Vector4(fx.Scanlines, fx.ScanlineCount, fx.Vignette, fx.Distortion), ShaderUniformDataType.Vec4);
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            UnloadShader(Shader);
        }
    }
}
