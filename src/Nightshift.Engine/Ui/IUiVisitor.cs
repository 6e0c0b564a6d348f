using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>Receives the active objects of a scene in drawing order from <see cref="UiWalker"/>.</summary>
public interface IUiVisitor
{
    /// <summary>
    /// An active object. <paramref name="rect"/> is its rectangle (the screen's, for an
    /// object without a <see cref="RectTransform"/>); <paramref name="clip"/> is the area
    /// its masks leave visible. Return false to skip its children.
    /// </summary>
    bool Enter(SceneObject node, UiRect rect, UiRect clip);

    /// <summary>Called after the children of an object that <see cref="Enter"/> let through.</summary>
    void Exit(SceneObject node);
}
