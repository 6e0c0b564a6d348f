using Nightshift.Rooms;

namespace Nightshift.Tests.Support;

/// <summary>Stands on a spot and writes down every time its room is shown or hidden.</summary>
public sealed class Watching_Occupant : IRoom_Occupant
{
    public List<bool> Seen { get; } = new();

    public void on_room_visiblity_changed(bool is_visible) => Seen.Add(is_visible);
}
