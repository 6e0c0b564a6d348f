using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Tests.Ui;

/// <summary>The interface pass walks the branches that hold interface and passes over the 3D world beside it.</summary>
public sealed class UiWalkerReachTests
{
    private struct Counter : IUiVisitor
    {
        public List<string> Entered;

        public bool Enter(SceneObject node, UiRect rect, UiRect clip)
        {
            Entered.Add(node.Name);
            return true;
        }

        public void Exit(SceneObject node)
        {
        }
    }

    private static List<string> Walk(Scene scene)
    {
        var counter = new Counter { Entered = new List<string>() };
        UiWalker.Walk(scene.Root, new UiRect(-960, -540, 1920, 1080), ref counter);
        return counter.Entered;
    }

    private static void Room(Scene scene, string name, int props)
    {
        var room = scene.CreateObject(name);
        for (int i = 0; i < props; i++)
        {
            var prop = room.CreateChild($"{name}_Prop_{i}");
            prop.AddComponent<MeshRenderer>();
            prop.CreateChild("Part").AddComponent<MeshRenderer>();
        }
    }

    [Fact]
    public void Rooms_beside_the_interface_are_never_walked_and_interface_that_moves_or_goes_is_followed()
    {
        var world = new TestWorld(scene =>
        {
            Room(scene, "Office", 300);
            var canvas = Widgets.AddCanvas(scene, "Canvas");
            Widgets.AddLabel(canvas, "Clock", "12 PM", Vector2.Zero, new Vector2(200, 60), 30);
            Room(scene, "Hall", 300);
        });
        var scene = world.Scene;
        Assert.Equal([scene.Root.Name, "Canvas", "Clock"], Walk(scene));

        // A label put under a room is drawn there; the room's other props are still passed over.
        var clock = scene.Find("Clock")!;
        var hall = scene.Find("Hall")!;
        clock.SetParent(hall.Children[7]);
        Assert.Equal(["Hall", "Hall_Prop_7", "Clock"], Walk(scene).Skip(1).Where(n => n != "Canvas"));
        Assert.Contains("Canvas", Walk(scene));

        // Gone with its room, nothing of it is walked; the canvas alone is.
        hall.Destroy();
        world.Step();
        Assert.Equal(["Canvas"], Walk(scene).Skip(1));
    }
}
