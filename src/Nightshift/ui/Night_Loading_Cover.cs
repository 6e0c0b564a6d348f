using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Ui;

/// <summary>
/// The menus' loading panel, carried into the night so the player never sees the night
/// being made. The first frame it covers is the one the night is built in; in the next the
/// controller generates the facility and the office is drawn once under the cover, so the
/// graphics driver's first use of the shaders and meshes is paid for out of sight; in the
/// third the rooms and characters grown by the generation start, and from then on the cover
/// stays while it dresses the rooms still bare, <see cref="COVERED_BUILD_BUDGET_MS"/> a
/// frame (one helping for a small facility, a few for a 30 × 30 one). In the frame after the
/// last room stands, the memory the building left behind is settled in one collection,
/// where a pause cannot be seen. Then it goes, and the night shows at its steady frame
/// rate, with no room left to build and no heap of young objects for a later collection to
/// stall on. It never takes a click: whatever lies under it answers as if it were not there.
/// </summary>
public sealed class Night_Loading_Cover : Behaviour
{
    /// <summary>Frames the cover stays up from the generation on at the least: the generation's, and the one its objects start in.</summary>
    public const int HIDDEN_FRAMES = 2;

    /// <summary>Milliseconds of a covered frame spent dressing rooms: nobody sees the frame rate of a still panel.</summary>
    public const float COVERED_BUILD_BUDGET_MS = 40f;

    /// <summary>The night's controller, whose rooms are dressed under the cover; without one the cover only counts its frames.</summary>
    public Game_Manager? manager;

    private int frames_covered;
    private bool memory_settled;

    /// <summary>True while the cover is up.</summary>
    public bool covering => SceneObject.ActiveInHierarchy;

    // Runs from the frame the controller generated the facility in: that frame and the
    // next are drawn under the cover; after them it dresses the rest, settles the memory
    // in the frame after that, and goes before the next frame draws.
    protected override void Update()
    {
        if (frames_covered++ < HIDDEN_FRAMES)
        {
            return;
        }

        if (manager is { all_room_geometry_built: false } night)
        {
            night.build_room_geometry_ahead(COVERED_BUILD_BUDGET_MS);
            return;
        }

        if (manager is not null && !memory_settled)
        {
            // Tens of thousands of young objects (every wall and prop of the facility)
            // would otherwise be copied by the next collection, in a frame the player sees.
            memory_settled = true;
            GC.Collect();
            return;
        }

        SceneObject.SetActive(false);
    }
}
