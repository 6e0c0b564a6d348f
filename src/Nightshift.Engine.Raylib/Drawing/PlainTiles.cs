using System.Numerics;
using Nightshift.Engine.Rendering;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The plain path lights an object once, at its centre. For a big floor, wall or ceiling that
/// would spread a lamp's light evenly from edge to edge and leave a bright, flat room; so a
/// box or plane with a side longer than a piece of furniture is drawn as a grid of tiles,
/// each lit at its own centre, and a lamp still leaves a pool of light with the corners of
/// the room in the dark.
/// </summary>
internal static class PlainTiles
{
    /// <summary>About the side of one tile, in metres.</summary>
    public const float TileSize = 1.25f;

    /// <summary>A side up to this long stays whole: furniture keeps its one colour, only floors, walls and ceilings are cut.</summary>
    public const float LongestWhole = 3.5f;

    /// <summary>The most tiles along one side, so the largest pieces stay a handful of draws.</summary>
    public const int MostPerSide = 10;

    /// <summary>How many tiles each local axis of an object with this world matrix gets (1, 1, 1 for a small one or a shape that is not flat-sided).</summary>
    public static (int X, int Y, int Z) Counts(PrimitiveShape shape, in Matrix4x4 world)
    {
        if (shape is not (PrimitiveShape.Box or PrimitiveShape.Plane))
        {
            return (1, 1, 1);
        }

        int x = Along(new Vector3(world.M11, world.M12, world.M13).Length());
        int y = shape == PrimitiveShape.Plane ? 1 : Along(new Vector3(world.M21, world.M22, world.M23).Length());
        int z = Along(new Vector3(world.M31, world.M32, world.M33).Length());
        return (x, y, z);
    }

    /// <summary>The world matrix of tile (i, j, k) of an object cut into <paramref name="counts"/> tiles.</summary>
    public static Matrix4x4 Tile(in Matrix4x4 world, (int X, int Y, int Z) counts, int i, int j, int k)
    {
        var centre = new Vector3(
            ((i + 0.5f) / counts.X) - 0.5f,
            ((j + 0.5f) / counts.Y) - 0.5f,
            ((k + 0.5f) / counts.Z) - 0.5f);
        return Matrix4x4.CreateScale(1f / counts.X, 1f / counts.Y, 1f / counts.Z)
            * Matrix4x4.CreateTranslation(centre)
            * world;
    }

    private static int Along(float length) =>
        length <= LongestWhole ? 1 : Math.Min(MostPerSide, (int)MathF.Ceiling(length / TileSize));
}
