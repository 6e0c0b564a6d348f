using Nightshift.Engine.Input;

namespace Nightshift.Engine.Ui;

/// <summary>A push button: a press and a release on it, while interactable, invoke <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click handlers, invoked in the order they were added.</summary>
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }
}
