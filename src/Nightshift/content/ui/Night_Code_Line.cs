using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Ui;

namespace Nightshift.Content.Ui;

/// <summary>
/// The line that shows the night's code on the victory and defeat screens and the pause
/// menu: one label, named "Night_Code_Text", large enough to copy by hand, that fills
/// itself from the settings record when it first shows.
/// </summary>
public static class Night_Code_Line
{
    public const string NAME = "Night_Code_Text";

    public static Label Add(SceneObject parent, Vector2 position, float width, float size, Color color)
    {
        var label = Widgets.AddLabel(parent, NAME, string.Empty, position, new Vector2(width, size * 1.3f), size, TextAlignment.Center, color);
        label.AcceptsPointer = false;
        label.SceneObject.AddComponent<Night_Code_Label>().label = label;
        return label;
    }
}
