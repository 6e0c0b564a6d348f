/*
 * Checks which effect camera a scene ends up drawing through, whether it carries film grain, and
 * when the ambient light is replaced. Both theories go through Run, which stores the player's
 * choice in the static settings, builds a world from the effects camera kit over a known ambient
 * light, sets the display, loads scene 1 and steps once. They then read the result from the
 * chooser and the scene's components. The last test needs no world and compares the camera
 * profiles directly.
 */
using Nightshift.Effects;
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Rendering;
using Nightshift.Night;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Effects;

/// <summary>Which of the three effect cameras draws, with or without film grain, for each colour space, platform and player choice.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Game_Effects_Camera_Tests : Fresh_Settings
{
    /// <summary>
    /// Each channel is 16/255, about 0.06, far enough from the 0.2 grey that a replaced ambient
    /// light cannot be mistaken for this one.
    /// </summary>
    private static readonly Color untouched_ambient = Color.FromHex(0x101010);

    private static (Night_World World, Game_Effects_Camera Chooser) Run(ColorSpace space, PlatformKind platform, bool legacy, bool grain)
    {
        Game_Settings_Holder.use_legacy_effects = legacy;
        Game_Effects_Camera? chooser = null;
        var world = new Night_World(scene =>
        {
            SceneLighting.Of(scene).Ambient = untouched_ambient;
            chooser = Effects_Camera_Kit.add_to(scene, grain);
        });
        // The display must be set before the load below, so that the chooser built by that load
        // meets the colour space and platform under test. The build callback assigns chooser, so
        // the caller gets the one from the latest build.
        world.Runtime.Display = new DisplayRecord { ActiveColorSpace = space, Platform = platform };
        world.Runtime.Scenes.LoadNow(1);
        world.Step();
        return (world, chooser!);
    }

    [Theory]
    // Linear: the player's choice decides; the improved camera never has grain.
    [InlineData(ColorSpace.Linear, PlatformKind.Desktop, false, false, "Effect_Camera_New", false)]
    [InlineData(ColorSpace.Linear, PlatformKind.Desktop, false, true, "Effect_Camera_New", false)]
    [InlineData(ColorSpace.Linear, PlatformKind.Desktop, true, false, "Effect_Camera_Legacy", false)]
    [InlineData(ColorSpace.Linear, PlatformKind.Desktop, true, true, "Effect_Camera_Legacy", true)]
    [InlineData(ColorSpace.Linear, PlatformKind.Android, true, true, "Effect_Camera_Legacy", true)]
    // Gamma: always the gamma legacy camera, whatever the player chose.
    [InlineData(ColorSpace.Gamma, PlatformKind.Desktop, false, false, "Effect_Camera_Legacy_Gamma", false)]
    [InlineData(ColorSpace.Gamma, PlatformKind.Desktop, true, false, "Effect_Camera_Legacy_Gamma", false)]
    [InlineData(ColorSpace.Gamma, PlatformKind.Mobile, false, true, "Effect_Camera_Legacy_Gamma", true)]
    [InlineData(ColorSpace.Gamma, PlatformKind.Android, true, true, "Effect_Camera_Legacy_Gamma", true)]
    [InlineData(ColorSpace.Gamma, PlatformKind.Android, false, false, "Effect_Camera_Legacy_Gamma", false)]
    public void One_effect_camera_draws_for_each_colour_space_and_choice(ColorSpace space, PlatformKind platform, bool legacy, bool grain, string shown, bool grain_on)
    {
        var (world, chooser) = Run(space, platform, legacy, grain);
        var cameras = new[] { chooser.Effect_Camera_New!, chooser.Effect_Camera_Legacy!, chooser.Effect_Camera_Legacy_Gamma! };
        // Comparing the whole filtered list with a single name fails both when a second camera
        // stays active and when none is.
        Assert.Equal([shown], cameras.Where(c => c.ActiveSelf).Select(c => c.Name));

        var live = world.Scene.ComponentsOfType<EffectCamera>().Where(c => c.IsLive).ToList();
        var effects = Assert.Single(live);
        Assert.Equal(grain_on, effects.FilmGrain.Enabled);
        // Grain must be off on the idle cameras too, not merely on the one that draws.
        Assert.All(world.Scene.ComponentsOfType<EffectCamera>().Where(c => c != effects), c => Assert.False(c.FilmGrain.Enabled));
    }

    /// <summary>
    /// Grey needs both conditions at once: the other rows each drop either Android or gamma and
    /// must leave the ambient light as the scene set it.
    /// </summary>
    [Theory]
    [InlineData(ColorSpace.Gamma, PlatformKind.Android, true)]
    [InlineData(ColorSpace.Gamma, PlatformKind.Mobile, false)]
    [InlineData(ColorSpace.Gamma, PlatformKind.Desktop, false)]
    [InlineData(ColorSpace.Linear, PlatformKind.Android, false)]
    public void Android_on_the_gamma_path_gets_a_grey_ambient_light(ColorSpace space, PlatformKind platform, bool grey)
    {
        var (world, _) = Run(space, platform, legacy: true, grain: false);
        var ambient = SceneLighting.Of(world.Scene).Ambient;
        Assert.Equal(grey ? new Color(0.2f, 0.2f, 0.2f, 1f) : untouched_ambient, ambient);
    }

    [Fact]
    public void The_three_cameras_look_clearly_different()
    {
        var looks = new[] { Effects_Camera_Profiles.improved(), Effects_Camera_Profiles.legacy(), Effects_Camera_Profiles.legacy_gamma() };
        for (int i = 0; i < looks.Length; i++)
        {
            for (int j = i + 1; j < looks.Length; j++)
            {
                var (a, b) = (looks[i], looks[j]);
                // The gaps are summed, so several small ones can add up: 0.2 in saturation and
                // 0.15 in contrast give 0.35 and pass, though neither alone exceeds 0.3.
                float difference = Math.Abs(a.Saturation - b.Saturation) + Math.Abs(a.Contrast - b.Contrast)
                    + Math.Abs(a.Vignette - b.Vignette) + Math.Abs(a.Tint.R - b.Tint.R) + Math.Abs(a.Tint.B - b.Tint.B);
                Assert.True(difference > 0.3f, $"{a.Name} and {b.Name} differ by only {difference:F2}");
            }
        }
    }
}
