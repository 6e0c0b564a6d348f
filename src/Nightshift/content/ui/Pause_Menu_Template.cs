using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Ui;

/// <summary>The pause menu: the night dimmed behind a card with the title, a line of text, the night's code, resume and quit.</summary>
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
    public const string CODE_HINT = "记下这串代码，填进种子一栏就能再玩这一夜";

    public static readonly Template template = new(NAME, Build);

    private static void Build(SceneObject root)
    {
        Pause_Panel_Style.AddShade(root);
        var card = Pause_Panel_Style.AddCard(root, new Vector2(820, 740));
        Pause_Panel_Style.AddText(card, "Title", TITLE, 265, 110, 80, Pause_Panel_Style.TITLE);
        Pause_Panel_Style.AddText(card, "Line", LINE, 170, 60, 36, Pause_Panel_Style.TEXT);

        // The night's code, to note down: typed into the setup's seed field it builds this night again.
        Night_Code_Line.Add(card, new Vector2(0, 92), 760, 40, Pause_Panel_Style.TITLE);
        Pause_Panel_Style.AddText(card, "Code_Hint", CODE_HINT, 46, 40, 26, Pause_Panel_Style.HINT);
        Pause_Panel_Style.AddButton(card, "Resume_Button", RESUME, -50, Pause_Panel_Style.BUTTON);
        Pause_Panel_Style.AddButton(card, "Quit_Button", QUIT, -175, Pause_Panel_Style.QUIT_BUTTON);
        Pause_Panel_Style.AddText(card, "Hint", HINT, -290, 50, 30, Pause_Panel_Style.HINT);
    }
}
