using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Media.Animation;

/// <summary>
/// Plays the states of a <see cref="AnimatorController"/> on a model: one state at a
/// time on the first layer, moving the model's parts from their rest pose. It advances in
/// the late per-frame hook on scaled time, so a paused game freezes every model, and a
/// hidden model freezes too. A state asked for by <see cref="Play"/> starts at time 0 in
/// that frame and moves from the next. An unknown name is the caller's business: the
/// animator logs a warning and keeps what it was playing.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<Transform?> _parts = new();
    private readonly Dictionary<string, int> _partByPath = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationState, int[]> _bindings = new();
    private Vector3[] _restPosition = [];
    private Quaternion[] _restRotation = [];
    private Vector3[] _restScale = [];
    private Vector3[] _offset = [];
    private Quaternion[] _turn = [];
    private Vector3[] _grow = [];
    private AnimatorController? _controller;
    private AnimationState? _current;
    private int[] _currentBinding = [];
    private double _time;
    private bool _justStarted;
    private int _playCount;
    private float _speed = 1f;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            RestoreRestPose();
            _controller = value;
            _current = null;
            _bindings.Clear();
        }
    }

    /// <summary>How fast states play: 1 is as authored, 0 holds the pose.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Hears the sound cues; found on the animator's own object at start when not set.</summary>
    public IAnimationCueReceiver? CueReceiver { get; set; }

    /// <summary>The name of the state playing now, or null.</summary>
    public string? CurrentStateName => _current?.Name;

    /// <summary>True when the controller has a state of that name on <paramref name="layer"/> (only layer 0 exists).</summary>
    public bool HasState(string stateName, int layer = 0) =>
        layer == 0 && _controller?.Find(stateName) is not null;

    /// <summary>Plays the named state from its start, even if it is the one playing now.</summary>
    public void Play(string stateName, int layer = 0)
    {
        if (layer != 0)
        {
            Log.Warning($"the animator of '{SceneObject.Name}' has one layer; cannot play '{stateName}' on layer {layer}");
            return;
        }

        var state = _controller?.Find(stateName);
        if (state is null)
        {
            Log.Warning($"the animator of '{SceneObject.Name}' has no state '{stateName}'; it keeps {(_current is null ? "standing still" : $"playing '{_current.Name}'")}");
            return;
        }

        Begin(state);
    }

    /// <summary>The state now playing on <paramref name="layer"/>, with its normalized time.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) =>
        layer != 0 || _current is null
            ? AnimatorStateInfo.None
            : new AnimatorStateInfo(_current.Name, (float)(_time / _current.Length), _current.Length, _current.Loops);

    protected override void Start()
    {
        CueReceiver ??= GetComponent<IAnimationCueReceiver>();
        if (_current is null && _controller?.DefaultState is { } first)
        {
            Begin(first);
        }
    }

    protected override void LateUpdate()
    {
        if (_current is not { } state)
        {
            return;
        }

        if (_justStarted)
        {
            // The first frame of a state shows its first pose and sounds the cues placed at its very start.
            _justStarted = false;
            FireCues(state, -1e-9, 0);
        }
        else
        {
            double previous = _time;
            _time += Time.DeltaTime * _speed;
            if (_time > previous)
            {
                FireCues(state, previous, _time);
            }
        }

        if (ReferenceEquals(_current, state))
        {
            ApplyPose(state);
        }
    }

    private void Begin(AnimationState state)
    {
        _current = state;
        _currentBinding = Bind(state);
        _time = 0;
        _justStarted = true;
        _playCount++;
    }

    /// <summary>Hands over every cue whose moment lies after <paramref name="from"/> and no later than <paramref name="to"/> (state seconds).</summary>
    private void FireCues(AnimationState state, double from, double to)
    {
        if (state.Cues.Count == 0 || CueReceiver is not { } receiver)
        {
            return;
        }

        int play = _playCount;
        double length = state.Length;
        foreach (var cue in state.Cues)
        {
            double at = cue.NormalizedTime * length;
            int times = state.Loops
                ? Math.Min(4, (int)(Math.Floor((to - at) / length) - Math.Floor((from - at) / length)))
                : (from < at && at <= to ? 1 : 0);
            for (int i = 0; i < times; i++)
            {
                receiver.OnAnimationCue(cue.SoundName);

                // A receiver that starts another state ends this one's cues.
                if (play != _playCount)
                {
                    return;
                }
            }
        }
    }

    private void ApplyPose(AnimationState state)
    {
        double played = _time / state.Length;
        float t = (float)(state.Loops ? played - Math.Floor(played) : Math.Min(played, 1.0));

        // A pose eased into holds through every later loop: a character slumped on the floor
        // or bent to a window stays so, and does not spring back up each time the loop restarts.
        bool settled = state.Loops && played >= 1.0;

        for (int p = 0; p < _parts.Count; p++)
        {
            _offset[p] = Vector3.Zero;
            _turn[p] = Quaternion.Identity;
            _grow[p] = Vector3.Zero;
        }

        var motions = state.Motions;
        for (int m = 0; m < motions.Count && m < _currentBinding.Length; m++)
        {
            int p = _currentBinding[m];
            if (p < 0)
            {
                continue;
            }

            var motion = motions[m];
            float value = motion.Evaluate(settled && motion.Curve == MotionCurve.Ease ? 1f : t) * motion.Amount;
            switch (motion.Channel)
            {
                case MotionChannel.Position:
                    _offset[p] += motion.Axis * value;
                    break;
                case MotionChannel.Rotation:
                    _turn[p] *= Transform.AngleAxis(value, motion.Axis);
                    break;
                default:
                    _grow[p] += motion.Axis * value;
                    break;
            }
        }

        for (int p = 0; p < _parts.Count; p++)
        {
            if (_parts[p] is not { } part || part.SceneObject.IsGone)
            {
                continue;
            }

            part.LocalPosition = _restPosition[p] + _offset[p];
            part.LocalRotation = _restRotation[p] * _turn[p];
            part.LocalScale = _restScale[p] * (Vector3.One + _grow[p]);
        }
    }

    private void RestoreRestPose()
    {
        for (int p = 0; p < _parts.Count; p++)
        {
            if (_parts[p] is { } part && !part.SceneObject.IsGone)
            {
                part.LocalPosition = _restPosition[p];
                part.LocalRotation = _restRotation[p];
                part.LocalScale = _restScale[p];
            }
        }
    }

    /// <summary>Finds the parts a state moves (once per state), noting each new part's rest pose as it is first found.</summary>
    private int[] Bind(AnimationState state)
    {
        if (_bindings.TryGetValue(state, out var known) && known.Length == state.Motions.Count)
        {
            return known;
        }

        var binding = new int[state.Motions.Count];
        for (int m = 0; m < binding.Length; m++)
        {
            binding[m] = PartIndex(state, state.Motions[m].Part);
        }

        _bindings[state] = binding;
        return binding;
    }

    private int PartIndex(AnimationState state, string path)
    {
        if (_partByPath.TryGetValue(path, out int index))
        {
            return index;
        }

        var node = path.Length == 0 ? SceneObject : SceneObject.Find(path);
        if (node is null)
        {
            Log.Warning($"animation state '{state.Name}' moves '{path}', which '{SceneObject.Name}' does not have");
            _partByPath[path] = -1;
            return -1;
        }

        index = _parts.Count;
        _parts.Add(node.Transform);
        _partByPath[path] = index;
        Array.Resize(ref _restPosition, index + 1);
        Array.Resize(ref _restRotation, index + 1);
        Array.Resize(ref _restScale, index + 1);
        Array.Resize(ref _offset, index + 1);
        Array.Resize(ref _turn, index + 1);
        Array.Resize(ref _grow, index + 1);
        _restPosition[index] = node.Transform.LocalPosition;
        _restRotation[index] = node.Transform.LocalRotation;
        _restScale[index] = node.Transform.LocalScale;
        return index;
    }
}
