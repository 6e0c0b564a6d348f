using Nightshift.Engine.Platform;
using Nightshift.Engine.Random;
using Nightshift.Engine.Timing;

namespace Nightshift.Engine.Scenes;

/// <summary>
/// A component with hooks that the frame loop calls.
/// <list type="bullet">
/// <item><see cref="Start"/> runs once, at the start of the first frame in which the behaviour
/// is active and enabled, before its first <see cref="FixedUpdate"/> or <see cref="Update"/>.
/// A behaviour created during a frame therefore starts in the next frame, after whatever
/// its creator called on it.</item>
/// <item><see cref="OnEnable"/> runs just before <see cref="Start"/>, and after that each time
/// the behaviour becomes active and enabled again; <see cref="OnDisable"/> each time it stops
/// being so. Neither runs before the behaviour has started.</item>
/// <item><see cref="FixedUpdate"/> runs once per fixed step (zero or more per frame),
/// <see cref="Update"/> and then <see cref="LateUpdate"/> once per frame.</item>
/// <item><see cref="OnDestroy"/> runs at the end of the frame in which the object was destroyed,
/// if the behaviour had started.</item>
/// </list>
/// A behaviour on an inactive object, or a disabled one, gets no hooks.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            bool was = IsActiveAndEnabled;
            _enabled = value;
            NotifyActivityChanged(was);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyedForGood && SceneObject.ActiveInHierarchy;

    /// <summary>True once <see cref="Start"/> has run.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>True while OnEnable has been delivered without a matching OnDisable.</summary>
    internal bool EnableNotified { get; private set; }

    internal bool IsDestroyedForGood { get; set; }

    protected GameTime Time => Runtime.Time;

    protected Log Log => Runtime.Log;

    protected GlobalRandom Random => Runtime.Random;

    protected virtual void Start()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnDisable()
    {
        EnableNotified = false;
        OnDisable();
    }

    internal void RunStart()
    {
        HasStarted = true;
        EnableNotified = true;
        OnEnable();
        Start();
    }

    /// <summary>Delivers OnEnable or OnDisable when the active-and-enabled state really changed.</summary>
    internal void NotifyActivityChanged(bool wasActiveAndEnabled)
    {
        if (!HasStarted)
        {
            return;
        }

        bool now = IsActiveAndEnabled;
        if (now && !wasActiveAndEnabled && !EnableNotified)
        {
            EnableNotified = true;
            OnEnable();
        }
        else if (!now && wasActiveAndEnabled && EnableNotified)
        {
            EnableNotified = false;
            OnDisable();
        }
    }
}
