using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The sumslate: a lined page torn from an exercise book, laid over the view. The heading,
/// then the sum chalked large on a strip of slate, the answer field and the 交卷 button, and
/// three marks in a row under them, ○ in red pencil for a right answer and × for the wrong
/// one, in the same three places. Only the page takes the pointer: the view round it stays
/// in play. All in reference units of the 1920×1080 screen.
/// </summary>
public static class Quorbin_Sumslate
{
    public const string HEADING = "Quorbin 老师的随堂小测";
    public const string RIGHT_TEXT = "全对！今天就放过你。";
    public const string WRONG_TEXT = "答错了！\n它要来找你了……";
    public const string SUBMIT = "交卷";
    public const string PLACEHOLDER = "写下答案";

    private static readonly Color Paper = Color.FromHex(0xEFE7D0);
    private static readonly Color Rule = Color.FromHex(0x9DB6CF, 0.7f);
    private static readonly Color Margin = Color.FromHex(0xD0605A, 0.8f);
    private static readonly Color Ink = Color.FromHex(0x26303F);
    private static readonly Color Pencil_Red = Color.FromHex(0xC8282B);
    private static readonly Color Slate = Color.FromHex(0x283034);
    private static readonly Color Chalk = Color.FromHex(0xF2F0E4);
    private static readonly Color Frame = Color.FromHex(0x7A5230);

    private static readonly Vector2 Page_Size = new(860, 660);
    private const float Mark_Y = -245f;
    private const float Mark_Spacing = 150f;

    public static void Build(Quorbin_Animatronic a, RectTransform panel)
    {
        var root = panel.SceneObject;
        a.UI_Canvas = root;

        var page = Widgets.AddPanel(root, "Sumslate_Page", new Vector2(0, 40), Page_Size, Paper);
        page.Shape = ImageShape.Rounded;
        page.CornerRadius = 6f;
        page.OutlineWidth = 2f;
        page.OutlineColor = Color.FromHex(0xB9AE8E);
        var sheet = page.SceneObject;

        // The ruled lines, the red margin and the punched holes of the binder.
        for (int line = 0; line < 12; line++)
        {
            Decor(sheet, $"Rule_{line}", new Vector2(30, 250 - (line * 48f)), new Vector2(Page_Size.X - 60, 2), Rule);
        }

        Decor(sheet, "Margin", new Vector2(-Page_Size.X / 2 + 110, 0), new Vector2(3, Page_Size.Y), Margin);
        for (int hole = 0; hole < 3; hole++)
        {
            var punched = Decor(sheet, $"Hole_{hole}", new Vector2(-Page_Size.X / 2 + 45, 200 - (hole * 200f)), new Vector2(34, 34), Color.FromHex(0x15171B));
            punched.Shape = ImageShape.Ellipse;
        }

        var heading = Widgets.AddLabel(sheet, "Sumslate_Heading", HEADING, new Vector2(50, 262), new Vector2(700, 70), 46f, color: Ink);
        heading.AcceptsPointer = false;
        a.math_question_label_text = heading;

        // The sum, chalked on a strip of slate in a wooden frame. The slate hangs from the heading,
        // so the two go together when a result is written over them.
        var frame = Decor(heading.SceneObject, "Slate_Frame", new Vector2(0, -142), new Vector2(620, 170), Frame);
        frame.Shape = ImageShape.Rounded;
        frame.CornerRadius = 8f;
        var board = Decor(frame.SceneObject, "Slate_Board", Vector2.Zero, new Vector2(588, 138), Slate);
        board.Shape = ImageShape.Rounded;
        board.CornerRadius = 4f;
        var question = Widgets.AddLabel(board.SceneObject, "Sumslate_Question", "0+0=?", Vector2.Zero, new Vector2(588, 138), 104f, color: Chalk);
        question.AcceptsPointer = false;
        a.math_question_text = question;

        var field = Widgets.AddTextField(sheet, "Sumslate_Answer", PLACEHOLDER, new Vector2(-60, -40), new Vector2(400, 96), ContentType.Integer);
        field.CharacterLimit = 12;
        field.TextLabel!.FontSize = 56f;
        field.TextLabel.Color = Ink;
        field.Placeholder!.FontSize = 40f;
        field.Placeholder.Color = Color.FromHex(0x8C8778);
        if (field.TargetGraphic is Image box)
        {
            box.Color = Color.FromHex(0xFBF7EA);
            box.OutlineColor = Ink;
            box.OutlineWidth = 3f;
        }

        field.OnEndEdit.AddListener(_ => a.check_answer_textfield());
        a.math_question_answer = field;

        var submit = Widgets.AddButton(sheet, "Sumslate_Submit", SUBMIT, new Vector2(250, -40), new Vector2(200, 96), a.check_answer_button);
        if (submit.TargetGraphic is Image face)
        {
            face.Color = Color.FromHex(0x3F5A3A);
        }

        if (submit.SceneObject.Find("Caption")?.GetComponent<Label>() is { } caption)
        {
            caption.FontSize = 44f;
            caption.Color = Chalk;
        }

        // Three places for marks, each a faint pencilled box holding a ○ and a ×.
        var marks = new SceneObject[3];
        var crosses = new SceneObject[3];
        for (int k = 0; k < 3; k++)
        {
            var place = new Vector2(50 + ((k - 1) * Mark_Spacing), Mark_Y);
            var slot = Decor(sheet, $"Mark_Slot_{k}", place, new Vector2(110, 110), Color.FromHex(0xE3D9BC));
            slot.Shape = ImageShape.Rounded;
            slot.CornerRadius = 10f;
            marks[k] = Mark(sheet, $"Checkmark_{k + 1}", "○", place, Pencil_Red);
            crosses[k] = Mark(sheet, $"Errormark_{k + 1}", "×", place, Pencil_Red);
        }

        (a.checkmark_01, a.checkmark_02, a.checkmark_03) = (marks[0], marks[1], marks[2]);
        (a.errormark_01, a.errormark_02, a.errormark_03) = (crosses[0], crosses[1], crosses[2]);

        a.math_questions_right_text = Verdict(sheet, "Sumslate_Right", RIGHT_TEXT, Color.FromHex(0x2F6B36));
        a.math_questions_wrong_text = Verdict(sheet, "Sumslate_Wrong", WRONG_TEXT, Pencil_Red);
    }

    private static Image Decor(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = Widgets.AddPanel(parent, name, position, size, color);
        image.AcceptsPointer = false;
        return image;
    }

    private static SceneObject Mark(SceneObject sheet, string name, string glyph, Vector2 place, Color color)
    {
        var mark = Widgets.AddLabel(sheet, name, glyph, place, new Vector2(110, 110), 96f, color: color);
        mark.AcceptsPointer = false;
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    // A result is written in ink where the heading and the slate were.
    private static SceneObject Verdict(SceneObject sheet, string name, string text, Color color)
    {
        var verdict = Widgets.AddLabel(sheet, name, text, new Vector2(50, 170), new Vector2(720, 230), 64f, color: color);
        verdict.AcceptsPointer = false;
        verdict.SceneObject.SetActive(false);
        return verdict.SceneObject;
    }
}
