/*
 * Builds a full-screen black image with a title and a hint on it, and returns the screen object
 * itself, since there is no controller here.
 */
using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Frontend;

/// <summary>The black screen shown while the night is being built.</summary>
public static class Loading_Panel
{
    public static SceneObject Build(SceneObject canvas)
    {
        // Menu_Kit.Screen leaves the object inactive by default, so the caller must activate it to
        // show it.
        var screen = Menu_Kit.Screen(canvas, "Loading_Panel");
        var black = screen.AddComponent<Image>();
        black.Color = Color.FromHex(0x030304);
        Widgets.AddLabel(screen, "Loading_Text", "正在进入夜班……", new Vector2(0, 30), new Vector2(1200, 80), 60, color: Menu_Kit.Title_Color);
        Menu_Kit.Hint(screen, "Loading_Hint", "关好门，省着用电。", new Vector2(0, -50), new Vector2(1200, 44));
        return screen;
    }
}
