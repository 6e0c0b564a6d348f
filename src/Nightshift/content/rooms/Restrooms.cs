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
        kit.Dress(Dress, Room_Variety.Mark.Stall_Door_Fallen, Room_Variety.Mark.Stalls_All_Open, Room_Variety.Mark.Mirror_Cracked, Room_Variety.Mark.Mirror_Gone);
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
        // far told by the room's own variety; in some rooms every door stands open, in others
        // one lies flat in front of its stall), bowls.
        var variety = kit.Variety;
        float left = -Width / 2f, front = left + 1.8f;
        int open_stall = variety?.Next(0, 4) ?? 1;
        float open_angle = variety?.Range(-85f, -35f) ?? -70f;
        bool all_open = variety?.Has(Room_Variety.Mark.Stalls_All_Open) == true;

        // The fallen door lies clear of the spot by the stalls (stall 2 is next to it).
        int fallen = variety?.Has(Room_Variety.Mark.Stall_Door_Fallen) == true ? new[] { 0, 1, 3 }[variety.Next(0, 3)] : -1;
        for (int i = 0; i < 5; i++)
        {
            kit.Box("Partition", new Vector3(left + 0.9f, 1.15f, -3.5f + (i * 1.8f)), new Vector3(1.8f, 1.9f, 0.05f), partition);
        }

        for (int i = 0; i < 4; i++)
        {
            float z = -2.6f + (i * 1.8f);
            kit.Shape("Bowl", PrimitiveShape.Cylinder, new Vector3(left + 0.45f, 0.2f, z), new Vector3(0.4f, 0.4f, 0.5f), porcelain);
            kit.Box("Cistern", new Vector3(left + 0.15f, 0.6f, z), new Vector3(0.2f, 0.4f, 0.5f), porcelain);
            if (i == fallen)
            {
                // Off its hinges and flat on the tiles, half out of the stall.
                kit.Box("Fallen_Door", new Vector3(front + 0.55f, 0.03f, z + 0.1f), new Vector3(1.9f, 0.05f, 1.65f), stall_door, yaw: variety!.Range(-12f, 12f));
                continue;
            }

            float angle = all_open ? variety!.Range(-110f, -55f) : i == open_stall ? open_angle : 0f;
            var hinge = kit.Group("Stall_Door", new Vector3(front, 0.2f, z - 0.85f), yaw: angle);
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

        Mirror(kit, new Vector3(2.2f, 1.75f, (Depth / 2f) - 0.02f), back, chrome);
        kit.Box("Hand_Dryer", new Vector3((Width / 2f) - 0.15f, 1.3f, 2.6f), new Vector3(0.25f, 0.35f, 0.4f), chrome);
        kit.Shape("Bin", PrimitiveShape.Cylinder, new Vector3(4.3f, 0.35f, 3.6f), new Vector3(0.45f, 0.7f, 0.45f), Room_Kit.Paint(0x555A5C));

        var stalls_tube = kit.Tube_Light("Tube", new Vector3(-2.2f, Height - 0.06f, 0.2f), 4f, chrome, tube);
        var sinks_tube = kit.Tube_Light("Tube", new Vector3(2f, Height - 0.06f, 1.5f), 3f, chrome, tube, yaw: 90f);

        // Hard, greenish tube light off the tiles: bright over the sinks, weaker over the stalls.
        kit.Lamp("Light", new Vector3(0, -0.3f, 0), 0xC8FFD8, 0.8f, 5.5f, stalls_tube);
        kit.Lamp("Light", new Vector3(0, -0.3f, 0), 0xD8FFE8, 1.3f, 5.5f, sinks_tube);
    }

    /// <summary>
    /// The long mirror over the sinks: whole, cracked from a blow with a piece gone, or taken
    /// down to its dark backing board with the glass in bits on the counter and the floor.
    /// </summary>
    private static void Mirror(Room_Kit kit, Vector3 centre, float counter, Material chrome)
    {
        var variety = kit.Variety;
        var glass = Room_Kit.Glow(0x9FC9D9, 0.3f);
        var crack = Room_Kit.Paint(0x0A0C0C);
        if (variety?.Has(Room_Variety.Mark.Mirror_Gone) == true)
        {
            kit.Box("Mirror_Backing", centre, new Vector3(3.8f, 1f, 0.02f), Room_Kit.Paint(0x15181A));
            foreach (float x in new[] { -1.8f, 1.8f })
            {
                kit.Box("Mirror_Clip", centre + new Vector3(x, 0.45f, -0.02f), new Vector3(0.08f, 0.08f, 0.03f), chrome);
                kit.Box("Mirror_Clip", centre + new Vector3(x, -0.45f, -0.02f), new Vector3(0.08f, 0.08f, 0.03f), chrome);
            }

            for (int i = 0; i < 7; i++)
            {
                float x = centre.X + variety.Range(-2f, 2f);
                bool on_counter = i < 3;
                var at = on_counter ? new Vector3(x, 0.885f, counter - 0.2f) : new Vector3(x, 0.035f, counter - variety.Range(0.6f, 1.6f));
                kit.Box("Glass_Shard", at, new Vector3(variety.Range(0.12f, 0.3f), 0.01f, variety.Range(0.08f, 0.2f)), glass, yaw: variety.Range(0f, 180f));
            }

            return;
        }

        kit.Box("Mirror", centre, new Vector3(3.8f, 1f, 0.02f), glass);
        if (variety?.Has(Room_Variety.Mark.Mirror_Cracked) == true)
        {
            // A blow's star of cracks, and the piece it knocked out showing the dark wall behind.
            var blow = centre + new Vector3(variety.Range(-1.2f, 1.2f), variety.Range(-0.15f, 0.2f), -0.015f);
            kit.Box("Mirror_Hole", blow, new Vector3(0.5f, 0.35f, 0.005f), crack, yaw: 0f).Transform.LocalRotation = Transform.AngleAxis(variety.Range(0f, 60f), Vector3.UnitZ);
            for (int i = 0; i < 7; i++)
            {
                float turn = (i * MathF.Tau / 7f) + variety.Range(-0.3f, 0.3f);
                float reach = variety.Range(0.6f, 1.4f);
                var to = blow + new Vector3(MathF.Cos(turn) * reach, MathF.Sin(turn) * reach * 0.45f, 0f);
                to.Y = Math.Clamp(to.Y, centre.Y - 0.48f, centre.Y + 0.48f);
                to.X = Math.Clamp(to.X, centre.X - 1.88f, centre.X + 1.88f);
                kit.Rod("Crack", blow, to, 0.03f, crack);
            }
        }
    }
}
