using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The restrooms: white tiles over a teal band, a row of pale-blue stalls with one door
/// hanging open, a counter of sinks under a long mirror, greenish fluorescent light. Doors
/// on the right and below.
/// </summary>
public static class Restrooms
{
    public const string NAME = "Restrooms";

    public static readonly Template template = new(NAME, Build);

    private const float Width = 10f, Depth = 10f, Height = 3.4f;

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: false, down: true, left: false, right: true);
        kit.Security_Camera(new Vector3(4.6f, 3.1f, -4.6f), new Vector3(-1.6f, 0.5f, 1.6f));
        kit.Spot(new Vector3(-1.5f, 0f, 1.3f), 150f, Spot_Animations.STARE, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(3.9f, 0f, -1.4f), -90f, Spot_Animations.LEAN, ROOM_DIRECTIONS.LEFT);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0xCFDADC);
        var wall = Room_Kit.Paint(0xF0F4F2);
        var band = Room_Kit.Paint(0x2E8C88);
        var frame = Room_Kit.Paint(0x1F5F5C);
        var ceiling = Room_Kit.Paint(0xC9D3D4);
        var partition = Room_Kit.Paint(0x7FB8D6);
        var stall_door = Room_Kit.Paint(0x5E9CC0);
        var porcelain = Room_Kit.Paint(0xF7F7F2);
        var chrome = Room_Kit.Paint(0xA9B2B6);
        var tube = Room_Kit.Glow(0xD8FFE8, 0.9f);

        kit.Shell(Width, Depth, Height, floor, wall, ceiling, band, band_height: 1.4f, frame: frame);
        for (int i = 0; i < 5; i++)
        {
            kit.Box("Floor_Stripe", new Vector3(0, 0.005f, -4f + (i * 2f)), new Vector3(Width, 0.01f, 0.12f), band);
        }

        // Four stalls down the left wall: partitions, doors (one hangs open, which one and how
        // far told by the room's own variety), bowls.
        float left = -Width / 2f, front = left + 1.8f;
        int open_stall = kit.Variety?.Next(0, 4) ?? 1;
        float open_angle = kit.Variety?.Range(-85f, -35f) ?? -70f;
        for (int i = 0; i < 5; i++)
        {
            kit.Box("Partition", new Vector3(left + 0.9f, 1.15f, -3.5f + (i * 1.8f)), new Vector3(1.8f, 1.9f, 0.05f), partition);
        }

        for (int i = 0; i < 4; i++)
        {
            float z = -2.6f + (i * 1.8f);
            kit.Shape("Bowl", PrimitiveShape.Cylinder, new Vector3(left + 0.45f, 0.2f, z), new Vector3(0.4f, 0.4f, 0.5f), porcelain);
            kit.Box("Cistern", new Vector3(left + 0.15f, 0.6f, z), new Vector3(0.2f, 0.4f, 0.5f), porcelain);
            var hinge = kit.Group("Stall_Door", new Vector3(front, 0.2f, z - 0.85f), yaw: i == open_stall ? open_angle : 0f);
            kit.Box("Leaf", new Vector3(0, 0.95f, 0.85f), new Vector3(0.05f, 1.9f, 1.65f), stall_door, parent: hinge);
        }

        kit.Box("Stall_Rail", new Vector3(front, 2.15f, 0.1f), new Vector3(0.06f, 0.06f, 7.3f), chrome);

        // The sinks along the back wall under a long mirror, the hand dryer by the door.
        float back = (Depth / 2f) - 0.3f;
        kit.Box("Vanity", new Vector3(2.2f, 0.82f, back), new Vector3(4f, 0.1f, 0.6f), porcelain);
        kit.Box("Vanity_Skirt", new Vector3(2.2f, 0.6f, back + 0.05f), new Vector3(4f, 0.35f, 0.5f), band);
        foreach (float x in new[] { 1f, 2.2f, 3.4f })
        {
            kit.Shape("Basin", PrimitiveShape.Hemisphere, new Vector3(x, 0.86f, back - 0.02f), new Vector3(0.5f, 0.16f, 0.4f), chrome);
            kit.Box("Tap", new Vector3(x, 1.0f, back + 0.2f), new Vector3(0.06f, 0.2f, 0.06f), chrome);
        }

        kit.Box("Mirror", new Vector3(2.2f, 1.75f, (Depth / 2f) - 0.02f), new Vector3(3.8f, 1f, 0.02f), Room_Kit.Glow(0x9FC9D9, 0.3f));
        kit.Box("Hand_Dryer", new Vector3((Width / 2f) - 0.15f, 1.3f, 2.6f), new Vector3(0.25f, 0.35f, 0.4f), chrome);
        kit.Shape("Bin", PrimitiveShape.Cylinder, new Vector3(4.3f, 0.35f, 3.6f), new Vector3(0.45f, 0.7f, 0.45f), Room_Kit.Paint(0x555A5C));

        var stalls_tube = kit.Tube_Light("Tube", new Vector3(-2.2f, Height - 0.06f, 0.2f), 4f, chrome, tube);
        var sinks_tube = kit.Tube_Light("Tube", new Vector3(2f, Height - 0.06f, 1.5f), 3f, chrome, tube, yaw: 90f);

        // Hard, greenish tube light off the tiles: bright over the sinks, weaker over the stalls.
        kit.Lamp("Light", new Vector3(0, -0.3f, 0), 0xC8FFD8, 0.8f, 5.5f, stalls_tube);
        kit.Lamp("Light", new Vector3(0, -0.3f, 0), 0xD8FFE8, 1.3f, 5.5f, sinks_tube);
    }
}
