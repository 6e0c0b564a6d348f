using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>
/// Clips everything below its object to its rectangle: drawing and the pointer both. The
/// viewport of a scroll view carries one, so rows scrolled out of sight can neither be
/// seen nor clicked.
/// </summary>
public sealed class RectMask : Component
{
    public bool Enabled { get; set; } = true;
}
