namespace Nightshift.Engine.Scenes;

/// <summary>
/// A node of the scene tree: a name, an active flag, a transform, components and
/// children. Every object belongs to one scene and disappears with it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Parent = parent;
        parent?._children.Add(this);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Interface components (layouts and graphics) on this object and everything under it,
    /// kept up to date as they are added and objects move or go, so the interface pass can
    /// pass over a 3D subtree without walking it.
    /// </summary>
    internal int InterfaceBelow { get; private set; }

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node._activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>True once <see cref="Destroy"/> was called; the object stays usable until the frame ends.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True after the end of the frame in which the object was destroyed.</summary>
    public bool IsGone { get; private set; }

    public bool IsSceneRoot => ReferenceEquals(this, Scene.Root);

    public SceneObject CreateChild(string name) => new(Scene, name, this);

    public SceneObject Instantiate(Template template) => template.Instantiate(this);

    /// <summary>
    /// Shows or hides the object and everything under it. Started behaviours whose
    /// activity really changes get OnEnable or OnDisable at once.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        bool parentActive = Parent?.ActiveInHierarchy ?? true;
        if (!parentActive)
        {
            _activeSelf = active;
            return;
        }

        var behaviours = Scene.Scratch;
        int first = behaviours.Count;
        CollectBehaviours(this, behaviours, onlyActiveBranches: true);
        _activeSelf = active;
        try
        {
            for (int i = first; i < behaviours.Count; i++)
            {
                var b = (Behaviour)behaviours[i];
                b.NotifyActivityChanged(wasActiveAndEnabled: !active && b.Enabled);
            }
        }
        finally
        {
            behaviours.RemoveRange(first, behaviours.Count - first);
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        _components.Add(component);
        component.Attach(this);
        if (component is Ui.RectTransform or Ui.Graphic)
        {
            CountInterface(this, 1);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match)
            {
                into.Add(match);
            }
        }
    }

    /// <summary>First component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        return FindInTree<T>(this, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInTree(this, found, includeInactive);
        }

        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var c = node.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The direct child with this name, or a path of names joined by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in node._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>The first object with this name at any depth below this one.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var deeper = child.FindDescendant(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Moves the object under another parent, keeping its world pose unless told otherwise.</summary>
    public void SetParent(SceneObject newParent, bool keepWorldPose = true)
    {
        if (IsSceneRoot)
        {
            throw new InvalidOperationException("The scene root has no parent.");
        }

        if (newParent.Scene != Scene)
        {
            throw new InvalidOperationException("Objects cannot move between scenes.");
        }

        for (var node = newParent; node is not null; node = node.Parent)
        {
            if (node == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }

        var position = Transform.Position;
        var rotation = Transform.Rotation;
        CountInterface(Parent, -InterfaceBelow);
        Parent!._children.Remove(this);
        Parent = newParent;
        newParent._children.Add(this);
        CountInterface(newParent, InterfaceBelow);
        Transform.NoteNewParent();
        if (keepWorldPose)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
    }

    /// <summary>
    /// Marks the object and its children for destruction. They stay in the scene and keep
    /// running until the end of this frame; then they are removed for good.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed || IsSceneRoot)
        {
            return;
        }

        IsDestroyed = true;
        Scene.QueueDestroy(this);
    }

    internal void Remove()
    {
        // Children first, so that a parent's OnDestroy still sees nothing of its subtree half-gone.
        while (_children.Count > 0)
        {
            _children[0].Remove();
        }

        foreach (var c in _components)
        {
            if (c is Behaviour b && b.HasStarted && b.EnableNotified)
            {
                b.IsDestroyedForGood = true;
                b.CallOnDisable();
            }
        }

        foreach (var c in _components)
        {
            if (c is Behaviour b)
            {
                b.IsDestroyedForGood = true;
                if (b.HasStarted)
                {
                    b.CallOnDestroy();
                }
            }
        }

        foreach (var c in _components)
        {
            c.Detach();
        }

        IsDestroyed = true;
        IsGone = true;

        // The children took their own share away as they went: what is left is this object's.
        CountInterface(Parent, -InterfaceBelow);
        InterfaceBelow = 0;
        Parent?._children.Remove(this);
    }

    private static void CountInterface(SceneObject? from, int change)
    {
        for (var node = from; node is not null && change != 0; node = node.Parent)
        {
            node.InterfaceBelow += change;
        }
    }

    public override string ToString() => Name;

    private static void CollectBehaviours(SceneObject node, List<Component> into, bool onlyActiveBranches)
    {
        foreach (var c in node._components)
        {
            if (c is Behaviour)
            {
                into.Add(c);
            }
        }

        foreach (var child in node._children)
        {
            if (!onlyActiveBranches || child._activeSelf)
            {
                CollectBehaviours(child, into, onlyActiveBranches);
            }
        }
    }

    private static T? FindInTree<T>(SceneObject node, bool includeInactive) where T : class
    {
        var here = node.GetComponent<T>();
        if (here is not null)
        {
            return here;
        }

        foreach (var child in node._children)
        {
            if (!includeInactive && !child._activeSelf)
            {
                continue;
            }

            var found = FindInTree<T>(child, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectInTree<T>(SceneObject node, List<T> into, bool includeInactive) where T : class
    {
        node.GetComponents(into);
        foreach (var child in node._children)
        {
            if (includeInactive || child._activeSelf)
            {
                CollectInTree(child, into, includeInactive);
            }
        }
    }
}
