using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Input;

/// <summary>
/// An on-screen control of the touch-controls layer: a pointer down on its element (or a
/// child of it) counts as the control with <see cref="KeyCode"/> going down.
/// </summary>
public sealed class TouchButton : Behaviour, IPointerDownHandler
{
    /// <summary>The key code the button stands for, such as 97 for A or 27 for Escape.</summary>
    public int KeyCode { get; set; }

    public void OnPointerDown(PointerEvent pointer) => Runtime.TouchControls.Press(KeyCode);
}
