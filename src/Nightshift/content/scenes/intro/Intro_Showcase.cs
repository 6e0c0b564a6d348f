using System.Numerics;
using Nightshift.Content.Rooms;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Content.Scenes.Intro;

/// <summary>
/// The rooms the intro glides through: four rooms of the facility built side by side from
/// their own templates, joined through the doorways of their left and right walls, so a
/// camera moving along the line through the middle of the doors passes from one into the
/// next. The night's passages beyond a doorway are dark slabs; here they are taken away so
/// each room looks into the next.
/// </summary>
public static class Intro_Showcase
{
    /// <summary>The rooms in the order the camera passes them, with their widths (wall to wall).</summary>
    public static readonly IReadOnlyList<(named_prefab Room, float Width)> rooms =
    [
        (new(Backstage.NAME, Backstage.template), 12f),
        (new(Dining_Hall.NAME, Dining_Hall.template), 14f),
        (new(Arcade.NAME, Arcade.template), 13f),
        (new(Kitchen.NAME, Kitchen.template), 11f),
    ];

    /// <summary>Space between the outer faces of two neighbouring walls: a short, black passage.</summary>
    public const float PASSAGE = 0.6f;

    /// <summary>Each room's centre along X and its width, the first centred on the origin.</summary>
    public static List<(float Centre_X, float Width)> layout()
    {
        var placed = new List<(float, float)>();
        float centre = 0f;
        for (int i = 0; i < rooms.Count; i++)
        {
            if (i > 0)
            {
                centre += (rooms[i - 1].Width / 2f) + (2 * Room_Kit.WALL_THICKNESS) + PASSAGE + (rooms[i].Width / 2f);
            }

            placed.Add((centre, rooms[i].Width));
        }

        return placed;
    }

    /// <summary>Builds the rooms under <paramref name="parent"/>, as laid out by <see cref="layout"/>; returns each room's object and centre along X.</summary>
    public static List<(SceneObject Room, float Centre_X, float Width)> build(SceneObject parent)
    {
        var built = new List<(SceneObject, float, float)>();
        var placed = layout();
        for (int i = 0; i < rooms.Count; i++)
        {
            var prefab = rooms[i].Room;
            var (centre, width) = placed[i];
            var root = prefab.prefab.Instantiate(parent);
            root.Transform.LocalPosition = new Vector3(centre, 0f, 0f);
            open_up(root);
            built.Add((root, centre, width));
        }

        return built;
    }

    /// <summary>Walls and props now, the room's own security camera off, and the doorways on the camera's line opened.</summary>
    private static void open_up(SceneObject root)
    {
        if (root.GetComponent<Generic_Room>() is not { } room)
        {
            return;
        }

        room.ensure_geometry_built();
        room.room_effect_cameras?.SetActive(false);
        foreach (var side in new[] { "Geometry/Wall_Left/Beyond", "Geometry/Wall_Right/Beyond" })
        {
            root.Find(side)?.SetActive(false);
        }
    }
}
