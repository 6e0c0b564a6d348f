using Nightshift.Engine.Scenes;

namespace Nightshift.Ui;

/// <summary>
/// The menus' loading panel, carried into the night so the player never sees the night
/// being made. The first frame it covers is the one the night is built in; in the next the
/// controller generates the facility and the office is drawn once under the cover, so the
/// graphics driver's first use of the shaders and meshes is paid for out of sight; in the
/// third the rooms and characters grown by the generation start. Then it goes, and the
/// night shows at its steady frame rate. It never takes a click: whatever lies under it
/// answers as if it were not there.
/// </summary>
public sealed class Night_Loading_Cover : Behaviour
{
    /// <summary>Frames the cover stays up from the generation on: the generation's, and the one its objects start in.</summary>
    public const int HIDDEN_FRAMES = 2;

    private int frames_covered;

    /// <summary>True while the cover is up.</summary>
    public bool covering => SceneObject.ActiveInHierarchy;

    // Runs from the frame the controller generated the facility in: that frame and the
    // next are drawn under the cover, and the one after takes it away before it draws.
    protected override void Update()
    {
        if (frames_covered++ >= HIDDEN_FRAMES)
        {
            SceneObject.SetActive(false);
        }
    }
}
