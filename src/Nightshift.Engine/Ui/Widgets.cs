using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>
/// Builds the standard controls as small object trees under a parent, each centred at a
/// position (reference units, from the parent's centre) with a size, in the
/// <see cref="WidgetStyle.Default"/> look. Everything they make is ordinary components,
/// so a screen can re-anchor, recolour or restructure a control afterwards.
/// </summary>
public static class Widgets
{
    private static WidgetStyle Style => WidgetStyle.Default;

    /// <summary>A top-level object covering the whole screen, to hang a screen's elements on.</summary>
    public static SceneObject AddCanvas(Scene scene, string name)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<RectTransform>().Stretched();
        return canvas;
    }

    /// <summary>An empty element: a rectangle to group or place others by.</summary>
    public static RectTransform AddRect(SceneObject parent, string name, Vector2 position, Vector2 size) =>
        parent.CreateChild(name).AddComponent<RectTransform>().Centered(position, size);

    /// <summary>A plain coloured rectangle: backgrounds, bars, frames.</summary>
    public static Image AddPanel(SceneObject parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var node = AddRect(parent, name, position, size).SceneObject;
        var image = node.AddComponent<Image>();
        image.Color = color ?? Style.PanelColor;
        return image;
    }

    public static Label AddLabel(
        SceneObject parent,
        string name,
        string text,
        Vector2 position,
        Vector2 size,
        float? fontSize = null,
        TextAlignment alignment = TextAlignment.Center,
        Color? color = null)
    {
        var node = AddRect(parent, name, position, size).SceneObject;
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize ?? Style.FontSize;
        label.Alignment = alignment;
        label.Color = color ?? Style.TextColor;
        return label;
    }

    /// <summary>A button with a caption (its child "Caption"); <paramref name="onClick"/>, if given, is its first click handler.</summary>
    public static Button AddButton(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var face = AddPanel(parent, name, position, size, Style.ButtonColor);
        Round(face);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        float padding = Math.Min(Style.Padding, size.X * 0.08f);
        Caption(face.SceneObject, "Caption", caption, TextAlignment.Center, padding, Style.TextColor).FontSize = Math.Min(Style.FontSize, size.Y * 0.5f);
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>A toggle: a box (child "Box", with its "Checkmark") and a caption to its right, the whole row clickable.</summary>
    public static Toggle AddToggle(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, bool isOn = false)
    {
        var row = AddPanel(parent, name, position, size, Color.Clear);
        float side = size.Y * 0.8f;
        var box = row.SceneObject.CreateChild("Box").AddComponent<RectTransform>()
            .Anchored(UiAnchor.Left, new Vector2(side / 8f, 0f), new Vector2(side, side));
        var boxImage = box.SceneObject.AddComponent<Image>();
        boxImage.Color = Style.FieldColor;
        Round(boxImage);
        var check = box.SceneObject.CreateChild("Checkmark").AddComponent<RectTransform>().Stretched(side * 0.2f, side * 0.2f, side * 0.2f, side * 0.2f);
        var checkImage = check.SceneObject.AddComponent<Image>();
        checkImage.Color = Style.AccentColor;
        checkImage.Shape = ImageShape.Rounded;
        checkImage.CornerRadius = Style.CornerRadius / 2f;

        var label = row.SceneObject.CreateChild("Caption").AddComponent<RectTransform>().Stretched(side * 1.5f, 0f, 0f, 0f).SceneObject.AddComponent<Label>();
        label.Text = caption;
        label.FontSize = Style.FontSize;
        label.Alignment = TextAlignment.Left;
        label.Color = Style.TextColor;

        var toggle = row.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        toggle.Checkmark = checkImage;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>
    /// A single-line text field: a frame, and inside its padding a clipping "Text_Area" with
    /// the "Placeholder" and "Text" labels.
    /// </summary>
    public static TextField AddTextField(SceneObject parent, string name, string placeholder, Vector2 position, Vector2 size, ContentType contentType = ContentType.Standard)
    {
        var frame = AddPanel(parent, name, position, size, Style.FieldColor);
        Round(frame);
        var field = frame.SceneObject.AddComponent<TextField>();
        field.TargetGraphic = frame;
        field.ContentType = contentType;
        var area = frame.SceneObject.CreateChild("Text_Area").AddComponent<RectTransform>().Stretched(Style.Padding, 0f, Style.Padding, 0f).SceneObject;
        area.AddComponent<RectMask>();
        float fontSize = Math.Min(Style.FontSize, size.Y * 0.55f);
        field.Placeholder = Caption(area, "Placeholder", placeholder, TextAlignment.Left, 0f, Style.PlaceholderColor);
        field.Placeholder.FontSize = fontSize;
        field.TextLabel = Caption(area, "Text", string.Empty, TextAlignment.Left, 0f, Style.TextColor);
        field.TextLabel.FontSize = fontSize;
        return field;
    }

    /// <summary>A vertical scroll bar with its "Handle"; value 1 puts the handle at the top.</summary>
    public static Scrollbar AddScrollbar(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var track = AddPanel(parent, name, position, size, Style.TrackColor);
        track.Shape = ImageShape.Rounded;
        track.CornerRadius = size.X / 2f;
        return MakeScrollbar(track);
    }

    /// <summary>
    /// A scroll view: a background, a clipping "Viewport" whose "Content" (of the given
    /// height) holds the rows, and a "Scrollbar" at the right, starting at the top.
    /// </summary>
    public static ScrollView AddScrollView(SceneObject parent, string name, Vector2 position, Vector2 size, float contentHeight)
    {
        const float barWidth = 24f, gap = 10f;
        var background = AddPanel(parent, name, position, size, Style.PanelColor);
        Round(background);
        var view = background.SceneObject.AddComponent<ScrollView>();

        var viewport = background.SceneObject.CreateChild("Viewport").AddComponent<RectTransform>().Stretched(gap, gap, barWidth + (2 * gap), gap);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = viewport.SceneObject.CreateChild("Content").AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, contentHeight);

        var trackRect = background.SceneObject.CreateChild("Scrollbar").AddComponent<RectTransform>();
        trackRect.AnchorMin = new Vector2(1f, 0f);
        trackRect.AnchorMax = new Vector2(1f, 1f);
        trackRect.Pivot = new Vector2(1f, 0.5f);
        trackRect.SizeDelta = new Vector2(barWidth, -2 * gap);
        trackRect.AnchoredPosition = new Vector2(-gap, 0f);
        var track = trackRect.SceneObject.AddComponent<Image>();
        track.Color = Style.TrackColor;
        track.Shape = ImageShape.Rounded;
        track.CornerRadius = barWidth / 2f;

        view.Viewport = viewport;
        view.Content = content;
        view.VerticalScrollbar = MakeScrollbar(track);
        view.VerticalScrollbar.SetValueWithoutNotify(1f);
        return view;
    }

    /// <summary>A bar that fills from the left: a track with a child "Fill" image, which is returned.</summary>
    public static Image AddBar(SceneObject parent, string name, Vector2 position, Vector2 size, Color fillColor, float fillAmount = 1f)
    {
        var track = AddPanel(parent, name, position, size, Style.TrackColor);
        var fill = track.SceneObject.CreateChild("Fill").AddComponent<RectTransform>().Stretched(4f, 4f, 4f, 4f).SceneObject.AddComponent<Image>();
        fill.Color = fillColor;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = fillAmount;
        return fill;
    }

    private static Scrollbar MakeScrollbar(Image track)
    {
        var handleRect = track.SceneObject.CreateChild("Handle").AddComponent<RectTransform>();
        var handle = handleRect.SceneObject.AddComponent<Image>();
        handle.Color = Style.AccentColor * 0.9f;
        handle.Shape = ImageShape.Rounded;
        handle.CornerRadius = track.CornerRadius;
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        bar.TargetGraphic = handle;
        bar.Handle = handleRect;
        return bar;
    }

    private static void Round(Image image)
    {
        image.Shape = ImageShape.Rounded;
        image.CornerRadius = Style.CornerRadius;
        image.OutlineWidth = Style.OutlineWidth;
        image.OutlineColor = Style.OutlineColor;
    }

    private static Label Caption(SceneObject parent, string name, string text, TextAlignment alignment, float padding, Color color)
    {
        var label = parent.CreateChild(name).AddComponent<RectTransform>().Stretched(padding, 0f, padding, 0f).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = Style.FontSize;
        label.Alignment = alignment;
        label.Color = color;
        label.Wrap = alignment == TextAlignment.Center;
        return label;
    }
}
