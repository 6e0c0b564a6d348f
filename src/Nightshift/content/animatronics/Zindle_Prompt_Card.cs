using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The address system's stand-by card: a black card with the system's name and a speaker
/// grille, the instruction and its text in large amber type, the field under it, and the
/// two halves of a bar that burn in from both ends towards the middle as the time runs
/// out. Only the card takes the pointer, and it stays clear of the camera map in the
/// corner. All in reference units of the 1920×1080 screen.
/// </summary>
public static class Zindle_Prompt_Card
{
    public const string SYSTEM_NAME = "ORMUND 广播系统 · 请稍候";
    public const string PLACEHOLDER = "在这里输入……";
    public const string FOOTER = "请勿挂断。";

    private static readonly Color Card = Color.FromHex(0x0C0F0D, 0.97f);
    private static readonly Color Rim = Color.FromHex(0x3A4A3E);
    private static readonly Color Amber = Color.FromHex(0xFFB547);
    private static readonly Color Amber_Dim = Color.FromHex(0x8C6A33);
    private static readonly Color Bar_Track = Color.FromHex(0x1B211D);
    private static readonly Color Bar_Fill = Color.FromHex(0xE0522F);
    private static readonly Color Grille = Color.FromHex(0x222A24);

    private static readonly Vector2 Card_Size = new(1100, 560);
    private const float Bar_Width = 980f;

    public static void Build(Zindle_Animatronic a, RectTransform panel)
    {
        var root = panel.SceneObject;
        a.ui_canvas = root;

        var card = Widgets.AddPanel(root, "Standby_Card", new Vector2(0, 80), Card_Size, Card);
        card.Shape = ImageShape.Rounded;
        card.CornerRadius = 14f;
        card.OutlineWidth = 3f;
        card.OutlineColor = Rim;
        var face = card.SceneObject;

        var header = Widgets.AddLabel(face, "Standby_Header", SYSTEM_NAME, new Vector2(-80, 225), new Vector2(780, 60), 38f, TextAlignment.Left, Amber_Dim);
        header.AcceptsPointer = false;
        var lamp = Decor(face, "Standby_Lamp", new Vector2(-515, 225), new Vector2(26, 26), Color.FromHex(0xE0473A));
        lamp.Shape = ImageShape.Ellipse;

        // The speaker grille in the top right corner: rows of round holes.
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 8; col++)
            {
                var hole = Decor(face, $"Grille_{row}_{col}", new Vector2(340 + (col * 26f), 250 - (row * 26f)), new Vector2(16, 16), Grille);
                hole.Shape = ImageShape.Ellipse;
            }
        }

        var instruction = Widgets.AddLabel(face, "Standby_Instruction", Zindle_Animatronic.INSTRUCTION, new Vector2(0, 95), new Vector2(1020, 170), 64f, color: Amber);
        instruction.AcceptsPointer = false;
        a.instruction_text = instruction;

        var field = Widgets.AddTextField(face, "Standby_Input", PLACEHOLDER, new Vector2(0, -60), new Vector2(860, 100));
        field.CharacterLimit = 64;
        field.TextLabel!.FontSize = 52f;
        field.TextLabel.Color = Amber;
        field.Placeholder!.FontSize = 40f;
        if (field.TargetGraphic is Image box)
        {
            box.Color = Color.FromHex(0x050605);
            box.OutlineColor = Amber_Dim;
            box.OutlineWidth = 2f;
        }

        field.OnValueChanged.AddListener(_ => a.finished_input_prompt());
        a.input = field;

        // Two halves of one bar, each lit from the middle out: as they drain, the dark closes in from both ends.
        a.progress_left = Half_Bar(face, "Standby_Progress_Left", -Bar_Width / 4f, from_end: true);
        a.progress_right = Half_Bar(face, "Standby_Progress_Right", Bar_Width / 4f, from_end: false);

        var footer = Widgets.AddLabel(face, "Standby_Footer", FOOTER, new Vector2(0, -235), new Vector2(900, 44), 30f, color: Amber_Dim);
        footer.AcceptsPointer = false;
    }

    private static Image Half_Bar(SceneObject face, string name, float x, bool from_end)
    {
        var track = Decor(face, name + "_Track", new Vector2(x, -170), new Vector2(Bar_Width / 2f, 34), Bar_Track);
        var fill = Widgets.AddPanel(track.SceneObject, name, Vector2.Zero, new Vector2(Bar_Width / 2f, 34), Bar_Fill);
        fill.AcceptsPointer = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillFromEnd = from_end;
        return fill;
    }

    private static Image Decor(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = Widgets.AddPanel(parent, name, position, size, color);
        image.AcceptsPointer = false;
        return image;
    }
}
