using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Pellam, the pelican who sang the birthday song: an egg-shaped blue body on long thin
/// legs with broad orange feet, a long neck, a long yellow beak over a sagging pouch, a
/// crest of three feathers and a red bow tie. Flighty: she drifts about the building and
/// changes her mind often, and now and then comes at the office quicker than expected.
/// </summary>
public static class Pellam
{
    public const string NAME = "Pellam";

    public static readonly Animatronic_Palette palette = new(
        fur: Color.FromHex(0x3E5C9A), accent: Color.FromHex(0xE9E4D4), dark: Color.FromHex(0x141824),
        trim: Color.FromHex(0xE8A425), eye: Color.FromHex(0x9CF2FF), eye_glow: 1.5f, shadow: false);

    public static readonly Animatronic_Gait gait = new() { sway = 6f, head_turn = 18f, arm_swing = 10f, twitches = 6, stoop = 22f, lunge = 1.9f, pace = 2.6f, scream_rear = 14f, scream_beak = 70f, scream_gape = 55f };

    public static readonly Animatronic_Template character = new(NAME, Animatronic_States.Build(NAME, gait), body => Build_Model(body, palette), Personality);

    /// <summary>Long wanders, short hunts, and a fickle mind that often throws the table away.</summary>
    public static void Personality(Generic_Animatronic a)
    {
        a.min_wander_steps = 1;
        a.max_wander_steps = 4;
        a.min_hunt_steps = 0;
        a.max_hunt_steps = 2;
        a.min_flee_steps = 0;
        a.max_flee_steps = 2;
        a.mode_after_random_chance = 0.4f;
        a.animatronic_move_time_mod = -1f;
    }

    public static void Build_Model(Animatronic_Body b, Animatronic_Palette p)
    {
        var feathers = p.FurMaterial;
        var bib = p.AccentMaterial;
        var beak = p.shadow ? p.AccentMaterial : p.TrimMaterial;
        var dark = p.DarkMaterial;

        b.Leg(new Vector3(-0.18f, 1.0f, 0f), 0.5f, 0.5f, 0.11f, beak, beak, foot_length: 0.4f);
        b.Leg(new Vector3(0.18f, 1.0f, 0f), 0.5f, 0.5f, 0.11f, beak, beak, foot_length: 0.4f);

        var body = b.Hips(1.0f);
        Animatronic_Body.Part(body, "Torso", PrimitiveShape.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.72f, 0.95f, 0.66f), feathers);
        Animatronic_Body.Part(body, "Bib", PrimitiveShape.Sphere, new Vector3(0f, 0.5f, 0.2f), new Vector3(0.46f, 0.66f, 0.3f), bib);
        if (!p.shadow)
        {
            Animatronic_Body.Part(body, "Bow_Tie", PrimitiveShape.Box, new Vector3(0f, 0.86f, 0.24f), new Vector3(0.26f, 0.1f, 0.06f), Material.Solid(Color.FromHex(0xB3202A)));
        }

        // The head rides on a long neck, so the neck goes with it when it turns.
        var head = Animatronic_Body.Pivot(body, "Head", new Vector3(0f, 0.82f, 0.02f));
        Animatronic_Body.Part(head, "Neck", PrimitiveShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.16f, 0.4f, 0.16f), feathers);
        Animatronic_Body.Part(head, "Skull", PrimitiveShape.Sphere, new Vector3(0f, 0.5f, 0.02f), new Vector3(0.45f, 0.4f, 0.42f), feathers);
        // The beak hangs on a hinge at its root, so it can be flung up when she screams.
        var bill = Animatronic_Body.Pivot(head, "Beak", new Vector3(0f, 0.53f, 0.145f));
        bill.Transform.LocalRotation = Transform.AngleAxis(6f, Vector3.UnitX);
        Animatronic_Body.Part(bill, "Bill", PrimitiveShape.Box, new Vector3(0f, 0f, 0.275f), new Vector3(0.15f, 0.08f, 0.55f), beak);
        Animatronic_Body.Part(head, "Crest_Middle", PrimitiveShape.Cone, new Vector3(0f, 0.76f, -0.06f), new Vector3(0.07f, 0.24f, 0.07f), bib, pitch: -18f);
        Animatronic_Body.Part(head, "Crest_Left", PrimitiveShape.Cone, new Vector3(-0.06f, 0.73f, -0.08f), new Vector3(0.06f, 0.18f, 0.06f), bib, pitch: -28f, roll: 20f);
        Animatronic_Body.Part(head, "Crest_Right", PrimitiveShape.Cone, new Vector3(0.06f, 0.73f, -0.08f), new Vector3(0.06f, 0.18f, 0.06f), bib, pitch: -28f, roll: -20f);
        Animatronic_Body.Eyes(head, 0.58f, 0.2f, 0.2f, 0.085f, p.eye, p.eye_glow);

        // The pouch under the beak is the jaw: it drops open as a sagging bag.
        Animatronic_Body.Jaw(head, new Vector3(0f, 0.46f, 0.14f), new Vector3(0.17f, 0.14f, 0.46f), p.shadow ? p.MouthMaterial : Material.Solid(Color.FromHex(0xD98A2B)), 0.24f);

        // Wings for arms, tipped with a long flight feather.
        Animatronic_Body.Arm(body, new Vector3(-0.38f, 0.7f, 0f), 0.36f, 0.34f, 0.13f, feathers, dark, hand_size: 0.16f, hand_shape: PrimitiveShape.Cone);
        Animatronic_Body.Arm(body, new Vector3(0.38f, 0.7f, 0f), 0.36f, 0.34f, 0.13f, feathers, dark, hand_size: 0.16f, hand_shape: PrimitiveShape.Cone);
    }
}
