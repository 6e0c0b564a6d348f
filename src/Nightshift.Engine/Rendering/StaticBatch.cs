using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Rendering;

/// <summary>
/// Marks an object whose meshes stand still relative to it, such as a room's walls and props,
/// so that a view draws them as one merged mesh per material instead of one draw per piece.
/// The object itself may move: the merged meshes go with it.
/// <para>
/// The pieces are gathered by the first view that draws the batch, as they stand then. Every
/// later view checks them as it walks the object's tree: a piece that has moved (or that
/// something under it has moved), changed shape or material, been switched off or destroyed
/// leaves the batch for good and is drawn on its own from then on, so the picture never
/// depends on what was merged. Pieces whose materials look the same (colour, glow, unlit)
/// share a group even when the materials are separate objects; the group draws with the
/// first of them, read as each view draws, so a flickering bulb may stay merged, and a piece
/// whose own material comes to look different from its group's leaves it. Meshes added under
/// the object later are drawn on their own, and a batch marked inside another one is left to
/// the outer one.
/// </para>
/// </summary>
public sealed class StaticBatch : Component
{
    private readonly List<StaticBatchGroup> _groups = new();
    private Piece[] _pieces = [];
    private int _pieceCount;
    private int _standing;
    private int _check;
    private int _seen;
    private List<MeshRenderer>? _loose;

    /// <summary>True once a view has gathered the pieces.</summary>
    public bool IsGathered { get; private set; }

    /// <summary>The pieces by material, in the order the tree first shows each material.</summary>
    public IReadOnlyList<StaticBatchGroup> Groups => _groups;

    /// <summary>The pieces still drawn as part of the batch.</summary>
    public int PieceCount => _standing;

    /// <summary>Marks <paramref name="root"/> (once) as a static batch; its pieces are gathered when a view first draws it.</summary>
    public static StaticBatch Mark(SceneObject root) => root.GetComponent<StaticBatch>() ?? root.AddComponent<StaticBatch>();

    /// <summary>
    /// Runs for a view that reached the batch's object: gathers the pieces the first time,
    /// afterwards checks them and lets every piece that changed leave. Adds to
    /// <paramref name="loose"/> the visible meshes under the object that are not in the batch
    /// (any more), for the view to draw on their own. Allocates nothing once gathered.
    /// </summary>
    public void Refresh(List<MeshRenderer> loose)
    {
        _loose = loose;
        try
        {
            if (!IsGathered)
            {
                Gather();
                return;
            }

            _check++;
            _seen = 0;
            Check(SceneObject, 0);
            if (_seen < _standing)
            {
                // What the walk did not meet was switched off or has gone.
                for (int i = 0; i < _pieceCount; i++)
                {
                    if (_pieces[i].Standing && _pieces[i].Seen != _check)
                    {
                        Leave(i);
                    }
                }
            }
        }
        finally
        {
            _loose = null;
        }
    }

    protected override void OnDetached()
    {
        for (int i = 0; i < _pieceCount; i++)
        {
            if (ReferenceEquals(_pieces[i].Renderer.StaticBatch, this))
            {
                _pieces[i].Renderer.StaticBatch = null;
            }
        }

        foreach (var group in _groups)
        {
            group.Clear();
        }

        _pieces = [];
        _pieceCount = 0;
        _standing = 0;
    }

    private void Gather()
    {
        IsGathered = true;
        var groupOf = new Dictionary<Look, int>();
        Gather(SceneObject, 0, Matrix4x4.Identity, groupOf);
        foreach (var group in _groups)
        {
            group.Settle();
        }
    }

    /// <summary>
    /// Takes the visible meshes of <paramref name="node"/> and of its switched-on children.
    /// <paramref name="stamp"/> sums the pose versions from under the batch's object down to
    /// the node, which is what <see cref="Check"/> compares to see that nothing above a piece moved.
    /// </summary>
    private void Gather(SceneObject node, int stamp, Matrix4x4 toBatch, Dictionary<Look, int> groupOf)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshRenderer { Enabled: true } renderer)
            {
                continue;
            }

            if (renderer.StaticBatch is not null)
            {
                _loose!.Add(renderer);
                continue;
            }

            if (!groupOf.TryGetValue(new Look(renderer.Material), out int group))
            {
                group = _groups.Count;
                groupOf.Add(new Look(renderer.Material), group);
                _groups.Add(new StaticBatchGroup(renderer.Material));
            }

            var piece = new StaticBatchPiece(renderer.Shape, toBatch);
            _groups[group].Add(piece);
            if (_pieceCount == _pieces.Length)
            {
                Array.Resize(ref _pieces, Math.Max(16, _pieces.Length * 2));
            }

            renderer.StaticBatch = this;
            renderer.BatchPiece = _pieceCount;
            _pieces[_pieceCount++] = new Piece(renderer, group, piece, stamp);
            _standing++;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsGone)
            {
                var t = child.Transform;
                Gather(child, unchecked(stamp + t.PoseVersion), t.LocalMatrix * toBatch, groupOf);
            }
        }
    }

    /// <summary>Walks the switched-on tree as a view does, counting each piece met unchanged and letting the changed ones go.</summary>
    private void Check(SceneObject node, int stamp)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshRenderer { Enabled: true } renderer)
            {
                continue;
            }

            if (!ReferenceEquals(renderer.StaticBatch, this))
            {
                _loose!.Add(renderer);
                continue;
            }

            ref var piece = ref _pieces[renderer.BatchPiece];
            if (piece.Stamp == stamp && piece.Placed.Shape == renderer.Shape && LooksAlike(renderer.Material, _groups[piece.Group].Material))
            {
                piece.Seen = _check;
                _seen++;
            }
            else
            {
                Leave(renderer.BatchPiece);
                _loose!.Add(renderer);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsGone)
            {
                Check(child, unchecked(stamp + child.Transform.PoseVersion));
            }
        }
    }

    private static bool LooksAlike(Material a, Material b) =>
        ReferenceEquals(a, b) || (a.Color == b.Color && a.Emission == b.Emission && a.Unlit == b.Unlit);

    private void Leave(int index)
    {
        ref var piece = ref _pieces[index];
        piece.Standing = false;
        _standing--;
        _groups[piece.Group].Remove(piece.Placed);
        if (ReferenceEquals(piece.Renderer.StaticBatch, this))
        {
            piece.Renderer.StaticBatch = null;
        }
    }

    /// <summary>What a material looks like when the pieces are gathered: the materials of one group all look so.</summary>
    private readonly record struct Look(Color Color, Color Emission, bool Unlit)
    {
        public Look(Material material)
            : this(material.Color, material.Emission, material.Unlit)
        {
        }
    }

    /// <summary>
    /// A piece as gathered: its renderer, its group, its shape and place, and the pose stamp
    /// it had; <see cref="Seen"/> is the last check that met it unchanged.
    /// </summary>
    private struct Piece(MeshRenderer renderer, int group, StaticBatchPiece shape, int stamp)
    {
        public readonly MeshRenderer Renderer = renderer;
        public readonly int Group = group;
        public readonly StaticBatchPiece Placed = shape;
        public readonly int Stamp = stamp;
        public int Seen;
        public bool Standing = true;
    }
}
