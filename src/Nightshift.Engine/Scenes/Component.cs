namespace Nightshift.Engine.Scenes;

/// <summary>
/// A piece of data or behaviour attached to one scene object. Components are
/// added with <see cref="SceneObject.AddComponent{T}"/> and live as long as
/// their object.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public Scene Scene => SceneObject.Scene;

    public Runtime Runtime => SceneObject.Scene.Runtime;

    /// <summary>Name of the object this component sits on.</summary>
    public string Name => SceneObject.Name;

    /// <summary>True once the component's object has been removed from its scene.</summary>
    public bool IsDetached { get; private set; }

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        owner.Scene.RegisterComponent(this);
        if (this is Behaviour behaviour)
        {
            owner.Scene.RegisterBehaviour(behaviour);
        }

        OnAttached();
    }

    internal void Detach()
    {
        OnDetached();
        IsDetached = true;
        Scene.UnregisterComponent(this);
        if (this is Behaviour behaviour)
        {
            Scene.UnregisterBehaviour(behaviour);
        }
    }

    /// <summary>Runs as soon as the component is added, before anything else can see it.</summary>
    protected virtual void OnAttached()
    {
    }

    /// <summary>Runs when the component's object is removed from the scene, after any behaviour hooks.</summary>
    protected virtual void OnDetached()
    {
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
}
