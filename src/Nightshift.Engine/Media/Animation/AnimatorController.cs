namespace Nightshift.Engine.Media.Animation;

/// <summary>
/// The states a kind of model can play, on its first (and only) layer, by name. One
/// controller is shared by every model of the same kind; the first state added is the one
/// a model plays when it starts, unless <see cref="DefaultState"/> names another.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimationState> _states = new();
    private readonly Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    private AnimationState? _default;

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The state a model starts in; null for a model that stands still until told to play.</summary>
    public AnimationState? DefaultState
    {
        get => _default;
        set
        {
            if (value is not null && !_byName.ContainsKey(value.Name))
            {
                throw new ArgumentException($"'{value.Name}' is not a state of {Name}.", nameof(value));
            }

            _default = value;
        }
    }

    /// <summary>Adds a state; names are compared exactly and must be unique.</summary>
    public AnimatorController Add(AnimationState state)
    {
        if (!_byName.TryAdd(state.Name, state))
        {
            throw new ArgumentException($"{Name} already has a state '{state.Name}'.", nameof(state));
        }

        _states.Add(state);
        _default ??= state;
        return this;
    }

    public AnimationState? Find(string name) => _byName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
