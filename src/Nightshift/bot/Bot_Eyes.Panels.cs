using Nightshift.Animatronics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Bot;

/// <summary>
/// What the bot sees of the characters' panels over the view: the sum on Quorbin's page,
/// the text on Zindle's stand-by card, Playtime's bar with its square and lit middle, and
/// whether a watched character's static or head is laid over the screen. Each answers only
/// while its panel is drawn, and reads only what the panel draws: label texts, a field's
/// text and focus, where a square sits on a bar, how opaque a static is.
/// </summary>
public sealed partial class Bot_Eyes
{
    /// <summary>A text field on a panel and what is written on the panel for it.</summary>
    public readonly record struct Asked(string Text, TextField Field);

    /// <summary>Playtime's bar as drawn: the square, the lit middle and the jump button.</summary>
    public readonly record struct Rope(UiRect Square, UiRect Goal, RectTransform Button);

    /// <summary>The sum on Quorbin's page, such as "5--3=?", while the page asks one; null otherwise.</summary>
    public Asked? sum_on_the_page() => question_on("Quorbin_Sumslate", "Sumslate_Question", "Sumslate_Answer");

    /// <summary>The whole line on Zindle's stand-by card ("Enter the following: ..."), while the card is up; null otherwise.</summary>
    public Asked? standby_card() => question_on("Zindle_Prompt_Card", "Standby_Instruction", "Standby_Input");

    /// <summary>Playtime's bar, while the board is up and its jump button shows; null otherwise.</summary>
    public Rope? rope_board()
    {
        if (panel("Playtime_Rope_Panel") is not { } board
            || board.FindDescendant("Rope_Square")?.GetComponent<RectTransform>() is not { } square
            || board.FindDescendant("Rope_Goal_Zone")?.GetComponent<RectTransform>() is not { } goal
            || board.FindDescendant("Rope_Jump_Button") is not { ActiveInHierarchy: true } button
            || button.GetComponent<RectTransform>() is not { } rect)
        {
            return null;
        }

        return new Rope(square.WorldRect, goal.WorldRect, rect);
    }

    /// <summary>
    /// How opaque a watched character's static is over the screen (Tallshade's snow), 0 when
    /// none is drawn; a phantom's head over the screen counts as fully there.
    /// </summary>
    public float stare_overlay()
    {
        float most = 0f;
        foreach (var character in manager.spawned_animatronics)
        {
            if (character.CharacterPanel is not { } drawn || !drawn.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (character is Tallshade_Animatronic tallshade)
            {
                most = Math.Max(most, tallshade.static_image?.Color.A ?? 1f);
            }
            else if (is_phantom(character))
            {
                most = 1f;
            }
        }

        return most;
    }

    /// <summary>
    /// True when the room on the monitor shows a character that must not be stared at: a
    /// phantom (burnt, with ember cracks) or Tallshade (a column of television cabinets), as
    /// their looks give them away.
    /// </summary>
    public bool stare_danger_on_camera()
    {
        foreach (var character in on_camera())
        {
            if (character is Tallshade_Animatronic || is_phantom(character))
            {
                return true;
            }
        }

        return false;
    }

    private static bool is_phantom(Generic_Animatronic character) =>
        character is Animatronic_Phantom_Grumbo or Animatronic_Phantom_Pellam or Animatronic_Phantom_Skarra;

    private Asked? question_on(string panel_name, string label_name, string field_name)
    {
        if (panel(panel_name) is not { } root
            || root.FindDescendant(label_name) is not { ActiveInHierarchy: true } shown
            || shown.GetComponent<Label>() is not { } label
            || root.FindDescendant(field_name) is not { ActiveInHierarchy: true } box
            || box.GetComponent<TextField>() is not { } field)
        {
            return null;
        }

        return new Asked(label.Text, field);
    }

    // A character's panel by its name, while it is drawn.
    private SceneObject? panel(string name)
    {
        foreach (var character in manager.spawned_animatronics)
        {
            if (character.CharacterPanel is { } drawn && drawn.SceneObject.ActiveInHierarchy && drawn.SceneObject.Name == name)
            {
                return drawn.SceneObject;
            }
        }

        return null;
    }
}
