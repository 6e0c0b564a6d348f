using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>
/// Walks the interface in drawing order (parents before children, siblings in order),
/// working out each element's rectangle and clip once on the way down. Only branches that
/// hold interface are walked: the 3D world beside it costs nothing. The renderer draws
/// with it; <see cref="FindTopmost"/> answers the pointer with the same rules backwards.
/// </summary>
public static class UiWalker
{
    /// <summary>A clip that clips nothing.</summary>
    public static readonly UiRect Unclipped = new(-1e9f, -1e9f, 2e9f, 2e9f);

    public static void Walk<T>(SceneObject root, UiRect screen, ref T visitor) where T : IUiVisitor =>
        Visit(root, screen, screen, Unclipped, ref visitor);

    /// <summary>
    /// The topmost graphic that accepts the pointer at <paramref name="point"/>: the last one
    /// drawn there among active, enabled elements, inside every mask above it.
    /// </summary>
    public static Graphic? FindTopmost(SceneObject root, UiRect screen, Vector2 point) =>
        Find(root, screen, screen, Unclipped, point);

    // A subtree without a layout or a graphic (a room, a character) is passed over whole.
    private static void Visit<T>(SceneObject node, UiRect frame, UiRect screen, UiRect clip, ref T visitor) where T : IUiVisitor
    {
        if (!node.ActiveSelf || node.IsGone || node.InterfaceBelow == 0)
        {
            return;
        }

        var layout = node.GetComponent<RectTransform>();
        var rect = layout?.RectIn(frame) ?? frame;
        if (!visitor.Enter(node, rect, clip))
        {
            return;
        }

        var childFrame = layout is null ? screen : rect;
        var childClip = IsMask(node, layout) ? clip.Intersect(rect) : clip;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], childFrame, screen, childClip, ref visitor);
        }

        visitor.Exit(node);
    }

    private static Graphic? Find(SceneObject node, UiRect frame, UiRect screen, UiRect clip, Vector2 point)
    {
        if (!node.ActiveSelf || node.IsGone || node.InterfaceBelow == 0)
        {
            return null;
        }

        var layout = node.GetComponent<RectTransform>();
        var rect = layout?.RectIn(frame) ?? frame;
        bool mask = IsMask(node, layout);
        var children = node.Children;
        if (children.Count > 0 && (!mask || rect.Contains(point)))
        {
            var childFrame = layout is null ? screen : rect;
            var childClip = mask ? clip.Intersect(rect) : clip;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var found = Find(children[i], childFrame, screen, childClip, point);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        if (!rect.Contains(point) || !clip.Contains(point))
        {
            return null;
        }

        var components = node.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Enabled: true, AcceptsPointer: true } graphic)
            {
                return graphic;
            }
        }

        return null;
    }

    private static bool IsMask(SceneObject node, RectTransform? layout) =>
        layout is not null && node.GetComponent<RectMask>() is { Enabled: true };
}
