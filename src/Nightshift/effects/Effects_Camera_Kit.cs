using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Scenes;

namespace Nightshift.Effects;

/// <summary>
/// Gives a scene its three effect cameras and the chooser between them, in one call:
/// <c>Effects_Camera_Kit.add_to(scene, use_camera_effects: true)</c>. The cameras sit on
/// their own objects, so they apply to whichever camera draws the scene (a night switches
/// between many), and they let the scene's effect volumes through.
/// </summary>
public static class Effects_Camera_Kit
{
    public const string ROOT_NAME = "Game_Effects_Camera";

    public static Game_Effects_Camera add_to(Scene scene, bool use_camera_effects) =>
        add_to(scene.CreateObject(ROOT_NAME), use_camera_effects);

    /// <summary>The same, on <paramref name="root"/>, with the three cameras as its children.</summary>
    public static Game_Effects_Camera add_to(SceneObject root, bool use_camera_effects)
    {
        var chooser = root.AddComponent<Game_Effects_Camera>();
        chooser.use_camera_effects = use_camera_effects;
        chooser.Effect_Camera_Legacy_Gamma = effect_camera(root, "Effect_Camera_Legacy_Gamma", Effects_Camera_Profiles.legacy_gamma());
        chooser.Effect_Camera_Legacy = effect_camera(root, "Effect_Camera_Legacy", Effects_Camera_Profiles.legacy());
        chooser.Effect_Camera_New = effect_camera(root, "Effect_Camera_New", Effects_Camera_Profiles.improved());
        return chooser;
    }

    private static SceneObject effect_camera(SceneObject root, string name, EffectProfile look)
    {
        var holder = root.CreateChild(name);
        var camera = holder.AddComponent<EffectCamera>().AddProfile(look);

        // The grain of the old cameras: coarse and flickering, as on worn film. Off until
        // the chooser switches it on.
        camera.FilmGrain.Enabled = false;
        camera.FilmGrain.Intensity = 0.16f;
        camera.FilmGrain.Size = 2f;
        camera.FilmGrain.Flicker = 0.06f;
        return holder;
    }
}
