/*
 * Builds one walking character from static data and two callbacks. The character's template runs
 * the model callback for both the walking animatronic and the bare model, but the personality
 * callback only for the walking one, once its model is in place. Nightmare_Characters calls the
 * same two methods and copies the gait, so changes to the shape, part names or numbers here reach
 * that variant too.
 */
using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Grumbo, the band's heavy bear: broad as a doorway, barrel chest, a squat round head
/// with small round ears and a heavy jaw, a red waistcoat and a battered bowler. He is slow
/// but stubborn: once he starts towards the office he keeps coming.
/// </summary>
public static class Grumbo
{
    /// <summary>
    /// Names both the state set and the template. No display name is passed and there is no
    /// underscore to replace, so the menus show it unchanged.
    /// </summary>
    public const string NAME = "Grumbo";

    public static readonly Animatronic_Palette palette = new(
        fur: Color.FromHex(0x6B4A2F), accent: Color.FromHex(0xC29A6B), dark: Color.FromHex(0x1B130D),
        trim: Color.FromHex(0x9E2B25), eye: Color.FromHex(0xFFB347), eye_glow: 1.4f, shadow: false);

    /// <summary>
    /// The nightmare variant overrides twitches, head_turn and sway; its arm_swing, stoop, lunge
    /// and pace follow the values set here.
    /// </summary>
    public static readonly Animatronic_Gait gait = new() { sway = 4f, head_turn = 9f, arm_swing = 5f, twitches = 3, stoop = 16f, lunge = 1.6f, pace = 3.8f };

    /// <summary>
    /// Must stay below the gait: static fields initialise in textual order, and Build reads the
    /// gait at once. The lambda reads the palette only when a model is built.
    /// </summary>
    public static readonly Animatronic_Template character = new(NAME, Animatronic_States.Build(NAME, gait), body => Build_Model(body, palette), Personality);

    /// <summary>Long hunts, short retreats, a little slower than the rest.</summary>
    public static void Personality(Generic_Animatronic a)
    {
        a.min_wander_steps = 0;
        a.max_wander_steps = 2;
        a.min_hunt_steps = 1;
        a.max_hunt_steps = 4;
        a.min_flee_steps = 0;
        a.max_flee_steps = 2;
        a.mode_after_random_chance = 0.2f;
        a.animatronic_move_time_mod = 2f;
    }

    /// <summary>The bear's body in a palette; the shadow of him wears the same shape.</summary>
    public static void Build_Model(Animatronic_Body b, Animatronic_Palette p)
    {
        var fur = p.FurMaterial;
        var muzzle = p.AccentMaterial;
        var dark = p.DarkMaterial;

        // The two 0.45 values add up to the 0.9 used for the leg's height and for the hips below,
        // so change them together.
        b.Leg(new Vector3(-0.27f, 0.9f, 0f), 0.45f, 0.45f, 0.28f, fur, dark, foot_length: 0.42f);
        b.Leg(new Vector3(0.27f, 0.9f, 0f), 0.45f, 0.45f, 0.28f, fur, dark, foot_length: 0.42f);

        var body = b.Hips(0.9f);
        Animatronic_Body.Torso(body, PrimitiveShape.Cylinder, new Vector3(1.0f, 0.95f, 0.75f), fur);
        Animatronic_Body.Part(body, "Belly", PrimitiveShape.Sphere, new Vector3(0f, 0.4f, 0.26f), new Vector3(0.7f, 0.7f, 0.3f), muzzle);
        // A shadow palette gets neither waistcoat nor hat, so code looking those parts up must
        // accept null.
        if (!p.shadow)
        {
            Animatronic_Body.Part(body, "Waistcoat", PrimitiveShape.Box, new Vector3(0f, 0.72f, 0.3f), new Vector3(0.78f, 0.34f, 0.2f), p.TrimMaterial);
        }

        var head = Animatronic_Body.Head(body, new Vector3(0f, 0.95f, 0f), PrimitiveShape.Sphere, new Vector3(0.76f, 0.64f, 0.68f), fur);
        Animatronic_Body.Part(head, "Muzzle", PrimitiveShape.Sphere, new Vector3(0f, 0.22f, 0.3f), new Vector3(0.42f, 0.26f, 0.3f), muzzle);
        Animatronic_Body.Part(head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 0.45f), new Vector3(0.14f, 0.09f, 0.08f), dark);
        Animatronic_Body.Part(head, "Brow", PrimitiveShape.Box, new Vector3(0f, 0.47f, 0.3f), new Vector3(0.5f, 0.06f, 0.08f), dark, pitch: 8f);
        Animatronic_Body.Ear(head, "Ear_Left", new Vector3(-0.3f, 0.6f, 0f), new Vector3(0.2f, 0.2f, 0.08f), fur);
        Animatronic_Body.Ear(head, "Ear_Right", new Vector3(0.3f, 0.6f, 0f), new Vector3(0.2f, 0.2f, 0.08f), fur);
        Animatronic_Body.Eyes(head, 0.39f, 0.3f, 0.28f, 0.1f, p.eye, p.eye_glow);
        Animatronic_Body.Jaw(head, new Vector3(0f, 0.12f, 0.12f), new Vector3(0.36f, 0.08f, 0.3f), p.shadow ? p.MouthMaterial : muzzle, 0.16f);
        if (!p.shadow)
        {
            // Build_Grumbo finds both hat parts by name to crush them; after a rename it would
            // skip that step without an error.
            Animatronic_Body.Part(head, "Hat_Brim", PrimitiveShape.Cylinder, new Vector3(0f, 0.64f, -0.02f), new Vector3(0.5f, 0.03f, 0.5f), dark);
            Animatronic_Body.Part(head, "Hat_Crown", PrimitiveShape.Hemisphere, new Vector3(0f, 0.7f, -0.02f), new Vector3(0.36f, 0.22f, 0.36f), dark);
        }

        // The arm calls differ only in the sign of x; negative is the side of Ear_Left.
        Animatronic_Body.Arm(body, new Vector3(-0.58f, 0.82f, 0f), 0.42f, 0.38f, 0.22f, fur, muzzle, hand_size: 0.26f);
        Animatronic_Body.Arm(body, new Vector3(0.58f, 0.82f, 0f), 0.42f, 0.38f, 0.22f, fur, muzzle, hand_size: 0.26f);
    }
}
