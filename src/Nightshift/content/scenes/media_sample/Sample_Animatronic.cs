/*
 * Supplies a character model as a template plus the animation states that move it. Build assembles
 * the object tree: Pivot makes unscaled joints, Part hangs scaled shapes from them, and Arm
 * combines the two for each side. Build_Controller addresses those joints by path, such as
 * "Body/Head/Jaw", so the names in both methods must agree. Every built copy gets its own Animator
 * pointing at the one static controller. Media_Sample_Director picks states by name, and
 * Sample_Cue_Speaker plays the sounds the states cue.
 */
using System.Numerics;
using Nightshift.Audio;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Scenes.Media_Sample;

/// <summary>
/// The sample's character: a worn bear in a top hat, built from the engine's shapes, with
/// the idle states every character has and a jumpscare. Its parts hang from pivots (hips,
/// neck, shoulders, jaw hinge) so that the states can turn them as joints.
/// </summary>
public static class Sample_Animatronic
{
    /// <summary>
    /// State name used as a key: Media_Sample_Director plays it and compares it with the animator's
    /// current state to know when to return to the idles.
    /// </summary>
    public const string Jumpscare = "Jumpscare_01";

    private static readonly Color Fur = Color.FromHex(0x5A3D2B);
    private static readonly Color Muzzle = Color.FromHex(0xB08A62);
    private static readonly Color Dark = Color.FromHex(0x1A1410);
    private static readonly Color Eye = Color.FromHex(0xFF4A30);

    /// <summary>
    /// The states, shared by every copy of the model. The model faces −Z; a positive turn
    /// about +X lifts whatever hangs down towards the front, a negative one opens the jaw.
    /// </summary>
    public static readonly AnimatorController controller = Build_Controller();

    /// <summary>
    /// Static fields initialise in textual order, so the controller above is already set before
    /// this template can run Build.
    /// </summary>
    public static readonly Template template = new("Sample_Animatronic", Build);

    /// <summary>
    /// Paths start below the object holding the Animator, so the body is "Body", not
    /// "Sample_Animatronic/Body". The idle names are repeated as plain strings in
    /// Media_Sample_Director, so rename them in both places. The jumpscare is the state marked as
    /// not looping; the director starts its hold once normalized time reaches 1. Its lunge uses
    /// −1.7 on Z because the model faces −Z, and 85 degrees brings the hanging arms almost level in
    /// front.
    /// </summary>
    private static AnimatorController Build_Controller()
    {
        var right = Vector3.UnitX;
        var up = Vector3.UnitY;
        var forward = Vector3.UnitZ;
        return new AnimatorController("Sample_Animatronic")
            .Add(new AnimationState("Idle_01", 3.2f)
                .Sway("Body", forward, 2f)
                .Bob("Body", 0.015f, 2f)
                .Sway("Body/Head", up, 9f)
                .Sway("Body/Arm_Left", right, 6f)
                .Sway("Body/Arm_Right", right, 6f, phase: 0.5f)
                .Cue(0.25f, Clip_Names.Servo_Whir))
            .Add(new AnimationState("Idle_02", 2.4f)
                .Twitch("Body/Head", forward, 14f, 5)
                .Shake("Body", right, 0.01f, 6f)
                .Lean("Body/Head/Jaw", right, -18f, 0.3f, 0.55f)
                .Cue(0.3f, Clip_Names.Servo_Whir))
            .Add(new AnimationState("Idle_03", 4f)
                .Sway("Body", right, 5f)
                .Sway("Body/Head", right, 9f, phase: 0.25f)
                .Sway("Body/Arm_Left", right, 14f)
                .Sway("Body/Arm_Right", right, 14f)
                .Cue(0.5f, Clip_Names.Heavy_Step))
            .Add(new AnimationState(Jumpscare, 1.3f, loops: false)
                .Lunge("Body", new Vector3(0f, 0.15f, -1.7f), 0f, 0.35f)
                .Tilt("Body/Head", right, -10f, 0f, 0.3f)
                .Tilt("Body/Head/Jaw", right, -38f, 0.05f, 0.25f)
                .Shake("Body/Head", right, 0.03f, 22f)
                .Tilt("Body/Arm_Left", right, 85f, 0f, 0.3f)
                .Tilt("Body/Arm_Right", right, 85f, 0f, 0.3f)
                .Cue(0f, Clip_Names.Jumpscare_Scream_01));
    }

    private static void Build(SceneObject root)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;

        // Legs and feet hang from the root, not from Body, so swaying or lunging the body leaves
        // them standing. A centre at 0.42 with height 0.84 puts the leg's base at 0, on the floor.
        Part(root, "Leg_Left", PrimitiveShape.Cylinder, new Vector3(-0.2f, 0.42f, 0f), new Vector3(0.2f, 0.84f, 0.2f), Fur);
        Part(root, "Leg_Right", PrimitiveShape.Cylinder, new Vector3(0.2f, 0.42f, 0f), new Vector3(0.2f, 0.84f, 0.2f), Fur);
        Part(root, "Foot_Left", PrimitiveShape.Box, new Vector3(-0.2f, 0.05f, -0.06f), new Vector3(0.24f, 0.1f, 0.34f), Dark);
        Part(root, "Foot_Right", PrimitiveShape.Box, new Vector3(0.2f, 0.05f, -0.06f), new Vector3(0.24f, 0.1f, 0.34f), Dark);

        // Heights below are relative to this joint: the head pivot at 0.95 sits 0.85 + 0.95 = 1.80
        // above the root.
        var body = Pivot(root, "Body", new Vector3(0f, 0.85f, 0f));
        Part(body, "Torso", PrimitiveShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.78f, 0.9f, 0.56f), Fur);
        Part(body, "Belly", PrimitiveShape.Sphere, new Vector3(0f, 0.38f, -0.2f), new Vector3(0.52f, 0.6f, 0.25f), Muzzle);
        Part(body, "Bow_Tie", PrimitiveShape.Box, new Vector3(0f, 0.86f, -0.27f), new Vector3(0.26f, 0.09f, 0.05f), Dark);

        var head = Pivot(body, "Head", new Vector3(0f, 0.95f, 0f));
        Part(head, "Skull", PrimitiveShape.Sphere, new Vector3(0f, 0.28f, 0f), new Vector3(0.62f, 0.58f, 0.58f), Fur);
        Part(head, "Snout", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, -0.26f), new Vector3(0.32f, 0.22f, 0.26f), Muzzle);
        Part(head, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0.27f, -0.39f), new Vector3(0.1f, 0.07f, 0.06f), Dark);
        Part(head, "Ear_Left", PrimitiveShape.Sphere, new Vector3(-0.25f, 0.56f, 0f), new Vector3(0.18f, 0.18f, 0.07f), Fur);
        Part(head, "Ear_Right", PrimitiveShape.Sphere, new Vector3(0.25f, 0.56f, 0f), new Vector3(0.18f, 0.18f, 0.07f), Fur);
        Part(head, "Eye_Left", PrimitiveShape.Sphere, new Vector3(-0.13f, 0.37f, -0.25f), new Vector3(0.085f, 0.085f, 0.05f), Eye, glow: 1.3f);
        Part(head, "Eye_Right", PrimitiveShape.Sphere, new Vector3(0.13f, 0.37f, -0.25f), new Vector3(0.085f, 0.085f, 0.05f), Eye, glow: 1.3f);
        Part(head, "Hat_Brim", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.42f, 0.03f, 0.42f), Dark);
        Part(head, "Hat_Crown", PrimitiveShape.Cylinder, new Vector3(0f, 0.74f, 0f), new Vector3(0.27f, 0.26f, 0.27f), Dark);
        // The hinge lies behind the chin, whose box reaches from 0.01 to 0.23 in front of it, so a
        // negative turn about +X drops the front edge.
        var jaw = Pivot(head, "Jaw", new Vector3(0f, 0.12f, -0.1f));
        Part(jaw, "Chin", PrimitiveShape.Box, new Vector3(0f, -0.02f, -0.12f), new Vector3(0.26f, 0.06f, 0.22f), Muzzle * 0.8f);

        Arm(body, "Arm_Left", -0.47f);
        Arm(body, "Arm_Right", 0.47f);
    }

    /// <summary>
    /// The upper arm is 0.6 long and centred 0.3 below the shoulder, so its top end meets the pivot
    /// and the arm swings from there.
    /// </summary>
    private static void Arm(SceneObject body, string name, float x)
    {
        var shoulder = Pivot(body, name, new Vector3(x, 0.82f, 0f));
        Part(shoulder, "Upper", PrimitiveShape.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.17f, 0.6f, 0.17f), Fur);
        Part(shoulder, "Paw", PrimitiveShape.Sphere, new Vector3(0f, -0.64f, -0.02f), new Vector3(0.2f, 0.2f, 0.2f), Muzzle);
    }

    /// <summary>
    /// Leaves the scale untouched, because a scaled joint would also stretch the offsets and sizes
    /// of everything beneath it.
    /// </summary>
    private static SceneObject Pivot(SceneObject parent, string name, Vector3 position)
    {
        var pivot = parent.CreateChild(name);
        pivot.Transform.LocalPosition = position;
        return pivot;
    }

    /// <summary>
    /// Size becomes the local scale of a leaf object, so nothing should be parented to a part. A
    /// glow of zero or less gives a solid material; the eyes pass 1.3 and get a glowing one.
    /// </summary>
    private static void Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, float glow = 0f)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = glow > 0f ? Material.Glowing(color, glow) : Material.Solid(color);
    }
}
