using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>Visits the active objects of a scene in tree order (parents before children, siblings in order).</summary>
internal static class SceneWalker
{
    public static void VisitActive(SceneObject node, Action<SceneObject> visit)
    {
        if (!node.ActiveSelf || node.IsGone)
        {
            return;
        }

        visit(node);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            VisitActive(children[i], visit);
        }
    }
}
