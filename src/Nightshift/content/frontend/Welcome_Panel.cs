using System.Numerics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;

namespace Nightshift.Content.Frontend;

/// <summary>The press-any-key screen: the game's name over the corridor, and the prompt that appears after a second.</summary>
public static class Welcome_Panel
{
    public static UI_Welcome_Screen_Controller Build(SceneObject canvas, SceneObject title_screen)
    {
        // The name stands in the left half, where the title's menu will be: the character under
        // the corridor lamp, right of the middle, stays clear of the letters.
        const float column = -520f;
        var screen = Menu_Kit.Screen(canvas, "Welcome_Panel", active: true);
        Widgets.AddLabel(screen, "Title", "夜班", new Vector2(column, 250), new Vector2(800, 220), 180, color: Menu_Kit.Title_Color);
        Widgets.AddLabel(screen, "Subtitle", "N I G H T S H I F T", new Vector2(column, 110), new Vector2(800, 70), 48, color: Menu_Kit.Hint_Color);
        Widgets.AddLabel(screen, "Tagline", "一个夜班，两扇门，一点电。坚持到早上六点。", new Vector2(column, 20), new Vector2(800, 50), 34, color: Menu_Kit.Hint_Color);

        var prompt = Widgets.AddLabel(screen, "Any_Key_Prompt", "按任意键继续", new Vector2(0, -360), new Vector2(1000, 70), 48, color: Menu_Kit.Heading_Color);

        var controller = screen.AddComponent<UI_Welcome_Screen_Controller>();
        controller.title_screen = title_screen;
        controller.any_key_press_label = prompt.SceneObject;
        return controller;
    }
}
