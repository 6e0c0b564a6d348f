using System.Numerics;

namespace Nightshift.Engine.Rendering;

/// <summary>
/// The pieces of a static batch that share one material, drawn as one mesh. Pieces only ever
/// leave a group; each departure counts up <see cref="Version"/>, so whoever built a mesh of
/// the group knows when to build it again.
/// </summary>
public sealed class StaticBatchGroup
{
    private readonly List<StaticBatchPiece> _pieces = new();

    internal StaticBatchGroup(Material material) => Material = material;

    public Material Material { get; }

    public IReadOnlyList<StaticBatchPiece> Pieces => _pieces;

    /// <summary>Counts the changes to <see cref="Pieces"/> since the batch was gathered.</summary>
    public int Version { get; private set; }

    /// <summary>The middle of the pieces' centres in the batch's object, where a view measures its distance to the group from.</summary>
    public Vector3 Centre { get; private set; }

    internal void Add(StaticBatchPiece piece) => _pieces.Add(piece);

    /// <summary>The gathering is over: the centre is measured once for all the pieces.</summary>
    internal void Settle() => Centre = MiddleOfCentres();

    /// <summary>A piece leaves (two pieces of the same shape in the same place are one and the same to the picture).</summary>
    internal void Remove(StaticBatchPiece piece)
    {
        _pieces.Remove(piece);
        Centre = MiddleOfCentres();
        Version++;
    }

    internal void Clear()
    {
        _pieces.Clear();
        Version++;
    }

    private Vector3 MiddleOfCentres()
    {
        if (_pieces.Count == 0)
        {
            return Vector3.Zero;
        }

        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var piece in _pieces)
        {
            var centre = piece.LocalToBatch.Translation;
            low = Vector3.Min(low, centre);
            high = Vector3.Max(high, centre);
        }

        return (low + high) / 2f;
    }
}
