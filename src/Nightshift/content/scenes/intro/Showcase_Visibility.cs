using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Scenes.Intro;

/// <summary>
/// Keeps the intro cheap to draw: a room's walls, props and lamps are shown only while the
/// camera is inside it or in the room before it (from where it shows through the doorway).
/// Runs late in the frame, after the camera has moved.
/// </summary>
public sealed class Showcase_Visibility : Behaviour
{
    public Transform? watcher;

    /// <summary>Each room's geometry with the stretch along X from which it can be seen.</summary>
    public List<(SceneObject Geometry, float From_X, float To_X)> rooms = new();

    protected override void LateUpdate()
    {
        if (watcher is null)
        {
            return;
        }

        float x = watcher.Position.X;
        foreach (var (geometry, from, to) in rooms)
        {
            bool seen = x >= from && x <= to;
            if (geometry.ActiveSelf != seen)
            {
                geometry.SetActive(seen);
            }
        }
    }

    protected override void Start() => LateUpdate();
}
