namespace Nightshift.Engine.Scenes;

/// <summary>
/// A named recipe that builds one object tree. Each <see cref="Instantiate"/> makes a
/// fresh, independent copy: the engine creates the root object (named after the
/// template) under the given parent, and the recipe fills it with children and
/// components.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(SceneObject parent)
    {
        var root = parent.CreateChild(Name);
        _build(root);
        return root;
    }

    public override string ToString() => $"Template {Name}";
}
