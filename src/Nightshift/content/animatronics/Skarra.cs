using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Skarra, the pirate fox of the back cove: lanky and rust-red, tall pointed ears, a long
/// snout, a white chest and tail tip, a patch over one eye and a hook for a hand. Quick and
/// nervy: she darts at the office, backs off, and darts in again.
/// </summary>
public static class Skarra
{
    public const string NAME = "Skarra";

    public static readonly Animatronic_Palette palette = new(
        fur: Color.FromHex(0xA2432A), accent: Color.FromHex(0xE6DCCB), dark: Color.FromHex(0x1A0F0C),
        trim: Color.FromHex(0x8C8F94), eye: Color.FromHex(0xFFE14A), eye_glow: 1.6f, shadow: false);

    public static readonly Animatronic_Gait gait = new() { sway = 3f, head_turn = 14f, arm_swing = 8f, twitches = 7, stoop = 26f, lunge = 2.1f, pace = 2.4f, scream_rear = -18f };

    public static readonly Animatronic_Template character = new(NAME, Animatronic_States.Build(NAME, gait), body => Build_Model(body, palette), Personality);

    /// <summary>Hunt, retreat, hunt again: after fleeing she turns straight back, and she moves quickly.</summary>
    public static void Personality(Generic_Animatronic a)
    {
        a.min_wander_steps = 0;
        a.max_wander_steps = 1;
        a.min_hunt_steps = 1;
        a.max_hunt_steps = 3;
        a.min_flee_steps = 1;
        a.max_flee_steps = 3;
        a.mode_after_flee = ANIMATRONIC_MODES.Hunt;
        a.mode_after_random_chance = 0.15f;
        a.animatronic_move_time_mod = -3f;
    }

    public static void Build_Model(Animatronic_Body b, Animatronic_Palette p)
    {
        var fur = p.FurMaterial;
        var white = p.AccentMaterial;
        var dark = p.DarkMaterial;

        b.Leg(new Vector3(-0.17f, 0.95f, 0f), 0.48f, 0.47f, 0.14f, fur, dark, foot_length: 0.34f);
        b.Leg(new Vector3(0.17f, 0.95f, 0f), 0.48f, 0.47f, 0.14f, fur, dark, foot_length: 0.34f);

        var body = b.Hips(0.95f);
        Animatronic_Body.Torso(body, PrimitiveShape.Cylinder, new Vector3(0.58f, 0.85f, 0.42f), fur);
        Animatronic_Body.Part(body, "Chest", PrimitiveShape.Sphere, new Vector3(0f, 0.55f, 0.16f), new Vector3(0.36f, 0.5f, 0.16f), white);
        Animatronic_Body.Part(body, "Tail", PrimitiveShape.Cone, new Vector3(0f, 0.12f, -0.45f), new Vector3(0.2f, 0.65f, 0.2f), fur, pitch: -125f);
        Animatronic_Body.Part(body, "Tail_Tip", PrimitiveShape.Sphere, new Vector3(0f, -0.08f, -0.72f), new Vector3(0.14f, 0.14f, 0.14f), white);

        var head = Animatronic_Body.Head(body, new Vector3(0f, 0.86f, 0f), PrimitiveShape.Sphere, new Vector3(0.46f, 0.44f, 0.46f), fur);
        Animatronic_Body.Part(head, "Snout", PrimitiveShape.Cone, new Vector3(0f, 0.18f, 0.34f), new Vector3(0.22f, 0.34f, 0.2f), white, pitch: 90f);
        Animatronic_Body.Part(head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0.19f, 0.52f), new Vector3(0.07f, 0.06f, 0.06f), dark);
        Animatronic_Body.Ear(head, "Ear_Left", new Vector3(-0.15f, 0.52f, -0.02f), new Vector3(0.15f, 0.34f, 0.07f), fur, PrimitiveShape.Cone, splay: 14f);
        Animatronic_Body.Ear(head, "Ear_Right", new Vector3(0.15f, 0.52f, -0.02f), new Vector3(0.15f, 0.34f, 0.07f), fur, PrimitiveShape.Cone, splay: 14f);
        Animatronic_Body.Eyes(head, 0.3f, 0.19f, 0.2f, 0.08f, p.eye, p.eye_glow);
        if (!p.shadow)
        {
            // The patch sits over her left eye, so on camera she looks out of one burning eye: a
            // leather cup moulded to the skull, held by a thin strap slanting round the head.
            Animatronic_Body.Part(head, "Eye_Patch", PrimitiveShape.Sphere, new Vector3(-0.1f, 0.31f, 0.195f), new Vector3(0.15f, 0.13f, 0.1f), dark);
            Animatronic_Body.Part(head, "Patch_Strap", PrimitiveShape.Cylinder, new Vector3(-0.052f, 0.332f, 0f), new Vector3(0.4f, 0.016f, 0.4f), dark, roll: 25f);
        }

        Animatronic_Body.Jaw(head, new Vector3(0f, 0.12f, 0.16f), new Vector3(0.15f, 0.06f, 0.3f), p.shadow ? p.MouthMaterial : white, 0.14f);

        Animatronic_Body.Arm(body, new Vector3(-0.36f, 0.76f, 0f), 0.38f, 0.36f, 0.12f, fur, dark, hand_size: 0.15f);
        Animatronic_Body.Arm(body, new Vector3(0.36f, 0.76f, 0f), 0.38f, 0.36f, 0.12f, fur, p.TrimMaterial, hand_size: 0.2f, hand_shape: PrimitiveShape.Torus);
    }
}
