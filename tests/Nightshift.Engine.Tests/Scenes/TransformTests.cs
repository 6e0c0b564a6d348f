/*
 * Checks the maths of object transforms: turns, parent and child poses, reparenting and Euler
 * angles. Pair supplies a parent and child from a fresh scene, and Near compares the results.
 * World values such as Position combine the parent's scale, turn and position with the local ones,
 * and setting a world value works back to the local one. Expected vectors follow from Y as up and
 * Z as the unturned forward direction.
 */
using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Scenes;

public sealed class TransformTests
{
    /// <summary>
    /// Turns leave small rounding errors in the floats, so points closer than 0.0001 count as
    /// equal.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static (SceneObject Parent, SceneObject Child) Pair()
    {
        SceneObject parent = null!, child = null!;
        _ = new TestWorld(s =>
        {
            parent = s.CreateObject("Parent");
            child = parent.CreateChild("Child");
        });
        return (parent, child);
    }

    [Fact]
    public void A_positive_turn_about_up_swings_the_view_to_the_right()
    {
        var (view, _) = Pair();

        view.Transform.Rotate(Vector3.UnitY, 90f);

        Near(Vector3.UnitX, view.Transform.Forward);
    }

    [Fact]
    public void A_child_follows_its_parent_through_move_turn_and_scale()
    {
        var (parent, child) = Pair();
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotate(Vector3.UnitY, 90f);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local offset (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and then moved by
        // 10 along X, giving 12.
        Near(new Vector3(12, 0, 0), child.Transform.Position);

        child.Transform.Position = new Vector3(10, 4, 0);
        // Going the other way, the offset from the parent is (0, 4, 0); the turn about Y leaves it
        // alone, and dividing by the scale of 2 gives 2.
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Own_space_and_world_space_turns_differ_once_the_object_is_tilted()
    {
        var (own, _) = Pair();
        var world = own.Scene.CreateObject("Other");
        foreach (var o in new[] { own, world })
        {
            o.Transform.Rotate(Vector3.UnitX, 90f);
        }

        own.Transform.Rotate(Vector3.UnitY, 90f, Space.Self);
        world.Transform.Rotate(Vector3.UnitY, 90f, Space.World);

        // Tilted forward by 90 degrees the nose points down; a turn about its own up swings
        // the nose sideways, a turn about the world's up leaves it pointing down.
        Near(new Vector3(1, 0, 0), own.Transform.Forward);
        Near(new Vector3(0, -1, 0), world.Transform.Forward);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var (parent, child) = Pair();
        parent.Transform.Position = new Vector3(0, 5, 0);
        var other = parent.Scene.CreateObject("Other");
        other.Transform.Position = new Vector3(3, 0, 0);
        child.Transform.Position = new Vector3(1, 1, 1);

        child.SetParent(other);

        Near(new Vector3(1, 1, 1), child.Transform.Position);
        // The new local position is the unchanged world position less that of the new parent: (1,
        // 1, 1) - (3, 0, 0).
        Near(new Vector3(-2, 1, 1), child.Transform.LocalPosition);
        // The child now sits under other, so the reverse link would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => other.SetParent(child));
    }

    [Fact]
    public void Euler_angles_read_back_what_was_set()
    {
        var (o, _) = Pair();
        o.Transform.LocalEulerAngles = new Vector3(10, 250, 30);

        // An angle of 250 must come back as 250 and not as the equivalent -110.
        Near(new Vector3(10, 250, 30), o.Transform.LocalEulerAngles);
    }
}
