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
    private static readonly NearestFirst ByDistance = new();
    private Item[] _items = new Item[256];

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

        Array.Sort(_items, 0, count, ByDistance);
        return _items.AsSpan(0, count);
    }

    internal readonly record struct Item(MeshRenderer Renderer, Matrix4x4 World, float Distance);

    private sealed class NearestFirst : IComparer<Item>
    {
        public int Compare(Item a, Item b) => a.Distance.CompareTo(b.Distance);
    }
}
