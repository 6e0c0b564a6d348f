using Nightshift.Animatronics;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// One character's two templates: the walking animatronic the night places (its behaviour
/// on the root, its model under "Visuals"), and the bare model with its states and no
/// behaviour, for the jumpscare and anything else that only shows the character.
/// </summary>
public sealed class Animatronic_Template
{
    public Animatronic_Template(string name, AnimatorController states, Action<Animatronic_Body> build_model, Action<Generic_Animatronic> personality)
    {
        Name = name;
        States = states;
        Walking = new Template(name, root =>
        {
            var animatronic = root.AddComponent<Generic_Animatronic>();
            animatronic.animatronic_name = name;
            var visuals = Build_Model(root.CreateChild("Visuals"), states, build_model);
            animatronic.animator = visuals.GetComponent<Animator>();
            animatronic.animatronic_visuals = visuals.Transform;
            visuals.GetComponent<Generic_Animatronic_Animation_Reciever>()!.animatronic = animatronic;
            personality(animatronic);
        });
        Model = new Template(name + "_Model", root => Build_Model(root, states, build_model));
    }

    /// <summary>The character's roster name.</summary>
    public string Name { get; }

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
