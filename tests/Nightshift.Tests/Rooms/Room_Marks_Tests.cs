/*
 * Checks how rooms of one kind are told apart, first as dealt data and then as built objects. The
 * first test calls Room_Variety.Deal directly over many nights and ranks. The second builds whole
 * nights through Night_Rooms, finds the mark objects under each room's geometry by name, and tests
 * them against the room's camera, its character spots and its doorways. Night_Rooms writes the
 * shared static game settings, so the class belongs to the settings collection, whose tests do not
 * run in parallel with one another.
 */
using System.Numerics;
using Nightshift.Content.Rooms;
using Nightshift.Content.Scenes;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;
using Mark = Nightshift.Content.Rooms.Room_Variety.Mark;

namespace Nightshift.Tests.Rooms;

/// <summary>
/// The marks that tell rooms of one kind apart on camera: a light plan and big things out of
/// place, dealt so two rooms of a kind never share them, built where the camera sees them and
/// never where a character stands.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Room_Marks_Tests : Fresh_Settings
{
    /// <summary>
    /// Names of the built objects, matched exactly against the direct children of a room's
    /// geometry; a renamed mark would be counted as missing.
    /// </summary>
    private static readonly string[] any_room_marks =
        ["Fallen_Ceiling_Panel", "Wet_Floor_Stand", "Spilled_Bin", "Wall_Scrawl", "Boarded_Wall", "Tape_Curtain", "Floor_Mat", "Stacked_Chairs"];

    /// <summary>
    /// Four ranks each take one of these and no two may match, so four entries are exactly enough.
    /// </summary>
    private static readonly Mark[] restroom_marks = [Mark.Stall_Door_Fallen, Mark.Stalls_All_Open, Mark.Mirror_Cracked, Mark.Mirror_Gone];

    [Theory]
    [InlineData("Restrooms", true)]
    [InlineData("Main_Hall", true)]
    [InlineData("Arcade", false)]
    [InlineData("Dining_Hall", false)]
    [InlineData("Supply_Closet", false)]
    public void Rooms_of_one_kind_on_a_night_never_share_a_light_plan_or_a_mark(string kind, bool own)
    {
        Mark[] own_marks = own ? restroom_marks : [];
        for (int night = 0; night < 40; night++)
        {
            var dealt = Enumerable.Range(0, 4).Select(rank => Room_Variety.Deal(kind, night, rank, own_marks)).ToList();

            // Three rooms, three light plans; four rooms, eight different marks.
            Assert.Equal(3, dealt.Take(3).Select(d => d.Plan).Distinct().Count());
            // Two marks for each of four ranks makes eight, so eight distinct values means no
            // repeat within a room or between rooms.
            Assert.Equal(8, dealt.SelectMany(d => d.Marks).Distinct().Count());
            Assert.All(dealt, d =>
            {
                Assert.Equal(2, d.Marks.Length);
                Assert.Equal(own ? 1 : 0, d.Marks.Count(m => Array.IndexOf(restroom_marks, m) >= 0));
                // Spares must not repeat what the room already holds, or using one would give it
                // the same mark twice.
                Assert.DoesNotContain(d.Spares, m => Array.IndexOf(d.Marks, m) >= 0);
            });
        }

        // The same night deals the same again; another night deals otherwise.
        Assert.Equal(Room_Variety.Deal(kind, 7, 1, own_marks).Marks, Room_Variety.Deal(kind, 7, 1, own_marks).Marks);
        // Night 7 is in the range but equals itself, so a different night has to supply the
        // difference. SequenceEqual also counts a change of order.
        Assert.Contains(Enumerable.Range(0, 10), night => !Room_Variety.Deal(kind, night, 0, own_marks).Marks.SequenceEqual(Room_Variety.Deal(kind, 7, 0, own_marks).Marks));
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(3, 5)]
    [InlineData(11, 7)]
    public void Every_room_shows_its_marks_to_its_camera_and_none_stands_on_a_spot_or_in_a_doorway(int seed, int size)
    {
        var rooms = Night_Rooms(seed, size);
        // Faults are gathered and reported together at the end, so one run names all the offending
        // rooms and pieces.
        var faults = new List<string>();
        foreach (var room in rooms.Where(r => !r.is_goal_room))
        {
            string name = $"{room.SceneObject.Name} at ({room.room_position_x},{room.room_position_y})";
            var geometry = room.room_geometery!.SceneObject;
            // Inactive objects are included because a room that is not being watched keeps its
            // camera switched off.
            var camera = room.room_effect_cameras!.GetComponentInChildren<Camera>(includeInactive: true)!;
            var marks = geometry.Children.Where(c => any_room_marks.Contains(c.Name)).ToList();
            if (marks.Count == 0)
            {
                faults.Add($"{name}: no mark");
            }

            // Restrooms and the main hall are dealt one mark of their own kind, which is not in
            // the name list, so only one listed mark can be demanded of them. Other rooms must
            // show both.
            if (!Has_Own_Marks(room) && marks.Count < 2)
            {
                faults.Add($"{name}: only {marks.Count} mark");
            }

            Assert.True(Matrix4x4.Invert(geometry.Transform.LocalToWorldMatrix, out var to_room));
            foreach (var mark in marks)
            {
                if (!Camera_View.Shows(camera, mark.Transform.Position + new Vector3(0f, 0.3f, 0f)) && mark.Name != "Floor_Mat")
                {
                    faults.Add($"{name}: the camera does not see its {mark.Name}");
                }

                foreach (var piece in mark.GetComponentsInChildren<MeshRenderer>())
                {
                    // Row vectors apply the left matrix first: piece to world, then world to room.
                    // The box is then in room coordinates, like the spots and the floor it is
                    // compared with.
                    var (min, max) = Room_Variety.Box_Of(piece.Transform.LocalToWorldMatrix * to_room);
                    if (max.Y - min.Y < 0.05f || min.Y > room.room_geometery.SceneObject.Find("Ceiling")!.Transform.LocalPosition.Y - 0.2f)
                    {
                        // Flat on the floor, or the hole in the ceiling: in nobody's way.
                        continue;
                    }

                    foreach (var spot in room.animatronic_room_positions!)
                    {
                        var at = spot.animatronic_position!.LocalPosition;
                        // Distance from the spot to the box along one axis, zero when the spot
                        // lies within its span. For a box from 1 to 2, a spot at 0.7 gives 0.3 and
                        // a spot at 1.5 gives 0.
                        float dx = MathF.Max(0f, MathF.Max(min.X - at.X, at.X - max.X));
                        float dz = MathF.Max(0f, MathF.Max(min.Z - at.Z, at.Z - max.Z));
                        // Taking the larger axis keeps a square margin of half a metre around the
                        // box, so 0.4 on both axes is a fault although the diagonal is longer.
                        if (MathF.Max(dx, dz) < 0.5f)
                        {
                            faults.Add($"{name}: {mark.Name}/{piece.SceneObject.Name} stands on {spot.animatronic_position.SceneObject.Name}");
                        }
                    }

                    if (In_A_Doorway_Lane(room, min, max))
                    {
                        faults.Add($"{name}: {mark.Name}/{piece.SceneObject.Name} stands in a doorway");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool Has_Own_Marks(Generic_Room room) => room.SceneObject.Name is Restrooms.NAME or Main_Hall.NAME;

    private static List<Generic_Room> Night_Rooms(int seed, int size)
    {
        Game_Settings_Holder.setting_game_seed = seed;
        Game_Settings_Holder.setting_map_width = size;
        Game_Settings_Holder.setting_map_height = size;
        var world = new Night_World(NightScene.Build);
        world.Step();
        var manager = world.Manager();
        foreach (var room in manager.spawned_rooms)
        {
            // Rooms build their contents only when first shown, so without this call the unvisited
            // ones would have no marks to find.
            room.ensure_geometry_built();
        }

        return manager.spawned_rooms;
    }

    /// <summary>Within the walking lane a metre and a half into the room from one of its doorways.</summary>
    private static bool In_A_Doorway_Lane(Generic_Room room, Vector3 min, Vector3 max)
    {
        var floor = room.room_geometery!.SceneObject.Find("Floor")!.Transform.LocalScale;
        float half_x = (floor.X / 2f) - Room_Kit.WALL_THICKNESS, half_z = (floor.Z / 2f) - Room_Kit.WALL_THICKNESS;
        float lane = Room_Kit.DOOR_WIDTH / 2f, depth = 1.5f;
        // True when the span overlaps the door's width, centred on zero; merely touching its edge
        // does not count. Up is +Z, down -Z, left -X and right +X.
        bool Across(float a, float b) => a < lane && b > -lane;
        return (room.can_connect_up && Across(min.X, max.X) && max.Z > half_z - depth)
            || (room.can_connect_down && Across(min.X, max.X) && min.Z < -half_z + depth)
            || (room.can_connect_left && Across(min.Z, max.Z) && min.X < -half_x + depth)
            || (room.can_connect_right && Across(min.Z, max.Z) && max.X > half_x - depth);
    }
}
