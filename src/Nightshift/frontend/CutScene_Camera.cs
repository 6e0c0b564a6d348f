using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Frontend;

/// <summary>
/// The intro's camera: it glides through its waypoints in order. Each frame it covers a
/// fraction of the remaining way to the waypoint it approaches, and that fraction grows
/// the longer it travels towards the same waypoint, so it eases off slowly and arrives
/// quickly. The fraction grows per frame, so at a higher frame rate the camera arrives
/// sooner. After the last waypoint it stays where it is; with no waypoints it never moves.
/// </summary>
public sealed class CutScene_Camera : Behaviour
{
    /// <summary>Growth of the blend fraction per second of game time.</summary>
    public const float ANIMATION_SPEED = 0.00024f;

    /// <summary>How close the camera must come for a waypoint to count as reached.</summary>
    public const float MIN_DISTANCE_NEEDED_FROM_POINT = 0.1f;

    /// <summary>The waypoints, in the order they are visited.</summary>
    public List<SceneObject> points_in_animation = new();

    /// <summary>Index of the waypoint being approached; equal to the count once the glide is over.</summary>
    public int current_point;

    /// <summary>What the blend starts from: always the camera's own object.</summary>
    public SceneObject? start_transform;

    /// <summary>The blend fraction, reset at every waypoint.</summary>
    public float lerp_time;

    /// <summary>The waypoint being approached.</summary>
    public SceneObject? point_transform;

    protected override void Start()
    {
        start_transform = SceneObject;

        // An empty list leaves nothing to approach: the camera keeps its place.
        point_transform = current_point >= 0 && current_point < points_in_animation.Count
            ? points_in_animation[current_point]
            : null;
        lerp_time = 0f;
    }

    protected override void Update()
    {
        if (current_point < 0 || current_point >= points_in_animation.Count || point_transform is null || start_transform is null)
        {
            return;
        }

        lerp_time += Time.DeltaTime * ANIMATION_SPEED;
        float blend = Math.Clamp(lerp_time, 0f, 1f);
        var from = start_transform.Transform;
        var to = point_transform.Transform;
        var position = Vector3.Lerp(from.Position, to.Position, blend);
        var rotation = Quaternion.Lerp(from.Rotation, to.Rotation, blend);
        Transform.Position = position;
        Transform.Rotation = rotation;

        if (Vector3.Distance(Transform.Position, to.Position) <= MIN_DISTANCE_NEEDED_FROM_POINT)
        {
            lerp_time = 0f;
            current_point++;
            if (current_point < points_in_animation.Count)
            {
                point_transform = points_in_animation[current_point];
                start_transform = SceneObject;
            }
        }
    }
}
