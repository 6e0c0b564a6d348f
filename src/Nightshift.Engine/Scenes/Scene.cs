using System.Diagnostics;

namespace Nightshift.Engine.Scenes;

/// <summary>
/// One loaded scene: a tree of objects under a hidden root, and the lists the frame
/// loop walks. Behaviours added during a frame wait in a pending list and start at
/// the beginning of the next frame; destroyed objects are removed at its end.
/// </summary>
public sealed class Scene
{
    private readonly List<Behaviour> _running = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    private readonly Dictionary<Type, object> _componentLists = new();
    private readonly List<Component> _all = new();
    private Behaviour[] _snapshot = new Behaviour[64];
    private int _version;
    private bool _removedSinceSweep;

    internal Scene(Runtime runtime, int buildIndex, string name)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
        Name = name;
        Root = new SceneObject(this, name, null);
    }

    public Runtime Runtime { get; }

    public int BuildIndex { get; }

    public string Name { get; }

    /// <summary>The invisible root; every top-level object of the scene is its child.</summary>
    public SceneObject Root { get; }

    /// <summary>True once the scene has been replaced by another.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>How many frames this scene has run.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Scratch list for SetActive, so activation does not allocate.</summary>
    internal List<Component> Scratch { get; } = new();

    public SceneObject CreateObject(string name, SceneObject? parent = null) => (parent ?? Root).CreateChild(name);

    public SceneObject Instantiate(Template template, SceneObject? parent = null) => template.Instantiate(parent ?? Root);

    /// <summary>The first object with this name anywhere in the scene, active or not.</summary>
    public SceneObject? Find(string name) => Root.FindDescendant(name);

    /// <summary>The first component of type T in the scene, depth first.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class =>
        Root.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Every live component of type T in the scene, active or not, in the order they were
    /// added. The list is cached and rebuilt only after components come or go, so calling
    /// this every frame does not allocate.
    /// </summary>
    public IReadOnlyList<T> ComponentsOfType<T>() where T : class
    {
        if (_componentLists.TryGetValue(typeof(T), out var cached) && cached is CachedList<T> list && list.Version == _version)
        {
            return list.Items;
        }

        if (cached is not CachedList<T> reuse)
        {
            reuse = new CachedList<T>();
            _componentLists[typeof(T)] = reuse;
        }

        reuse.Items.Clear();
        foreach (var c in _all)
        {
            if (c is T match)
            {
                reuse.Items.Add(match);
            }
        }

        reuse.Version = _version;
        return reuse.Items;
    }

    internal void RegisterComponent(Component component)
    {
        _all.Add(component);
        _version++;
    }

    internal void UnregisterComponent(Component component)
    {
        // Removed from the lists in one sweep at the end of the destruction pass.
        _removedSinceSweep = true;
        _version++;
    }

    internal void RegisterBehaviour(Behaviour behaviour) => _pendingStart.Add(behaviour);

    internal void UnregisterBehaviour(Behaviour behaviour) => _removedSinceSweep = true;

    internal void QueueDestroy(SceneObject obj) => _pendingDestroy.Add(obj);

    /// <summary>Starts every pending behaviour that is now active; returns the seconds spent in their hooks.</summary>
    internal double StartPending()
    {
        if (_pendingStart.Count == 0)
        {
            return 0;
        }

        long began = Stopwatch.GetTimestamp();
        int count = TakeSnapshot(_pendingStart);
        for (int i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            _snapshot[i] = null!;
            if (b.HasStarted || b.IsDestroyedForGood || !b.IsActiveAndEnabled || IsUnloaded)
            {
                continue;
            }

            _running.Add(b);
            b.RunStart();
        }

        _pendingStart.RemoveAll(static b => b.HasStarted || b.IsDestroyedForGood);

        return Stopwatch.GetElapsedTime(began).TotalSeconds;
    }

    internal void RunFixedStep()
    {
        int count = TakeSnapshot(_running);
        for (int i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            _snapshot[i] = null!;
            if (b.IsActiveAndEnabled && !IsUnloaded)
            {
                b.CallFixedUpdate();
            }
        }
    }

    internal void RunUpdate()
    {
        int count = TakeSnapshot(_running);
        for (int i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            if (b.IsActiveAndEnabled && !IsUnloaded)
            {
                b.CallUpdate();
            }
        }

        for (int i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            _snapshot[i] = null!;
            if (b.IsActiveAndEnabled && !IsUnloaded)
            {
                b.CallLateUpdate();
            }
        }

        FramesRun++;
    }

    /// <summary>Removes everything destroyed during this frame.</summary>
    internal void DestroyPending()
    {
        // Destruction hooks may destroy more objects; those go too, in this same pass.
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            var obj = _pendingDestroy[i];
            if (!obj.IsGone)
            {
                obj.Remove();
            }
        }

        _pendingDestroy.Clear();
        if (_removedSinceSweep)
        {
            _removedSinceSweep = false;
            _all.RemoveAll(static c => c.IsDetached);
            _running.RemoveAll(static b => b.IsDestroyedForGood);
            _pendingStart.RemoveAll(static b => b.IsDestroyedForGood);
        }
    }

    /// <summary>Tears the whole scene down when another replaces it.</summary>
    internal void Unload()
    {
        // In tree order, so teardown hooks run in the order the scene was built.
        while (Root.Children.Count > 0)
        {
            Root.Children[0].Remove();
        }

        _pendingDestroy.Clear();
        _pendingStart.Clear();
        _running.Clear();
        _all.Clear();
        _version++;
        IsUnloaded = true;
    }

    private int TakeSnapshot(List<Behaviour> source)
    {
        if (_snapshot.Length < source.Count)
        {
            _snapshot = new Behaviour[Math.Max(source.Count, _snapshot.Length * 2)];
        }

        source.CopyTo(_snapshot);
        return source.Count;
    }

    private sealed class CachedList<T>
    {
        public List<T> Items { get; } = new();

        public int Version { get; set; } = -1;
    }
}
