using Nightshift.Content.Animatronics;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Content.Frontend;

/// <summary>
/// The characters the menus know: the ones a night can field, with the option key that
/// brings each into the roster, in roster order; and the models that may stand on the title.
/// </summary>
public static class Frontend_Characters
{
    /// <summary>One button of the character choice panel per entry.</summary>
    public static readonly IReadOnlyList<(string Name, string Key)> choices =
    [
        ("Grumbo", Extra_Option_Keys.ADD_GRUMBO),
        ("Pellam", Extra_Option_Keys.ADD_PELLAM),
        ("Skarra", Extra_Option_Keys.ADD_SKARRA),
        ("Shadow Grumbo", Extra_Option_Keys.ADD_SHADOW_GRUMBO),
        ("Shadow Pellam", Extra_Option_Keys.ADD_SHADOW_PELLAM),
        ("Shadow Skarra", Extra_Option_Keys.ADD_SHADOW_SKARRA),
        ("Puppet", Extra_Option_Keys.ADD_PUPPET_ANIMATRONIC),
    ];

    /// <summary>The models the title may show: every character's bare model, which only stands and plays its idle.</summary>
    public static List<Template> title_templates() => Animatronic_Catalogue.characters.Select(c => c.Model).ToList();
}
