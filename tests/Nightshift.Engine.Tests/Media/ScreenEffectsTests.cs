/*
 * Checks how the look of a camera is put together from effect volumes, the camera's own stack of
 * profiles and its film grain. Night builds one camera with an effect camera and a volume showing
 * the Office profile. Tests change one of these and call Resolve, which works from the current
 * state each time, so no frames need to be stepped. The last test covers which effect camera
 * applies to a view when there are several.
 */
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Media;

public sealed class ScreenEffectsTests
{
    private static readonly EffectProfile CameraFeed = new("Camera_Feed") { Tint = new Color(0.6f, 1f, 0.7f), Saturation = 0.4f, Grain = 0.2f, Scanlines = 0.3f, Vignette = 0.3f };
    private static readonly EffectProfile Office = new("Office") { Tint = new Color(1f, 0.9f, 0.8f), Vignette = 0.2f };

    private static (TestWorld World, Camera View, EffectCamera Effects, EffectVolume Volume) Night()
    {
        Camera? view = null;
        EffectCamera? effects = null;
        EffectVolume? volume = null;
        var world = new TestWorld(scene =>
        {
            var rig = scene.CreateObject("View");
            view = rig.AddComponent<Camera>();
            effects = rig.AddComponent<EffectCamera>();
            volume = scene.CreateObject("Effects_Volume").AddComponent<EffectVolume>();
            volume.Profile = Office;
        });
        return (world, view!, effects!, volume!);
    }

    [Fact]
    public void Swapping_the_volume_profile_changes_the_look_through_the_effect_camera()
    {
        var (_, _, effects, volume) = Night();
        // This is resolved before the swap but checked after it, so a result already handed out
        // must not change with the volume.
        var office = effects.Resolve();

        volume.Profile = CameraFeed;
        var feed = effects.Resolve();

        Assert.Equal(0.9f, office.Tint.G, 4);
        Assert.Equal(0f, office.Grain);
        Assert.Equal(CameraFeed.Tint, feed.Tint);
        Assert.Equal(0.4f, feed.Saturation, 4);
        Assert.Equal(0.2f, feed.Grain, 4);
        Assert.Equal(0.3f, feed.Scanlines, 4);
    }

    [Fact]
    public void Swapping_the_camera_profile_replaces_its_whole_stack()
    {
        var (_, _, effects, volume) = Night();
        // Hiding the volume takes its Office look out of the sum, which leaves the camera's own
        // stack as the only source.
        volume.SceneObject.SetActive(false);
        effects.AddProfile(Office).AddProfile(CameraFeed);

        // Two profiles were stacked; setting one leaves just that one, and setting null below
        // empties the stack, so the look becomes neutral.
        effects.SetProfile(Office);

        Assert.Equal([Office], effects.Profiles);
        Assert.Equal(0.2f, effects.Resolve().Vignette, 4);
        effects.SetProfile(null);
        Assert.True(effects.Resolve().IsNeutral);
    }

    [Fact]
    public void Stacked_looks_multiply_their_colours_and_add_their_flaws()
    {
        var (_, _, effects, volume) = Night();
        effects.AddProfile(CameraFeed);
        volume.Weight = 0.5f;

        var both = effects.Resolve();

        // At half weight the Office blue of 0.8 moves halfway to the neutral 1, giving 0.9, which
        // multiplies the feed's 0.7.
        Assert.Equal(0.7f * 0.9f, both.Tint.B, 4);
        // Flaws add up instead: the feed's 0.3 plus half of the Office 0.2 makes 0.4.
        Assert.Equal(0.3f + (0.2f * 0.5f), both.Vignette, 4);
        // Office sets no saturation, so the feed's 0.4 must come through unchanged.
        Assert.Equal(0.4f, both.Saturation, 4);
    }

    [Fact]
    public void Film_grain_is_off_until_switched_on()
    {
        var (_, _, effects, volume) = Night();
        volume.Enabled = false;
        Assert.True(effects.Resolve().IsNeutral);

        effects.FilmGrain.Enabled = true;
        var grain = effects.Resolve();

        Assert.False(grain.IsNeutral);
        // Compared with the grain's own settings and not with fixed numbers, so its defaults can
        // be tuned without touching this test.
        Assert.Equal(effects.FilmGrain.Intensity, grain.Grain, 4);
        Assert.Equal(effects.FilmGrain.Flicker, grain.Flicker, 4);
    }

    [Fact]
    public void Of_three_prepared_effect_cameras_the_one_shown_applies()
    {
        Camera? view = null;
        var prepared = new List<EffectCamera>();
        var world = new TestWorld(scene =>
        {
            view = scene.CreateObject("View").AddComponent<Camera>();
            foreach (var name in new[] { "Effect_Camera_Legacy_Gamma", "Effect_Camera_Legacy", "Effect_Camera_New" })
            {
                var camera = scene.CreateObject(name).AddComponent<EffectCamera>();
                camera.SceneObject.SetActive(false);
                prepared.Add(camera);
            }
        });

        // All three are hidden, so there is no effect camera for the view, and the answer is null,
        // not a hidden one.
        Assert.Null(EffectCamera.For(view!));
        prepared[1].SceneObject.SetActive(true);
        Assert.Same(prepared[1], EffectCamera.For(view!));

        // The shown camera is still active on its own object, so this proves that an effect camera
        // on the view's object goes first.
        var own = view!.SceneObject.AddComponent<EffectCamera>();
        Assert.Same(own, EffectCamera.For(view));
        _ = world;
    }
}
