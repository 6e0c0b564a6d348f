/*
 * Checks that merging a marked group's meshes saves draw calls without altering the picture, and
 * that merged meshes are released. The first test draws the same wall unmerged and merged in one
 * window, compares the two saved pictures, then loads an empty scene to see the meshes go. The
 * second shows many small rooms in turn and watches how many meshes stay alive. Both count against
 * a baseline taken beforehand, because the live count is static and shared.
 */
using System.Numerics;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Raylib.Drawing;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class StaticBatchWindowTests
{
    /// <summary>
    /// A wall of eighty lit balls of one paint, more vertices than one mesh's 16-bit indices
    /// reach, turned and scaled every which way, in front of a floor of another paint.
    /// </summary>
    private static void BuildBallWall(Scene scene)
    {
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -9);
        camera.AddComponent<Camera>().Background = Color.FromHex(0x101018);
        var lamp = scene.CreateObject("Lamp").AddComponent<Light>();
        lamp.Transform.Position = new Vector3(-3, 3, -6);
        lamp.Range = 30;
        lamp.Intensity = 2;
        var wall = scene.CreateObject("Wall");
        wall.Transform.LocalRotation = Transform.AngleAxis(20, Vector3.UnitY);
        var paint = Material.Solid(Color.FromHex(0xC03020));
        for (int i = 0; i < 80; i++)
        {
            var ball = wall.CreateChild($"Ball_{i}");
            // Ten balls to a row and eight rows, centred on the wall: ball 37 lands at x = 7 - 4.5
            // = 2.5 and y = 3 - 3.5 = -0.5. The division must stay a whole-number one, or the rows
            // would slant.
            ball.Transform.LocalPosition = new Vector3((i % 10) - 4.5f, (i / 10) - 3.5f, 0);
            ball.Transform.LocalRotation = Transform.AngleAxis(i * 37, new Vector3(1, 2, 3));
            // Uneven scales, with heights cycling through 0.6, 0.75 and 0.9, make a merge that
            // mishandles sizes or normals show up in the picture.
            ball.Transform.LocalScale = new Vector3(0.9f, 0.6f + (i % 3 * 0.15f), 0.8f);
            var renderer = ball.AddComponent<MeshRenderer>();
            renderer.Shape = PrimitiveShape.Sphere;
            renderer.Material = paint;
        }

        var floor = wall.CreateChild("Floor");
        floor.Transform.LocalPosition = new Vector3(0, -4.5f, 1);
        floor.Transform.LocalScale = new Vector3(12, 0.2f, 6);
        floor.AddComponent<MeshRenderer>().Material = Material.Solid(Color.FromHex(0x5E6B5A));
        // Marking comes last, once the wall has its balls and floor.
        StaticBatch.Mark(wall);
    }

    [WindowFact]
    public void A_group_past_one_meshs_reach_is_drawn_in_two_meshes_that_look_like_its_pieces_and_go_with_the_scene()
    {
        var world = new TestWorld();
        world.Runtime.Scenes.Register(new SceneDefinition(0, "Balls", BuildBallWall));
        world.Runtime.Scenes.Register(new SceneDefinition(1, "Empty", _ => { }));
        int before = SceneRenderer3D.LiveStaticMeshes;
        string alone = PictureFolder.For("batch_balls_alone"), merged = PictureFolder.For("batch_balls_merged");
        using (var host = TestWindow.Open(world.Runtime))
        {
            world.Runtime.Scenes.LoadNow(0);
            var view = host.Renderer.Scene3D;
            view.MergeStaticMeshes = false;
            host.Run(maxFrames: host.FramesRun + 2, screenshotPath: alone);
            // Unmerged, each piece costs a draw call: 80 balls and the floor.
            Assert.Equal(81, view.LastDrawCalls);

            view.MergeStaticMeshes = true;
            host.Run(maxFrames: host.FramesRun + 2, screenshotPath: merged);
            // The balls share one paint but need two meshes, and the floor's own paint needs a
            // third.
            Assert.Equal(3, view.LastDrawCalls);
            Assert.Equal(before + 3, SceneRenderer3D.LiveStaticMeshes);

            // Loading the empty scene takes the wall away; the frames after it let the renderer
            // drop the meshes while the window is still open.
            world.Runtime.Scenes.LoadNow(1);
            host.Run(maxFrames: host.FramesRun + 2);
            Assert.Equal(before, SceneRenderer3D.LiveStaticMeshes);
        }

        var a = Picture.Read(alone);
        var b = Picture.Read(merged);
        // Two pictures without the balls would also match, so red pixels must first fill over a
        // tenth of the view.
        Assert.True(a.Share(a.Whole, p => p.R > 100 && p.G < 80) > 0.1, "the balls are not in view");
        double changed = b.ChangedShare(a, b.Whole, threshold: 24, step: 1);
        // Every pixel is compared, and a few may differ: at 1280 by 720 the limit is about 460 of
        // 921,600.
        Assert.True(changed < 0.0005, $"{changed:P3} of the picture differs merged");
    }

    [WindowFact]
    public void Rooms_looked_at_once_keep_their_meshes_only_while_few_enough_were_looked_at_since()
    {
        // Twelve rooms more than are kept, so the limit is passed and old meshes have to be let go
        // before the loop ends.
        const int rooms = StaticBatchMeshes.MostKept + 12;
        var world = new TestWorld();
        world.Runtime.Scenes.Register(new SceneDefinition(0, "Rooms", scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.Transform.Position = new Vector3(0, 0, -4);
            camera.AddComponent<Camera>();
            for (int i = 0; i < rooms; i++)
            {
                var room = scene.CreateObject($"Room_{i}");
                room.CreateChild("Crate").AddComponent<MeshRenderer>();
                room.CreateChild("Lid").AddComponent<MeshRenderer>().Shape = PrimitiveShape.Plane;
                StaticBatch.Mark(room);
                // Every room starts hidden, so a room's first mesh is made only when the loop
                // below shows it.
                room.SetActive(false);
            }
        }));
        int before = SceneRenderer3D.LiveStaticMeshes;
        using var host = TestWindow.Open(world.Runtime);
        var scene = world.Runtime.Scenes.LoadNow(0);
        for (int i = 0; i < rooms; i++)
        {
            // One room on show at a time, as the cameras show them.
            scene.Root.Find($"Room_{i}")!.SetActive(true);
            host.Run(maxFrames: host.FramesRun + 1);
            scene.Root.Find($"Room_{i}")!.SetActive(false);
            // A single call shows that the crate and the lid, though of different shapes, were
            // drawn as one merged mesh.
            Assert.Equal(1, host.Renderer.Scene3D.LastDrawCalls);
            Assert.True(SceneRenderer3D.LiveStaticMeshes - before <= StaticBatchMeshes.MostKept + 1, $"{SceneRenderer3D.LiveStaticMeshes - before} meshes held after {i + 1} rooms");
        }

        // The check in the loop only sets a ceiling, which letting every mesh go at once would
        // satisfy; this floor proves that recent rooms are kept.
        Assert.True(SceneRenderer3D.LiveStaticMeshes - before >= StaticBatchMeshes.MostKept, "rooms seen lately were let go");
    }
}
