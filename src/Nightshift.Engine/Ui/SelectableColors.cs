using Nightshift.Engine.Rendering;

namespace Nightshift.Engine.Ui;

/// <summary>
/// The tints a button, toggle or field lays over its picture in each state. They multiply
/// the picture's own colour, so the normal tint sits a little below white and hovering
/// brightens the control.
/// </summary>
public sealed record SelectableColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly SelectableColors Default = new(
        new Color(0.86f, 0.86f, 0.86f),
        Color.White,
        new Color(0.62f, 0.62f, 0.62f),
        new Color(0.5f, 0.5f, 0.5f, 0.55f));

    /// <summary>No change in any state: for controls whose picture the game tints itself.</summary>
    public static readonly SelectableColors None = new(Color.White, Color.White, Color.White, Color.White);

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
