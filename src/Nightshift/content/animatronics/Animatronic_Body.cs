using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The pieces every character's model is made of, built from the engine's shapes. A model
/// faces +Z with its feet at its origin. Parts that move hang from named pivots, so that
/// the states can turn them as joints: "Body" at the hips, "Body/Head", "Body/Head/Jaw",
/// "Body/Arm_Left" at the shoulder with its "Elbow", and "Leg_Left" at the hip with its
/// "Knee" (and the same on the right).
/// </summary>
public sealed class Animatronic_Body
{
    public Animatronic_Body(SceneObject model) => Model = model;

    /// <summary>The object that carries the animator; the states move only what hangs below it.</summary>
    public SceneObject Model { get; }

    /// <summary>An invisible joint that the parts below it turn about.</summary>
    public static SceneObject Pivot(SceneObject parent, string name, Vector3 position)
    {
        var pivot = parent.CreateChild(name);
        pivot.Transform.LocalPosition = position;
        return pivot;
    }

    /// <summary>One visible shape, sized by <paramref name="size"/>, turned by the given degrees (yaw about Y, pitch about X, roll about Z).</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Material material, float pitch = 0f, float yaw = 0f, float roll = 0f)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        if (pitch != 0f || yaw != 0f || roll != 0f)
        {
            part.Transform.LocalRotation = Transform.AngleAxis(yaw, Vector3.UnitY) * Transform.AngleAxis(pitch, Vector3.UnitX) * Transform.AngleAxis(roll, Vector3.UnitZ);
        }

        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return part;
    }

    /// <summary>The hips: the pivot the torso, head and arms hang from.</summary>
    public SceneObject Hips(float height) => Pivot(Model, "Body", new Vector3(0f, height, 0f));

    /// <summary>The torso above the hips, and the neck pivot at its top where the head goes.</summary>
    public static SceneObject Torso(SceneObject body, PrimitiveShape shape, Vector3 size, Material material, float forward = 0f)
    {
        Part(body, "Torso", shape, new Vector3(0f, size.Y / 2f, forward), size, material);
        return body;
    }

    /// <summary>The neck pivot at <paramref name="neck"/> and the skull on it.</summary>
    public static SceneObject Head(SceneObject body, Vector3 neck, PrimitiveShape shape, Vector3 skull, Material material, float lift = 0f)
    {
        var head = Pivot(body, "Head", neck);
        Part(head, "Skull", shape, new Vector3(0f, lift + (skull.Y / 2f), 0f), skull, material);
        return head;
    }

    /// <summary>An ear on the head, leaning outward by <paramref name="splay"/> degrees on its side.</summary>
    public static void Ear(SceneObject head, string name, Vector3 position, Vector3 size, Material material, PrimitiveShape shape = PrimitiveShape.Sphere, float splay = 0f) =>
        Part(head, name, shape, position, size, material, roll: position.X < 0f ? splay : -splay);

    /// <summary>
    /// Two eyes that glow, so that they catch the light of a camera or a door lamp even in a
    /// dark room: spheres <paramref name="spacing"/> apart at height <paramref name="y"/>, pushed out to <paramref name="z"/>.
    /// </summary>
    public static void Eyes(SceneObject head, float y, float z, float spacing, float size, Color colour, float glow)
    {
        var material = Material.Glowing(colour, glow);
        var eye = new Vector3(size, size, size * 0.6f);
        Part(head, "Eye_Left", PrimitiveShape.Sphere, new Vector3(-spacing / 2f, y, z), eye, material);
        Part(head, "Eye_Right", PrimitiveShape.Sphere, new Vector3(spacing / 2f, y, z), eye, material);
    }

    /// <summary>The jaw hinge at <paramref name="hinge"/> and the chin that swings on it; a positive turn about X opens it.</summary>
    public static SceneObject Jaw(SceneObject head, Vector3 hinge, Vector3 chin, Material material, float reach)
    {
        var jaw = Pivot(head, "Jaw", hinge);
        Part(jaw, "Chin", PrimitiveShape.Box, new Vector3(0f, -chin.Y / 2f, reach), chin, material);
        return jaw;
    }

    /// <summary>
    /// An arm jointed at shoulder and elbow: "Arm_Left" or "Arm_Right" at <paramref name="shoulder"/>
    /// (x below 0 is the left), the upper arm, the "Elbow" pivot, the forearm and the hand.
    /// A negative turn about X swings the arm forward.
    /// </summary>
    public static SceneObject Arm(SceneObject body, Vector3 shoulder, float upper, float fore, float thickness, Material sleeve, Material hand, float hand_size = 0f, PrimitiveShape hand_shape = PrimitiveShape.Sphere)
    {
        var arm = Pivot(body, shoulder.X < 0f ? "Arm_Left" : "Arm_Right", shoulder);
        Part(arm, "Upper", PrimitiveShape.Cylinder, new Vector3(0f, -upper / 2f, 0f), new Vector3(thickness, upper, thickness), sleeve);
        var elbow = Pivot(arm, "Elbow", new Vector3(0f, -upper, 0f));
        Part(elbow, "Fore", PrimitiveShape.Cylinder, new Vector3(0f, -fore / 2f, 0f), new Vector3(thickness * 0.9f, fore, thickness * 0.9f), sleeve);
        float size = hand_size > 0f ? hand_size : thickness * 1.3f;
        Part(elbow, "Hand", hand_shape, new Vector3(0f, -fore - (size * 0.35f), 0.02f), new Vector3(size, size, size), hand);
        return arm;
    }

    /// <summary>
    /// A leg jointed at hip and knee: "Leg_Left" or "Leg_Right" hangs from the model's origin
    /// at <paramref name="hip"/>, with the thigh, the "Knee" pivot, the shin and a foot pointing forward.
    /// </summary>
    public SceneObject Leg(Vector3 hip, float thigh, float shin, float thickness, Material material, Material foot, float foot_length = 0f)
    {
        var leg = Pivot(Model, hip.X < 0f ? "Leg_Left" : "Leg_Right", hip);
        Part(leg, "Thigh", PrimitiveShape.Cylinder, new Vector3(0f, -thigh / 2f, 0f), new Vector3(thickness, thigh, thickness), material);
        var knee = Pivot(leg, "Knee", new Vector3(0f, -thigh, 0f));
        Part(knee, "Shin", PrimitiveShape.Cylinder, new Vector3(0f, -shin / 2f, 0f), new Vector3(thickness * 0.85f, shin, thickness * 0.85f), material);
        float length = foot_length > 0f ? foot_length : thickness * 1.7f;
        float height = Math.Min(0.12f, thickness * 0.6f);
        // The foot stands on the floor wherever the knee is: its height is measured from the model's origin.
        float floor = -(hip.Y - thigh);
        Part(knee, "Foot", PrimitiveShape.Box, new Vector3(0f, floor + (height / 2f), length * 0.3f), new Vector3(thickness * 1.15f, height, length), foot);
        return leg;
    }
}
