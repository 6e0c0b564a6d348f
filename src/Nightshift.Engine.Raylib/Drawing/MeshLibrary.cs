using System.Numerics;
using Nightshift.Engine.Rendering;
using Raylib_cs;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// One shared GPU mesh per built-in shape, made when the window opens and released with
/// it. Each comes with the offset that centres it in a unit box.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _offsets;
    private bool _disposed;

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        _meshes = new Mesh[shapes.Length];
        _offsets = new Matrix4x4[shapes.Length];
        foreach (var shape in shapes)
        {
            (_meshes[(int)shape], _offsets[(int)shape]) = Make(shape);
        }
    }

    public Mesh Get(PrimitiveShape shape) => _meshes[(int)shape];

    /// <summary>Moves the mesh so that it sits centred on its object (row-vector convention).</summary>
    public Matrix4x4 Offset(PrimitiveShape shape) => _offsets[(int)shape];

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var mesh in _meshes)
        {
            Raylib_cs.Raylib.UnloadMesh(mesh);
        }
    }

    private static (Mesh, Matrix4x4) Make(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => (Raylib_cs.Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity),
        PrimitiveShape.Sphere => (Raylib_cs.Raylib.GenMeshSphere(0.5f, 14, 18), Matrix4x4.Identity),
        PrimitiveShape.Cylinder => (Raylib_cs.Raylib.GenMeshCylinder(0.5f, 1f, 18), Matrix4x4.CreateTranslation(0, -0.5f, 0)),
        PrimitiveShape.Cone => (Raylib_cs.Raylib.GenMeshCone(0.5f, 1f, 18), Matrix4x4.CreateTranslation(0, -0.5f, 0)),
        PrimitiveShape.Plane => (Raylib_cs.Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.Identity),
        PrimitiveShape.Torus => (Raylib_cs.Raylib.GenMeshTorus(0.25f, 1f, 12, 18), Matrix4x4.CreateRotationX(MathF.PI / 2f)),
        PrimitiveShape.Hemisphere => (Raylib_cs.Raylib.GenMeshHemiSphere(0.5f, 8, 18), Matrix4x4.Identity),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };
}
