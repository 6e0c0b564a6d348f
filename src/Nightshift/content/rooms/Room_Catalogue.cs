using Nightshift.Night;

namespace Nightshift.Content.Rooms;

/// <summary>The rooms a facility is built from, by the names the night knows them by.</summary>
public static class Room_Catalogue
{
    /// <summary>The ordinary rooms, in the order of the night's pool (template draws index into it).</summary>
    public static List<named_prefab> ordinary_rooms() =>
    [
        new(Dining_Hall.NAME, Dining_Hall.template),
        new(Kitchen.NAME, Kitchen.template),
        new(Backstage.NAME, Backstage.template),
        new(Supply_Closet.NAME, Supply_Closet.template),
        new(Arcade.NAME, Arcade.template),
        new(Restrooms.NAME, Restrooms.template),
        new(Main_Hall.NAME, Main_Hall.template),
        new(Parts_Service.NAME, Parts_Service.template),
        new(Prize_Corner.NAME, Prize_Corner.template),
        new(Boiler_Room.NAME, Boiler_Room.template),
    ];

    /// <summary>The special rooms, by the names their options bring into the pool (each placed at most once a night).</summary>
    public static List<named_prefab> special_rooms() =>
    [
        new(Trinkory.NAME, Trinkory.template),
        new(Brinehold.NAME, Brinehold.template),
        new(Party_Cove.NAME, Party_Cove.template),
    ];

    /// <summary>
    /// The instructions' section for each special room, in the order of <see cref="special_rooms"/>:
    /// what the room does and how the guard keeps it calm. A room's file defines its line and
    /// adds it here next to its template.
    /// </summary>
    public static IReadOnlyList<InstructionLine> SpecialRoomLines() => [Trinkory.instructions, Brinehold.instructions, Party_Cove.instructions];
}
