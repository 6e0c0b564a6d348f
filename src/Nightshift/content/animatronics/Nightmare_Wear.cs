using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// What years in the dark do to a costume, laid over a finished model: the fur mottled with
/// rot, the costume torn open at shoulder, elbow and knee with steel and wire showing, one
/// eye dead and the other burning a sick yellow-green, the jaw hanging crooked and one arm
/// out of true. The pieces hang from the joints, so they move with the states; the bent jaw
/// and arm are the rest pose the states move from.
/// </summary>
public static class Nightmare_Wear
{
    public static readonly Material Steel = Material.Solid(Color.FromHex(0x7D8389));
    public static readonly Material Cavity = Material.Solid(Color.FromHex(0x070605));
    public static readonly Material Wire_Red = Material.Solid(Color.FromHex(0x8E2A1B));
    public static readonly Material Wire_Blue = Material.Solid(Color.FromHex(0x2C4F86));
    public static readonly Material Dead_Eye = Material.Solid(Color.FromHex(0x23241C));
    public static readonly Material Sick_Eye = Material.Glowing(Color.FromHex(0x8CD21E), 1.15f);

    /// <summary>
    /// Everything a nightmare shares. <paramref name="rot"/> and <paramref name="mould"/> are
    /// the two colours of the mottling; <paramref name="patches"/> how many blotches the torso
    /// wears (the head gets half as many).
    /// </summary>
    public static void Apply(Animatronic_Body b, Color rot, Color mould, int patches, float jaw_roll = 14f)
    {
        var model = b.Model;
        Mottle(model.Find("Body/Torso"), model.Find("Body"), rot, mould, patches, seed: 0);
        Mottle(model.Find("Body/Head/Skull"), model.Find("Body/Head"), rot, mould, Math.Max(2, patches / 2), seed: 3);

        // One eye dead and sunk, the other swollen and burning.
        if (model.Find("Body/Head/Eye_Left") is { } dead)
        {
            Paint(dead, Dead_Eye);
            dead.Transform.LocalScale *= 0.8f;
        }

        if (model.Find("Body/Head/Eye_Right") is { } burning)
        {
            Paint(burning, Sick_Eye);
            burning.Transform.LocalScale *= 1.35f;
        }

        // The jaw hangs open and askew on a broken hinge.
        if (model.Find("Body/Head/Jaw") is { } jaw)
        {
            jaw.Transform.LocalRotation = Transform.AngleAxis(jaw_roll, Vector3.UnitZ) * Transform.AngleAxis(16f, Vector3.UnitX);
        }

        // The left arm hangs out of true: wrenched outward at the shoulder, the forearm twisted.
        if (model.Find("Body/Arm_Left") is { } arm)
        {
            arm.Transform.LocalRotation = Transform.AngleAxis(-13f, Vector3.UnitZ);
            if (arm.Find("Elbow") is { } elbow)
            {
                elbow.Transform.LocalRotation = Transform.AngleAxis(28f, Vector3.UnitY) * Transform.AngleAxis(-18f, Vector3.UnitX);
            }
        }

        foreach (var side in new[] { "Body/Arm_Left", "Body/Arm_Right" })
        {
            if (model.Find(side) is { } shoulder)
            {
                Torn_Joint(shoulder, Vector3.Zero, 0.16f, side.EndsWith("Left", StringComparison.Ordinal));
                if (shoulder.Find("Elbow") is { } elbow)
                {
                    Torn_Joint(elbow, Vector3.Zero, 0.1f, !side.EndsWith("Left", StringComparison.Ordinal));
                }
            }
        }

        foreach (var side in new[] { "Leg_Left/Knee", "Leg_Right/Knee" })
        {
            if (model.Find(side) is { } knee)
            {
                Torn_Joint(knee, new Vector3(0f, 0f, 0.04f), 0.11f, side.StartsWith("Leg_Left", StringComparison.Ordinal));
            }
        }

        Open_Chest(model.Find("Body/Torso"), model.Find("Body"));
    }

    /// <summary>
    /// A joint where the costume has split: a black hole in the fur, the steel ball of the
    /// joint bared in it, and a red and a blue wire sticking out.
    /// </summary>
    public static void Torn_Joint(SceneObject joint, Vector3 at, float size, bool flip)
    {
        float turn = flip ? -1f : 1f;
        Animatronic_Body.Part(joint, "Tear", PrimitiveShape.Sphere, at + new Vector3(0f, 0f, size * 0.35f), new Vector3(size * 1.15f, size * 1.05f, size * 0.5f), Cavity);
        Animatronic_Body.Part(joint, "Steel_Joint", PrimitiveShape.Sphere, at + new Vector3(0f, 0f, size * 0.45f), new Vector3(size * 0.6f, size * 0.6f, size * 0.6f), Steel);
        Wire(joint, "Wire_Red", at + new Vector3(size * 0.2f * turn, size * 0.1f, size * 0.55f), size * 1.6f, Wire_Red, pitch: 70f, roll: 30f * turn);
        Wire(joint, "Wire_Blue", at + new Vector3(-size * 0.15f * turn, -size * 0.15f, size * 0.5f), size * 1.3f, Wire_Blue, pitch: 110f, roll: -40f * turn);
    }

    /// <summary>A thin wire from <paramref name="at"/>, tilted as given.</summary>
    public static void Wire(SceneObject parent, string name, Vector3 at, float length, Material material, float pitch, float roll = 0f) =>
        Animatronic_Body.Part(parent, name, PrimitiveShape.Cylinder, at, new Vector3(0.018f, length, 0.018f), material, pitch: pitch, roll: roll);

    /// <summary>Paints every visible piece of <paramref name="part"/> (the part and what hangs from it) in <paramref name="material"/>.</summary>
    public static void Paint(SceneObject part, Material material)
    {
        foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.Material = material;
        }
    }

    // Blotches of rot and mould on the surface of a body part, flattened against it. The
    // places come from a fixed table, so every nightmare of a kind rots the same way.
    private static void Mottle(SceneObject? part, SceneObject? parent, Color rot, Color mould, int count, int seed)
    {
        if (part is null || parent is null)
        {
            return;
        }

        var centre = part.Transform.LocalPosition;
        var size = part.Transform.LocalScale;
        var materials = new[] { Material.Solid(rot), Material.Solid(mould) };
        for (int i = 0; i < count; i++)
        {
            int k = i + seed;
            float angle = (k * 137.5f) % 360f;
            float height = (((k * 0.618f) % 1f) - 0.5f) * 0.7f;
            float radians = angle * MathF.PI / 180f;
            var surface = new Vector3(MathF.Sin(radians) * size.X * 0.47f, height * size.Y, MathF.Cos(radians) * size.Z * 0.47f);
            float blotch = MathF.Min(size.X, size.Y) * (0.22f + (0.1f * (k % 3)));
            Animatronic_Body.Part(parent, part.Name + "_Rot_" + i, PrimitiveShape.Sphere, centre + surface, new Vector3(blotch, blotch * 0.8f, blotch * 0.25f), materials[k % 2], yaw: angle, roll: k * 23f);
        }
    }

    // The costume torn open over the belly: a black hole with steel ribs across it.
    private static void Open_Chest(SceneObject? torso, SceneObject? body)
    {
        if (torso is null || body is null)
        {
            return;
        }

        var centre = torso.Transform.LocalPosition;
        var size = torso.Transform.LocalScale;
        var front = centre + new Vector3(size.X * 0.18f, -size.Y * 0.12f, size.Z * 0.46f);
        float hole = MathF.Min(size.X, size.Y) * 0.34f;
        Animatronic_Body.Part(body, "Chest_Tear", PrimitiveShape.Sphere, front, new Vector3(hole, hole * 1.2f, hole * 0.3f), Cavity, roll: 18f);
        for (int i = 0; i < 3; i++)
        {
            float y = (i - 1) * hole * 0.32f;
            Animatronic_Body.Part(body, "Rib_" + i, PrimitiveShape.Cylinder, front + new Vector3(0f, y, hole * 0.1f), new Vector3(0.022f, hole * 0.85f, 0.022f), Steel, roll: 90f);
        }

        Wire(body, "Chest_Wire", front + new Vector3(-hole * 0.2f, -hole * 0.3f, hole * 0.15f), hole * 1.4f, Wire_Red, pitch: 150f, roll: 25f);
    }
}
