using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Media.Effects;

/// <summary>
/// A profile that applies to the whole scene, through whichever effect camera draws it,
/// while its object is shown. The night swaps its volume's profile when the view moves
/// between the office and the cameras.
/// </summary>
public sealed class EffectVolume : Component
{
    private float _weight = 1f;

    public EffectProfile? Profile { get; set; }

    /// <summary>How much of the profile applies, 0 to 1.</summary>
    public float Weight
    {
        get => _weight;
        set => _weight = Math.Clamp(value, 0f, 1f);
    }

    public bool Enabled { get; set; } = true;

    public bool IsLive => Enabled && Profile is not null && SceneObject.ActiveInHierarchy && !SceneObject.IsGone;
}
