using Nightshift.Content.Animatronics;
using Nightshift.Engine.Media.Animation;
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
    /// <summary>The killer names and their models, the fallback first.</summary>
    public static List<(string Name, Template Model)> all() =>
        Animatronic_Catalogue.characters
            .Select(c => (c.Name, Jumpscare(c.Name, c.Model, [Animatronic_States.JUMPSCARE])))
            .ToList();

    /// <summary>
    /// A jumpscare model made from a character's figure: the figure under a root that
    /// carries the jumpscare component, which plays one of <paramref name="states"/>.
    /// </summary>
    public static Template Jumpscare(string killer, Template figure, List<string> states) => new("Jumpscare_" + killer, root =>
    {
        var model = figure.Instantiate(root);
        var jumpscare = root.AddComponent<Animatronic_Do_Jumpscare>();
        jumpscare.animator = model.GetComponentInChildren<Animator>(includeInactive: true);
        jumpscare.possible_jumpscare_animations = states;
    });
}
