using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;

namespace Nightshift.Rooms;

/// <summary>
/// A look panel at a screen edge of the office: it reports whether the player is holding
/// it, and hides its hint the first time it is pressed. The panel needs a picture that
/// catches the pointer on the same object.
/// </summary>
public sealed class Detect_Mouse_Over : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The hint shown on the panel until the panel is first pressed; it is not shown again.</summary>
    public SceneObject? obj;

    /// <summary>True while the pointer is held down on the panel.</summary>
    public bool is_mouse_over;

    public void OnPointerDown(PointerEvent pointer)
    {
        is_mouse_over = true;
        obj?.SetActive(false);
    }

    // The release reaches the panel that took the press wherever the pointer is let go.
    public void OnPointerUp(PointerEvent pointer) => is_mouse_over = false;

    // A hidden panel hears no release, so it lets go when it is hidden: the view must not
    // keep turning when the player comes back from the cameras.
    protected override void OnDisable() => is_mouse_over = false;
}
