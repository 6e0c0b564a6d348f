using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Effects;

/// <summary>
/// Picks, once when its scene starts, which of the scene's three effect cameras draws the
/// picture: the improved one, the legacy one, or the legacy one made for the gamma colour
/// space. The player's legacy-effects choice only counts in the linear colour space; in
/// gamma the legacy gamma camera always draws, and on Android the scene gets a fixed grey
/// ambient light so the old path is not pitch black.
/// </summary>
public sealed class Game_Effects_Camera : Behaviour
{
    /// <summary>The ambient light the gamma path sets on Android.</summary>
    public static readonly Color ANDROID_GAMMA_AMBIENT = new(0.2f, 0.2f, 0.2f, 1f);

    public SceneObject? Effect_Camera_Legacy_Gamma;
    public SceneObject? Effect_Camera_Legacy;
    public SceneObject? Effect_Camera_New;

    /// <summary>Also switch on the film grain of the chosen legacy camera; the improved camera never has it.</summary>
    public bool use_camera_effects;

    protected override void Start()
    {
        Effect_Camera_Legacy_Gamma?.SetActive(false);
        Effect_Camera_Legacy?.SetActive(false);
        Effect_Camera_New?.SetActive(false);

        var display = Runtime.Display;
        if (display.ActiveColorSpace != ColorSpace.Gamma)
        {
            if (!Game_Settings_Holder.use_legacy_effects)
            {
                Effect_Camera_New?.SetActive(true);
                return;
            }

            show_with_grain(Effect_Camera_Legacy);
            return;
        }

        if (display.IsAndroid)
        {
            SceneLighting.Of(Scene).Ambient = ANDROID_GAMMA_AMBIENT;
        }

        show_with_grain(Effect_Camera_Legacy_Gamma);
    }

    private void show_with_grain(SceneObject? effect_camera)
    {
        if (effect_camera is null)
        {
            return;
        }

        effect_camera.SetActive(true);
        if (use_camera_effects && effect_camera.GetComponent<EffectCamera>() is { } effects)
        {
            effects.FilmGrain.Enabled = true;
        }
    }
}
