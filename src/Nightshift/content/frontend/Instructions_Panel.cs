using System.Numerics;
using Nightshift.Audio;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Rooms;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;

namespace Nightshift.Content.Frontend;

/// <summary>
/// How a night is survived, on pages of two columns: first the office, the power, the cameras
/// and the keys, then the characters, then the special rooms. Each of the three begins a
/// page; its sections flow down a column and on to the next, so a new character's or room's
/// section (<see cref="Animatronic_Template.Instructions"/>, <see cref="Room_Catalogue.SpecialRoomLines"/>)
/// finds its place without any change here.
/// </summary>
public static class Instructions_Panel
{
    public const float Column_Width = 660f;
    public const float Body_Font = 27f;
    private const float Column_Top = 360f;
    private const float Column_Bottom = -370f;
    private const float Heading_Height = 30f;
    private const float Section_Gap = 34f;
    private static readonly float[] Column_X = [-375f, 375f];

    private static readonly InstructionLine[] Basics =
    [
        new("目标", "你是今晚的夜班保安。从午夜守到早上六点，别让任何玩偶走进办公室。"),
        new("门", "办公室左右各有一扇门。玩偶走到门口时关门，它撞上门就只能离开；门开着，今晚就结束了。关着的门一直耗电。"),
        new("灯", "门灯照亮门外几秒钟。听到一声惊叫，说明门口站着东西——快关门。开灯同样耗电。"),
        new("电力", "关着的门、亮着的灯和打开的摄像头各占一格用电。电量耗尽时，门会自己打开，灯和摄像头全部失灵，办公室陷入黑暗。"),
        new("摄像头", "按屏幕下方的摄像头按钮打开地图，点一个房间看它的画面，再按一次回到办公室。画面里能看到玩偶在哪、正往哪走。设施很大时，拖动地图、转动滚轮或按方向键就能看到其余的房间。"),
        new("按键", "A：左侧门灯    B：左侧门\nC：右侧门灯    D：右侧门\n按住屏幕左右边缘：环顾办公室\n摄像头按钮：打开或关上地图\nEsc：暂停游戏"),
    ];

    // The characters that share a section; every other character brings its own.
    private static readonly InstructionLine[] Shared_Characters =
    [
        new("玩偶", "Grumbo、Pellam 和 Skarra 在各个房间之间游荡，时而追向办公室，时而逃开。用摄像头盯住它们的路线，从哪一侧靠近，就守好那一侧的门。"),
        new("影子玩偶", "Shadow Grumbo、Shadow Pellam 和 Shadow Skarra 藏在暗处，画面里更难看清。多开门灯确认，别只相信摄像头。"),
        new("木偶", "Puppet 悄无声息地四处游走。它和其他玩偶一样会来到门口：听到惊叫就关门，等它离开再开。"),
    ];

    /// <summary>
    /// Every section in reading order, in three chapters that each begin a page: the office and
    /// its controls, the characters, the special rooms (left out while there are none).
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<InstructionLine>> Chapters() =>
    [
        Basics,
        [.. Shared_Characters, .. Animatronic_Catalogue.characters.Select(c => c.Instructions).OfType<InstructionLine>()],
        Room_Catalogue.SpecialRoomLines(),
    ];

    public static UI_Instructions_Screen Build(SceneObject canvas, SceneObject title_screen, Game_Sound_Effects_Manager sounds)
    {
        var screen = Menu_Kit.Screen(canvas, "Instructions_Panel");
        var controller = screen.AddComponent<UI_Instructions_Screen>();
        controller.ui_title_screen = title_screen;
        controller.sound_effect_manager = sounds;

        var card = Menu_Kit.Card(screen, Vector2.Zero, new Vector2(1560, 980));
        Menu_Kit.Heading(card, "游戏说明", 430);
        var pages = card.AddComponent<InstructionPages>();
        pages.Sounds = sounds;
        var layout = Paginate(Chapters());
        for (int p = 0; p < layout.Count; p++)
        {
            var page = Widgets.AddRect(card, $"Instructions_Page_{p}", Vector2.Zero, new Vector2(1560, 980)).SceneObject;
            pages.Pages.Add(page);
            for (int c = 0; c < layout[p].Count; c++)
            {
                Column(page, $"P{p}_C{c}", layout[p][c], Column_X[c]);
            }
        }

        pages.PageLabel = Menu_Kit.Hint(card, "Instructions_Page_Label", string.Empty, new Vector2(640, 430), new Vector2(200, 40), TextAlignment.Right);
        pages.PreviousButton = Menu_Kit.Button(card, "Instructions_Previous_Button", "上一页", new Vector2(-480, -425), new Vector2(260, 76), pages.ShowPrevious).Button;
        pages.NextButton = Menu_Kit.Button(card, "Instructions_Next_Button", "下一页", new Vector2(480, -425), new Vector2(260, 76), pages.ShowNext).Button;
        Menu_Kit.Button(card, "Instructions_Back_Button", "返回", new Vector2(0, -425), new Vector2(320, 76), controller.on_button_back_pressed);
        pages.Show(0);
        return controller;
    }

    /// <summary>
    /// The chapters laid out as pages of at most two columns. Each chapter begins a page; its
    /// sections fill a column from the top until the next would run past the bottom, then the
    /// next column, then the next page. A section never breaks across columns.
    /// </summary>
    public static List<List<List<InstructionLine>>> Paginate(IReadOnlyList<IReadOnlyList<InstructionLine>> chapters)
    {
        var pages = new List<List<List<InstructionLine>>>();
        foreach (var chapter in chapters)
        {
            List<InstructionLine>? column = null;
            float used = 0f;
            foreach (var section in chapter)
            {
                float height = Section_Height(section);
                if (column is null || (column.Count > 0 && used + height > Column_Top - Column_Bottom))
                {
                    if (column is null || pages[^1].Count == Column_X.Length)
                    {
                        pages.Add([]);
                    }

                    column = [];
                    pages[^1].Add(column);
                    used = 0f;
                }

                column.Add(section);
                used += height;
            }
        }

        return pages;
    }

    /// <summary>The height a section takes in a column: its heading, its wrapped lines and the gap after it.</summary>
    public static float Section_Height(InstructionLine section) => Heading_Height + Body_Height(section.Body) + Section_Gap;

    /// <summary>Sections one under another, each heading followed by its paragraph, spaced by the lines the paragraph takes.</summary>
    private static void Column(SceneObject page, string name, List<InstructionLine> sections, float x)
    {
        float y = Column_Top;
        for (int i = 0; i < sections.Count; i++)
        {
            var (heading, body) = sections[i];
            Widgets.AddLabel(page, $"{name}_Heading_{i}", heading, new Vector2(x, y), new Vector2(Column_Width, 44), 34, TextAlignment.Left, Menu_Kit.Heading_Color);
            float height = Body_Height(body);
            var text = Widgets.AddLabel(page, $"{name}_Text_{i}", body, Vector2.Zero, Vector2.Zero, Body_Font, TextAlignment.TopLeft, Menu_Kit.Text_Color);
            text.SceneObject.GetComponent<RectTransform>()!.Centered(new Vector2(x, y - Heading_Height - (height / 2f)), new Vector2(Column_Width, height));
            y -= Section_Height(sections[i]);
        }
    }

    private static float Body_Height(string body) => Lines(body) * Body_Font * 1.25f;

    // The wrapped lines of a paragraph, broken where the label breaks it, with each
    // character's width a little over what the bundled font gives it, so the estimate never
    // falls short of the lines drawn (text would then run into the next heading).
    private static int Lines(string text)
    {
        var measure = new Instruction_Text_Widths(Body_Font);
        var lines = new List<TextLine>();
        TextWrapper.Wrap(text, Column_Width, ref measure, lines);
        return lines.Count;
    }
}
