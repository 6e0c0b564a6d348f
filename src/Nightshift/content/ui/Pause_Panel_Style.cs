using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Ui;

/// <summary>
/// The look shared by the pause menu and the break panel: a dimmed night behind a dark
/// card with a thin rust-red rim, a large title, a line of text and wide buttons. All in
/// reference units of the 1920×1080 screen, so the same card reads at 1280×720.
/// </summary>
public static class Pause_Panel_Style
{
    public static readonly Color SHADE = Color.FromHex(0x000000, 0.72f);
    public static readonly Color CARD = Color.FromHex(0x111317, 0.97f);
    public static readonly Color RIM = Color.FromHex(0x7A2A22);
    public static readonly Color TITLE = Color.FromHex(0xE8DCC0);
    public static readonly Color TEXT = Color.FromHex(0xB5AC98);
    public static readonly Color HINT = Color.FromHex(0x7A7262);
    public static readonly Color BUTTON = Color.FromHex(0x3A3F49);
    public static readonly Color QUIT_BUTTON = Color.FromHex(0x5A2620);

    public static readonly Vector2 BUTTON_SIZE = new(520, 96);

    /// <summary>The panel's root: covering the screen, with the shade that also keeps clicks off the night below.</summary>
    public static void AddShade(SceneObject root)
    {
        root.AddComponent<RectTransform>().Stretched();
        var shade = root.AddComponent<Image>();
        shade.Color = SHADE;
    }

    /// <summary>The card in the middle of the screen, <paramref name="size"/> across, with its rim.</summary>
    public static SceneObject AddCard(SceneObject root, Vector2 size)
    {
        var card = Widgets.AddPanel(root, "Card", Vector2.Zero, size, CARD);
        card.Shape = ImageShape.Rounded;
        card.CornerRadius = 18f;
        card.OutlineWidth = 3f;
        card.OutlineColor = RIM;
        return card.SceneObject;
    }

    public static Button AddButton(SceneObject card, string name, string caption, float y, Color face)
    {
        var button = Widgets.AddButton(card, name, caption, new Vector2(0, y), BUTTON_SIZE);
        if (button.TargetGraphic is Image image)
        {
            image.Color = face;
        }

        if (button.SceneObject.Find("Caption")?.GetComponent<Label>() is { } label)
        {
            label.FontSize = 42f;
            label.Color = TITLE;
        }

        return button;
    }

    public static Label AddText(SceneObject card, string name, string text, float y, float height, float size, Color color)
    {
        var label = Widgets.AddLabel(card, name, text, new Vector2(0, y), new Vector2(720, height), size, TextAlignment.Center, color);
        label.AcceptsPointer = false;
        return label;
    }
}
