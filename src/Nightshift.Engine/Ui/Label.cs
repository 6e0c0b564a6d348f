using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Ui;

/// <summary>Text drawn over the 3D view inside its object's <see cref="RectTransform"/>.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in reference units.</summary>
    public float FontSize { get; set; } = 36f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Enabled { get; set; } = true;

    public bool IsVisible => Enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsGone;
}
