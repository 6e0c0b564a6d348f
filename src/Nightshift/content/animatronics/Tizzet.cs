using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Audio;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Rendering;
using Nightshift.Night;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Tizzet, the balloon summoner: a small wind-up songbird in chipped tin, canary yellow with
/// a red crest, perched on a toy drum painted in bands of red and blue, the key in its back
/// turning. Holding its one balloon it giggles at the camera; left alone, it laughs and
/// something far worse stands on its drum's spot. It never moves.
/// </summary>
public static class Tizzet
{
    public const string NAME = "Tizzet";

    /// <summary>
    /// The characters it may turn into: those that walk the facility on their own. Not itself,
    /// and none whose setup does not take the spot it is given. A name the catalogue lacks is
    /// left out.
    /// </summary>
    public static readonly string[] summons =
    [
        "Grumbo", "Pellam", "Skarra", "Shadow_Grumbo", "Shadow_Pellam", "Shadow_Skarra", "Puppet",
        "Nightmare_Grumbo", "Nightmare_Pellam", "Nightmare_Skarra", "Nightmare_Puppet",
    ];

    private static readonly Color Tin = Color.FromHex(0xF2C230);
    private static readonly Color Breast = Color.FromHex(0xFBE7A1);
    private static readonly Color Crest = Color.FromHex(0xD9262E);
    private static readonly Color Beak = Color.FromHex(0xF08A1C);
    private static readonly Color Drum_Red = Color.FromHex(0xB8202E);
    private static readonly Color Drum_Blue = Color.FromHex(0x2747A8);
    private static readonly Color Brass = Color.FromHex(0xD4A640);

    public static readonly Animatronic_Gait gait = new()
    {
        sway = 5f, head_turn = 26f, arm_swing = 20f, twitches = 6, stoop = 6f, lunge = 1.5f, pace = 2.2f, window_drop = 0.04f, scream_gape = 46f, scream_rear = 8f,
    };

    /// <summary>The path of its balloon, tied to the drum.</summary>
    public const string BALLOON = "Balloon";

    public static readonly Animatronic_Template character = Animatronic_Template.Of<Tizzet_Animatronic>(
        NAME,
        Key_Turning(Balloon_States.Add(Animatronic_States.Build(NAME, gait), gait, BALLOON, holding_arm: null)),
        Build_Model,
        Recipe,
        instructions: new InstructionLine(
            "上发条的小鸟 Tizzet",
            "Tizzet 是站在玩具鼓上的发条小鸟，从来不动。它拿着气球时，趁它的房间在摄像头上点它一下，气球就破了；要是放着不管，下次你看它的摄像头时，它会笑着变成另一个会四处走动的玩偶。"));

    private static void Recipe(Tizzet_Animatronic a, AnimatronicExtras extras)
    {
        a.fallback_animation_to_play = Balloon_States.EMPTY_01;

        // Filled as the night builds it: the catalogue lists the summoner too.
        a.spawnable_animatronics = Animatronic_Catalogue.characters
            .Where(c => summons.Contains(c.Name, StringComparer.Ordinal))
            .Select(c => c.Entry)
            .ToList();
        extras.BodyBox(new Vector3(0f, 0.85f, 0f), new Vector3(1.0f, 1.7f, 1.0f));
        a.laughter_audio_source = extras.Voice(Clip_Names.Animatronic_Giggle, loop: true);
    }

    // The key in its back turns in every one of its states.
    private static AnimatorController Key_Turning(AnimatorController states)
    {
        foreach (var name in new[] { Balloon_States.EMPTY_01, Balloon_States.EMPTY_02, Balloon_States.EQUIPPED_01, Balloon_States.EQUIPPED_02 })
        {
            states.Find(name)!.Sway("Body/Wind_Key", Vector3.UnitZ, 80f, 2f);
        }

        return states;
    }

    public static void Build_Model(Animatronic_Body b)
    {
        var tin = Material.Solid(Tin);
        var breast = Material.Solid(Breast);
        var crest = Material.Solid(Crest);
        var beak = Material.Solid(Beak);
        var brass = Material.Solid(Brass);

        // The drum it stands on, in red and blue bands with brass rims and a zigzag cord.
        var model = b.Model;
        Animatronic_Body.Part(model, "Drum", PrimitiveShape.Cylinder, new Vector3(0f, 0.38f, 0f), new Vector3(0.9f, 0.76f, 0.9f), Material.Solid(Drum_Red));
        Animatronic_Body.Part(model, "Drum_Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.38f, 0f), new Vector3(0.92f, 0.24f, 0.92f), Material.Solid(Drum_Blue));
        Animatronic_Body.Part(model, "Drum_Rim_Top", PrimitiveShape.Cylinder, new Vector3(0f, 0.74f, 0f), new Vector3(0.94f, 0.05f, 0.94f), brass);
        Animatronic_Body.Part(model, "Drum_Rim_Bottom", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.94f, 0.05f, 0.94f), brass);
        for (int i = 0; i < 8; i++)
        {
            float rad = i * MathF.PI / 4f;
            Animatronic_Body.Part(model, "Drum_Cord", PrimitiveShape.Box, new Vector3(MathF.Sin(rad) * 0.46f, 0.38f, MathF.Cos(rad) * 0.46f), new Vector3(0.03f, 0.62f, 0.03f), Material.Solid(Color.FromHex(0xF1E6CF)), yaw: i * 45f, roll: i % 2 == 0 ? 30f : -30f);
        }

        // Two wire legs on the drum, the bird above them.
        var legs = Material.Solid(Color.FromHex(0x5A4A3A));
        Animatronic_Body.Part(model, "Perch_Left", PrimitiveShape.Cylinder, new Vector3(-0.08f, 0.82f, 0f), new Vector3(0.04f, 0.14f, 0.04f), legs);
        Animatronic_Body.Part(model, "Perch_Right", PrimitiveShape.Cylinder, new Vector3(0.08f, 0.82f, 0f), new Vector3(0.04f, 0.14f, 0.04f), legs);

        var body = b.Hips(0.88f);
        Animatronic_Body.Torso(body, PrimitiveShape.Sphere, new Vector3(0.5f, 0.56f, 0.52f), tin);
        Animatronic_Body.Part(body, "Breast", PrimitiveShape.Sphere, new Vector3(0f, 0.24f, 0.14f), new Vector3(0.36f, 0.4f, 0.3f), breast);
        Animatronic_Body.Part(body, "Tail", PrimitiveShape.Box, new Vector3(0f, 0.14f, -0.32f), new Vector3(0.2f, 0.06f, 0.34f), tin, pitch: -30f);
        Animatronic_Body.Part(body, "Rivet", PrimitiveShape.Sphere, new Vector3(0f, 0.48f, 0.2f), new Vector3(0.04f, 0.04f, 0.03f), brass);

        // The key in its back, on a pivot of its own so that it turns.
        var key = Animatronic_Body.Pivot(body, "Wind_Key", new Vector3(0f, 0.3f, -0.28f));
        Animatronic_Body.Part(key, "Key_Shaft", PrimitiveShape.Cylinder, new Vector3(0f, 0f, -0.06f), new Vector3(0.04f, 0.12f, 0.04f), brass, pitch: 90f);
        Animatronic_Body.Part(key, "Key_Bow_Left", PrimitiveShape.Sphere, new Vector3(-0.09f, 0f, -0.13f), new Vector3(0.14f, 0.1f, 0.03f), brass);
        Animatronic_Body.Part(key, "Key_Bow_Right", PrimitiveShape.Sphere, new Vector3(0.09f, 0f, -0.13f), new Vector3(0.14f, 0.1f, 0.03f), brass);

        // The head: round, a crest of three red plumes, a sharp beak that opens, bright eyes.
        var head = Animatronic_Body.Head(body, new Vector3(0f, 0.52f, 0.04f), PrimitiveShape.Sphere, new Vector3(0.4f, 0.38f, 0.38f), tin);
        Animatronic_Body.Eyes(head, 0.24f, 0.16f, 0.2f, 0.08f, Color.FromHex(0x1A1A1A), 0.2f);
        Animatronic_Body.Part(head, "Eye_Glint_Left", PrimitiveShape.Sphere, new Vector3(-0.1f, 0.25f, 0.19f), new Vector3(0.03f, 0.03f, 0.02f), Material.Glowing(Color.FromHex(0xFFFFFF), 1.4f));
        Animatronic_Body.Part(head, "Eye_Glint_Right", PrimitiveShape.Sphere, new Vector3(0.1f, 0.25f, 0.19f), new Vector3(0.03f, 0.03f, 0.02f), Material.Glowing(Color.FromHex(0xFFFFFF), 1.4f));
        Animatronic_Body.Part(head, "Beak", PrimitiveShape.Cone, new Vector3(0f, 0.17f, 0.24f), new Vector3(0.12f, 0.18f, 0.1f), beak, pitch: 90f);
        Animatronic_Body.Jaw(head, new Vector3(0f, 0.13f, 0.16f), new Vector3(0.1f, 0.04f, 0.14f), beak, 0.06f);
        for (int i = 0; i < 3; i++)
        {
            Animatronic_Body.Part(head, "Crest", PrimitiveShape.Cone, new Vector3(0f, 0.4f + (i * 0.02f), 0.06f - (i * 0.08f)), new Vector3(0.06f, 0.2f, 0.05f), crest, pitch: -20f - (i * 15f));
        }

        // Tin wings for arms.
        Animatronic_Body.Arm(body, new Vector3(-0.26f, 0.36f, 0f), 0.16f, 0.14f, 0.08f, tin, tin, hand_size: 0.1f);
        Animatronic_Body.Arm(body, new Vector3(0.26f, 0.36f, 0f), 0.16f, 0.14f, 0.08f, tin, tin, hand_size: 0.1f);
        foreach (var side in new[] { "Arm_Left", "Arm_Right" })
        {
            Animatronic_Body.Part(body.Find(side)!, "Wing", PrimitiveShape.Sphere, new Vector3(0f, -0.14f, -0.06f), new Vector3(0.08f, 0.34f, 0.28f), tin, pitch: -20f);
        }

        // Its one balloon, tied to the drum's rim, shrunk away until it is held up.
        var balloon = Animatronic_Body.Pivot(model, BALLOON, new Vector3(0.42f, 0.74f, 0.1f));
        balloon.Transform.LocalScale = new Vector3(Balloon_States.HIDDEN_SCALE);
        Animatronic_Body.Part(balloon, "String", PrimitiveShape.Cylinder, new Vector3(0.08f, 0.75f, 0f), new Vector3(0.012f, 1.5f, 0.012f), Material.Solid(Color.FromHex(0xE8E4DA)), roll: -6f);
        Animatronic_Body.Part(balloon, "Rubber", PrimitiveShape.Sphere, new Vector3(0.17f, 1.72f, 0f), new Vector3(0.42f, 0.52f, 0.42f), Material.Glowing(Color.FromHex(0xFF4FA0), 0.3f));
        Animatronic_Body.Part(balloon, "Knot", PrimitiveShape.Cone, new Vector3(0.16f, 1.46f, 0f), new Vector3(0.06f, 0.06f, 0.06f), Material.Solid(Color.FromHex(0xFF4FA0)));
    }
}
