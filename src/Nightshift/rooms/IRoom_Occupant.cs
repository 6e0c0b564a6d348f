namespace Nightshift.Rooms;

/// <summary>
/// What stands on a room's spot. A room that is shown or hidden tells each of its occupants,
/// which is how a character knows that the player is watching its room.
/// </summary>
public interface IRoom_Occupant
{
    void on_room_visiblity_changed(bool is_visible);
}
