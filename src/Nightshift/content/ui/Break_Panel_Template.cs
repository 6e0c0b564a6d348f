using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Ui;

/// <summary>The timed break: the night dimmed behind a card that tells the guard to rest, with one OK button.</summary>
public static class Break_Panel_Template
{
    public const string NAME = "Break_Panel";
    public const string OK_BUTTON = "Card/OK_Button";

    public const string TITLE = "休息一下";
    public const string LINE = "你已经守了好一阵子了。\n喘口气，准备好了再回去。";
    public const string OK = "好，回去值班";

    public static readonly Template template = new(NAME, Build);

    private static void Build(SceneObject root)
    {
        Pause_Panel_Style.AddShade(root);
        var card = Pause_Panel_Style.AddCard(root, new Vector2(820, 560));
        Pause_Panel_Style.AddText(card, "Title", TITLE, 175, 110, 80, Pause_Panel_Style.TITLE);
        Pause_Panel_Style.AddText(card, "Line", LINE, 40, 120, 36, Pause_Panel_Style.TEXT);
        Pause_Panel_Style.AddButton(card, "OK_Button", OK, -165, Pause_Panel_Style.BUTTON);
    }
}
