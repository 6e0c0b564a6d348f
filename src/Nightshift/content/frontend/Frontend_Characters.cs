using Nightshift.Content.Animatronics;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Content.Frontend;

/// <summary>
/// The characters and special rooms the menus know. The buttons come from the night's own
/// roster: every character an option can bring in whose template the catalogue has, in
/// roster order, named as the README names it. A character added to the catalogue gets its
/// button without any change here.
/// </summary>
public static class Frontend_Characters
{
    /// <summary>One button of the character choice panel per entry: the name shown and the option key.</summary>
    public static IReadOnlyList<(string Name, string Key)> choices { get; } =
        Game_Manager.RosterOptions
            .Select(row => (Character: Animatronic_Catalogue.find(row.Name), row.Option))
            .Where(row => row.Character is not null)
            .Select(row => (row.Character!.DisplayName, row.Option))
            .ToList();

    /// <summary>What each special room is, in the row of room toggles under the characters: its name over what it is.</summary>
    private static readonly Dictionary<string, string> room_captions = new(StringComparer.Ordinal)
    {
        ["Trinkory"] = "Trinkory\n音乐盒小屋",
        ["Brinehold"] = "Brinehold\n乐队舞台",
        ["Party_Cove"] = "Party Cove\n派对洞窟",
    };

    /// <summary>
    /// One toggle per special room, in the order the rooms join the pool: the caption and the
    /// option key. A room whose template is not built yet is still offered; the night then
    /// places nothing for it, as it does for any option without a template.
    /// </summary>
    public static IReadOnlyList<(string Caption, string Key)> Rooms { get; } =
        Game_Manager.SpecialRoomOptions
            .Select(row => (room_captions.TryGetValue(row.Room, out var caption) ? caption : row.Room.Replace('_', ' '), row.Option))
            .ToList();

    /// <summary>The models the title may show: every character's bare model, which only stands and plays its idle.</summary>
    public static List<Template> title_templates() => Animatronic_Catalogue.characters.Select(c => c.Model).ToList();
}
