using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>
/// The interface side of the runtime: how the reference screen sits in the window, and
/// which control is selected (a focused text field keeps the keyboard to itself).
/// </summary>
public sealed class UiSystem
{
    internal UiSystem()
    {
    }

    /// <summary>The window as the interface sees it. Hosts report the window size before each frame; headless it is 1920×1080.</summary>
    public ScreenLayout Screen { get; private set; } = ScreenLayout.Reference;

    /// <summary>The control pressed last, until something else is pressed; null for none.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>True while a text field has the focus: the keyboard is typing, not playing.</summary>
    public bool IsTyping => Selected is TextField { IsActiveAndEnabled: true };

    public void SetWindowSize(int width, int height)
    {
        if (width != Screen.WindowWidth || height != Screen.WindowHeight)
        {
            Screen = new ScreenLayout(width, height);
        }
    }

    /// <summary>Makes <paramref name="selectable"/> the selected control (null for none); the one before hears that it lost the selection.</summary>
    public void Select(Selectable? selectable)
    {
        if (selectable == Selected)
        {
            return;
        }

        var before = Selected;
        Selected = selectable;
        before?.OnDeselected();
        selectable?.OnSelected();
    }

    /// <summary>The topmost element that accepts the pointer at <paramref name="point"/> (reference units) in <paramref name="scene"/>.</summary>
    public Graphic? ElementAt(Scene scene, Vector2 point) => UiWalker.FindTopmost(scene.Root, Screen.Bounds, point);
}
