using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Input;

/// <summary>
/// What a pointer handler is told. One instance is reused for every event of a frame, so
/// a handler reads it during the call and does not keep it.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>Pointer position in reference units.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The object under the pointer now: an interface element or a collider's object, or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that received the pointer down, while the button is held.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>Where the ray from the camera met the collider under the pointer; null over interface elements.</summary>
    public Vector3? WorldPoint { get; internal set; }

    /// <summary>Wheel notches of a scroll event; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }
}
