using System.Globalization;
using Nightshift.Content.Rooms;
using Nightshift.Content.Scenes;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Night;

/// <summary>
/// Rooms of one kind are told apart by what their own generator dresses them with, while the
/// night's generator, and so the map and every move, stays exactly as it was.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Room_Variety_Tests : Fresh_Settings
{
    private static Night_World Start(int seed, int size)
    {
        Game_Settings_Holder.setting_game_seed = seed;
        Game_Settings_Holder.setting_map_width = size;
        Game_Settings_Holder.setting_map_height = size;
        var world = new Night_World(NightScene.Build);
        world.Step();
        return world;
    }

    /// <summary>
    /// The night's draws, the value the generator gives next and the log after forty seconds,
    /// as they stood before rooms were dressed apart. A change to the night's own rules moves
    /// them; dressing a room never may.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 231, 0.47420833f, "Could not spawn maximum number of rooms!|Finished spawning rooms!|3 Animatronics Spawned|One-Shot Animatronics Spawned")]
    [InlineData(3, 9, 322, 0.54753155f, "Finished spawning rooms!|3 Animatronics Spawned|One-Shot Animatronics Spawned")]
    public void Dressing_the_rooms_apart_leaves_the_nights_draws_and_log_as_they_were(int seed, int size, long draws, float next, string log)
    {
        var world = Start(seed, size);
        world.Step(Night_World.FramesPerSecond * 40);

        Assert.True(world.Manager().all_room_geometry_built);
        Assert.Equal(draws, world.Runtime.Random.Draws);
        Assert.Equal(next, world.Runtime.Random.Value);
        Assert.Equal(["scene 1 loaded", "night code: " + NightCode.Current(), .. log.Split('|')], world.Messages);
    }

    [Fact]
    public void Two_rooms_of_one_kind_are_dressed_differently_and_a_seed_dresses_each_room_the_same_every_time()
    {
        var first = Dressed(Start(seed: 7, size: 7));
        var again = Dressed(Start(seed: 7, size: 7));
        Assert.Equal(first, again);

        var kinds = first.GroupBy(room => room.Kind).Where(g => g.Count() >= 2).ToList();
        Assert.True(kinds.Count >= 3, $"seed 7 repeats only {kinds.Count} kinds of room");
        var same = new List<string>();
        foreach (var kind in kinds)
        {
            var rooms = kind.ToList();
            for (int a = 0; a < rooms.Count; a++)
            {
                for (int b = a + 1; b < rooms.Count; b++)
                {
                    // The paint and the things in the room both tell them apart, not just one.
                    if (rooms[a].Walls == rooms[b].Walls || rooms[a].Things == rooms[b].Things)
                    {
                        same.Add($"{kind.Key} at {rooms[a].Cell} and {rooms[b].Cell}");
                    }
                }
            }
        }

        Assert.True(same.Count == 0, "dressed alike: " + string.Join(", ", same));
    }

    [Fact]
    public void The_office_is_dressed_the_same_on_every_night()
    {
        string Office(int seed) => Dressed(Start(seed, 3)).Single(r => r.Kind == "Office").Things;

        Assert.Equal(Office(1), Office(2));
    }

    private sealed record Dressed_Room(string Kind, string Cell, string Walls, string Lamps, string Things);

    /// <summary>Every room dressed, with its wall paint, its lamps and where each thing in it stands, in the room's own space.</summary>
    private static List<Dressed_Room> Dressed(Night_World world)
    {
        var manager = world.Manager();
        foreach (var room in manager.spawned_rooms)
        {
            room.ensure_geometry_built();
        }

        return manager.spawned_rooms.Select(room =>
        {
            var geometry = room.room_geometery!.SceneObject;
            var root = room.SceneObject.Transform;
            string Local(Engine.Scenes.Transform t) => Text(System.Numerics.Vector3.Transform(t.Position, Inverse(root)));
            var renderers = geometry.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            string walls = string.Join(";", renderers.Where(r => r.SceneObject.Parent?.Name?.StartsWith("Wall_", StringComparison.Ordinal) == true)
                .Select(r => Text(r.Material.Color)).Distinct());
            string lamps = string.Join(";", geometry.GetComponentsInChildren<Light>(includeInactive: true)
                .Select(l => $"{Text(l.Color)} {l.Intensity:F3} {l.Enabled} {l.GetComponent<Lamp_Flicker>() is not null}"));
            string things = string.Join(";", renderers.Where(r => r.SceneObject.ActiveInHierarchy || r.SceneObject.ActiveSelf)
                .Where(r => IsShown(r, geometry))
                .Select(r => $"{r.SceneObject.Name} {Local(r.Transform)} {Text(r.Material.Color)}"));
            return new Dressed_Room(Kind(room), $"({room.room_position_x},{room.room_position_y})", walls, lamps, things);
        }).ToList();
    }

    private static string Kind(Generic_Room room) => room.is_goal_room ? "Office" : room.SceneObject.Name;

    // Shown once the room is: every object between the renderer and the geometry is switched on.
    private static bool IsShown(MeshRenderer renderer, Engine.Scenes.SceneObject geometry)
    {
        for (var node = renderer.SceneObject; node is not null && node != geometry; node = node.Parent)
        {
            if (!node.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private static System.Numerics.Matrix4x4 Inverse(Engine.Scenes.Transform t)
    {
        System.Numerics.Matrix4x4.Invert(t.LocalToWorldMatrix, out var inverse);
        return inverse;
    }

    private static string Text(System.Numerics.Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:F2},{v.Y:F2},{v.Z:F2}");

    private static string Text(Color c) => string.Create(CultureInfo.InvariantCulture, $"{c.R:F3},{c.G:F3},{c.B:F3}");
}
