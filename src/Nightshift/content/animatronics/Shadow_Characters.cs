using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The shadows of the three classic characters: the same shapes with the costumes gone,
/// near-black all over, eyes and grin burning. Each hunts harder than the one it mirrors.
/// </summary>
public static class Shadow_Characters
{
    public const string SHADOW_GRUMBO = "Shadow_Grumbo";
    public const string SHADOW_PELLAM = "Shadow_Pellam";
    public const string SHADOW_SKARRA = "Shadow_Skarra";

    public static readonly Animatronic_Palette grumbo_palette = Animatronic_Palette.ShadowPalette(Color.FromHex(0xFFF1D6));
    public static readonly Animatronic_Palette pellam_palette = Animatronic_Palette.ShadowPalette(Color.FromHex(0xB784FF));
    public static readonly Animatronic_Palette skarra_palette = Animatronic_Palette.ShadowPalette(Color.FromHex(0xFF3B2F));

    /// <summary>Shadow Grumbo: very slow, but after a retreat he hunts again, and his hunts are long.</summary>
    public static readonly Animatronic_Template GrumboShadow = new(
        SHADOW_GRUMBO,
        Animatronic_States.Build(SHADOW_GRUMBO, Grumbo.gait with { sway = 1.5f, head_turn = 5f, pace = 4.8f, stoop = 20f }),
        body => Grumbo.Build_Model(body, grumbo_palette),
        a =>
        {
            a.min_wander_steps = 0;
            a.max_wander_steps = 1;
            a.min_hunt_steps = 2;
            a.max_hunt_steps = 5;
            a.min_flee_steps = 0;
            a.max_flee_steps = 1;
            a.mode_after_flee = ANIMATRONIC_MODES.Hunt;
            a.mode_after_random_chance = 0.1f;
            a.animatronic_move_time_mod = 4f;
        });

    /// <summary>Shadow Pellam: starts the night hunting and changes her mind one time in two.</summary>
    public static readonly Animatronic_Template PellamShadow = new(
        SHADOW_PELLAM,
        Animatronic_States.Build(SHADOW_PELLAM, Pellam.gait with { twitches = 9, head_turn = 24f }),
        body => Pellam.Build_Model(body, pellam_palette),
        a =>
        {
            a.starting_mode = ANIMATRONIC_MODES.Hunt;
            a.min_wander_steps = 0;
            a.max_wander_steps = 3;
            a.min_hunt_steps = 1;
            a.max_hunt_steps = 3;
            a.min_flee_steps = 0;
            a.max_flee_steps = 2;
            a.mode_after_random_chance = 0.5f;
        });

    /// <summary>Shadow Skarra: the fastest of all; after a hunt she wanders instead of fleeing.</summary>
    public static readonly Animatronic_Template SkarraShadow = new(
        SHADOW_SKARRA,
        Animatronic_States.Build(SHADOW_SKARRA, Skarra.gait with { pace = 2f, twitches = 10 }),
        body => Skarra.Build_Model(body, skarra_palette),
        a =>
        {
            a.min_wander_steps = 0;
            a.max_wander_steps = 2;
            a.min_hunt_steps = 1;
            a.max_hunt_steps = 2;
            a.min_flee_steps = 1;
            a.max_flee_steps = 2;
            a.mode_after_hunt = ANIMATRONIC_MODES.Wander;
            a.mode_after_random_chance = 0.2f;
            a.animatronic_move_time_mod = -4f;
        });
}
