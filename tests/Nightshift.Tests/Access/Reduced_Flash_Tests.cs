/*
 * Steps the static overlay and the jumpscare flash frame by frame, with reduced flashing on and
 * off, and collects one brightness per frame. Largest_Step then finds the biggest change between
 * neighbouring frames, which must stay within Reduced_Flash.MAX_STEP when softened and exceed it
 * when not. Brightness is worked out from the overlay's colours, so no window is needed. The
 * setting is made before the scene is built.
 */
using Nightshift.Content.Scenes;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Tests.Ui;
using Nightshift.Ui;

namespace Nightshift.Tests.Access;

/// <summary>
/// How much the flashes brighten the screen from one frame to the next, measured as the
/// brightness the overlay lays over a black picture at its brightest place: the static's
/// grey picture with its brightest streak over it, or the jumpscare's flash.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Reduced_Flash_Tests : Fresh_Settings
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_static_keeps_its_two_seconds_and_softened_never_jumps_past_the_limit(bool reduced)
    {
        Access_Settings.reduced_flash = reduced;
        var night = new Interface_Night();
        night.Manager.Change_Room(night.Manager.spawned_rooms[1]);
        var overlay = night.Static;
        night.World.Step();

        // The value before the flash goes in first, so that the jump at its onset counts as a step
        // too.
        var brightness = new List<float> { Static_Brightness(overlay) };
        overlay.show_static();
        brightness.Add(Static_Brightness(overlay));
        for (int frame = 0; frame < 120; frame++)
        {
            night.World.Step();
            brightness.Add(Static_Brightness(overlay));
            // Frame 93 is the 94th step after the start: the static must still be up there and
            // gone after all 120.
            if (frame == 93)
            {
                Assert.True(overlay.is_visible, "the flash ended before its two seconds");
            }
        }

        Assert.False(overlay.is_visible);
        float worst = Largest_Step(brightness);
        if (reduced)
        {
            // The lower bound fails a softened static that no longer changes the picture at all.
            Assert.InRange(worst, 0.02f, Reduced_Flash.MAX_STEP);
        }
        else
        {
            Assert.True(worst > Reduced_Flash.MAX_STEP, $"the full static jumped only {worst}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_jumpscare_flash_softened_is_never_white_and_never_jumps_past_the_limit(bool reduced)
    {
        Access_Settings.reduced_flash = reduced;
        Game_Settings_Holder.end_game_animatronic_died_to = "Skarra";
        var world = new Night_World(_ => { }, (2, DefeatScene.Build), (0, _ => { }));
        world.Runtime.Scenes.LoadNow(2);
        var shock = world.Scene.FindComponent<Jumpscare_Shock>()!;

        // The night before it ended had no flash over it.
        var brightness = new List<float> { 0f };
        float whitest = 0f;
        for (int frame = 0; frame < 40; frame++)
        {
            world.Step();
            var flash = shock.flash!;
            // A hidden flash counts as 0, whatever colour it still holds.
            float shown = flash.SceneObject.ActiveInHierarchy ? flash.Color.A * Luminance(flash.Color) : 0f;
            brightness.Add(shown);
            whitest = Math.Max(whitest, flash.SceneObject.ActiveInHierarchy ? flash.Color.A : 0f);
        }

        float worst = Largest_Step(brightness);
        if (reduced)
        {
            Assert.InRange(worst, 0.01f, Reduced_Flash.MAX_STEP);
            Assert.True(Luminance(shock.flash!.Color) < 0.6f, "the softened flash is white");
        }
        else
        {
            Assert.True(worst > Reduced_Flash.MAX_STEP, $"the full flash jumped only {worst}");
            Assert.True(whitest > 0.5f);
        }
    }

    private static float Static_Brightness(Static_Overlay_UI overlay)
    {
        var picture = overlay.static_image!.Color;
        float under = picture.A * Luminance(picture);
        float brightest = under;
        // Each streak is blended over the grey on its own, and the brightest result wins. A white
        // streak of alpha 0.4 over 0.5 gives 0.5 × 0.6 + 0.4 = 0.7.
        foreach (var (streak, _) in overlay.static_streaks)
        {
            var c = streak.Color;
            brightest = Math.Max(brightest, (under * (1f - c.A)) + (c.A * Luminance(c)));
        }

        return brightest;
    }

    /// <summary>
    /// Pairs each value with the next and takes the absolute difference, so a sudden drop counts
    /// like a rise: 0, 0.3, 0.1 gives 0.3. Needs at least two values, as Max throws on an empty
    /// sequence.
    /// </summary>
    private static float Largest_Step(List<float> brightness) =>
        brightness.Zip(brightness.Skip(1), (a, b) => Math.Abs(b - a)).Max();

    /// <summary>
    /// The weights add up to 1, so white gives 1. Alpha is left out; callers multiply it in
    /// themselves.
    /// </summary>
    private static float Luminance(Color c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
}
