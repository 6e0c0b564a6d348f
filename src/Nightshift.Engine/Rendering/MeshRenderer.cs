using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Rendering;

/// <summary>Draws one built-in shape with a material, shaped by its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    public Material Material { get; set; } = Material.Solid(Color.Gray);

    public bool Enabled { get; set; } = true;

    public bool IsVisible => Enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsGone;

    /// <summary>The static batch this mesh is drawn as part of, or null while it is drawn on its own.</summary>
    public StaticBatch? StaticBatch { get; internal set; }

    /// <summary>The mesh's place among its batch's pieces; meaningful only while <see cref="StaticBatch"/> is set.</summary>
    internal int BatchPiece { get; set; }
}
