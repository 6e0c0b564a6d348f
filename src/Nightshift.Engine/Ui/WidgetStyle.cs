using Nightshift.Engine.Rendering;

namespace Nightshift.Engine.Ui;

/// <summary>The look <see cref="Widgets"/> gives new controls: the dim, worn colours of a night-shift terminal.</summary>
public sealed record WidgetStyle
{
    public static readonly WidgetStyle Default = new();

    public Color PanelColor { get; init; } = Color.FromHex(0x14171C, 0.94f);

    public Color ButtonColor { get; init; } = Color.FromHex(0x46505E);

    public Color TextColor { get; init; } = Color.FromHex(0xEDE6D6);

    public Color FieldColor { get; init; } = Color.FromHex(0x0C0E12);

    public Color PlaceholderColor { get; init; } = Color.FromHex(0x6E737D);

    public Color AccentColor { get; init; } = Color.FromHex(0xD9A441);

    public Color TrackColor { get; init; } = Color.FromHex(0x23272E);

    public Color OutlineColor { get; init; } = Color.FromHex(0x6A7382);

    public float FontSize { get; init; } = 36f;

    public float CornerRadius { get; init; } = 10f;

    public float OutlineWidth { get; init; } = 2f;

    /// <summary>Room between a control's edge and its text.</summary>
    public float Padding { get; init; } = 16f;
}
