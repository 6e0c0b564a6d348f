using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Rendering;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Playtime, the skipping doll: lanky and jointed, in striped leggings and a cap hung with
/// bells, a rope wound round both wrists, painted freckles and a grin that never moves. Its
/// idles skip in place. It walks like the others and, after a while, holds the guard to a
/// game of jump rope (<see cref="Playtime_Rope_Panel"/>).
/// </summary>
public static class Playtime
{
    public const string NAME = "Playtime";

    private static readonly Color Porcelain = Color.FromHex(0xF1DCC8);
    private static readonly Color Dress = Color.FromHex(0x3FA7A0);
    private static readonly Color Stripe_A = Color.FromHex(0xE5486F);
    private static readonly Color Stripe_B = Color.FromHex(0xF4EDE4);
    private static readonly Color Cap = Color.FromHex(0x7B3FA0);
    private static readonly Color Cap_Band = Color.FromHex(0xF2C43C);
    private static readonly Color Bell = Color.FromHex(0xE8C25A);
    private static readonly Color Rope = Color.FromHex(0xD9CFA6);
    private static readonly Color Freckle = Color.FromHex(0xA5623D);
    private static readonly Color Cheek = Color.FromHex(0xF08A9A);
    private static readonly Color Joint = Color.FromHex(0x2B2424);
    private static readonly Color Eye = Color.FromHex(0x7CF0E0);

    public static readonly Animatronic_Gait gait = new() { sway = 5f, head_turn = 14f, arm_swing = 8f, twitches = 5, stoop = 16f, lunge = 1.9f, pace = 2.4f, window_drop = 0.7f, scream_gape = 36f };

    public static readonly Animatronic_Template character = Animatronic_Template.Of<Playtime_Animatronic>(
        NAME,
        States(),
        Build_Model,
        Recipe,
        instructions: new InstructionLine(
            "Playtime",
            "系着跳绳的关节布偶。过一阵子，当你看到它所在的房间（它在门口等着时，办公室也算），它就拉你跳绳：方块在长条上来回滑，方块在中间亮着的区域时按「跳」，连续跳够次数才算数，失手就从头再来。跳绳开着时它一动不动，守在门口的它也要等游戏结束才会闯门。"));

    /// <summary>The shared states, with the two standing idles skipping in place: the whole doll hops and the rope swings round.</summary>
    public static AnimatorController States()
    {
        var states = Animatronic_States.Build(NAME, gait);
        foreach (var (idle, hops) in new[] { ("Idle_01", 4f), ("Idle_02", 6f) })
        {
            states.Find(idle)!
                .Bob("Body", 0.09f, hops)
                .Bob("Leg_Left", 0.09f, hops)
                .Bob("Leg_Right", 0.09f, hops)
                .Sway("Body/Rope", Vector3.UnitX, 150f, hops / 2f)
                .Sway("Leg_Left/Knee", Vector3.UnitX, 12f, hops);
        }

        return states;
    }

    /// <summary>Playful and quick on its feet: long wanders, short hunts.</summary>
    public static void Recipe(Playtime_Animatronic a, AnimatronicExtras extras)
    {
        a.min_wander_steps = 1;
        a.max_wander_steps = 4;
        a.min_hunt_steps = 1;
        a.max_hunt_steps = 3;
        a.min_flee_steps = 0;
        a.max_flee_steps = 2;
        a.mode_after_random_chance = 0.3f;
        a.animatronic_move_time_mod = -1f;
        Playtime_Rope_Panel.Build(a, extras.Panel("Playtime_Rope_Panel"));
    }

    public static void Build_Model(Animatronic_Body b)
    {
        var porcelain = Material.Solid(Porcelain);
        var dress = Material.Solid(Dress);
        var joint = Material.Solid(Joint);
        var stripe_a = Material.Solid(Stripe_A);
        var stripe_b = Material.Solid(Stripe_B);

        // Long legs in striped leggings: bands of the two colours round thigh and shin.
        foreach (float side in new[] { -1f, 1f })
        {
            var leg = b.Leg(new Vector3(side * 0.13f, 1.05f, 0f), 0.52f, 0.52f, 0.1f, stripe_b, joint, foot_length: 0.26f);
            for (int band = 0; band < 3; band++)
            {
                Animatronic_Body.Part(leg, $"Band_{band}", PrimitiveShape.Cylinder, new Vector3(0f, -0.08f - (band * 0.16f), 0f), new Vector3(0.108f, 0.07f, 0.108f), stripe_a);
            }

            var knee = leg.Find("Knee")!;
            Animatronic_Body.Part(knee, "Knee_Joint", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.12f, 0.12f, 0.12f), joint);
            for (int band = 0; band < 3; band++)
            {
                Animatronic_Body.Part(knee, $"Band_{band}", PrimitiveShape.Cylinder, new Vector3(0f, -0.1f - (band * 0.16f), 0f), new Vector3(0.095f, 0.07f, 0.095f), stripe_a);
            }
        }

        // A narrow smock with a flared skirt and a wide collar.
        var body = b.Hips(1.05f);
        Animatronic_Body.Part(body, "Skirt", PrimitiveShape.Cone, new Vector3(0f, 0.12f, 0f), new Vector3(0.56f, 0.34f, 0.46f), dress, roll: 180f);
        Animatronic_Body.Torso(body, PrimitiveShape.Cylinder, new Vector3(0.3f, 0.62f, 0.22f), dress);
        Animatronic_Body.Part(body, "Collar", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.42f, 0.05f, 0.32f), stripe_b);
        Animatronic_Body.Part(body, "Neck_Joint", PrimitiveShape.Sphere, new Vector3(0f, 0.66f, 0f), new Vector3(0.1f, 0.1f, 0.1f), joint);

        // The round porcelain head: painted freckles and cheeks, a wide fixed grin, glassy eyes.
        var head = Animatronic_Body.Head(body, new Vector3(0f, 0.68f, 0f), PrimitiveShape.Sphere, new Vector3(0.42f, 0.44f, 0.4f), porcelain);
        Animatronic_Body.Eyes(head, 0.27f, 0.17f, 0.16f, 0.07f, Eye, 1.6f);
        Animatronic_Body.Part(head, "Cheek_Left", PrimitiveShape.Sphere, new Vector3(-0.12f, 0.18f, 0.15f), new Vector3(0.08f, 0.06f, 0.03f), Material.Solid(Cheek));
        Animatronic_Body.Part(head, "Cheek_Right", PrimitiveShape.Sphere, new Vector3(0.12f, 0.18f, 0.15f), new Vector3(0.08f, 0.06f, 0.03f), Material.Solid(Cheek));
        var freckle = Material.Solid(Freckle);
        foreach (var (x, y) in new[] { (-0.1f, 0.22f), (-0.07f, 0.2f), (-0.12f, 0.2f), (0.1f, 0.22f), (0.07f, 0.2f), (0.12f, 0.2f) })
        {
            Animatronic_Body.Part(head, $"Freckle_{(x < 0 ? "L" : "R")}{MathF.Round(MathF.Abs(x) * 100)}", PrimitiveShape.Sphere, new Vector3(x, y, 0.178f), new Vector3(0.014f, 0.014f, 0.01f), freckle);
        }

        Animatronic_Body.Part(head, "Grin", PrimitiveShape.Torus, new Vector3(0f, 0.15f, 0.17f), new Vector3(0.2f, 0.1f, 0.12f), Material.Solid(Color.FromHex(0x8A1C2C)), pitch: 80f);
        Animatronic_Body.Part(head, "Grin_Cover", PrimitiveShape.Box, new Vector3(0f, 0.2f, 0.2f), new Vector3(0.24f, 0.06f, 0.04f), porcelain);
        Animatronic_Body.Jaw(head, new Vector3(0f, 0.08f, 0.1f), new Vector3(0.16f, 0.05f, 0.12f), porcelain, 0.06f);

        // The jester's cap: two floppy points, each tipped with a bell, over a gold band.
        Animatronic_Body.Part(head, "Cap_Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.44f, 0.06f, 0.42f), Material.Solid(Cap_Band));
        var cap = Material.Solid(Cap);
        var bell = Material.Glowing(Bell, 0.3f);
        foreach (float side in new[] { -1f, 1f })
        {
            Animatronic_Body.Part(head, side < 0f ? "Cap_Point_Left" : "Cap_Point_Right", PrimitiveShape.Cone, new Vector3(side * 0.17f, 0.55f, -0.02f), new Vector3(0.2f, 0.34f, 0.2f), cap, roll: -side * 55f);
            Animatronic_Body.Part(head, side < 0f ? "Bell_Left" : "Bell_Right", PrimitiveShape.Sphere, new Vector3(side * 0.33f, 0.62f, -0.02f), new Vector3(0.08f, 0.08f, 0.08f), bell);
        }

        Animatronic_Body.Part(head, "Cap_Top", PrimitiveShape.Cone, new Vector3(0f, 0.58f, -0.04f), new Vector3(0.18f, 0.3f, 0.18f), cap, pitch: -30f);
        Animatronic_Body.Part(head, "Bell_Top", PrimitiveShape.Sphere, new Vector3(0f, 0.72f, -0.14f), new Vector3(0.08f, 0.08f, 0.08f), bell);

        // Thin jointed arms, and the rope wound round both wrists, hanging in a loop in front.
        Animatronic_Body.Arm(body, new Vector3(-0.21f, 0.56f, 0f), 0.34f, 0.32f, 0.07f, porcelain, porcelain, hand_size: 0.09f);
        Animatronic_Body.Arm(body, new Vector3(0.21f, 0.56f, 0f), 0.34f, 0.32f, 0.07f, porcelain, porcelain, hand_size: 0.09f);
        var rope = Material.Solid(Rope);
        foreach (var side in new[] { "Arm_Left", "Arm_Right" })
        {
            var shoulder = body.Find(side)!;
            Animatronic_Body.Part(shoulder, "Shoulder_Joint", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.09f, 0.09f, 0.09f), joint);
            var elbow = shoulder.Find("Elbow")!;
            Animatronic_Body.Part(elbow, "Elbow_Joint", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.08f, 0.08f, 0.08f), joint);
            Animatronic_Body.Part(elbow, "Rope_Wrap", PrimitiveShape.Torus, new Vector3(0f, -0.28f, 0f), new Vector3(0.1f, 0.12f, 0.1f), rope);
        }

        // The loop of rope hangs from the hands' height and swings round as the doll skips.
        var loop = Animatronic_Body.Pivot(body, "Rope", new Vector3(0f, -0.1f, 0f));
        Animatronic_Body.Part(loop, "Rope_Loop", PrimitiveShape.Torus, new Vector3(0f, -0.28f, 0.08f), new Vector3(0.5f, 0.34f, 0.5f), rope, pitch: 90f);
        Animatronic_Body.Part(loop, "Handle_Left", PrimitiveShape.Cylinder, new Vector3(-0.22f, 0.0f, 0.06f), new Vector3(0.04f, 0.12f, 0.04f), Material.Solid(Stripe_A));
        Animatronic_Body.Part(loop, "Handle_Right", PrimitiveShape.Cylinder, new Vector3(0.22f, 0.0f, 0.06f), new Vector3(0.04f, 0.12f, 0.04f), Material.Solid(Stripe_A));
    }
}
