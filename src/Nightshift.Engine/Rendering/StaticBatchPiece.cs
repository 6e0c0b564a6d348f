using System.Numerics;

namespace Nightshift.Engine.Rendering;

/// <summary>One mesh merged into a static batch: its shape and where it stands in the batch's object (row vectors).</summary>
public readonly record struct StaticBatchPiece(PrimitiveShape Shape, Matrix4x4 LocalToBatch);
