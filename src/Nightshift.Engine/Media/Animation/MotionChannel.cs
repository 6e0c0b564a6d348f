namespace Nightshift.Engine.Media.Animation;

/// <summary>Which part of a local transform a motion moves.</summary>
public enum MotionChannel
{
    /// <summary>Moves the part along an axis of its parent, in world units.</summary>
    Position,

    /// <summary>Turns the part about one of its own axes, in degrees.</summary>
    Rotation,

    /// <summary>Grows or shrinks the part along an axis, as a fraction of its size.</summary>
    Scale,
}
