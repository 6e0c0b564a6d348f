using Nightshift.Animatronics;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// One character's two templates: the walking animatronic the night places (its behaviour
/// on the root, its model under "Visuals", and whatever extras its recipe adds), and the
/// bare model with its states and no behaviour, for the jumpscare and anything else that
/// only shows the character.
/// <para>
/// A character with tricks of its own names its behaviour class with <see cref="Of{T}"/>;
/// its recipe then sets the class's fields and builds its screen panel, the box the pointer
/// clicks on its body and its own sound source (see <see cref="AnimatronicExtras"/>).
/// </para>
/// </summary>
public sealed class Animatronic_Template
{
    /// <summary>A character that walks with the shared behaviour, <see cref="Generic_Animatronic"/>.</summary>
    public Animatronic_Template(string name, AnimatorController states, Action<Animatronic_Body> build_model, Action<Generic_Animatronic> personality, string? display_name = null, InstructionLine? instructions = null)
        : this(name, states, build_model, static root => root.AddComponent<Generic_Animatronic>(), (extras, _) => personality(extras.Animatronic), display_name, instructions)
    {
    }

    private Animatronic_Template(
        string name,
        AnimatorController states,
        Action<Animatronic_Body> build_model,
        Func<SceneObject, Generic_Animatronic> add_behaviour,
        Action<AnimatronicExtras, Generic_Animatronic> recipe,
        string? display_name,
        InstructionLine? instructions)
    {
        Name = name;
        DisplayName = display_name ?? name.Replace('_', ' ');
        Instructions = instructions;
        States = states;
        Walking = new Template(name, root =>
        {
            var animatronic = add_behaviour(root);
            animatronic.animatronic_name = name;
            var visuals = Build_Model(root.CreateChild("Visuals"), states, build_model);
            animatronic.animator = visuals.GetComponent<Animator>();
            animatronic.animatronic_visuals = visuals.Transform;
            visuals.GetComponent<Generic_Animatronic_Animation_Reciever>()!.animatronic = animatronic;
            recipe(new AnimatronicExtras(root, visuals, animatronic), animatronic);
        });
        Model = new Template(name + "_Model", root => Build_Model(root, states, build_model));
    }

    /// <summary>
    /// A character whose behaviour is <typeparamref name="T"/>: the walking template adds a
    /// <typeparamref name="T"/> and hands it to <paramref name="recipe"/> with the extras
    /// builder, so the same recipe sets its fields and builds its panel, body box and sound source.
    /// </summary>
    public static Animatronic_Template Of<T>(string name, AnimatorController states, Action<Animatronic_Body> build_model, Action<T, AnimatronicExtras> recipe, string? display_name = null, InstructionLine? instructions = null)
        where T : Generic_Animatronic, new() =>
        new(name, states, build_model, static root => root.AddComponent<T>(), (extras, animatronic) => recipe((T)animatronic, extras), display_name, instructions);

    /// <summary>The character's roster name.</summary>
    public string Name { get; }

    /// <summary>The name the menus show, as the README writes it: "Shadow Grumbo" for "Shadow_Grumbo".</summary>
    public string DisplayName { get; }

    /// <summary>
    /// The character's own section of the instructions (what it does, how to counter it), or
    /// null for the characters the instructions describe together. The instructions panel lays
    /// out every catalogue character's section on its pages, in catalogue order.
    /// </summary>
    public InstructionLine? Instructions { get; }

    public AnimatorController States { get; }

    /// <summary>The animatronic that walks the facility.</summary>
    public Template Walking { get; }

    /// <summary>The model alone; its animator plays <see cref="Animatronic_States.JUMPSCARE"/> and the idles.</summary>
    public Template Model { get; }

    public named_prefab Entry => new(Name, Walking);

    private static SceneObject Build_Model(SceneObject model, AnimatorController states, Action<Animatronic_Body> build_model)
    {
        var animator = model.AddComponent<Animator>();
        animator.Controller = states;
        model.AddComponent<Generic_Animatronic_Animation_Reciever>();
        build_model(new Animatronic_Body(model));
        return model;
    }
}
