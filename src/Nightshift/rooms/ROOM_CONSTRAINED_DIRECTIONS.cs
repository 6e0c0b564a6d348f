using Nightshift.Engine.Scenes;

namespace Nightshift.Rooms;

/// <summary>One spot of a room: where an animatronic stands, what it plays there, and from which side it may arrive.</summary>
public sealed class ROOM_CONSTRAINED_DIRECTIONS
{
    /// <summary>The stand: an animatronic here copies its position and facing.</summary>
    public Transform? animatronic_position;

    /// <summary>The animation state an animatronic plays on this spot.</summary>
    public string animatronic_animation = string.Empty;

    /// <summary>The direction of travel that may end here, or <c>ANY</c>.</summary>
    public ROOM_DIRECTIONS room_direction;
}
