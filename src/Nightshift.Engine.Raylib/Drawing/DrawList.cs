using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The visible meshes of a view with their world matrices, nearest to the camera first.
/// The list is kept between frames and sorted in place, so building it allocates nothing
/// once it has grown to the scene's size.
/// </summary>
internal sealed class DrawList
{
    // One delegate for the life of the program: sorting a span with it allocates nothing.
    private static readonly Comparison<Item> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    private Item[] _items = new Item[256];
    private int _lastCount;

    public ReadOnlySpan<Item> Collect(Scene scene, Vector3 eye)
    {
        int count = 0;
        foreach (var renderer in scene.ComponentsOfType<MeshRenderer>())
        {
            if (!renderer.IsVisible)
            {
                continue;
            }

            if (count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }

            var world = renderer.Transform.LocalToWorldMatrix;
            var centre = new Vector3(world.M41, world.M42, world.M43);
            _items[count++] = new Item(renderer, world, Vector3.DistanceSquared(centre, eye));
        }

        // Let go of the renderers of objects (or scenes) that are gone.
        if (count < _lastCount)
        {
            Array.Clear(_items, count, _lastCount - count);
        }

        _lastCount = count;
        var items = _items.AsSpan(0, count);
        items.Sort(NearestFirst);
        return items;
    }

    internal readonly record struct Item(MeshRenderer Renderer, Matrix4x4 World, float Distance);
}
