/*
 * Intersects a local-space ray with the box by narrowing one parameter interval across three axis
 * slabs; Collider.Raycast supplies the ray and drops negative results.
 */
using System.Numerics;

namespace Nightshift.Engine.Physics;

/// <summary>A box in its object's space; by default the unit box that the built-in shapes fill.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected override float? HitLocal(Vector3 origin, Vector3 direction)
    {
        var min = Center - (Size / 2f);
        var max = Center + (Size / 2f);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            // Dividing by a near-zero d is avoided: such a ray misses unless its origin already
            // lies between these faces.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    return null;
                }

                continue;
            }

            // From z = -2 along +z, the default box gives 1.5 and 2.5.
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            enter = Math.Max(enter, t1);
            exit = Math.Min(exit, t2);
            if (enter > exit)
            {
                return null;
            }
        }

        // With the origin inside, enter is negative, which Raycast turns into a miss.
        return exit < 0f ? null : enter;
    }
}
