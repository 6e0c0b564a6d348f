using System.Numerics;
using Nightshift.Audio;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;

namespace Nightshift.Content.Frontend;

/// <summary>
/// The character choice: a scrolling grid with one button per character the night can
/// field, chosen ones framed in amber, and a label above naming the one under the pointer;
/// under the grid, a row with a toggle for each special room.
/// </summary>
public static class Character_Choice_Panel
{
    private const int Columns = 3;
    private static readonly Vector2 Cell = new(280, 130);
    private const float Gap = 24f;

    public static UI_Start_Screen_Animatronic_Choices_Manager Build(SceneObject canvas, SceneObject setup_screen, Game_Sound_Effects_Manager sounds)
    {
        var screen = Menu_Kit.Screen(canvas, "Animatronic_Choice_Panel");
        var manager = screen.AddComponent<UI_Start_Screen_Animatronic_Choices_Manager>();
        manager.start_screen = setup_screen;
        manager.sound_effect_manager = sounds;

        var card = Menu_Kit.Card(screen, Vector2.Zero, new Vector2(1160, 980));
        Menu_Kit.Heading(card, "选择玩偶", 430);
        Menu_Kit.Hint(card, "Choice_Hint", "点击玩偶，让它加入或退出今晚的值班", new Vector2(0, 375), new Vector2(1000, 40));
        var hover = Widgets.AddLabel(card, "Hovered_Animatronic", UI_StartScreen_AnimatronicChoice_Animatronic_Button.HOVER_HINT, new Vector2(0, 315), new Vector2(1000, 50), 34, color: Menu_Kit.Text_Color);

        // Three whole rows show at a time; the rest scroll.
        var list = Widgets.AddScrollView(card, "Animatronic_List", new Vector2(0, 30), new Vector2(980, 500), 0f);
        var content = list.Content!.SceneObject;
        var choices = Frontend_Characters.choices;
        for (int i = 0; i < choices.Count; i++)
        {
            int column = i % Columns, row = i / Columns;
            float x = ((column - ((Columns - 1) / 2f)) * (Cell.X + Gap)) - 17f;
            float y = -Gap - (row * (Cell.Y + Gap));
            Character_Button(content, choices[i].Name, choices[i].Key, new Vector2(x, y), hover, sounds);
        }

        list.FitContentToChildren(bottomMargin: Gap);
        list.SceneObject.AddComponent<UI_Start_Screen_Animatronic_Choices_Scrollbar>().scrollbar = list.VerticalScrollbar;

        Room_Row(card);
        Menu_Kit.Button(card, "Animatronics_Finished_Button", "完成", new Vector2(0, -420), new Vector2(360, 80), manager.on_button_finished);
        return manager;
    }

    /// <summary>
    /// The special rooms, side by side under the grid, each toggle writing its key on every
    /// change; a caption takes two lines, the room's name over what it is.
    /// </summary>
    private static void Room_Row(SceneObject card)
    {
        const float width = 320f, gap = 20f, height = 76f, caption_size = 28f;
        Widgets.AddLabel(card, "Rooms_Heading", "特殊房间", new Vector2(-490 + 160, -258), new Vector2(320, 44), 32, TextAlignment.Left, Menu_Kit.Heading_Color);
        Menu_Kit.Hint(card, "Rooms_Hint", "勾选后，设施里会多出这间房", new Vector2(150, -258), new Vector2(640, 36), TextAlignment.Right);
        var rooms = Frontend_Characters.Rooms;
        float left = -((rooms.Count * width) + ((rooms.Count - 1) * gap)) / 2f;
        for (int i = 0; i < rooms.Count; i++)
        {
            var (caption, key) = rooms[i];
            float x = left + (width / 2f) + (i * (width + gap));
            var toggle = Setup_Panel.Rule_Toggle(card, "Room_" + key, caption, key, new Vector2(x, -326), width, height);
            toggle.SceneObject.Find("Caption")!.GetComponent<Label>()!.FontSize = caption_size;
        }
    }

    private static void Character_Button(SceneObject content, string name, string key, Vector2 top, Label hover, Game_Sound_Effects_Manager sounds)
    {
        var (button, caption) = Menu_Kit.Button(content, "Choice_" + key, name, Vector2.Zero, Cell, null, 34f);
        button.GetComponent<RectTransform>()!.Anchored(UiAnchor.Top, top, Cell, new Vector2(0.5f, 1f));
        caption.Wrap = true;

        // The amber frame and tag that show the character is in tonight's roster.
        var chosen = Widgets.AddPanel(button.SceneObject, "Selected", Vector2.Zero, Cell, Color.Clear);
        chosen.Shape = ImageShape.Rounded;
        chosen.CornerRadius = 10f;
        chosen.OutlineWidth = 5f;
        chosen.OutlineColor = Menu_Kit.Heading_Color;
        chosen.AcceptsPointer = false;
        Widgets.AddLabel(chosen.SceneObject, "Tag", "已选", new Vector2(0, -40), new Vector2(200, 36), 26, color: Menu_Kit.Heading_Color);

        var choice = button.SceneObject.AddComponent<UI_StartScreen_AnimatronicChoice_Animatronic_Button>();
        choice.name_of_animatronic = name;
        choice.key_name_for_animatronic = key;
        choice.selected_image = chosen.SceneObject;
        choice.selected_anim_text = hover;
        choice.sound_effect_manager = sounds;
        button.OnClick.AddListener(choice.on_button_press);
    }
}
