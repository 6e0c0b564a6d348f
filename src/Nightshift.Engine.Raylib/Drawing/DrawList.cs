using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The visible meshes of a view with their world matrices, nearest to the camera first.
/// The scene tree is walked from its root and an inactive object is passed over with
/// everything under it, so the rooms that are switched off cost nothing to skip however
/// many meshes they hold. Where the walk meets a <see cref="StaticBatch"/> and the view asks
/// for merged meshes, the batch answers for its object's tree: one item per material group
/// (drawn with the object's world matrix) and the meshes that are not in the batch.
/// The list is kept between frames and sorted in place, so building it allocates nothing
/// once it has grown to the scene's size.
/// </summary>
internal sealed class DrawList
{
    // One delegate for the life of the program: sorting a span with it allocates nothing.
    // Meshes at the same distance keep the order of the tree, so a tie draws the same way every frame.
    private static readonly Comparison<Item> NearestFirst = static (a, b) =>
    {
        int byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.TreeOrder.CompareTo(b.TreeOrder);
    };

    private readonly List<MeshRenderer> _loose = new();
    private Item[] _items = new Item[256];
    private int _count;
    private int _lastCount;
    private Vector3 _eye;
    private bool _merge;

    /// <summary>
    /// The meshes the view at <paramref name="eye"/> draws, nearest first. With
    /// <paramref name="merge"/>, static batches come as their material groups; without, every
    /// mesh comes on its own (the plain path lights each object at its centre).
    /// </summary>
    public ReadOnlySpan<Item> Collect(Scene scene, Vector3 eye, bool merge = false)
    {
        _count = 0;
        _eye = eye;
        _merge = merge;
        var root = scene.Root;
        if (root.ActiveSelf && !root.IsGone)
        {
            Walk(root);
        }

        // Let go of the renderers of objects (or scenes) that are gone.
        if (_count < _lastCount)
        {
            Array.Clear(_items, _count, _lastCount - _count);
        }

        _lastCount = _count;
        var items = _items.AsSpan(0, _count);
        items.Sort(NearestFirst);
        return items;
    }

    /// <summary>Adds the enabled meshes of an active object, then of its active children, depth first.</summary>
    private void Walk(SceneObject node)
    {
        // Indexed loops: a foreach over the read-only lists would box their enumerators.
        var components = node.Components;
        if (_merge)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is StaticBatch batch)
                {
                    AddBatch(node, batch);
                    return;
                }
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { Enabled: true } renderer)
            {
                Add(renderer);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsGone)
            {
                Walk(child);
            }
        }
    }

    /// <summary>The batch's groups that still hold pieces, each placed at its centre, and the loose meshes under its object.</summary>
    private void AddBatch(SceneObject node, StaticBatch batch)
    {
        _loose.Clear();
        batch.Refresh(_loose);
        for (int i = 0; i < _loose.Count; i++)
        {
            Add(_loose[i]);
        }

        _loose.Clear();
        var world = node.Transform.LocalToWorldMatrix;
        var groups = batch.Groups;
        for (int g = 0; g < groups.Count; g++)
        {
            if (groups[g].Pieces.Count > 0)
            {
                var centre = Vector3.Transform(groups[g].Centre, world);
                Put(new Item(null, world, Vector3.DistanceSquared(centre, _eye), _count, batch, g));
            }
        }
    }

    private void Add(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorldMatrix;
        var centre = new Vector3(world.M41, world.M42, world.M43);
        Put(new Item(renderer, world, Vector3.DistanceSquared(centre, _eye), _count));
    }

    private void Put(in Item item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count++] = item;
    }

    /// <summary>
    /// One thing to draw: a mesh on its own (<see cref="Renderer"/>), or group
    /// <see cref="Group"/> of a static batch (<see cref="Batch"/>) with the batch object's
    /// matrix. <see cref="TreeOrder"/> is its place in the walk, which settles ties in distance.
    /// </summary>
    internal readonly record struct Item(MeshRenderer? Renderer, Matrix4x4 World, float Distance, int TreeOrder, StaticBatch? Batch = null, int Group = 0);
}
