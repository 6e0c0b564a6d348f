using Nightshift.Engine.Rendering;

namespace Nightshift.Ui;

/// <summary>
/// How the static and the jumpscare soften while 减少闪烁 is on: the same timing, a fraction
/// of the strength, and a dim warm grey in place of the jumpscare's white, so that no frame
/// brightens or darkens the screen by more than <see cref="MAX_STEP"/>.
/// </summary>
public static class Reduced_Flash
{
    /// <summary>The most a flash may change the screen's brightness (0 black, 1 white) from one frame to the next.</summary>
    public const float MAX_STEP = 0.25f;

    /// <summary>The share of its strength the static's grey picture keeps.</summary>
    public const float STATIC_PICTURE_SHARE = 0.25f;

    /// <summary>The share the bright streaks and specks keep: less, so the picture loses its hard contrast.</summary>
    public const float STATIC_GRAIN_SHARE = 0.1f;

    /// <summary>How strong the jumpscare's flash starts.</summary>
    public const float JUMPSCARE_PEAK = 0.3f;

    /// <summary>The colour of the softened jumpscare flash: a dim warm grey, never white.</summary>
    public static readonly Color JUMPSCARE_COLOR = Color.FromHex(0x8A6A5A);
}
