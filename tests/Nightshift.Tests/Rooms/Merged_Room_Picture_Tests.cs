using Nightshift.Content.Rooms;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Drawing;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Rooms;

/// <summary>
/// Each room's walls and props drawn merged, one mesh per material, against the same room
/// with every piece drawn on its own, in a real window: the two pictures must be the same,
/// with far fewer draws, and the merged meshes must go with their rooms.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Merged_Room_Picture_Tests
{
    [WindowFact]
    public void Every_room_looks_the_same_merged_with_far_fewer_draws_and_its_meshes_go_with_it()
    {
        var rooms = Room_Catalogue.ordinary_rooms().Append(new named_prefab(Office_Room.NAME, Office_Room.template)).ToList();
        var runtime = new Runtime(new Log(new LogCapture()));
        for (int i = 0; i < rooms.Count; i++)
        {
            var template = rooms[i].prefab;
            runtime.Scenes.Register(new SceneDefinition(i, rooms[i].name, scene =>
            {
                var root = template.Instantiate(scene.Root);
                var room = root.GetComponent<Generic_Room>()!;
                room.setup();
                room.on_room_show();

                // The desk fan is the one thing that moves: held still, the two pictures are of one moment.
                if (root.GetComponentInChildren<Office_Fan_Controller>() is { } fan)
                {
                    fan.Enabled = false;
                }
            }));
        }

        runtime.Scenes.Register(new SceneDefinition(rooms.Count, "Empty", _ => { }));
        int meshesBefore = SceneRenderer3D.LiveStaticMeshes;
        using (var host = TestWindow.Open(runtime))
        {
            var view = host.Renderer.Scene3D;
            for (int i = 0; i < rooms.Count; i++)
            {
                string name = rooms[i].name;
                runtime.Scenes.LoadNow(i);
                view.MergeStaticMeshes = false;
                string alone = PictureFolder.For($"room_{name}_pieces_alone");
                host.Run(maxFrames: host.FramesRun + 2, screenshotPath: alone);
                int single = view.LastDrawCalls;

                view.MergeStaticMeshes = true;
                string merged = PictureFolder.For($"room_{name}_merged");
                host.Run(maxFrames: host.FramesRun + 2, screenshotPath: merged);
                int batched = view.LastDrawCalls;

                var a = Picture.Read(alone);
                var b = Picture.Read(merged);
                double changed = b.ChangedShare(a, b.Whole, threshold: 24, step: 1);

                // A few pixels along an edge may round the other way; a piece out of place would show far more.
                Assert.True(changed < 0.0005, $"{name}: {changed:P3} of the picture differs merged");
                Assert.True(a.Colours >= 12, $"{name}: only {a.Colours} colours: the room is not in view");
                Assert.True(batched * 2 <= single, $"{name}: {batched} draws merged against {single} piece by piece");
            }

            Assert.True(SceneRenderer3D.LiveStaticMeshes > meshesBefore, "no room was drawn merged");

            // Once the rooms are gone, so are their meshes.
            runtime.Scenes.LoadNow(rooms.Count);
            host.Run(maxFrames: host.FramesRun + 2);
            Assert.Equal(meshesBefore, SceneRenderer3D.LiveStaticMeshes);
        }

        Assert.Equal(meshesBefore, SceneRenderer3D.LiveStaticMeshes);
    }
}
