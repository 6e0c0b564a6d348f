using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The Puppet: a tall, thin black figure on stilt legs, arms striped white at the cuff and
/// long enough to reach the knees, and a white mask with hollow eye sockets, two pinpoints
/// of light inside them, painted red cheeks and purple tear lines. Patient: it drifts
/// through the building for long spells and, once it hunts, does not flee but drifts again.
/// </summary>
public static class Puppet
{
    public const string NAME = "Puppet";

    private static readonly Color Body = Color.FromHex(0x111114);
    private static readonly Color Mask = Color.FromHex(0xEDEBE6);
    private static readonly Color Stripe = Color.FromHex(0xDADAD6);
    private static readonly Color Cheek = Color.FromHex(0xC8283A);
    private static readonly Color Tear = Color.FromHex(0x6A2B8F);
    private static readonly Color Pupil = Color.FromHex(0xF4F6FF);

    public static readonly Animatronic_Gait gait = new() { sway = 2f, head_turn = 22f, arm_swing = 3f, twitches = 3, stoop = 10f, lunge = 2.2f, pace = 4.6f, window_drop = 1.05f };

    public static readonly Animatronic_Template character = new(NAME, Animatronic_States.Build(NAME, gait), Build_Model, Personality);

    /// <summary>Long wanders and long hunts; a finished hunt turns back into a wander, never a retreat.</summary>
    public static void Personality(Generic_Animatronic a)
    {
        a.min_wander_steps = 2;
        a.max_wander_steps = 5;
        a.min_hunt_steps = 2;
        a.max_hunt_steps = 4;
        a.min_flee_steps = 0;
        a.max_flee_steps = 1;
        a.mode_after_hunt = ANIMATRONIC_MODES.Wander;
        a.mode_after_random_chance = 0.3f;
        a.animatronic_move_time_mod = 1f;
    }

    public static void Build_Model(Animatronic_Body b)
    {
        var black = Material.Solid(Body);
        var mask = Material.Solid(Mask);
        var stripe = Material.Solid(Stripe);
        var socket = Material.Solid(Color.FromHex(0x030304));

        b.Leg(new Vector3(-0.12f, 1.3f, 0f), 0.66f, 0.64f, 0.09f, black, black, foot_length: 0.3f);
        b.Leg(new Vector3(0.12f, 1.3f, 0f), 0.66f, 0.64f, 0.09f, black, black, foot_length: 0.3f);

        var body = b.Hips(1.3f);
        Animatronic_Body.Torso(body, PrimitiveShape.Box, new Vector3(0.4f, 0.95f, 0.26f), black);
        Animatronic_Body.Part(body, "Stripe_Upper", PrimitiveShape.Box, new Vector3(0f, 0.8f, 0f), new Vector3(0.42f, 0.05f, 0.28f), stripe);
        Animatronic_Body.Part(body, "Stripe_Lower", PrimitiveShape.Box, new Vector3(0f, 0.15f, 0f), new Vector3(0.42f, 0.05f, 0.28f), stripe);
        Animatronic_Body.Part(body, "Button_Upper", PrimitiveShape.Sphere, new Vector3(0f, 0.58f, 0.14f), new Vector3(0.06f, 0.06f, 0.03f), stripe);
        Animatronic_Body.Part(body, "Button_Lower", PrimitiveShape.Sphere, new Vector3(0f, 0.38f, 0.14f), new Vector3(0.06f, 0.06f, 0.03f), stripe);

        // The mask: a long white face with hollow sockets and a light deep in each.
        var head = Animatronic_Body.Head(body, new Vector3(0f, 0.98f, 0f), PrimitiveShape.Sphere, new Vector3(0.36f, 0.5f, 0.34f), mask, lift: 0.04f);
        Animatronic_Body.Part(head, "Socket_Left", PrimitiveShape.Sphere, new Vector3(-0.075f, 0.34f, 0.14f), new Vector3(0.1f, 0.07f, 0.06f), socket);
        Animatronic_Body.Part(head, "Socket_Right", PrimitiveShape.Sphere, new Vector3(0.075f, 0.34f, 0.14f), new Vector3(0.1f, 0.07f, 0.06f), socket);
        Animatronic_Body.Eyes(head, 0.34f, 0.165f, 0.15f, 0.035f, Pupil, 2.6f);
        Animatronic_Body.Part(head, "Tear_Left", PrimitiveShape.Box, new Vector3(-0.075f, 0.24f, 0.155f), new Vector3(0.018f, 0.14f, 0.02f), Material.Solid(Tear));
        Animatronic_Body.Part(head, "Tear_Right", PrimitiveShape.Box, new Vector3(0.075f, 0.24f, 0.155f), new Vector3(0.018f, 0.14f, 0.02f), Material.Solid(Tear));
        Animatronic_Body.Part(head, "Cheek_Left", PrimitiveShape.Sphere, new Vector3(-0.11f, 0.2f, 0.125f), new Vector3(0.07f, 0.07f, 0.03f), Material.Solid(Cheek));
        Animatronic_Body.Part(head, "Cheek_Right", PrimitiveShape.Sphere, new Vector3(0.11f, 0.2f, 0.125f), new Vector3(0.07f, 0.07f, 0.03f), Material.Solid(Cheek));
        Animatronic_Body.Part(head, "Smile", PrimitiveShape.Box, new Vector3(0f, 0.15f, 0.16f), new Vector3(0.12f, 0.015f, 0.02f), socket);
        Animatronic_Body.Jaw(head, new Vector3(0f, 0.1f, 0.08f), new Vector3(0.14f, 0.05f, 0.12f), mask, 0.04f);

        // Arms long enough to hang past the hips, white at the cuffs, with long black hands.
        Animatronic_Body.Arm(body, new Vector3(-0.26f, 0.88f, 0f), 0.5f, 0.5f, 0.08f, black, black, hand_size: 0.12f, hand_shape: PrimitiveShape.Cone);
        Animatronic_Body.Arm(body, new Vector3(0.26f, 0.88f, 0f), 0.5f, 0.5f, 0.08f, black, black, hand_size: 0.12f, hand_shape: PrimitiveShape.Cone);
        foreach (var side in new[] { "Arm_Left", "Arm_Right" })
        {
            var elbow = body.Find(side + "/Elbow")!;
            Animatronic_Body.Part(elbow, "Cuff", PrimitiveShape.Cylinder, new Vector3(0f, -0.42f, 0f), new Vector3(0.09f, 0.12f, 0.09f), stripe);
        }
    }
}
