using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Ui;

namespace Nightshift.Content.Ui;

/// <summary>
/// The office's part of the night interface: the low-power prompt that offers a refill for
/// watching an advert, and on phones and tablets the four on-screen door and light buttons,
/// which sit with the look panels and so show only while the office is in view.
/// </summary>
public static class Office_Controls_Interface
{
    private static readonly Color Text = Color.FromHex(0xEDE6D6);
    private static readonly Color Amber = Color.FromHex(0xD9A441);
    private static readonly Color Face = Color.FromHex(0x2E3640, 0.85f);

    /// <summary>Builds the prompt into the display and, on mobile, the office buttons into the look panels.</summary>
    public static void Build(Scene scene, Game_Manager manager)
    {
        if (manager.in_game_ui is { } display)
        {
            display.obj = Low_Power_Prompt(display.SceneObject, manager);
        }

        if (scene.Runtime.Display.IsMobilePlatform && manager.goal_room_ui is { } office_ui)
        {
            Door_Buttons(office_ui.SceneObject, manager);
        }
    }

    /// <summary>
    /// A small panel above the camera button: the question, a button that asks for the
    /// rewarded refill, and one that closes the prompt. It starts hidden; the display shows it
    /// when the power first drops below a fifth.
    /// </summary>
    private static SceneObject Low_Power_Prompt(SceneObject parent, Game_Manager manager)
    {
        var panel = Widgets.AddPanel(parent, "Low_Power_Prompt", Vector2.Zero, Vector2.Zero, Color.FromHex(0x0B0E12, 0.92f));
        panel.Shape = ImageShape.Rounded;
        panel.CornerRadius = 14f;
        panel.OutlineWidth = 3f;
        panel.OutlineColor = Amber.WithAlpha(0.8f);
        panel.SceneObject.GetComponent<RectTransform>()!.Anchored(UiAnchor.Bottom, new Vector2(0f, 130f), new Vector2(760f, 250f));
        var prompt = panel.SceneObject;

        Widgets.AddLabel(prompt, "Question", "电量不足！观看广告恢复电量？", new Vector2(0f, 60f), new Vector2(700f, 70f), 44f, color: Text);
        Prompt_Button(prompt, "Yes_Button", "恢复电量", new Vector2(-170f, -55f), () =>
        {
            manager.BtnYes();
            prompt.SetActive(false);
        });
        Prompt_Button(prompt, "No_Button", "不用了", new Vector2(170f, -55f), () => prompt.SetActive(false));
        prompt.SetActive(false);
        return prompt;
    }

    private static void Prompt_Button(SceneObject parent, string name, string caption, Vector2 position, Action pressed)
    {
        var button = Widgets.AddButton(parent, name, caption, position, new Vector2(290f, 90f), pressed);
        button.GetComponent<Image>()!.Color = Face;
        var label = button.GetComponentInChildren<Label>()!;
        label.FontSize = 38f;
        label.Color = Text;
    }

    /// <summary>
    /// Left light and door in the bottom left corner, right door and light in the bottom right,
    /// above the display. Each carries a lamp that shows its wall button's state.
    /// </summary>
    private static void Door_Buttons(SceneObject parent, Game_Manager manager)
    {
        Door_Button(parent, "ll", "左灯", UiAnchor.BottomLeft, new Vector2(200f, 180f), manager.llClick, manager, is_left: true, is_door: false);
        Door_Button(parent, "ld", "左门", UiAnchor.BottomLeft, new Vector2(390f, 180f), manager.ldClick, manager, is_left: true, is_door: true);
        Door_Button(parent, "rd", "右门", UiAnchor.BottomRight, new Vector2(-390f, 180f), manager.rdClick, manager, is_left: false, is_door: true);
        Door_Button(parent, "rl", "右灯", UiAnchor.BottomRight, new Vector2(-200f, 180f), manager.rlClick, manager, is_left: false, is_door: false);
    }

    private static void Door_Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Action pressed, Game_Manager manager, bool is_left, bool is_door)
    {
        var button = Widgets.AddButton(parent, name, caption, Vector2.Zero, Vector2.Zero, pressed);
        button.GetComponent<RectTransform>()!.Anchored(anchor, position, new Vector2(170f, 100f));
        var face = button.GetComponent<Image>()!;
        face.Color = Face;
        face.Shape = ImageShape.Rounded;
        face.CornerRadius = 10f;
        face.OutlineWidth = 3f;
        var label = button.GetComponentInChildren<Label>()!;
        label.FontSize = 40f;
        label.Color = Text;
        label.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-14f, 0f);

        // The lamp sits at the button's right end, as the glass sits beside a wall button.
        var lamp = Widgets.AddPanel(button.SceneObject, "Lamp", new Vector2(58f, 0f), new Vector2(26f, 26f), Office_Button_Lamp.OFF);
        lamp.Shape = ImageShape.Ellipse;
        lamp.AcceptsPointer = false;
        var state = button.SceneObject.AddComponent<Office_Button_Lamp>();
        state.manager = manager;
        state.is_left = is_left;
        state.is_door = is_door;
        state.lamp = lamp;
        state.face = face;
    }
}
