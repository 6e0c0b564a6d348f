using Nightshift.Rooms;

namespace Nightshift.Animatronics;

/// <summary>
/// The office's side of the approach: a hunter standing in the office asks it to be walked
/// to the door of the side it came in from, where it waits for the office's verdict.
/// The security office implements this; an office without doors leaves the hunter on its spot.
/// </summary>
public interface IOffice_Doors
{
    /// <summary><paramref name="direction"/> is the hunter's last direction of travel: <c>RIGHT</c> came from the room on the left, <c>LEFT</c> from the right.</summary>
    void move_to_door(Generic_Animatronic animatronic, ROOM_DIRECTIONS direction);
}
