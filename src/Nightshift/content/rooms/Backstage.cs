using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Content.Rooms;

/// <summary>
/// Backstage: purple stage curtains along one wall, spare heads staring from a shelf, a
/// costume rack, a dressing mirror ringed with bulbs, all under one red work bulb. Doors
/// above and on the right.
/// </summary>
public static class Backstage
{
    public const string NAME = "Backstage";

    public static readonly Template template = new(NAME, Build);

    private const float Width = 12f, Depth = 10f, Height = 4.5f;

    private static void Build(SceneObject root)
    {
        var kit = Room_Kit.Begin(root, up: true, down: false, left: false, right: true);
        kit.Security_Camera(new Vector3(-5.6f, 4.05f, -4.6f), new Vector3(1.6f, 0.6f, 2f), background: 0x040205);
        kit.Spot(new Vector3(2.4f, 0f, 0.6f), 210f, Spot_Animations.SLUMP, ROOM_DIRECTIONS.ANY);
        kit.Spot(new Vector3(0f, 0f, 3.7f), 180f, Spot_Animations.SWAY, ROOM_DIRECTIONS.DOWN);
        kit.Spot(new Vector3(4.9f, 0f, -1.5f), -90f, Spot_Animations.PEEK, ROOM_DIRECTIONS.LEFT);
        kit.Dress(Dress);
    }

    private static void Dress(Room_Kit kit)
    {
        var floor = Room_Kit.Paint(0x2E221B);
        var wall = Room_Kit.Paint(0x3A2F3F);
        var frame = Room_Kit.Paint(0x1A1420);
        var ceiling = Room_Kit.Paint(0x141016);
        var curtain_a = Room_Kit.Paint(0x6B1F7E);
        var curtain_b = Room_Kit.Paint(0x4A1457);
        var wood = Room_Kit.Paint(0x5A3E2A);
        var metal = Room_Kit.Paint(0x7A7A7A);
        var eyes = Room_Kit.Glow(0xFFF3C4, 1f);
        var red = Room_Kit.Glow(0xFF2A2A, 1f);

        kit.Shell(Width, Depth, Height, floor, wall, ceiling, frame: frame);
        for (int i = 0; i < 7; i++)
        {
            // Floorboards in two browns.
            kit.Box("Board", new Vector3(-5.15f + (i * 1.7f), 0.005f, 0), new Vector3(0.8f, 0.01f, Depth), wood);
        }

        // The curtain down the left wall, its folds in two purples.
        for (int i = 0; i < 9; i++)
        {
            float z = -4.4f + (i * 1.1f);
            kit.Box("Curtain_Fold", new Vector3(-(Width / 2f) + (i % 2 == 0 ? 0.25f : 0.4f), Height / 2f, z), new Vector3(0.3f, Height - 0.1f, 1.15f), i % 2 == 0 ? curtain_a : curtain_b);
        }

        // Spare heads on a shelf against the back wall, eyes still lit.
        float[] boards = kit.Shelf("Head_Shelf", new Vector3(-3f, 0, (Depth / 2f) - 0.35f), 3.2f, 2.2f, 0.6f, 3, wood);
        uint[] furs = [0x7B4A2A, 0x6B4FA0, 0xD9A400];
        for (int i = 0; i < 3; i++)
        {
            var head = kit.Group("Spare_Head", new Vector3(-4f + i, boards[2] + 0.28f, (Depth / 2f) - 0.4f));
            kit.Shape("Skull", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.55f, 0.52f, 0.5f), Room_Kit.Paint(furs[i]), parent: head);
            kit.Shape("Eye", PrimitiveShape.Sphere, new Vector3(-0.11f, 0.06f, -0.22f), new Vector3(0.09f, 0.09f, 0.06f), eyes, parent: head);
            kit.Shape("Eye", PrimitiveShape.Sphere, new Vector3(0.11f, 0.06f, -0.22f), new Vector3(0.09f, 0.09f, 0.06f), eyes, parent: head);
        }

        kit.Box("Crate", new Vector3(-2.6f, boards[0] + 0.25f, (Depth / 2f) - 0.4f), new Vector3(0.6f, 0.45f, 0.45f), Room_Kit.Paint(0x8A6A43));

        // The costume rack in the middle of the room.
        var rack = kit.Group("Costume_Rack", new Vector3(-1f, 0, 0.4f), yaw: 15f);
        kit.Rod("Pole", new Vector3(-1.2f, 0, 0), new Vector3(-1.2f, 1.9f, 0), 0.05f, metal, rack);
        kit.Rod("Pole", new Vector3(1.2f, 0, 0), new Vector3(1.2f, 1.9f, 0), 0.05f, metal, rack);
        kit.Rod("Rail", new Vector3(-1.2f, 1.9f, 0), new Vector3(1.2f, 1.9f, 0), 0.05f, metal, rack);
        uint[] costumes = [0xC0392B, 0x2E86DE, 0xF1C40F, 0x27AE60];
        for (int i = 0; i < 4; i++)
        {
            kit.Box("Costume", new Vector3(-0.85f + (i * 0.55f), 1.3f, 0), new Vector3(0.45f, 1.1f, 0.25f), Room_Kit.Paint(costumes[i]), parent: rack);
        }

        // The dressing table against the right wall, its mirror ringed by bulbs.
        float right = (Width / 2f) - 0.35f;
        kit.Table("Dressing_Table", new Vector3(right, 0, 3.1f), new Vector3(0.7f, 0.8f, 1.8f), wood, wood, yaw: 90f);
        kit.Box("Mirror", new Vector3((Width / 2f) - 0.03f, 1.6f, 3.1f), new Vector3(0.03f, 1.0f, 1.3f), Room_Kit.Glow(0x8FA3B8, 0.25f));
        foreach (var (y, z) in new[] { (2.2f, 2.5f), (2.2f, 3.7f), (1.0f, 2.35f), (1.0f, 3.85f), (1.6f, 2.35f), (1.6f, 3.85f) })
        {
            kit.Shape("Mirror_Bulb", PrimitiveShape.Sphere, new Vector3((Width / 2f) - 0.08f, y, z), new Vector3(0.12f, 0.12f, 0.12f), Room_Kit.Glow(0xFFE0A0, 1f));
        }

        kit.Shape("Stool", PrimitiveShape.Cylinder, new Vector3(4.7f, 0.3f, 3.1f), new Vector3(0.45f, 0.6f, 0.45f), Room_Kit.Paint(0x8E2B2B));
        var work_bulb = kit.Hanging_Bulb("Work_Bulb", new Vector3(0.5f, 3.3f, 0.5f), Height - 3.3f, frame, red);

        // The red work bulb lights the whole room the colour of a warning; the mirror's ring
        // of bulbs adds a small warm patch on the right.
        kit.Lamp("Light", new Vector3(0, -0.2f, 0), 0xFF2A22, 3.6f, 11f, work_bulb);
        kit.Lamp("Mirror_Glow", new Vector3((Width / 2f) - 0.6f, 1.6f, 3.1f), 0xFFD9A0, 0.9f, 3.2f);
    }
}
