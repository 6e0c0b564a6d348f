namespace Nightshift.Rooms;

/// <summary>
/// Sides of a room on the facility grid: <c>UP</c> is row y + 1, <c>DOWN</c> row y − 1,
/// <c>LEFT</c> column x − 1, <c>RIGHT</c> column x + 1. <c>ANY</c> only marks a spot that
/// takes arrivals from every side.
/// </summary>
public enum ROOM_DIRECTIONS
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
    ANY = 4,
}
