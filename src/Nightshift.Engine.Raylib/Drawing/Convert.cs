using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// Between the engine's world (left-handed, +Z forward) and raylib's (right-handed): the
/// z axis flips. A model matrix M becomes S·M·S with S the z flip, which keeps its
/// determinant, so triangle winding and back-face culling stay right.
/// </summary>
public static class Convert
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine model matrix (row vectors) as the column-vector matrix raylib expects.</summary>
    public static Matrix4x4 Model(Matrix4x4 engine) => Matrix4x4.Transpose(FlipZ * engine * FlipZ);

    public static RColor Color(Nightshift.Engine.Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
