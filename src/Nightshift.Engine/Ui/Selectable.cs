using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>
/// A control the player works with the pointer: it follows hover and press, shows them
/// as tints on its <see cref="TargetGraphic"/>, and does nothing while not
/// <see cref="Interactable"/> (it still catches the pointer then, like a greyed-out button).
/// Pressing a control selects it; pressing anything else deselects it, which is how a
/// text field loses its focus.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _target;
    private SelectableColors _colors = SelectableColors.Default;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value && IsSelected)
            {
                Runtime.Ui.Select(null);
            }

            RefreshLook();
        }
    }

    /// <summary>The picture that shows the state; by default the first graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= GetComponent<Graphic>();
        set
        {
            if (_target is not null)
            {
                _target.StateTint = Rendering.Color.White;
            }

            _target = value;
            RefreshLook();
        }
    }

    public SelectableColors Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshLook();
        }
    }

    public bool IsHovered { get; private set; }

    /// <summary>True from a pointer down on the control until the pointer goes up, wherever it goes meanwhile.</summary>
    public bool IsPressed { get; private set; }

    public bool IsSelected => Runtime.Ui.Selected == this;

    public SelectionState State =>
        !_interactable ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered || LooksSelected ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True for a control that keeps its highlighted look while selected, as a focused text field does.</summary>
    protected virtual bool LooksSelected => false;

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        IsHovered = true;
        RefreshLook();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        IsHovered = false;
        RefreshLook();
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        IsPressed = _interactable;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        IsPressed = false;
        RefreshLook();
    }

    /// <summary>Runs when this control becomes the selected one.</summary>
    protected internal virtual void OnSelected() => RefreshLook();

    /// <summary>Runs when another control, or nothing, becomes selected instead.</summary>
    protected internal virtual void OnDeselected() => RefreshLook();

    protected override void OnEnable() => RefreshLook();

    /// <summary>A hidden control forgets hover and press, and gives up the selection.</summary>
    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        if (IsSelected)
        {
            Runtime.Ui.Select(null);
        }

        RefreshLook();
    }

    protected void RefreshLook()
    {
        if (TargetGraphic is { } target)
        {
            target.StateTint = _colors.For(State);
        }
    }
}
