using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Content.Ui;

/// <summary>
/// The layer the characters' screen panels live in: a whole-screen canvas of its own, made
/// after the night's interface and the office controls and before the pause panels, so a
/// character's panel is drawn over the static, the map, the display and the office buttons,
/// takes the clicks where it lies over them, and stays under the pause menu and the break.
/// The layer itself draws nothing and takes no clicks.
/// </summary>
public static class CharacterPanelLayer
{
    public const string CanvasName = "Character_Panels";

    public static RectTransform AddTo(Scene scene, Game_Manager manager)
    {
        var layer = Widgets.AddCanvas(scene, CanvasName).GetComponent<RectTransform>()!;
        manager.CharacterPanelLayer = layer;
        return layer;
    }
}
