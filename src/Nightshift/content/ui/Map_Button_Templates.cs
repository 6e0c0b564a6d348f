using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Ui;

namespace Nightshift.Content.Ui;

/// <summary>
/// The two squares of the camera map: a 60×60 face tinted by the map, a two-line caption
/// and a click. An ordinary room's square is captioned with its camera number; the
/// office's keeps its own caption and a warmer edge, so the player finds it at a glance.
/// </summary>
public static class Map_Button_Templates
{
    public static readonly Template room_button = new("Room_Button", root => Build(root, caption: string.Empty, change_label: true, caption_size: 19f, edge: Color.FromBytes(220, 230, 235, 110)));

    public static readonly Template goal_button = new("Goal_Button", root => Build(root, caption: "办公室", change_label: false, caption_size: 16f, edge: Color.FromHex(0xD9A441, 0.85f)));

    // The face is nearly clear, so hovering and pressing raise its alpha rather than
    // darkening it: the tints multiply the face's own colour, alpha included.
    private static readonly SelectableColors FaceTints = new(
        Color.White,
        new Color(1f, 1f, 1f, 2.2f),
        new Color(0.85f, 0.85f, 0.85f, 3f),
        new Color(0.5f, 0.5f, 0.5f, 0.6f));

    private static void Build(SceneObject root, string caption, bool change_label, float caption_size, Color edge)
    {
        float side = Camera_UI.BUTTON_SIZE;
        root.AddComponent<RectTransform>().Centered(Vector2.Zero, new Vector2(side, side));
        var face = root.AddComponent<Image>();
        face.OutlineWidth = 1.5f;
        face.OutlineColor = edge;

        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = FaceTints;

        var label = root.CreateChild("Caption").AddComponent<RectTransform>().Stretched().SceneObject.AddComponent<Label>();
        label.Text = caption;
        label.FontSize = caption_size;
        label.LineSpacing = 1.1f;
        label.Wrap = false;
        label.Color = Color.FromHex(0xF2EEE4);

        var room_button = root.AddComponent<Room_Button>();
        room_button.label = label;
        room_button.change_label = change_label;
        room_button.button_image = face;
        face.Color = room_button.not_chosen_color;
    }
}
