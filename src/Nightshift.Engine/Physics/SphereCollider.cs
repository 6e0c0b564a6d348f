using System.Numerics;

namespace Nightshift.Engine.Physics;

/// <summary>A ball in its object's space (an ellipsoid when the object is scaled unevenly); by default the one the built-in sphere fills.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected override float? HitLocal(Vector3 origin, Vector3 direction)
    {
        var offset = origin - Center;
        float a = Vector3.Dot(direction, direction);
        float b = 2f * Vector3.Dot(offset, direction);
        float c = Vector3.Dot(offset, offset) - (Radius * Radius);
        float discriminant = (b * b) - (4f * a * c);
        if (a < 1e-12f || discriminant < 0f)
        {
            return null;
        }

        float root = MathF.Sqrt(discriminant);
        float near = (-b - root) / (2f * a), far = (-b + root) / (2f * a);
        return far < 0f ? null : near;
    }
}
