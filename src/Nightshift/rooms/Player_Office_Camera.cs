using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Rooms;

/// <summary>
/// The office view, turning left or right while the player holds a screen edge, within
/// 60 degrees either way. The office writes the two move flags every frame.
/// </summary>
public sealed class Player_Office_Camera : Behaviour
{
    public const float MAX_ROTATION = 60f;
    public const float MIN_ROTATION = -60f;

    /// <summary>Turn so far, in degrees; negative is to the left.</summary>
    public float camera_rotation;

    /// <summary>Degrees per second: a sweep from one limit to the other takes a second.</summary>
    public const float CAMERA_ROTATION_SPEED = 120f;

    /// <summary>Axis of the turn, in the view's own space.</summary>
    public Vector3 camera_rotation_axis = Vector3.UnitY;

    public bool move_left;
    public bool move_right;

    // The limit is tested before the turn, so the view may pass it by one frame's turn and
    // stop there. Left wins when both edges are held.
    protected override void Update()
    {
        float step = CAMERA_ROTATION_SPEED * Time.DeltaTime;
        if (move_left)
        {
            if (camera_rotation > MIN_ROTATION)
            {
                Transform.Rotate(-camera_rotation_axis, step, Space.Self);
                camera_rotation -= step;
            }
        }
        else if (move_right && camera_rotation < MAX_ROTATION)
        {
            Transform.Rotate(camera_rotation_axis, step, Space.Self);
            camera_rotation += step;
        }
    }
}
