using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;

namespace Nightshift.Rooms;

/// <summary>
/// The music box's wind-up: it only knows whether the guard is holding it. It needs a
/// collider (or a picture that catches the pointer) on the same object.
/// </summary>
public sealed class Trinkory_Button : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>True while the pointer is held down on the wind-up.</summary>
    public bool is_down;

    public void OnPointerDown(PointerEvent pointer) => is_down = true;

    // The release reaches the object that took the press wherever the pointer is let go.
    public void OnPointerUp(PointerEvent pointer) => is_down = false;

    // A hidden wind-up hears no release: when the view is pulled away from the room (by
    // the power running out, or something forcing the office back on screen) it lets go,
    // or the box would wind on for ever.
    protected override void OnDisable() => is_down = false;
}
