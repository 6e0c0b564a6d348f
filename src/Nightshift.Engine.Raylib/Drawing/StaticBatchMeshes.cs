using System.Numerics;
using Nightshift.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The GPU meshes of the static batches the views draw: one merged, indexed mesh per
/// material group (more only past 65,536 vertices), made the first time the group is drawn
/// and made again after a piece left it. Merging a room takes about a millisecond. A
/// batch's meshes are unloaded once its object is gone (a room going with its night) or
/// when it has been drawn least lately of more than <see cref="MostKept"/> batches, so a
/// long night through a large facility keeps only the rooms it looks at.
/// </summary>
internal sealed unsafe class StaticBatchMeshes : IDisposable
{
    /// <summary>Batches whose meshes stay loaded while they are not drawn: more than a night's cameras.</summary>
    public const int MostKept = 48;

    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    private readonly MeshLibrary _shapes;
    private readonly Dictionary<StaticBatch, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatch> _leaving = new();
    private long _frame;

    public StaticBatchMeshes(MeshLibrary shapes) => _shapes = shapes;

    /// <summary>Merged meshes the program holds now, for the tests that look for leaks.</summary>
    public static int Live { get; private set; }

    /// <summary>
    /// The meshes of group <paramref name="group"/> of <paramref name="batch"/> (one, unless
    /// the group holds more vertices than 16-bit indices reach), in raylib's axes and the
    /// batch object's space, made now if they are missing or out of date. The pieces go in
    /// nearest the eye first (the batch object is at <paramref name="world"/>), so within a
    /// mesh too the hidden surfaces fail the depth test before they are shaded.
    /// </summary>
    public ReadOnlySpan<Mesh> Get(StaticBatch batch, int group, Matrix4x4 world, Vector3 eye)
    {
        if (!_entries.TryGetValue(batch, out var entry))
        {
            entry = new Entry(batch.Groups.Count);
            _entries.Add(batch, entry);
        }

        entry.LastDrawn = _frame;
        var pieces = batch.Groups[group];
        ref var slot = ref entry.Meshes[group];
        if (slot.Meshes is not null && slot.Version == pieces.Version)
        {
            return slot.Meshes;
        }

        Unload(ref slot);
        var eyeInBatch = Matrix4x4.Invert(world, out var toBatch) ? Vector3.Transform(eye, toBatch) : eye;
        slot = new Slot(Merge(pieces.Pieces, eyeInBatch), pieces.Version);
        return slot.Meshes;
    }

    /// <summary>Before a frame's drawing: lets go of the batches that are gone, then of the least lately drawn beyond <see cref="MostKept"/>.</summary>
    public void BeginFrame()
    {
        _frame++;
        _leaving.Clear();
        foreach (var (batch, _) in _entries)
        {
            if (batch.IsDetached)
            {
                _leaving.Add(batch);
            }
        }

        foreach (var batch in _leaving)
        {
            Release(batch);
        }

        while (_entries.Count > MostKept)
        {
            StaticBatch? oldest = null;
            long when = long.MaxValue;
            foreach (var (batch, entry) in _entries)
            {
                if (entry.LastDrawn < when)
                {
                    (oldest, when) = (batch, entry.LastDrawn);
                }
            }

            Release(oldest!);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Unload();
        }

        _entries.Clear();
    }

    private static void Unload(ref Slot slot)
    {
        if (slot.Meshes is null)
        {
            return;
        }

        foreach (var mesh in slot.Meshes)
        {
            UnloadMesh(mesh);
            Live--;
        }

        slot = default;
    }

    private void Release(StaticBatch batch)
    {
        _entries[batch].Unload();
        _entries.Remove(batch);
    }

    /// <summary>
    /// Every piece's vertices moved by its piece's matrix and each normal by the inverse
    /// transpose of it, as the lit program would have done per draw, and its triangles
    /// numbered on from the pieces before it; a new mesh begins where 16-bit indices run out.
    /// </summary>
    private Mesh[] Merge(IReadOnlyList<StaticBatchPiece> pieces, Vector3 eye)
    {
        var order = new int[pieces.Count];
        var distance = new float[pieces.Count];
        for (int i = 0; i < pieces.Count; i++)
        {
            order[i] = i;
            distance[i] = Vector3.DistanceSquared(pieces[i].LocalToBatch.Translation, eye);
        }

        Array.Sort(distance, order);
        var meshes = new List<Mesh>(1);
        int first = 0;
        while (first < order.Length)
        {
            int vertices = 0, indices = 0, last = first;
            while (last < order.Length)
            {
                var shape = _shapes.Get(pieces[order[last]].Shape);
                if (last > first && vertices + shape.VertexCount > ushort.MaxValue + 1)
                {
                    break;
                }

                vertices += shape.VertexCount;
                indices += shape.TriangleCount * 3;
                last++;
            }

            meshes.Add(Merge(pieces, order.AsSpan(first, last - first), vertices, indices));
            first = last;
        }

        return [.. meshes];
    }

    private Mesh Merge(IReadOnlyList<StaticBatchPiece> pieces, ReadOnlySpan<int> order, int vertexCount, int indexCount)
    {
        var mesh = new Mesh(vertexCount, indexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = new Span<Vector3>(mesh.Vertices, vertexCount);
        var normals = new Span<Vector3>(mesh.Normals, vertexCount);
        var indices = new Span<ushort>(mesh.Indices, indexCount);
        int vertex = 0, index = 0;
        foreach (int i in order)
        {
            var piece = pieces[i];
            var shape = _shapes.Get(piece.Shape);

            // Raylib's axes to the engine's, the shape's own offset, the piece's place, and back.
            var place = FlipZ * _shapes.Offset(piece.Shape) * piece.LocalToBatch * FlipZ;
            var turn = Matrix4x4.Invert(place, out var inverse) ? Matrix4x4.Transpose(inverse) : place;
            var sourcePositions = new ReadOnlySpan<Vector3>(shape.Vertices, shape.VertexCount);
            var sourceNormals = new ReadOnlySpan<Vector3>(shape.Normals, shape.VertexCount);
            for (int v = 0; v < shape.VertexCount; v++)
            {
                positions[vertex + v] = Vector3.Transform(sourcePositions[v], place);
                var normal = Vector3.TransformNormal(sourceNormals[v], turn);
                normals[vertex + v] = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : normal;
            }

            for (int k = 0; k < shape.TriangleCount * 3; k++)
            {
                indices[index++] = (ushort)(vertex + (shape.Indices is null ? k : shape.Indices[k]));
            }

            vertex += shape.VertexCount;
        }

        UploadMesh(ref mesh, false);
        Live++;
        return mesh;
    }

    private struct Slot(Mesh[] meshes, int version)
    {
        public readonly Mesh[]? Meshes = meshes;
        public readonly int Version = version;
    }

    private sealed class Entry(int groups)
    {
        public Slot[] Meshes { get; } = new Slot[groups];

        public long LastDrawn { get; set; }

        public void Unload()
        {
            for (int i = 0; i < Meshes.Length; i++)
            {
                StaticBatchMeshes.Unload(ref Meshes[i]);
            }
        }
    }
}
