using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The nightmares: the band and the Puppet as they come back from the dark, the same frames
/// gone wrong (see <see cref="Nightmare_Wear"/>). Looking at one draws it on: switch a camera
/// to its room and its next step is the one it takes when seen.
/// </summary>
public static class Nightmare_Characters
{
    public const string NIGHTMARE_GRUMBO = "Nightmare_Grumbo";
    public const string NIGHTMARE_PELLAM = "Nightmare_Pellam";
    public const string NIGHTMARE_SKARRA = "Nightmare_Skarra";
    public const string NIGHTMARE_PUPPET = "Nightmare_Puppet";

    public static readonly Animatronic_Palette grumbo_palette = new(
        fur: Color.FromHex(0x4A3622), accent: Color.FromHex(0x85714F), dark: Color.FromHex(0x110C08),
        trim: Color.FromHex(0x561A16), eye: Color.FromHex(0xC6EE3A), eye_glow: 2.8f, shadow: false);

    public static readonly Animatronic_Palette pellam_palette = new(
        fur: Color.FromHex(0x2C3A55), accent: Color.FromHex(0xA39C88), dark: Color.FromHex(0x0E1118),
        trim: Color.FromHex(0xA8741F), eye: Color.FromHex(0xC6EE3A), eye_glow: 2.8f, shadow: false);

    public static readonly Animatronic_Palette skarra_palette = new(
        fur: Color.FromHex(0x74321F), accent: Color.FromHex(0xAEA390), dark: Color.FromHex(0x130A08),
        trim: Color.FromHex(0x6A6D72), eye: Color.FromHex(0xC6EE3A), eye_glow: 2.8f, shadow: false);

    /// <summary>Nightmare Grumbo: every look pulls him one room nearer.</summary>
    public static readonly Animatronic_Template GrumboNightmare = Animatronic_Template.Of<Nightmare_Main_Animatronics_Controller>(
        NIGHTMARE_GRUMBO,
        Animatronic_States.Build(NIGHTMARE_GRUMBO, Grumbo.gait with { twitches = 7, head_turn = 14f, sway = 5f }),
        Build_Grumbo,
        (a, _) =>
        {
            Grumbo.Personality(a);
            a.mode_when_seen = ANIMATRONIC_MODES.Hunt;
            a.do_mode_until_hit_door = false;
        },
        instructions: new("Nightmare Grumbo", "烂透了的 Grumbo，一只眼睛熄灭，另一只冒着黄绿色的光。每当你把摄像头切到它所在的房间，它的下一步就会朝办公室逼近一间。少看它，看到它靠近就守好那一侧的门；它撞上关着的门后会被逼退。"));

    /// <summary>Nightmare Pellam: a look startles her into a wander, wherever it takes her.</summary>
    public static readonly Animatronic_Template PellamNightmare = Animatronic_Template.Of<Nightmare_Main_Animatronics_Controller>(
        NIGHTMARE_PELLAM,
        Animatronic_States.Build(NIGHTMARE_PELLAM, Pellam.gait with { twitches = 11, head_turn = 26f }),
        Build_Pellam,
        (a, _) =>
        {
            Pellam.Personality(a);
            a.mode_when_seen = ANIMATRONIC_MODES.Wander;
            a.do_mode_until_hit_door = false;
        },
        instructions: new("Nightmare Pellam", "喉囊裂成两半的 Pellam。被摄像头看到时她会受惊乱窜，下一步随便走进相邻的房间，可能离你更远，也可能走进办公室。撞门之后她不会被逼退，要自己留意。"));

    /// <summary>Nightmare Skarra: quick as ever, and every look sends her at the office.</summary>
    public static readonly Animatronic_Template SkarraNightmare = Animatronic_Template.Of<Nightmare_Main_Animatronics_Controller>(
        NIGHTMARE_SKARRA,
        Animatronic_States.Build(NIGHTMARE_SKARRA, Skarra.gait with { twitches = 12, pace = 2.1f }),
        Build_Skarra,
        (a, _) =>
        {
            Skarra.Personality(a);
            a.mode_when_seen = ANIMATRONIC_MODES.Hunt;
            a.do_mode_until_hit_door = false;
        },
        instructions: new("Nightmare Skarra", "缺了半只耳朵的 Skarra，和原来一样快。每被看到一次，她的下一步就冲向办公室。撞上关着的门后，她会被逼退两间，之后每次撞门退一间。"));

    /// <summary>The Nightmare Puppet: once seen it hunts without pause until a shut door turns it back.</summary>
    public static readonly Animatronic_Template PuppetNightmare = Animatronic_Template.Of<Nightmare_Main_Animatronics_Controller>(
        NIGHTMARE_PUPPET,
        Animatronic_States.Build(NIGHTMARE_PUPPET, Puppet.gait with { twitches = 6, head_turn = 28f }),
        Build_Puppet,
        (a, _) =>
        {
            Puppet.Personality(a);
            a.mode_when_seen = ANIMATRONIC_MODES.Hunt;
            a.do_mode_until_hit_door = true;
        },
        instructions: new("Nightmare Puppet", "面具从中间裂开的木偶。只要被摄像头看到一次，它就一直朝办公室走，直到撞上一扇关着的门为止。看到它之后就盯住它的来路，及时关门。"));

    /// <summary>The bear gone bad: rotten fur, the bowler crushed flat and knocked askew.</summary>
    public static void Build_Grumbo(Animatronic_Body b)
    {
        Grumbo.Build_Model(b, grumbo_palette);
        Nightmare_Wear.Apply(b, Color.FromHex(0x27301A), Color.FromHex(0x3A2E20), patches: 7);
        var head = b.Model.Find("Body/Head")!;
        if (head.Find("Hat_Crown") is { } crown)
        {
            crown.Transform.LocalPosition = new Vector3(0.06f, 0.66f, -0.02f);
            crown.Transform.LocalScale = new Vector3(0.4f, 0.09f, 0.34f);
            crown.Transform.LocalRotation = Transform.AngleAxis(-17f, Vector3.UnitZ);
        }

        if (head.Find("Hat_Brim") is { } brim)
        {
            brim.Transform.LocalRotation = Transform.AngleAxis(-12f, Vector3.UnitZ) * Transform.AngleAxis(6f, Vector3.UnitX);
        }
    }

    /// <summary>The pelican gone bad: her pouch split in two flaps with wire hanging between.</summary>
    public static void Build_Pellam(Animatronic_Body b)
    {
        Pellam.Build_Model(b, pellam_palette);
        Nightmare_Wear.Apply(b, Color.FromHex(0x1E2A22), Color.FromHex(0x3B3C40), patches: 6, jaw_roll: 10f);
        var jaw = b.Model.Find("Body/Head/Jaw")!;
        if (jaw.Find("Chin") is { } pouch)
        {
            var whole = pouch.Transform.LocalScale;
            var at = pouch.Transform.LocalPosition;
            pouch.Transform.LocalScale = new Vector3(whole.X * 0.45f, whole.Y, whole.Z);
            pouch.Transform.LocalPosition = at + new Vector3(-whole.X * 0.3f, 0f, 0f);
            var flap = Animatronic_Body.Part(jaw, "Pouch_Flap", PrimitiveShape.Box, at + new Vector3(whole.X * 0.32f, -whole.Y * 0.7f, -0.02f), new Vector3(whole.X * 0.42f, whole.Y * 1.1f, whole.Z * 0.9f), pouch.GetComponent<MeshRenderer>()!.Material, pitch: 14f, roll: -22f);
            Animatronic_Body.Part(jaw, "Pouch_Gap", PrimitiveShape.Box, at + new Vector3(0.01f, -whole.Y * 0.2f, 0f), new Vector3(0.03f, whole.Y * 1.2f, whole.Z * 0.95f), Nightmare_Wear.Cavity);
            Nightmare_Wear.Wire(jaw, "Pouch_Wire", at + new Vector3(0.02f, -whole.Y, 0.05f), 0.22f, Nightmare_Wear.Wire_Red, pitch: 8f, roll: 12f);
            Nightmare_Wear.Wire(flap, "Flap_Wire", new Vector3(0f, -0.5f, 0.2f), 0.9f, Nightmare_Wear.Wire_Blue, pitch: 0f);
        }
    }

    /// <summary>The fox gone bad: half her right ear gone to a steel stub, the patch torn off her dead eye.</summary>
    public static void Build_Skarra(Animatronic_Body b)
    {
        Skarra.Build_Model(b, skarra_palette);
        Nightmare_Wear.Apply(b, Color.FromHex(0x2F2418), Color.FromHex(0x4A3A2A), patches: 6, jaw_roll: -15f);
        var head = b.Model.Find("Body/Head")!;
        if (head.Find("Ear_Right") is { } ear)
        {
            ear.Transform.LocalScale = new Vector3(0.15f, 0.15f, 0.07f);
            ear.Transform.LocalPosition = new Vector3(0.15f, 0.42f, -0.02f);
            Animatronic_Body.Part(head, "Ear_Stub", PrimitiveShape.Cylinder, new Vector3(0.17f, 0.53f, -0.02f), new Vector3(0.03f, 0.1f, 0.03f), Nightmare_Wear.Steel, roll: -14f);
            Nightmare_Wear.Wire(head, "Ear_Wire_Red", new Vector3(0.15f, 0.55f, -0.01f), 0.14f, Nightmare_Wear.Wire_Red, pitch: 10f, roll: 30f);
            Nightmare_Wear.Wire(head, "Ear_Wire_Blue", new Vector3(0.19f, 0.54f, -0.03f), 0.12f, Nightmare_Wear.Wire_Blue, pitch: -15f, roll: -35f);
        }

        // The patch is gone; only its strap still hangs round the head.
        head.Find("Eye_Patch")?.SetActive(false);
        if (head.Find("Patch_Strap") is { } strap)
        {
            strap.Transform.LocalRotation = Transform.AngleAxis(48f, Vector3.UnitZ);
        }
    }

    /// <summary>The Puppet gone bad: the mask yellowed and cracked down the middle, the tears run to rust.</summary>
    public static void Build_Puppet(Animatronic_Body b)
    {
        Puppet.Build_Model(b);
        var head = b.Model.Find("Body/Head")!;
        var yellowed = Material.Solid(Color.FromHex(0xBDB395));
        foreach (var part in new[] { "Skull", "Jaw/Chin" })
        {
            if (head.Find(part) is { } piece)
            {
                Nightmare_Wear.Paint(piece, yellowed);
            }
        }

        var rust = Material.Solid(Color.FromHex(0x5E2A14));
        head.Find("Tear_Left")?.GetComponent<MeshRenderer>()!.Material = rust;
        head.Find("Tear_Right")?.GetComponent<MeshRenderer>()!.Material = rust;
        Nightmare_Wear.Apply(b, Color.FromHex(0x1D1B16), Color.FromHex(0x2B2620), patches: 4, jaw_roll: 12f);

        // The crack zigzags down the mask's front from brow to chin, splitting the face.
        (float Y, float X, float Roll, float Length)[] crack = [(0.47f, 0.008f, 18f, 0.08f), (0.39f, -0.006f, -24f, 0.09f), (0.3f, 0.01f, 20f, 0.09f), (0.21f, -0.004f, -16f, 0.08f), (0.13f, 0.006f, 10f, 0.07f)];
        for (int i = 0; i < crack.Length; i++)
        {
            var (y, x, roll, length) = crack[i];
            float z = 0.162f - (MathF.Abs(y - 0.29f) * 0.25f);
            Animatronic_Body.Part(head, "Crack_" + i, PrimitiveShape.Box, new Vector3(x, y, z), new Vector3(0.016f, length, 0.02f), Nightmare_Wear.Cavity, roll: roll);
        }

        Animatronic_Body.Part(head, "Mask_Chip", PrimitiveShape.Sphere, new Vector3(0.05f, 0.45f, 0.14f), new Vector3(0.06f, 0.05f, 0.03f), Nightmare_Wear.Cavity);
    }
}
