using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The jump-rope panel: a candy-striped board with the status line, the bar the square
/// slides along (its goal zone lit in the middle, ±92 of the bar's ±668) and the jump
/// button with its count. Only the board takes the pointer; it sits high, clear of the
/// camera map in the corner. All in reference units of the
/// 1920×1080 screen, which are the units the square slides in.
/// </summary>
public static class Playtime_Rope_Panel
{
    private static readonly Color Board = Color.FromHex(0x1E1230, 0.95f);
    private static readonly Color Rim = Color.FromHex(0xE5486F);
    private static readonly Color Track = Color.FromHex(0x3A2A52);
    private static readonly Color Track_Stripe = Color.FromHex(0x4A3868);
    private static readonly Color Goal = Color.FromHex(0x3FD8A0);
    private static readonly Color Square = Color.FromHex(0xF2C43C);
    private static readonly Color Text = Color.FromHex(0xF8E9F0);
    private static readonly Color Button_Face = Color.FromHex(0xE5486F);

    private const float Bar_Length = 2f * Playtime_Animatronic.BG_PLAYER_SQUARE_BOUNDS;
    private const float Goal_Width = 2f * Playtime_Animatronic.GOAL_ZONE_BOUNDS;
    private const float Square_Size = 64f;

    public static void Build(Playtime_Animatronic a, RectTransform panel)
    {
        var root = panel.SceneObject;
        a.ui_canvas = root;

        var board = Widgets.AddPanel(root, "Rope_Board", new Vector2(0, 170), new Vector2(Bar_Length + 180, 420), Board);
        board.Shape = ImageShape.Rounded;
        board.CornerRadius = 24f;
        board.OutlineWidth = 4f;
        board.OutlineColor = Rim;
        var face = board.SceneObject;

        var status = Widgets.AddLabel(face, "Rope_Status", Playtime_Animatronic.STATUS_START, new Vector2(0, 135), new Vector2(Bar_Length, 90), 58f, color: Text);
        status.AcceptsPointer = false;
        a.status_text = status;

        // The bar, striped like a skipping rope, with the goal zone lit in its middle.
        var bar = Decor(face, "Rope_Bar", new Vector2(0, 20), new Vector2(Bar_Length + Square_Size, 90), Track);
        bar.Shape = ImageShape.Rounded;
        bar.CornerRadius = 20f;
        for (int s = 0; s < 14; s++)
        {
            Decor(bar.SceneObject, $"Rope_Stripe_{s}", new Vector2(-Bar_Length / 2f + 48f + (s * 96f), 0), new Vector2(40, 90), Track_Stripe);
        }

        var goal = Decor(bar.SceneObject, "Rope_Goal_Zone", Vector2.Zero, new Vector2(Goal_Width + Square_Size, 90), Goal.WithAlpha(0.8f));
        goal.Shape = ImageShape.Rounded;
        goal.CornerRadius = 12f;
        Decor(goal.SceneObject, "Rope_Goal_Glow", Vector2.Zero, new Vector2(Goal_Width + Square_Size + 24, 110), Goal.WithAlpha(0.25f));

        // The square slides in the bar's own units: x from −668 to +668 about its middle.
        var square = Decor(bar.SceneObject, "Rope_Square", Vector2.Zero, new Vector2(Square_Size, Square_Size), Square);
        square.Shape = ImageShape.Rounded;
        square.CornerRadius = 10f;
        square.OutlineWidth = 3f;
        square.OutlineColor = Color.FromHex(0x5A3A10);
        a.player_square = square.SceneObject.GetComponent<RectTransform>();

        var jump = Widgets.AddButton(face, "Rope_Jump_Button", Playtime_Animatronic.caption_for(a.default_jump_count), new Vector2(0, -120), new Vector2(420, 110), a.on_jump_button_pressed);
        if (jump.TargetGraphic is Image button_face)
        {
            button_face.Color = Button_Face;
        }

        var caption = jump.SceneObject.Find("Caption")!.GetComponent<Label>()!;
        caption.FontSize = 52f;
        caption.Color = Text;
        a.jump_button_text = caption;
    }

    private static Image Decor(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = Widgets.AddPanel(parent, name, position, size, color);
        image.AcceptsPointer = false;
        return image;
    }
}
