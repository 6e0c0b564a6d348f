/*
 * Steps the office camera and the office fan through simulated frames and checks the angles they
 * reach, without a window or a real room. World_With puts one component on a bare object in a
 * fresh world; each test then sets its inputs, advances time and reads the angle back. Stepping by
 * a whole number runs that many fixed frames, fifty to the second, while stepping by a fraction
 * runs one frame of that many seconds, which is how a limit gets overshot on purpose.
 */
using System.Numerics;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Rooms;

public sealed class Office_View_Tests
{
    /// <summary>
    /// The callback given to Night_World fills the captured variable, so it must have run by the
    /// time the constructor returns. Arrange runs after the component is added and before the
    /// test's first step, which is the place to hand over parts such as the fan's head.
    /// </summary>
    private static (Night_World World, T Component) World_With<T>(Action<SceneObject, T>? arrange = null) where T : Behaviour, new()
    {
        T? made = null;
        var world = new Night_World(scene =>
        {
            var node = scene.CreateObject(typeof(T).Name);
            made = node.AddComponent<T>();
            arrange?.Invoke(node, made);
        });
        return (world, made!);
    }

    /// <summary>The view's turn about the vertical, in degrees, negative to the left.</summary>
    private static float Yaw(Transform t)
    {
        // Only X and Z count, so pitch is ignored: forward (0,0,1) gives 0, (1,0,0) gives 90 and
        // (-1,0,0) gives -90.
        var forward = t.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    [Fact]
    public void Holding_both_edges_turns_the_view_left_only_and_it_stops_at_the_left_limit()
    {
        var (world, view) = World_With<Player_Office_Camera>();
        view.move_left = true;
        view.move_right = true;

        world.Step(60);

        Assert.InRange(view.camera_rotation, -61f, -60f);
        float stopped = view.camera_rotation;
        world.Step(30);
        Assert.Equal(stopped, view.camera_rotation);
        Assert.Equal(view.camera_rotation, Yaw(view.Transform), 2);
    }

    [Fact]
    public void A_long_frame_near_the_limit_passes_it_once_and_then_the_view_holds()
    {
        var (world, view) = World_With<Player_Office_Camera>();
        world.Step();
        view.camera_rotation = -59f;
        view.move_left = true;

        world.Step(0.1);
        // The limit is checked before the move and the result is not clamped: -59 is still inside,
        // so 0.1 s at 120 degrees a second lands on -71. The next frame starts outside and adds
        // nothing.
        Assert.Equal(-71f, view.camera_rotation, 3);

        world.Step(0.1);
        Assert.Equal(-71f, view.camera_rotation, 3);
    }

    [Fact]
    public void A_sweep_from_one_limit_to_the_other_takes_a_second_and_releasing_stops_the_turn()
    {
        var (world, view) = World_With<Player_Office_Camera>();
        world.Step();
        view.camera_rotation = Player_Office_Camera.MIN_ROTATION;
        view.move_right = true;

        world.Step(Night_World.FramesPerSecond);
        Assert.InRange(view.camera_rotation, 59.9f, 62.5f);

        view.camera_rotation = 0;
        view.move_right = false;
        world.Step(10);
        Assert.Equal(0f, view.camera_rotation);
    }

    [Fact]
    public void The_fan_spins_and_sweeps_at_the_same_speed_whatever_the_frame_rate()
    {
        float Sweep_After_One_Second(double fps)
        {
            var (world, fan) = World_With<Office_Fan_Controller>((node, f) =>
            {
                f.fan_head = node.CreateChild("Head").Transform;
                f.fan_blades = f.fan_head.SceneObject.CreateChild("Blades").Transform;
            });
            world.Host.FrameTime = 1.0 / fps;
            world.Host.Run(maxSeconds: 1.0);
            return fan.fan_head_rotation;
        }

        // At 30 degrees a second the head has not reached its 50 degree limit after one second, so
        // overshoot, which depends on frame length, cannot blur the comparison.
        Assert.Equal(Sweep_After_One_Second(30), Sweep_After_One_Second(144), 3);
    }

    [Fact]
    public void The_fan_head_starts_to_the_left_and_turns_back_just_past_each_limit()
    {
        var (world, fan) = World_With<Office_Fan_Controller>((node, f) =>
        {
            f.fan_head = node.CreateChild("Head").Transform;
            f.fan_blades = f.fan_head.SceneObject.CreateChild("Blades").Transform;
        });

        world.Step();
        Assert.True(fan.fan_head_rotation < 0);
        Assert.False(fan.going_up);

        float lowest = 0, highest = 0;
        int turns = 0;
        bool was_going_up = fan.going_up;
        for (int step = 0; step < 299; step++)
        {
            world.Step();
            lowest = Math.Min(lowest, fan.fan_head_rotation);
            highest = Math.Max(highest, fan.fan_head_rotation);
            turns += fan.going_up != was_going_up ? 1 : 0;
            was_going_up = fan.going_up;
        }

        // 300 steps of 0.6 degrees: out past −50, across past +50, and part of the way back.
        Assert.InRange(lowest, -50.7f, -50f);
        Assert.InRange(highest, 50f, 50.7f);
        Assert.Equal(2, turns);

        // The blades turn 400 degrees a second about their own axis: 8 per step.
        var blades = fan.fan_blades!;
        var before = blades.LocalRotation;
        world.Step();
        // The angle between two rotations is twice the arccosine of their dot product. Clamping
        // keeps a rounded dot just above 1 from giving NaN.
        float turned = 2f * MathF.Acos(Math.Clamp(Quaternion.Dot(before, blades.LocalRotation), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(8f, turned, 2);

        // The head turns about its own Z axis, so its Z stays where it was.
        Assert.Equal(1f, Vector3.Dot(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, fan.fan_head!.LocalRotation)), 3);
    }
}
