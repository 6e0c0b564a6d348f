using System.Numerics;
using Nightshift.Engine.Raylib.Drawing;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Drawing;

/// <summary>
/// Which meshes a view draws and in what order: switched-off rooms and everything in them
/// are left out, and the rest come nearest the camera first.
/// </summary>
public sealed class DrawListTests
{
    private static readonly Vector3 Eye = Vector3.Zero;

    /// <summary>
    /// A lit hall with a switched-off room in it. The two side lamps stand at the same
    /// distance from the eye; the right one was fitted first but sits later in the tree.
    /// </summary>
    private static void BuildHall(Scene scene)
    {
        Mesh(scene.Root, "Far", new Vector3(0, 0, 9));
        var left = scene.CreateObject("Left");
        var right = scene.CreateObject("Right");
        Mesh(right, "RightLamp", new Vector3(4, 0, 0));
        Mesh(left, "LeftLamp", new Vector3(-4, 0, 0));
        Mesh(scene.Root, "Near", new Vector3(0, 0, 1));

        var room = scene.CreateObject("Room");
        var inner = room.CreateChild("Furniture");
        Mesh(inner, "Desk", new Vector3(0, 0, 2));
        Mesh(inner, "Chair", new Vector3(0, 0, 3)).Enabled = false;
        room.SetActive(false);
    }

    private static MeshRenderer Mesh(SceneObject parent, string name, Vector3 position)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.Position = position;
        return obj.AddComponent<MeshRenderer>();
    }

    private static string[] Drawn(DrawList list, Scene scene) =>
        list.Collect(scene, Eye).ToArray().Select(i => i.Renderer!.SceneObject.Name).ToArray();

    [Fact]
    public void A_switched_off_room_draws_nothing_and_the_rest_come_nearest_first_ties_in_tree_order()
    {
        var world = new TestWorld(BuildHall);
        var list = new DrawList();

        Assert.Equal(["Near", "LeftLamp", "RightLamp", "Far"], Drawn(list, world.Scene));

        // Switched back on, the room's enabled desk joins in its place; the disabled chair stays out.
        world.Scene.Find("Room")!.SetActive(true);
        Assert.Equal(["Near", "Desk", "LeftLamp", "RightLamp", "Far"], Drawn(list, world.Scene));

        // A switched-off part inside a lit room hides only what is under it.
        world.Scene.Find("Left")!.SetActive(false);
        world.Scene.Find("Far")!.Destroy();
        world.Step();
        Assert.Equal(["Near", "Desk", "RightLamp"], Drawn(list, world.Scene));
    }

    [Fact]
    public void Collecting_the_view_again_allocates_nothing()
    {
        var world = new TestWorld(scene =>
        {
            BuildHall(scene);
            for (int i = 0; i < 600; i++)
            {
                Mesh(scene.Root, $"Crate_{i}", new Vector3(i % 7, 0, i % 13));
            }
        });
        var list = new DrawList();
        list.Collect(world.Scene, Eye);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int drawn = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            drawn = list.Collect(world.Scene, Eye).Length;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(604, drawn);
    }
}
