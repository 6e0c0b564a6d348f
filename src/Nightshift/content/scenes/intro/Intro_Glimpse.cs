using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Scenes.Intro;

/// <summary>
/// The one time the intro shows who else is in the building: a figure stands in a far
/// doorway while the camera passes the stretch from which it can be seen, and once the
/// camera is past it is gone for good. Runs late in the frame, after the camera has moved.
/// </summary>
public sealed class Intro_Glimpse : Behaviour
{
    public Transform? watcher;

    public SceneObject? figure;

    /// <summary>The stretch along X over which the camera sees the figure.</summary>
    public float from_x;

    public float to_x;

    private bool gone;

    /// <summary>True while the figure stands in its doorway.</summary>
    public bool is_showing => figure is not null && figure.ActiveSelf;

    protected override void Start() => LateUpdate();

    protected override void LateUpdate()
    {
        if (watcher is null || figure is null || gone)
        {
            return;
        }

        float x = watcher.Position.X;
        if (x > to_x)
        {
            gone = true;
            figure.SetActive(false);
            return;
        }

        bool seen = x >= from_x;
        if (figure.ActiveSelf != seen)
        {
            figure.SetActive(seen);
        }
    }
}
