using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The visible meshes of a view with their world matrices, nearest to the camera first.
/// The scene tree is walked from its root and an inactive object is passed over with
/// everything under it, so the rooms that are switched off cost nothing to skip however
/// many meshes they hold. The list is kept between frames and sorted in place, so
/// building it allocates nothing once it has grown to the scene's size.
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

    private Item[] _items = new Item[256];
    private int _count;
    private int _lastCount;
    private Vector3 _eye;

    public ReadOnlySpan<Item> Collect(Scene scene, Vector3 eye)
    {
        _count = 0;
        _eye = eye;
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

    private void Add(MeshRenderer renderer)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        var world = renderer.Transform.LocalToWorldMatrix;
        var centre = new Vector3(world.M41, world.M42, world.M43);
        _items[_count] = new Item(renderer, world, Vector3.DistanceSquared(centre, _eye), _count);
        _count++;
    }

    /// <summary>One mesh to draw; <see cref="TreeOrder"/> is its place in the walk, which settles ties in distance.</summary>
    internal readonly record struct Item(MeshRenderer Renderer, Matrix4x4 World, float Distance, int TreeOrder);
}
