using Nightshift.Engine.Scenes;

namespace Nightshift.Night;

/// <summary>A template with the name the night knows it by; two entries are equal when both name and template are.</summary>
public readonly record struct named_prefab(string name, Template prefab);
