using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Media.Effects;

/// <summary>
/// A post-processing camera: a stack of profiles and a film-grain effect applied over the
/// 3D view, shown and hidden with its object. A scene may prepare several and show one
/// (the improved, legacy and gamma cameras). The effects apply to the drawing camera when
/// the effect camera sits on the same object; otherwise the first effect camera shown
/// in the scene applies to whatever camera draws.
/// </summary>
public sealed class EffectCamera : Component
{
    private readonly List<EffectProfile> _profiles = new();

    /// <summary>This camera's own profiles, applied together with the scene's volumes.</summary>
    public IReadOnlyList<EffectProfile> Profiles => _profiles;

    public FilmGrainEffect FilmGrain { get; } = new();

    /// <summary>Whether the scene's effect volumes apply through this camera too.</summary>
    public bool UseVolumes { get; set; } = true;

    public bool Enabled { get; set; } = true;

    public bool IsLive => Enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsGone;

    public EffectCamera AddProfile(EffectProfile profile)
    {
        _profiles.Add(profile);
        return this;
    }

    public bool RemoveProfile(EffectProfile profile) => _profiles.Remove(profile);

    /// <summary>Swaps the whole stack for one profile (or none).</summary>
    public void SetProfile(EffectProfile? profile)
    {
        _profiles.Clear();
        if (profile is not null)
        {
            _profiles.Add(profile);
        }
    }

    /// <summary>The effect camera that applies to <paramref name="camera"/>'s picture, or null for a plain picture.</summary>
    public static EffectCamera? For(Camera camera)
    {
        if (camera.GetComponent<EffectCamera>() is { IsLive: true } own)
        {
            return own;
        }

        foreach (var candidate in camera.Scene.ComponentsOfType<EffectCamera>())
        {
            if (candidate.IsLive)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Everything this camera applies now: its profiles, the scene's live volumes and its film grain.</summary>
    public ScreenEffects Resolve()
    {
        var sum = new Accumulator();
        foreach (var profile in _profiles)
        {
            sum.Add(profile, 1f);
        }

        if (UseVolumes)
        {
            foreach (var volume in Scene.ComponentsOfType<EffectVolume>())
            {
                if (volume.IsLive)
                {
                    sum.Add(volume.Profile!, volume.Weight);
                }
            }
        }

        return sum.Finish(FilmGrain);
    }

    /// <summary>Adds profiles up; every step multiplies or adds, so the order of profiles does not matter.</summary>
    private struct Accumulator()
    {
        private float _r = 1, _g = 1, _b = 1, _saturation = 1, _brightness = 1, _contrast = 1;
        private float _grain, _scanlines, _scanlineCount, _vignette, _distortion;

        public void Add(EffectProfile p, float w)
        {
            _r *= Mix(p.Tint.R, w);
            _g *= Mix(p.Tint.G, w);
            _b *= Mix(p.Tint.B, w);
            _saturation *= Mix(p.Saturation, w);
            _brightness *= Mix(p.Brightness, w);
            _contrast *= Mix(p.Contrast, w);
            _grain += p.Grain * w;
            _vignette += p.Vignette * w;
            _distortion += p.Distortion * w;
            float lines = p.Scanlines * w;
            _scanlines += lines;
            _scanlineCount += p.ScanlineCount * lines;
        }

        public readonly ScreenEffects Finish(FilmGrainEffect grain)
        {
            bool film = grain.Enabled;
            return new ScreenEffects(
                new Color(Math.Max(0, _r), Math.Max(0, _g), Math.Max(0, _b)),
                Math.Max(0, _saturation),
                Math.Max(0, _brightness),
                Math.Max(0, _contrast),
                Math.Clamp(_grain + (film ? grain.Intensity : 0f), 0f, 1f),
                film ? Math.Max(0.5f, grain.Size) : ScreenEffects.Neutral.GrainSize,
                film ? Math.Clamp(grain.Flicker, 0f, 1f) : 0f,
                Math.Clamp(_scanlines, 0f, 1f),
                _scanlines > 1e-4f ? _scanlineCount / _scanlines : ScreenEffects.Neutral.ScanlineCount,
                Math.Clamp(_vignette, 0f, 1f),
                Math.Clamp(_distortion, 0f, 1f));
        }

        private static float Mix(float value, float weight) => 1f + ((value - 1f) * weight);
    }
}
