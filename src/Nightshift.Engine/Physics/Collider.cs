using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Physics;

/// <summary>
/// A shape on a scene object that rays from the camera can hit, so the pointer can pick
/// the object in the 3D view. It follows its object's transform, scale and rotation
/// included. A ray that starts inside the shape does not hit it.
/// </summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsLive => Enabled && !SceneObject.IsGone && SceneObject.ActiveInHierarchy;

    /// <summary>The shape's centre in the world: where a scripted press on the object aims.</summary>
    public abstract Vector3 WorldCenter { get; }

    /// <summary>The distance along <paramref name="ray"/> to the shape, if the ray meets it in front of its origin.</summary>
    public float? Raycast(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
        {
            return null;
        }

        // The ray in the object's own space, direction unnormalised, so the parameter along
        // it is still the distance in the world.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        return HitLocal(origin, direction) is { } t && t >= 0f ? t : null;
    }

    /// <summary>The ray parameter where a local-space ray enters the shape, or null.</summary>
    protected abstract float? HitLocal(Vector3 origin, Vector3 direction);
}
