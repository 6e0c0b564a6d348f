using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Rooms;

/// <summary>
/// A button of the office wall that the player presses with the pointer or with a key of
/// the touch-controls layer. Each flag makes it answer one key: <see cref="l1"/> A,
/// <see cref="l2"/> B, <see cref="r1"/> C, <see cref="r2"/> D. The object needs a collider
/// so the pointer can find it in the 3D view.
/// </summary>
public sealed class Detect_Mouse_Click_Collider : Behaviour, IPointerOverHandler, IPointerExitHandler
{
    public const int KEY_A = 97;
    public const int KEY_B = 98;
    public const int KEY_C = 99;
    public const int KEY_D = 100;

    public bool l1;
    public bool l2;
    public bool r1;
    public bool r2;

    /// <summary>What a press does, in the order the template bound the handlers.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>True while the pointer is over the object.</summary>
    public bool is_mouse_over;

    public void OnPointerOver(PointerEvent pointer) => is_mouse_over = true;

    public void OnPointerExit(PointerEvent pointer) => is_mouse_over = false;

    // Each test stands on its own: a key and a pointer press in the same frame press twice.
    protected override void Update()
    {
        var keys = Runtime.TouchControls;
        if (l1 && keys.KeyWentDown(KEY_A))
        {
            OnClick.Invoke();
        }

        if (l2 && keys.KeyWentDown(KEY_B))
        {
            OnClick.Invoke();
        }

        if (r1 && keys.KeyWentDown(KEY_C))
        {
            OnClick.Invoke();
        }

        if (r2 && keys.KeyWentDown(KEY_D))
        {
            OnClick.Invoke();
        }

        if (Runtime.Input.PointerWentDown && is_mouse_over)
        {
            OnClick.Invoke();
        }
    }
}
