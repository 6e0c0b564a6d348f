using System.Numerics;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Input;

/// <summary>
/// Tells scene objects what the pointer does to them, once per frame. The pointer is over
/// the topmost interface element that accepts it; only where there is none does a ray from
/// the active camera look for a collider. That object and each of its ancestors hear enter
/// and exit as the pointer comes and goes, and over in every frame between. A down goes to
/// the nearest of them that listens for it; the matching up goes to that same object
/// wherever the pointer is released; a click follows when the release happens over the
/// object that took the down. Inactive objects and disabled behaviours hear nothing.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly Runtime _runtime;
    private readonly PointerEvent _event = new();
    private readonly List<SceneObject> _chain = new();
    private readonly List<SceneObject> _nextChain = new();
    private Scene? _scene;
    private SceneObject? _pressObject;
    private SceneObject? _clickObject;

    internal PointerDispatcher(Runtime runtime) => _runtime = runtime;

    /// <summary>The object under the pointer: an interface element, a collider's object, or null.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>True when the pointer is over an interface element that accepts it (3D objects hear nothing then).</summary>
    public bool IsOverUi { get; private set; }

    /// <summary>Where the camera's ray met the collider under the pointer; null over the interface or empty space.</summary>
    public Vector3? HoveredWorldPoint { get; private set; }

    /// <summary>The object that took the last pointer down, until the pointer goes up.</summary>
    public SceneObject? Pressed => _pressObject;

    internal void Dispatch(Scene scene)
    {
        if (scene != _scene)
        {
            // A new scene: what the old one hovered and pressed has gone with it.
            _scene = scene;
            _chain.Clear();
            _pressObject = _clickObject = null;
        }

        var input = _runtime.Input;
        FindTarget(scene, input);
        _event.Position = input.PointerPosition;
        _event.Hovered = Hovered;
        _event.WorldPoint = HoveredWorldPoint;
        _event.ScrollDelta = input.ScrollDelta;

        UpdateHover();
        for (int i = 0; i < _chain.Count; i++)
        {
            Send<IPointerOverHandler>(_chain[i], static (h, e) => h.OnPointerOver(e));
        }

        if (input.ScrollDelta != 0f && Nearest<IScrollHandler>(Hovered) is { } scrolled)
        {
            Send<IScrollHandler>(scrolled, static (h, e) => h.OnScroll(e));
        }

        // Both edges in one frame: a release and a new press, or a press too quick to see held.
        if (input.PointerWentUp && input.PointerUpCameFirst)
        {
            Release();
        }

        if (input.PointerWentDown)
        {
            PressDown();
        }

        if (input.PointerWentUp && !input.PointerUpCameFirst)
        {
            Release();
        }
    }

    private void FindTarget(Scene scene, GameInput input)
    {
        Hovered = null;
        HoveredWorldPoint = null;
        IsOverUi = false;
        if (!input.HasPointer)
        {
            return;
        }

        var screen = _runtime.Ui.Screen;
        var element = UiWalker.FindTopmost(scene.Root, screen.Bounds, input.PointerPosition);
        if (element is not null)
        {
            Hovered = element.SceneObject;
            IsOverUi = true;
            return;
        }

        if (Camera.ActiveIn(scene) is { } camera
            && Raycaster.Raycast(scene, CameraRays.Through(camera, input.PointerPosition, screen), out var hit, camera.FarClip))
        {
            Hovered = hit.SceneObject;
            HoveredWorldPoint = hit.Point;
        }
    }

    // Exits for what the pointer left, deepest first; then enters for what it came over.
    private void UpdateHover()
    {
        _nextChain.Clear();
        for (var node = Hovered; node is not null && !node.IsSceneRoot; node = node.Parent)
        {
            _nextChain.Add(node);
        }

        _event.Pressed = _pressObject;
        foreach (var node in _chain)
        {
            if (!_nextChain.Contains(node))
            {
                Send<IPointerExitHandler>(node, static (h, e) => h.OnPointerExit(e));
            }
        }

        foreach (var node in _nextChain)
        {
            if (!_chain.Contains(node))
            {
                Send<IPointerEnterHandler>(node, static (h, e) => h.OnPointerEnter(e));
            }
        }

        _chain.Clear();
        _chain.AddRange(_nextChain);
    }

    private void PressDown()
    {
        // Pressing a control selects it; pressing anything else clears the selection.
        _runtime.Ui.Select(IsOverUi ? NearestSelectable(Hovered) : null);

        _pressObject = Nearest<IPointerDownHandler>(Hovered) ?? Nearest<IPointerClickHandler>(Hovered);
        _clickObject = Nearest<IPointerClickHandler>(Hovered);
        _event.Pressed = _pressObject;
        if (_pressObject is not null)
        {
            Send<IPointerDownHandler>(_pressObject, static (h, e) => h.OnPointerDown(e));
        }
    }

    private void Release()
    {
        var pressed = _pressObject;
        var click = _clickObject;
        _pressObject = _clickObject = null;
        if (pressed is null)
        {
            return;
        }

        _event.Pressed = pressed;
        Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
        if (click is not null && Nearest<IPointerClickHandler>(Hovered) == click)
        {
            Send<IPointerClickHandler>(click, static (h, e) => h.OnPointerClick(e));
        }

        _event.Pressed = null;
    }

    /// <summary>The object itself or its nearest ancestor with a live handler of kind T.</summary>
    private static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        for (var node = from; node is not null && !node.IsSceneRoot; node = node.Parent)
        {
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && Listens(components[i]))
                {
                    return node;
                }
            }
        }

        return null;
    }

    private static Selectable? NearestSelectable(SceneObject? from)
    {
        for (var node = from; node is not null && !node.IsSceneRoot; node = node.Parent)
        {
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Selectable { Interactable: true } selectable && Listens(selectable))
                {
                    return selectable;
                }
            }
        }

        return null;
    }

    private void Send<T>(SceneObject node, Action<T, PointerEvent> deliver) where T : class
    {
        if (node.IsGone)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && Listens(components[i]))
            {
                deliver(handler, _event);
            }
        }
    }

    // A behaviour listens while it is started, active and enabled; any other component while its object is active.
    private static bool Listens(Component component) => component is Behaviour behaviour
        ? behaviour.HasStarted && behaviour.IsActiveAndEnabled
        : !component.SceneObject.IsGone && component.SceneObject.ActiveInHierarchy;
}
