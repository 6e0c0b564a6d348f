using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Ui;

/// <summary>The pause menu: the night dimmed behind a card with the title, a line of text, resume and quit.</summary>
public static class Pause_Menu_Template
{
    public const string NAME = "Pause_Menu";
    public const string RESUME_BUTTON = "Card/Resume_Button";
    public const string QUIT_BUTTON = "Card/Quit_Button";

    public const string TITLE = "游戏暂停";
    public const string LINE = "时间停住了。它们也在等你。";
    public const string RESUME = "继续值班";
    public const string QUIT = "退出到主菜单";
    public const string HINT = "按 Esc 继续";

    public static readonly Template template = new(NAME, Build);

    private static void Build(SceneObject root)
    {
        Pause_Panel_Style.AddShade(root);
        var card = Pause_Panel_Style.AddCard(root, new Vector2(820, 620));
        Pause_Panel_Style.AddText(card, "Title", TITLE, 205, 110, 80, Pause_Panel_Style.TITLE);
        Pause_Panel_Style.AddText(card, "Line", LINE, 110, 60, 36, Pause_Panel_Style.TEXT);
        Pause_Panel_Style.AddButton(card, "Resume_Button", RESUME, -10, Pause_Panel_Style.BUTTON);
        Pause_Panel_Style.AddButton(card, "Quit_Button", QUIT, -135, Pause_Panel_Style.QUIT_BUTTON);
        Pause_Panel_Style.AddText(card, "Hint", HINT, -245, 50, 30, Pause_Panel_Style.HINT);
    }
}
