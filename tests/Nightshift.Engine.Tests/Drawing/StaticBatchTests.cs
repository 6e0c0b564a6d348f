/*
 * Builds one small room, marks its geometry for merging, and collects the view through DrawList
 * both merged and piece by piece. Drawn opens each batch group into its pieces, so that
 * Assert_Same_Picture can match the two views by shape, look and world matrix. The change tests
 * collect once to have the batch gathered, alter the scene, then collect again to see which pieces
 * left the batch. PieceCount and the groups' versions are therefore read after a collect that
 * follows the change.
 */
using System.Numerics;
using Nightshift.Engine.Raylib.Drawing;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Drawing;

/// <summary>
/// A room's walls and props drawn as one merged mesh per material: the merged view must put
/// the same shapes with the same materials in the same places as drawing every piece on its
/// own, whatever the night does to the pieces afterwards.
/// </summary>
public sealed class StaticBatchTests
{
    /// <summary>
    /// The eye affects the order DrawList returns items in, which Drawn and Loose undo by sorting.
    /// </summary>
    private static readonly Vector3 Eye = new(0, 1.5f, -3);

    /// <summary>
    /// A room placed away from the origin: a floor, two painted walls, a shelf turned on its
    /// group with two boards, a fan whose blade shares the floor's material, a bulb, and a
    /// character standing in the room but outside its geometry.
    /// </summary>
    private static void BuildRoom(Scene scene)
    {
        // Pieces that should merge are given the same Material object; the four materials here
        // lead to four groups.
        var floor = Material.Solid(Color.FromHex(0x303030));
        var paint = Material.Solid(Color.FromHex(0x5E6B5A));
        var wood = Material.Solid(Color.FromHex(0x6B4A2E));
        var bulb = Material.Glowing(Color.FromHex(0xFFE2B0));
        var room = scene.CreateObject("Room");
        // With the room left at the origin and unturned, a piece's place in the batch and its
        // place in the world would be equal, and a forgotten batch transform would go unnoticed.
        room.Transform.LocalPosition = new Vector3(20, 0, 10);
        room.Transform.LocalRotation = Transform.AngleAxis(90, Vector3.UnitY);
        var geometry = room.CreateChild("Geometry");
        Piece(geometry, "Floor", new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 6), floor);
        Piece(geometry, "Wall_Up", new Vector3(0, 1.5f, 3), new Vector3(8, 3, 0.2f), paint);
        Piece(geometry, "Wall_Left", new Vector3(-4, 1.5f, 0), new Vector3(0.2f, 3, 6), paint);
        var shelf = geometry.CreateChild("Shelf");
        shelf.Transform.LocalPosition = new Vector3(3, 0, 2);
        // The turned shelf adds a second level, so a board's place in the batch has to combine its
        // own transform with its parent's.
        shelf.Transform.LocalRotation = Transform.AngleAxis(-30, Vector3.UnitY);
        Piece(shelf, "Board_0", new Vector3(0, 0.4f, 0), new Vector3(1.5f, 0.06f, 0.4f), wood);
        Piece(shelf, "Board_1", new Vector3(0, 1.1f, 0), new Vector3(1.5f, 0.06f, 0.4f), wood);
        var fan = geometry.CreateChild("Fan");
        fan.Transform.LocalPosition = new Vector3(-2, 0.8f, 1);
        Piece(fan, "Blade", Vector3.Zero, new Vector3(0.4f, 0.05f, 0.1f), floor, PrimitiveShape.Cylinder);
        Piece(geometry, "Bulb", new Vector3(0, 2.8f, 0), new Vector3(0.3f, 0.3f, 0.3f), bulb, PrimitiveShape.Sphere);
        // Its parent is the room and not the geometry, so it stays out of the batch although it
        // shares the boards' material.
        Piece(room, "Character", new Vector3(1, 1, 1), new Vector3(0.6f, 1.8f, 0.4f), wood);
        // Marking does not fix the contents yet: pieces a test adds to the geometry later in the
        // same build still join the batch.
        StaticBatch.Mark(geometry);
    }

    /// <summary>
    /// The size goes into the node's scale, so a change of scale is a change of the piece's shape
    /// in the room. The renderer is returned for callers that want to alter it.
    /// </summary>
    private static MeshRenderer Piece(SceneObject parent, string name, Vector3 position, Vector3 size, Material material, PrimitiveShape shape = PrimitiveShape.Box)
    {
        var node = parent.CreateChild(name);
        node.Transform.LocalPosition = position;
        node.Transform.LocalScale = size;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Everything a view draws, with each group of a batch opened up into its pieces, in a fixed order.</summary>
    private static List<(PrimitiveShape Shape, Material Material, Matrix4x4 World)> Drawn(DrawList list, Scene scene, bool merge)
    {
        var drawn = new List<(PrimitiveShape, Material, Matrix4x4)>();
        foreach (var item in list.Collect(scene, Eye, merge).ToArray())
        {
            // An item stands either for one group of a batch or for one renderer, and Renderer is
            // null in the first case.
            if (item.Batch is { } batch)
            {
                var group = batch.Groups[item.Group];
                // System.Numerics applies the left matrix first: the piece is placed in the batch,
                // then the batch in the world.
                drawn.AddRange(group.Pieces.Select(p => (p.Shape, group.Material, p.LocalToBatch * item.World)));
            }
            else
            {
                drawn.Add((item.Renderer!.Shape, item.Renderer.Material, item.World));
            }
        }

        // The two views list their items in different orders, so both are sorted by position
        // before being compared index by index. Pieces in a test room should therefore stand at
        // different points, or equal keys could pair the wrong ones.
        return drawn.OrderBy(d => d.Item3.Translation.X).ThenBy(d => d.Item3.Translation.Y).ThenBy(d => d.Item3.Translation.Z).ToList();
    }

    private static void Assert_Same_Picture(Scene scene)
    {
        // Fresh lists keep this check independent of the list the test itself uses, while the
        // batch, which belongs to the scene, is shared by both.
        var merged = Drawn(new DrawList(), scene, merge: true);
        var single = Drawn(new DrawList(), scene, merge: false);
        // Equal counts are settled first, since the loop indexes both lists by the length of one.
        Assert.Equal(single.Count, merged.Count);
        for (int i = 0; i < single.Count; i++)
        {
            Assert.Equal(single[i].Shape, merged[i].Shape);
            // Looks are compared instead of Material objects, because a group can hold pieces
            // whose separate materials merely look alike.
            Assert.Equal(LookOf(single[i].Material), LookOf(merged[i].Material));
            Assert.True(Near(single[i].World, merged[i].World), $"piece {i} stands at {merged[i].World} merged and at {single[i].World} alone");
        }
    }

    private static (Color, Color, bool) LookOf(Material m) => (m.Color, m.Emission, m.Unlit);

    /// <summary>
    /// The merged matrix is a product of other float matrices than the single one, so rounding
    /// differs; each of the sixteen cells may be off by up to 0.0001.
    /// </summary>
    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Hands out the piece's own Material object, not a copy, so changing it changes each piece
    /// that uses it.
    /// </summary>
    private static Material MaterialOf(Scene scene, string path) => scene.Root.Find(path)!.GetComponent<MeshRenderer>()!.Material;

    /// <summary>Gives the piece a material of its own that looks just like the one it had.</summary>
    private static Material Paint_Apart(Scene scene, string path)
    {
        var renderer = scene.Root.Find(path)!.GetComponent<MeshRenderer>()!;
        var own = new Material(renderer.Material.Color, renderer.Material.Emission);
        renderer.Material = own;
        return own;
    }

    /// <summary>
    /// Names of the items drawn outside a batch, sorted, so expected lists must be in alphabetical
    /// order. It collects the merged view as it goes, which also brings the batch up to date.
    /// </summary>
    private static string[] Loose(DrawList list, Scene scene) =>
        list.Collect(scene, Eye, merge: true).ToArray().Where(i => i.Renderer is not null).Select(i => i.Renderer!.SceneObject.Name).Order().ToArray();

    [Fact]
    public void A_room_draws_one_mesh_per_material_in_the_places_its_pieces_stand()
    {
        var world = new TestWorld(BuildRoom);
        var list = new DrawList();
        var batch = world.Scene.Root.Find("Room/Geometry")!.GetComponent<StaticBatch>()!;

        var items = list.Collect(world.Scene, Eye, merge: true).ToArray();
        // Four groups and the character make five items.
        Assert.Equal(5, items.Length);
        Assert.Equal(["Character"], Loose(list, world.Scene));
        // Groups come in the order in which their first piece stands in the tree. The fan blade
        // opens no group of its own, as it joins the floor's.
        string[] firsts = ["Room/Geometry/Floor", "Room/Geometry/Wall_Up", "Room/Geometry/Shelf/Board_0", "Room/Geometry/Bulb"];
        Assert.Equal(firsts.Select(p => MaterialOf(world.Scene, p)), batch.Groups.Select(g => g.Material));
        Assert.Equal([2, 2, 2, 1], batch.Groups.Select(g => g.Pieces.Count));
        // 2 + 2 + 2 + 1 pieces; the character makes the eighth item of the unmerged view below.
        Assert.Equal(7, batch.PieceCount);
        Assert_Same_Picture(world.Scene);

        // Without merging (the plain path), every piece comes on its own.
        Assert.Equal(8, list.Collect(world.Scene, Eye, merge: false).Length);
    }

    /// <summary>
    /// Each row holds a name, the change, the names then drawn on their own, and the number of
    /// pieces still in the batch out of 7. A moved wall leaves 6 and shows up alone, while a hidden
    /// one leaves 6 and is not drawn. Moving the whole room or dimming the bulb's own material
    /// keeps all 7, because the piece still agrees with its batch or group.
    /// </summary>
    public static TheoryData<string, Action<Scene>, string[], int> Changes => new()
    {
        { "a wall moved", s => s.Root.Find("Room/Geometry/Wall_Up")!.Transform.LocalPosition += new Vector3(0, 0, 0.5f), ["Character", "Wall_Up"], 6 },
        { "the shelf turned, boards and all", s => s.Root.Find("Room/Geometry/Shelf")!.Transform.Rotate(Vector3.UnitY, 15), ["Board_0", "Board_1", "Character"], 5 },
        { "the fan blade spun", s => s.Root.Find("Room/Geometry/Fan/Blade")!.Transform.Rotate(Vector3.UnitY, 40), ["Blade", "Character"], 6 },
        { "the floor stretched", s => s.Root.Find("Room/Geometry/Floor")!.Transform.LocalScale = new Vector3(9, 0.1f, 6), ["Character", "Floor"], 6 },
        { "a wall switched off", s => s.Root.Find("Room/Geometry/Wall_Left")!.SetActive(false), ["Character"], 6 },
        { "the shelf switched off", s => s.Root.Find("Room/Geometry/Shelf")!.SetActive(false), ["Character"], 5 },
        { "the bulb's renderer disabled", s => s.Root.Find("Room/Geometry/Bulb")!.GetComponent<MeshRenderer>()!.Enabled = false, ["Character"], 6 },
        { "the bulb painted with another material", s => s.Root.Find("Room/Geometry/Bulb")!.GetComponent<MeshRenderer>()!.Material = MaterialOf(s, "Room/Geometry/Shelf/Board_0"), ["Bulb", "Character"], 6 },
        { "a board became a cylinder", s => s.Root.Find("Room/Geometry/Shelf/Board_1")!.GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Cylinder, ["Board_1", "Character"], 6 },
        { "the fan taken out of the room", s => s.Root.Find("Room/Geometry/Fan")!.SetParent(s.Root), ["Blade", "Character"], 6 },
        { "a prop added later", s => Piece(s.Root.Find("Room/Geometry")!, "Crate", new Vector3(1, 0.3f, 1), new Vector3(0.6f, 0.6f, 0.6f), MaterialOf(s, "Room/Geometry/Floor")), ["Character", "Crate"], 7 },
        { "the same pose written again", s => s.Root.Find("Room/Geometry/Wall_Up")!.Transform.LocalPosition = new Vector3(0, 1.5f, 3), ["Character"], 7 },
        { "a wall's own paint, alike at first, turned darker", s => Paint_Apart(s, "Room/Geometry/Wall_Left").Color = Color.FromHex(0x202020), ["Character", "Wall_Left"], 6 },
        { "the bulb dimmed", s => MaterialOf(s, "Room/Geometry/Bulb").Emission = Color.FromHex(0x201810), ["Character"], 7 },
        { "the whole room moved", s => s.Find("Room")!.Transform.LocalPosition = new Vector3(-5, 0, 30), ["Character"], 7 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_merged_view_still_draws_what_the_pieces_alone_would(string change, Action<Scene> apply, string[] loose, int merged)
    {
        var world = new TestWorld(BuildRoom);
        var list = new DrawList();
        var batch = world.Scene.Root.Find("Room/Geometry")!.GetComponent<StaticBatch>()!;
        // Gathers the batch before the change; without this the altered room would simply be
        // gathered as it stands and nothing would have left.
        list.Collect(world.Scene, Eye, merge: true);
        // ToArray takes the numbers now; a lazy query would read them after the change and compare
        // the groups with themselves.
        var before = batch.Groups.Select(g => (g.Version, g.Pieces.Count)).ToArray();

        apply(world.Scene);

        // Has to run before PieceCount is read, since Loose collects the view again after the
        // change.
        Assert.True(loose.SequenceEqual(Loose(list, world.Scene)), $"{change}: drawn on their own {string.Join(", ", Loose(list, world.Scene))}");
        Assert.Equal(merged, batch.PieceCount);
        Assert_Same_Picture(world.Scene);

        // A group that lost a piece says so, for its mesh to be made again; the others keep theirs.
        for (int g = 0; g < before.Length; g++)
        {
            var group = batch.Groups[g];
            // The version must change exactly when the count fell. Turning the shelf takes the
            // third group from 2 pieces to 0 under a new version, and the emptied group keeps its
            // index so the others still line up.
            Assert.Equal(group.Pieces.Count < before[g].Count, group.Version != before[g].Version);
        }

        // What left stays out: put back as it was, it is drawn on its own.
        world.Scene.Root.Find("Room/Geometry/Wall_Left")?.SetActive(true);
        // For rows that switched nothing off, these calls leave the scene as it was.
        world.Scene.Root.Find("Room/Geometry/Shelf")?.SetActive(true);
        if (world.Scene.Root.Find("Room/Geometry/Bulb")?.GetComponent<MeshRenderer>() is { } bulb)
        {
            bulb.Enabled = true;
        }

        Assert_Same_Picture(world.Scene);
        // The count stays at its reduced value: a piece restored to its old state does not rejoin.
        Assert.Equal(merged, batch.PieceCount);
    }

    [Fact]
    public void Pieces_of_separate_materials_that_look_alike_share_a_group()
    {
        var world = new TestWorld(scene =>
        {
            BuildRoom(scene);
            var geometry = scene.Root.Find("Room/Geometry")!;
            // A new Material with the walls' colour, so that grouping by object would give a fifth
            // group.
            Piece(geometry, "Wall_Right", new Vector3(4, 1.5f, 0), new Vector3(0.2f, 3, 6), Material.Solid(Color.FromHex(0x5E6B5A)));
        });
        var list = new DrawList();
        var batch = world.Scene.Root.Find("Room/Geometry")!.GetComponent<StaticBatch>()!;
        list.Collect(world.Scene, Eye, merge: true);
        // The painted walls go from 2 to 3 and no group is added, which makes 8 pieces in all.
        Assert.Equal([2, 3, 2, 1], batch.Groups.Select(g => g.Pieces.Count));

        // A separate paint put on afterwards in the same colour changes nothing to see: the wall stays.
        Paint_Apart(world.Scene, "Room/Geometry/Wall_Up");
        Assert.Equal(["Character"], Loose(list, world.Scene));
        Assert.Equal(8, batch.PieceCount);
        Assert_Same_Picture(world.Scene);
    }

    [Fact]
    public void A_destroyed_piece_leaves_the_batch_and_a_gone_room_lets_go_of_its_pieces()
    {
        var world = new TestWorld(BuildRoom);
        var list = new DrawList();
        var geometry = world.Scene.Root.Find("Room/Geometry")!;
        var batch = geometry.GetComponent<StaticBatch>()!;
        list.Collect(world.Scene, Eye, merge: true);

        geometry.Find("Wall_Up")!.Destroy();
        world.Step();
        Assert_Same_Picture(world.Scene);
        Assert.Equal(6, batch.PieceCount);

        // Fetched while the room still exists, because the path leads nowhere once it is
        // destroyed.
        var floor = geometry.Find("Floor")!.GetComponent<MeshRenderer>()!;
        // A gathered renderer points back to its batch; the link must be cleared when the batch
        // goes, or the renderer would still refer to a detached one.
        Assert.Same(batch, floor.StaticBatch);
        world.Scene.Find("Room")!.Destroy();
        world.Step();
        Assert.True(batch.IsDetached);
        Assert.Equal(0, batch.PieceCount);
        Assert.Null(floor.StaticBatch);
        // The character stood under the room as well, so the view is left with nothing.
        Assert.Empty(list.Collect(world.Scene, Eye, merge: true).ToArray());
    }

    [Fact]
    public void Checking_a_gathered_batch_again_allocates_nothing()
    {
        var world = new TestWorld(scene =>
        {
            BuildRoom(scene);
            var geometry = scene.Root.Find("Room/Geometry")!;
            for (int i = 0; i < 300; i++)
            {
                // The crates alternate between two materials already in use, so 300 more pieces
                // add no group.
                Piece(geometry, $"Crate_{i}", new Vector3(i % 7, 0.3f, i % 5), new Vector3(0.5f, 0.5f, 0.5f), MaterialOf(scene, i % 2 == 0 ? "Room/Geometry/Floor" : "Room/Geometry/Wall_Up"));
            }
        });
        var list = new DrawList();
        list.Collect(world.Scene, Eye, merge: true);
        // A second pass before measuring lets one-time work, such as growing buffers, finish
        // outside the measured loop.
        list.Collect(world.Scene, Eye, merge: true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int drawn = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            // Takes the length alone, as ToArray or a LINQ query here would allocate and spoil the
            // measurement.
            drawn = list.Collect(world.Scene, Eye, merge: true).Length;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Still four groups and the character, which shows that the crates were merged and the
        // loop did real work.
        Assert.Equal(5, drawn);
    }
}
