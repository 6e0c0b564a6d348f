using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Media.Lighting;

/// <summary>
/// A lamp in the scene. It lights the scene while it is enabled and its object is shown,
/// so switching a lamp is hiding or showing its object (the office's door lights are
/// such objects). A spot shines along its object's forward axis.
/// </summary>
public sealed class Light : Component
{
    private float _range = 6f;
    private float _spotAngle = 50f;

    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness at the lamp, 1 being plain white light; more carries further into the dark.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in world units at which the light has faded to nothing.</summary>
    public float Range
    {
        get => _range;
        set => _range = Math.Max(0.01f, value);
    }

    /// <summary>Full width of a spot's cone in degrees; its edge softens over the outer fifth.</summary>
    public float SpotAngle
    {
        get => _spotAngle;
        set => _spotAngle = Math.Clamp(value, 1f, 179f);
    }

    public bool Enabled { get; set; } = true;

    /// <summary>True while the lamp gives light.</summary>
    public bool IsLit => Enabled && Intensity > 0f && SceneObject.ActiveInHierarchy && !SceneObject.IsGone;
}
