using System.Diagnostics;
using Nightshift.Rooms;

namespace Nightshift.Night;

// Building the rooms ahead of their cameras. Generation leaves each room's walls and props
// unbuilt, so that even the largest facility stands in a few milliseconds; from the frame
// after the start, the rooms nearest the office are dressed a few at a time, off screen, so
// that a camera opened later shows its room without a stutter. While the loading panel is
// still up it dresses them in larger helpings (Night_Loading_Cover), so even the largest
// facility is dressed before the night shows. Dressing draws no random numbers, so the
// night plays the same whether a room was built early or on first sight.
public sealed partial class Game_Manager
{
    /// <summary>
    /// Milliseconds of each frame spent dressing rooms ahead of time. At least one room is
    /// built in every frame until all are, so 0 means one room a frame.
    /// </summary>
    public float geometry_prebuild_budget_ms = 3f;

    /// <summary>Rooms whose geometry is still to build, nearest the office first; filled at the start.</summary>
    public List<Generic_Room> geometry_prebuild_queue = new();

    // Next room of the queue to look at, and the first frame that may build.
    private int geometry_prebuild_next;
    private long geometry_prebuild_from_frame;

    /// <summary>True once every room of the facility has its geometry.</summary>
    public bool all_room_geometry_built => geometry_prebuild_next >= geometry_prebuild_queue.Count;

    /// <summary>
    /// Lines up every room not yet dressed, nearest the office first (by steps from it, then
    /// in order of growth), to be built from the next frame on.
    /// </summary>
    public void queue_room_geometry()
    {
        // Ties keep their growth order: OrderBy is a stable sort.
        geometry_prebuild_queue = spawned_rooms
            .Where(static r => !r.is_geometry_built)
            .OrderBy(static r => r.distance_from_goal)
            .ToList();
        geometry_prebuild_next = 0;
        geometry_prebuild_from_frame = Time.FrameCount + 1;
    }

    /// <summary>
    /// Dresses queued rooms until this frame's budget is spent (<see cref="geometry_prebuild_budget_ms"/>
    /// unless <paramref name="budget_ms"/> says otherwise), at least one; rooms already
    /// built because they were shown, or gone with the scene, are passed over.
    /// </summary>
    public void build_room_geometry_ahead(float? budget_ms = null)
    {
        if (all_room_geometry_built || Time.FrameCount < geometry_prebuild_from_frame)
        {
            return;
        }

        long began = Stopwatch.GetTimestamp();
        long budget = (long)((budget_ms ?? geometry_prebuild_budget_ms) * Stopwatch.Frequency / 1000.0);
        bool built_one = false;
        while (geometry_prebuild_next < geometry_prebuild_queue.Count)
        {
            if (built_one && Stopwatch.GetTimestamp() - began >= budget)
            {
                return;
            }

            var room = geometry_prebuild_queue[geometry_prebuild_next++];
            if (!room.SceneObject.IsDestroyed && room.build_geometry_ahead())
            {
                built_one = true;
            }
        }
    }

    // The dressing runs in the per-frame hook, on real time, so a paused night goes on
    // building too.
    protected override void Update() => build_room_geometry_ahead();
}
