using System.Numerics;
using Nightshift.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;

namespace Nightshift.Content.Frontend;

/// <summary>How a night is survived, in two columns: the office at the left, the characters and the keys at the right.</summary>
public static class Instructions_Panel
{
    private const float Column_Width = 660f;
    private const float Body_Font = 27f;

    private static readonly (string Heading, string Body)[] Left =
    [
        ("目标", "你是今晚的夜班保安。从午夜守到早上六点，别让任何玩偶走进办公室。"),
        ("门", "办公室左右各有一扇门。玩偶走到门口时关门，它撞上门就只能离开；门开着，今晚就结束了。关着的门一直耗电。"),
        ("灯", "门灯照亮门外几秒钟。听到一声惊叫，说明门口站着东西——快关门。开灯同样耗电。"),
        ("电力", "关着的门、亮着的灯和打开的摄像头各占一格用电。电量耗尽时，门会自己打开，灯和摄像头全部失灵，办公室陷入黑暗。"),
        ("摄像头", "按屏幕下方的摄像头按钮打开地图，点一个房间看它的画面，再按一次回到办公室。画面里能看到玩偶在哪、正往哪走。"),
    ];

    private static readonly (string Heading, string Body)[] Right =
    [
        ("玩偶", "Grumbo、Pellam 和 Skarra 在各个房间之间游荡，时而追向办公室，时而逃开。用摄像头盯住它们的路线，从哪一侧靠近，就守好那一侧的门。"),
        ("影子玩偶", "Shadow Grumbo、Shadow Pellam 和 Shadow Skarra 藏在暗处，画面里更难看清。多开门灯确认，别只相信摄像头。"),
        ("木偶", "Puppet 悄无声息地四处游走。它和其他玩偶一样会来到门口：听到惊叫就关门，等它离开再开。"),
        ("按键", "A：左侧门灯    B：左侧门\nC：右侧门灯    D：右侧门\n按住屏幕左右边缘：环顾办公室\n摄像头按钮：打开或关上地图\nEsc：暂停游戏"),
    ];

    public static UI_Instructions_Screen Build(SceneObject canvas, SceneObject title_screen, Game_Sound_Effects_Manager sounds)
    {
        var screen = Menu_Kit.Screen(canvas, "Instructions_Panel");
        var controller = screen.AddComponent<UI_Instructions_Screen>();
        controller.ui_title_screen = title_screen;
        controller.sound_effect_manager = sounds;

        var card = Menu_Kit.Card(screen, Vector2.Zero, new Vector2(1560, 980));
        Menu_Kit.Heading(card, "游戏说明", 430);
        Column(card, "Left", Left, -375f);
        Column(card, "Right", Right, 375f);
        Menu_Kit.Button(card, "Instructions_Back_Button", "返回", new Vector2(0, -425), new Vector2(320, 76), controller.on_button_back_pressed);
        return controller;
    }

    /// <summary>Sections one under another, each heading followed by its paragraph, spaced by the lines the paragraph takes.</summary>
    private static void Column(SceneObject card, string name, (string Heading, string Body)[] sections, float x)
    {
        float y = 360f;
        for (int i = 0; i < sections.Length; i++)
        {
            var (heading, body) = sections[i];
            Widgets.AddLabel(card, $"{name}_Heading_{i}", heading, new Vector2(x, y), new Vector2(Column_Width, 44), 34, TextAlignment.Left, Menu_Kit.Heading_Color);
            int lines = Lines(body);
            float height = lines * Body_Font * 1.25f;
            var text = Widgets.AddLabel(card, $"{name}_Text_{i}", body, Vector2.Zero, Vector2.Zero, Body_Font, TextAlignment.TopLeft, Menu_Kit.Text_Color);
            text.SceneObject.GetComponent<RectTransform>()!.Centered(new Vector2(x, y - 30 - (height / 2f)), new Vector2(Column_Width, height));
            y -= 30 + height + 34;
        }
    }

    // A rough count of the wrapped lines: a full-width character is about as wide as the
    // font size, a Latin one about half.
    private static int Lines(string text)
    {
        int total = 0;
        foreach (var line in text.Split('\n'))
        {
            float width = 0f;
            foreach (char c in line)
            {
                width += c > 0x2E80 ? Body_Font * 0.95f : Body_Font * 0.5f;
            }

            total += Math.Max(1, (int)MathF.Ceiling(width / Column_Width));
        }

        return total;
    }
}
