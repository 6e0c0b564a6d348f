using System.Numerics;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Ui;

namespace Nightshift.Content.Defeat;

/// <summary>
/// The jumpscare model of every killer the defeat scene knows, by killer name. The first
/// entry is also what an unknown name gets. Each model is a character's own figure with
/// the jumpscare component on its root, playing the character's jumpscare states.
/// </summary>
public static class Jumpscare_Models
{
    /// <summary>
    /// Where the skull's centre ends the rush, in the jumpscare root's axes (the root faces
    /// the player along its +Z): level with the lens, the lens being 2.1 ahead at eye height.
    /// The distance left before the lens is chosen per figure, so a small head comes as close
    /// as a big one and a long beak or snout stops short of the glass.
    /// </summary>
    public static readonly Vector3 lens = new(0f, 1.6f, 2.1f);

    /// <summary>
    /// How many skull sizes (the smaller of its width and height) in front of the lens the
    /// face stops: the head overfills the screen, a tall narrow mask as much as a broad head.
    /// </summary>
    private const float Skull_Heights_From_Lens = 1.0f;

    /// <summary>How far below the lens the face stops: it is seen a little from above, jaw and all.</summary>
    private const float Below_Lens = 0.08f;

    /// <summary>The least gap kept between the lens and the front of the face, beak or snout.</summary>
    private const float Clearance = 0.02f;

    /// <summary>
    /// Killers that do not walk the facility, such as a stage's performer, by killer name
    /// with their bare figure (which plays <see cref="Animatronic_States.JUMPSCARE"/>): the
    /// stage room's file defines its performer's figure and adds it here. A name the
    /// catalogue already has is passed over, so every name has one model.
    /// </summary>
    private static readonly (string Name, Template Figure)[] other_killers =
    [
        (Vorrel.NAME, Vorrel.figure),
    ];

    /// <summary>The killer names and their models, the fallback first: every walking character, then the other killers.</summary>
    public static List<(string Name, Template Model)> all() => all(Animatronic_Catalogue.characters, other_killers);

    /// <summary>
    /// The killer names and their models from <paramref name="characters"/> and then
    /// <paramref name="others"/>, each name once: a name seen before keeps its first figure.
    /// </summary>
    public static List<(string Name, Template Model)> all(IEnumerable<Animatronic_Template> characters, IEnumerable<(string Name, Template Figure)> others) =>
        characters
            .Select(c => (c.Name, Figure: c.Model))
            .Concat(others)
            .DistinctBy(k => k.Name, StringComparer.Ordinal)
            .Select(k => (k.Name, Jumpscare(k.Name, k.Figure, [Animatronic_States.JUMPSCARE])))
            .ToList();

    /// <summary>
    /// A jumpscare model made from a character's figure: the figure under a root that
    /// carries the jumpscare component, which plays one of <paramref name="states"/>. The
    /// figure is set back and raised or lowered so that its rush ends with the face right
    /// in front of the lens, whatever its height and the length of its lunge.
    /// </summary>
    public static Template Jumpscare(string killer, Template figure, List<string> states) => new("Jumpscare_" + killer, root =>
    {
        var model = figure.Instantiate(root);
        var animator = model.GetComponentInChildren<Animator>(includeInactive: true);
        var jumpscare = root.AddComponent<Animatronic_Do_Jumpscare>();
        jumpscare.animator = animator;
        jumpscare.possible_jumpscare_animations = states;
        Frame_Face(model, animator?.Controller?.Find(states.Count > 0 ? states[0] : Animatronic_States.JUMPSCARE));
    });

    private static void Frame_Face(SceneObject model, AnimationState? rush)
    {
        var head = model.Find("Body/Head");
        var skull = head?.Find("Skull");
        if (head is null || skull is null)
        {
            return;
        }

        // The pose the rush lands in: the body thrown along its parent's axes (the figure's
        // own), the head reared back about its pivot. Only the held movements count; the
        // shaking is too small to matter.
        var lunge = Vector3.Zero;
        var rear = Quaternion.Identity;
        var held = new List<(Transform Part, Quaternion Was)>();
        foreach (var motion in rush?.Motions ?? [])
        {
            if (motion.Curve != MotionCurve.Ease)
            {
                continue;
            }

            if (motion.Part == "Body" && motion.Channel == MotionChannel.Position)
            {
                lunge += motion.Axis * motion.Amount;
            }
            else if (motion.Part == "Body/Head" && motion.Channel == MotionChannel.Rotation)
            {
                rear *= Transform.AngleAxis(motion.Amount, motion.Axis);
            }
            else if (motion.Part.StartsWith("Body/Head/", StringComparison.Ordinal) && motion.Channel == MotionChannel.Rotation
                && model.Find(motion.Part) is { } hinge)
            {
                // A beak flung up or a jaw thrown open: turned as the rush leaves it while the
                // reach is measured, and put back after.
                held.Add((hinge.Transform, hinge.Transform.LocalRotation));
                hinge.Transform.LocalRotation *= Transform.AngleAxis(motion.Amount, motion.Axis);
            }
        }

        Matrix4x4.Invert(model.Transform.LocalToWorldMatrix, out var to_model);
        var pivot = Vector3.Transform(head.Transform.Position, to_model);
        var reared = Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateFromQuaternion(rear) * Matrix4x4.CreateTranslation(pivot);
        var in_pose = to_model * reared;

        // How far the head reaches towards the lens: the nearest corner of any of its parts.
        var face = Vector3.Transform(skull.Transform.Position, in_pose);
        float front = face.Z + (skull.Transform.LocalScale.Z / 2f);
        foreach (var part in head.GetComponentsInChildren<MeshRenderer>())
        {
            var to_pose = part.Transform.LocalToWorldMatrix * in_pose;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                front = MathF.Max(front, Vector3.Transform(local, to_pose).Z);
            }
        }

        for (int i = held.Count - 1; i >= 0; i--)
        {
            held[i].Part.LocalRotation = held[i].Was;
        }

        // The lens looks between the eyes and the skull's middle, so the eyes sit high and the
        // gaping jaw fills the bottom. A beak or snout still reaching past the skull stops the
        // face short of the glass.
        var eye = head.Find("Eye_Left") ?? skull;
        float aim = (face.Y + Vector3.Transform(eye.Transform.Position, in_pose).Y) / 2f;
        float size = MathF.Min(skull.Transform.LocalScale.X, skull.Transform.LocalScale.Y);
        float gap = MathF.Max(size * Skull_Heights_From_Lens, (front - face.Z) + Clearance);
        var stop = new Vector3(lens.X, lens.Y - Below_Lens, lens.Z - gap);
        model.Transform.LocalPosition = stop - (new Vector3(face.X, aim, face.Z) + lunge);
    }
}
