using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Content.Animatronics;

/// <summary>The characters authored so far, by the names the roster and the defeat screen know them by.</summary>
public static class Animatronic_Catalogue
{
    public static IReadOnlyList<Animatronic_Template> characters { get; } =
    [
        Grumbo.character,
        Pellam.character,
        Skarra.character,
        Shadow_Characters.GrumboShadow,
        Shadow_Characters.PellamShadow,
        Shadow_Characters.SkarraShadow,
        Puppet.character,
        Nightmare_Characters.GrumboNightmare,
        Nightmare_Characters.PellamNightmare,
        Nightmare_Characters.SkarraNightmare,
        Nightmare_Characters.PuppetNightmare,
        Phantom_Characters.GrumboPhantom,
        Phantom_Characters.PellamPhantom,
        Phantom_Characters.SkarraPhantom,
        Tallshade.character,
        Quorbin.character,
        Playtime.character,
        Zindle.character,
        Puffkin.character,
        Tizzet.character,
    ];

    /// <summary>The night's animatronic templates, a fresh list each night.</summary>
    public static List<named_prefab> animatronics() => characters.Select(c => c.Entry).ToList();

    /// <summary>The bare models, for jumpscares: Grumbo first, the fallback for a name that has none.</summary>
    public static List<(string name, Template model)> jumpscare_models() => characters.Select(c => (c.Name, c.Model)).ToList();

    /// <summary>The character of that roster name, or null.</summary>
    public static Animatronic_Template? find(string name) => characters.FirstOrDefault(c => c.Name == name);
}
