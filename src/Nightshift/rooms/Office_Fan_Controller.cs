using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Rooms;

/// <summary>
/// The desk fan: the blades spin and the head sweeps from side to side. It turns in the
/// fixed step, so its speed does not depend on the frame rate.
/// </summary>
public sealed class Office_Fan_Controller : Behaviour
{
    public Transform? fan_head;
    public Transform? fan_blades;

    public const float MAX_HEAD_ROTATION = 50f;
    public const float MIN_HEAD_ROTATION = -50f;

    /// <summary>Degrees per second: one sweep between the limits takes about 3.3 seconds.</summary>
    public const float HEAD_ROTATION_SPEED = 30f;

    /// <summary>Head angle so far, in degrees.</summary>
    public float fan_head_rotation;

    /// <summary>Axis of the head's sweep, in the head's own space.</summary>
    public readonly Vector3 HEAD_ROTATION_AXIS = Vector3.UnitZ;

    /// <summary>True while the head turns towards the positive limit; it starts towards the negative one.</summary>
    public bool going_up;

    public const float FAN_BLADE_SPIN_SPEED = 400f;

    /// <summary>Axis of the blades' spin, in the blades' own space.</summary>
    public readonly Vector3 FAN_BLADE_ROTATION_AXIS = Vector3.UnitY;

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        fan_blades?.Rotate(FAN_BLADE_ROTATION_AXIS, FAN_BLADE_SPIN_SPEED * dt, Space.Self);

        float step = HEAD_ROTATION_SPEED * dt;
        if (going_up)
        {
            fan_head?.Rotate(HEAD_ROTATION_AXIS, step, Space.Self);
            fan_head_rotation += step;
            if (fan_head_rotation > MAX_HEAD_ROTATION)
            {
                going_up = false;
            }
        }
        else
        {
            fan_head?.Rotate(-HEAD_ROTATION_AXIS, step, Space.Self);
            fan_head_rotation -= step;
            if (fan_head_rotation < MIN_HEAD_ROTATION)
            {
                going_up = true;
            }
        }
    }
}
