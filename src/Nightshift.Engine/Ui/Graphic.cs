using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>
/// Something drawn over the 3D view inside its object's <see cref="RectTransform"/>: a
/// picture or a text. Elements draw in tree order, parents before children and siblings
/// in order, so the last drawn is on top; the pointer finds the topmost element under it
/// that <see cref="AcceptsPointer"/>. A graphic on an object without a rectangle covers
/// the whole screen.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Whether the element catches the pointer. Turn it off for pictures laid over the view
    /// (static, shading, captions) so that clicks reach what lies below them.
    /// </summary>
    public bool AcceptsPointer { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; buttons and toggles show their hover and pressed looks through it.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The colour as drawn: <see cref="Color"/> times <see cref="StateTint"/>.</summary>
    public Color DrawnColor => Color * StateTint;

    public bool IsVisible => Enabled && !SceneObject.IsGone && SceneObject.ActiveInHierarchy;
}
