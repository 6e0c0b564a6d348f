using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Rendering;

/// <summary>
/// A view into the scene. The active camera with the highest <see cref="Depth"/> draws the
/// 3D view; it looks along its object's forward axis (+Z).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 200f;

    /// <summary>Among active cameras the highest depth wins.</summary>
    public int Depth { get; set; }

    public Color Background { get; set; } = Color.Black;

    public bool Enabled { get; set; } = true;

    public bool IsLive => Enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsGone;

    /// <summary>The camera that draws the scene now: the live one with the highest depth, the earliest on a tie.</summary>
    public static Camera? ActiveIn(Scene scene)
    {
        Camera? best = null;
        // An index loop: a foreach over the read-only list would box its enumerator every frame.
        var cameras = scene.ComponentsOfType<Camera>();
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.IsLive && (best is null || camera.Depth > best.Depth))
            {
                best = camera;
            }
        }

        return best;
    }
}
