namespace Nightshift.Rooms;

/// <summary>Opposites and grid steps of the four sides.</summary>
public static class Room_Direction_Rules
{
    /// <summary>The four real sides in the order the night tries them: up, down, left, right.</summary>
    public static readonly IReadOnlyList<ROOM_DIRECTIONS> sides =
        [ROOM_DIRECTIONS.UP, ROOM_DIRECTIONS.DOWN, ROOM_DIRECTIONS.LEFT, ROOM_DIRECTIONS.RIGHT];

    /// <summary>The side a connection has at its other end; <c>ANY</c> stays <c>ANY</c>.</summary>
    public static ROOM_DIRECTIONS opposite(this ROOM_DIRECTIONS direction) => direction switch
    {
        ROOM_DIRECTIONS.UP => ROOM_DIRECTIONS.DOWN,
        ROOM_DIRECTIONS.DOWN => ROOM_DIRECTIONS.UP,
        ROOM_DIRECTIONS.LEFT => ROOM_DIRECTIONS.RIGHT,
        ROOM_DIRECTIONS.RIGHT => ROOM_DIRECTIONS.LEFT,
        _ => direction,
    };

    /// <summary>The column step of a side: −1 for left, +1 for right, else 0.</summary>
    public static int step_x(this ROOM_DIRECTIONS direction) => direction switch
    {
        ROOM_DIRECTIONS.LEFT => -1,
        ROOM_DIRECTIONS.RIGHT => 1,
        _ => 0,
    };

    /// <summary>The row step of a side: +1 for up, −1 for down, else 0.</summary>
    public static int step_y(this ROOM_DIRECTIONS direction) => direction switch
    {
        ROOM_DIRECTIONS.UP => 1,
        ROOM_DIRECTIONS.DOWN => -1,
        _ => 0,
    };
}
