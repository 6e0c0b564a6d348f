/*
 * Checks what the pointer finds in a 3D scene and how picking rays relate to screen points. The
 * pointer tests share CrateWorld, whose PointerProbe writes the crate's events into a journal that
 * is compared in order. MoveTo runs one frame itself, so hover state can be read right after it,
 * while Step adds frames with the pointer at rest. The last two tests skip the pointer and call
 * CameraRays and Raycaster directly on a TestWorld.
 */
using System.Numerics;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Tests.Ui;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Input;

public sealed class PickingTests
{
    // A camera at the origin looking along +Z, and a crate five units ahead.
    private static (UiWorld World, List<string> Journal) CrateWorld(Action<Scene>? more = null)
    {
        var journal = new List<string>();
        // The callback fills the scene while the world is being built, so a test's own extras,
        // added through `more`, are in place before the first pointer move.
        var world = new UiWorld(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            var crate = scene.CreateObject("Crate");
            crate.Transform.Position = new Vector3(0, 0, 5);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<PointerProbe>().Journal = journal;
            more?.Invoke(scene);
        });
        return (world, journal);
    }

    [Fact]
    public void A_crate_under_the_pointer_hears_over_every_frame_then_leave()
    {
        var (world, journal) = CrateWorld();
        world.Scene.Find("Crate")!.GetComponent<PointerProbe>()!.RecordOver = true;

        // This move already runs a frame, which gives the enter and the first over; the two steps
        // give the other two overs. The move to 800 then gives the exit and no further over.
        world.MoveTo(0, 0);
        world.Step(2);
        world.MoveTo(800, 0);
        world.Step(2);

        Assert.Equal(["Crate.enter", "Crate.over", "Crate.over", "Crate.over", "Crate.exit"], journal);
    }

    [Fact]
    public void Pressing_the_crate_is_a_pointer_down_on_it()
    {
        var (world, journal) = CrateWorld();

        world.Click(0, 0);

        Assert.Equal(["Crate.enter", "Crate.down", "Crate.up", "Crate.click"], journal);
        // The box is one unit deep around z = 5, so the ray along +Z meets its near face at 5 -
        // 0.5 = 4.5.
        Assert.Equal(new Vector3(0, 0, 4.5f), world.Runtime.Pointer.HoveredWorldPoint!.Value);
    }

    [Fact]
    public void A_panel_over_the_crate_keeps_the_pointer_from_it_and_a_picture_that_opts_out_does_not()
    {
        Image panel = null!;
        var (world, journal) = CrateWorld(scene => panel = Widgets.AddPanel(scene.Root, "Panel", Vector2.Zero, new Vector2(400, 400)));

        // The panel spans -200 to 200 on both axes and so covers the crate at the centre. The
        // crate must not even hear an enter, which is why the journal has to be empty and not
        // merely free of clicks.
        world.Click(0, 0);
        Assert.Empty(journal);
        Assert.True(world.Runtime.Pointer.IsOverUi);

        panel.AcceptsPointer = false;
        world.Click(0, 0);

        Assert.Equal(["Crate.enter", "Crate.down", "Crate.up", "Crate.click"], journal);
    }

    [Fact]
    public void Covering_the_crate_with_a_panel_makes_it_hear_the_pointer_leave()
    {
        Image panel = null!;
        var (world, journal) = CrateWorld(scene => panel = Widgets.AddPanel(scene.Root, "Panel", Vector2.Zero, new Vector2(400, 400)));
        panel.SceneObject.SetActive(false);

        world.MoveTo(0, 0);
        // The pointer does not move here. The exit must come from looking again at what lies under
        // a resting pointer in the next frame.
        panel.SceneObject.SetActive(true);
        world.Step();

        Assert.Equal(["Crate.enter", "Crate.exit"], journal);
    }

    [Fact]
    public void The_nearest_collider_wins_and_a_turned_scaled_box_is_hit_where_it_really_is()
    {
        var (world, journal) = CrateWorld(scene =>
        {
            var plank = scene.CreateObject("Plank");
            plank.Transform.Position = new Vector3(0, 0, 3);
            plank.Transform.LocalScale = new Vector3(4, 0.2f, 0.2f);
            // The quarter turn brings the four-unit side from X to Y, leaving the plank only 0.1
            // to either side of the centre line.
            plank.Transform.Rotate(Vector3.UnitZ, 90f);
            plank.AddComponent<BoxCollider>();
        });

        world.MoveTo(0, 0);
        Assert.Equal("Plank", world.Runtime.Pointer.Hovered?.Name);

        // Stood upright, the plank no longer reaches sideways: a point left of centre finds the crate.
        var left = CameraRays.ToScreen(Camera.ActiveIn(world.Scene)!, new Vector3(-0.4f, 0, 4.5f), world.Runtime.Ui.Screen)!.Value;
        // The point lies on the crate's near face, 0.4 left of centre. Its ray passes the plank's
        // depth at x = -0.4 * 3 / 4.5, about -0.27, outside the plank's 0.1. A test that ignored
        // the rotation would give the plank a half-width of 2 and report it instead.
        world.MoveTo(left.X, left.Y);
        Assert.Equal("Crate", world.Runtime.Pointer.Hovered?.Name);
        Assert.Contains("Crate.enter", journal);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    public void A_point_seen_on_screen_lies_on_the_ray_through_that_screen_point(int width, int height)
    {
        var world = new TestWorld(scene => scene.CreateObject("Camera").AddComponent<Camera>().FieldOfView = 55f);
        var camera = Camera.ActiveIn(world.Scene)!;
        camera.Transform.Position = new Vector3(1, 2, -3);
        camera.Transform.LookAt(new Vector3(0, 0, 4));
        var screen = new ScreenLayout(width, height);
        var target = new Vector3(-1.5f, 0.7f, 6f);

        var point = CameraRays.ToScreen(camera, target, screen)!.Value;
        var ray = CameraRays.Through(camera, point, screen);
        // The dot product is the distance along the ray to the point nearest the target, which
        // holds for a direction of unit length.
        var closest = ray.GetPoint(Vector3.Dot(target - ray.Origin, ray.Direction));

        Assert.True(Vector3.Distance(closest, target) < 1e-3f, $"the ray misses by {Vector3.Distance(closest, target)}");
        // This point is seven units behind the camera, which looks towards +Z, so it has no place
        // on screen.
        Assert.Null(CameraRays.ToScreen(camera, new Vector3(1, 2, -10), screen));
    }

    [Fact]
    public void A_sphere_is_hit_on_its_surface_and_missed_beside_it()
    {
        var world = new TestWorld(scene =>
        {
            var ball = scene.CreateObject("Ball");
            ball.Transform.Position = new Vector3(0, 0, 10);
            ball.Transform.LocalScale = new Vector3(2, 2, 2);
            ball.AddComponent<SphereCollider>();
        });

        Assert.True(Raycaster.Raycast(world.Scene, new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // Scale 2 gives the ball a radius of 1, so its surface starts at 10 - 1 = 9. That is why a
        // ray offset by 1.1 misses and a limit of 8 stops short.
        Assert.Equal(9f, hit.Distance, 0.001f);
        Assert.False(Raycaster.Raycast(world.Scene, new Ray(new Vector3(1.1f, 0, 0), Vector3.UnitZ), out _));
        Assert.False(Raycaster.Raycast(world.Scene, new Ray(Vector3.Zero, Vector3.UnitZ), out _, maxDistance: 8f));
    }
}
