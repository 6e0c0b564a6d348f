using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Frontend;

/// <summary>
/// The look shared by every menu panel: a dark, slightly see-through card with a thin
/// outline over the corridor, amber headings, pale text and dim hints, and the standard
/// controls sized for a 1920×1080 reference screen (so they read at 1280×720 too).
/// </summary>
public static class Menu_Kit
{
    public static readonly Color Heading_Color = Color.FromHex(0xD9A441);
    public static readonly Color Text_Color = Color.FromHex(0xEDE6D6);
    public static readonly Color Hint_Color = Color.FromHex(0x9A9384);
    public static readonly Color Title_Color = Color.FromHex(0xE8DCC0);
    public static readonly Color Card_Color = Color.FromHex(0x0B0D11, 0.96f);
    public static readonly Color Card_Outline = Color.FromHex(0x3A3226);
    public static readonly Color Start_Color = Color.FromHex(0x7A3A22);

    public const float Heading_Size = 56f;
    public const float Body_Size = 30f;
    public const float Hint_Size = 26f;

    /// <summary>An empty full-screen element holding one panel, hidden until something shows it.</summary>
    public static SceneObject Screen(SceneObject canvas, string name, bool active = false)
    {
        var screen = canvas.CreateChild(name);
        screen.AddComponent<RectTransform>().Stretched();
        screen.SetActive(active);
        return screen;
    }

    /// <summary>The dark card a panel's controls sit on, centred at <paramref name="position"/>.</summary>
    public static SceneObject Card(SceneObject screen, Vector2 position, Vector2 size)
    {
        var card = Widgets.AddPanel(screen, "Card", position, size, Card_Color);
        card.Shape = ImageShape.Rounded;
        card.CornerRadius = 18f;
        card.OutlineWidth = 2f;
        card.OutlineColor = Card_Outline;
        return card.SceneObject;
    }

    public static Label Heading(SceneObject parent, string text, float y, float width = 1200f) =>
        Widgets.AddLabel(parent, "Heading", text, new Vector2(0, y), new Vector2(width, 76), Heading_Size, TextAlignment.Center, Heading_Color);

    public static Label Text(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize = Body_Size, TextAlignment alignment = TextAlignment.Left, Color? color = null)
    {
        var label = Widgets.AddLabel(parent, name, text, position, size, fontSize, alignment, color ?? Text_Color);
        return label;
    }

    public static Label Hint(SceneObject parent, string name, string text, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.Center) =>
        Widgets.AddLabel(parent, name, text, position, size, Hint_Size, alignment, Hint_Color);

    /// <summary>A menu button; its caption is returned with it so a screen can write into it.</summary>
    public static (Button Button, Label Caption) Button(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Action? onClick, float fontSize = 34f)
    {
        var button = Widgets.AddButton(parent, name, caption, position, size, onClick);
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        label.FontSize = Math.Min(fontSize, size.Y * 0.5f);
        return (button, label);
    }

    /// <summary>A button that stands out: the one that starts a night.</summary>
    public static (Button Button, Label Caption) Start_Button(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Action onClick)
    {
        var made = Button(parent, name, caption, position, size, onClick, 38f);
        made.Button.GetComponent<Image>()!.Color = Start_Color;
        return made;
    }

    /// <summary>A caption at the left of a row and a text field at the right.</summary>
    public static TextField Field_Row(SceneObject parent, string name, string caption, string placeholder, Vector2 row, float captionWidth, float fieldWidth, ContentType type = ContentType.Standard)
    {
        Text(parent, name + "_Caption", caption, new Vector2(row.X - (fieldWidth / 2f) - 16f - (captionWidth / 2f), row.Y), new Vector2(captionWidth, 60));
        var field = Widgets.AddTextField(parent, name, placeholder, row, new Vector2(fieldWidth, 62), type);
        field.CharacterLimit = 24;
        return field;
    }
}
