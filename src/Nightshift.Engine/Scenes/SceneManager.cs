using Nightshift.Engine.Platform;

namespace Nightshift.Engine.Scenes;

/// <summary>
/// Knows the game's scenes by build index and by name, and swaps the current scene.
/// A load request takes effect after the frame that made it has finished, so the rest
/// of that frame's work still runs in the old scene. When several requests arrive in
/// one frame, the last one wins.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<int, SceneDefinition> _byIndex = new();
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private SceneDefinition? _requested;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    /// <summary>The scene being played; null only before the first load.</summary>
    public Scene? Current { get; private set; }

    /// <summary>Raised after a new scene has been built, before its first frame.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>True while a load request waits for the end of the frame.</summary>
    public bool IsLoadPending => _requested is not null;

    public IEnumerable<SceneDefinition> Definitions => _byIndex.Values.OrderBy(d => d.BuildIndex);

    public void Register(SceneDefinition definition)
    {
        if (_byIndex.ContainsKey(definition.BuildIndex))
        {
            throw new InvalidOperationException($"Scene {definition.BuildIndex} is registered twice.");
        }

        _byIndex.Add(definition.BuildIndex, definition);
        _byName[definition.Name] = definition;
    }

    public bool Exists(int buildIndex) => _byIndex.ContainsKey(buildIndex);

    public bool Exists(string name) => _byName.ContainsKey(name);

    /// <summary>Asks for scene <paramref name="buildIndex"/> at the end of this frame; a missing scene is logged and ignored.</summary>
    public void Load(int buildIndex)
    {
        if (_byIndex.TryGetValue(buildIndex, out var definition))
        {
            _requested = definition;
        }
        else
        {
            _runtime.Log.Error($"scene {buildIndex} is missing; staying in the current scene");
        }
    }

    /// <summary>Asks for the scene called <paramref name="name"/> at the end of this frame.</summary>
    public void Load(string name)
    {
        if (_byName.TryGetValue(name, out var definition))
        {
            _requested = definition;
        }
        else
        {
            _runtime.Log.Error($"scene '{name}' is missing; staying in the current scene");
        }
    }

    /// <summary>Replaces the current scene right now. Hosts use it for the first scene; game code uses <see cref="Load(int)"/>.</summary>
    public Scene LoadNow(int buildIndex)
    {
        if (!_byIndex.TryGetValue(buildIndex, out var definition))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"scene {buildIndex} does not exist");
        }

        _requested = null;
        return Swap(definition);
    }

    /// <summary>Applies the request of the frame that just ended, if any. Returns true when the scene changed.</summary>
    internal bool ApplyPendingLoad()
    {
        if (_requested is not { } definition)
        {
            return false;
        }

        _requested = null;
        Swap(definition);
        return true;
    }

    private Scene Swap(SceneDefinition definition)
    {
        Current?.Unload();
        var scene = new Scene(_runtime, definition.BuildIndex, definition.Name);
        Current = scene;
        definition.Build(scene);
        _runtime.Log.Info($"scene {definition.BuildIndex} loaded");
        SceneLoaded?.Invoke(scene);
        return scene;
    }
}
