using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Physics;

/// <summary>Casts rays against the live colliders of a scene.</summary>
public static class Raycaster
{
    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/>; ties go to the one added first.</summary>
    public static bool Raycast(Scene scene, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        float best = maxDistance;
        bool found = false;
        var colliders = scene.ComponentsOfType<Collider>();
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsLive || collider.Raycast(ray) is not { } distance || distance > best || (found && distance == best))
            {
                continue;
            }

            best = distance;
            hit = new RaycastHit(collider, ray.GetPoint(distance), distance);
            found = true;
        }

        return found;
    }
}
