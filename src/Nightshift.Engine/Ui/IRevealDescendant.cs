namespace Nightshift.Engine.Ui;

/// <summary>
/// A container that can bring one of the elements inside it into view: a scroll view that
/// scrolls, a map that pans. An input script's press asks every such ancestor of its target,
/// outermost first, before it clicks the target's centre.
/// </summary>
public interface IRevealDescendant
{
    /// <summary>Moves the content so that <paramref name="descendant"/> lies inside the visible area.</summary>
    void Reveal(RectTransform descendant);
}
