using System.Numerics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Ui;

/// <summary>
/// The clock rolling over to 6 AM: a strip of numbers slides down through its window
/// until the 6 is in it, rests, and after six seconds the victory panel takes over.
/// </summary>
public sealed class UI_WinGame_Animation : Behaviour
{
    /// <summary>Anchored y at which the strip stops.</summary>
    public const float NUMBER_HOLDER_END_POSITION_Y = -92f;

    /// <summary>Speed of the strip in interface units per second; downwards.</summary>
    public const float NUMBER_HOLDER_SPEED = -40f;

    /// <summary>Length of the animation in seconds.</summary>
    public const float ANIMATION_WAIT_TIME = 6f;

    /// <summary>The victory panel, hidden until the animation ends.</summary>
    public SceneObject? after_animation_ui;

    /// <summary>The strip of numbers, moved by its anchored position.</summary>
    public RectTransform? number_holder;

    /// <summary>Seconds since the scene started.</summary>
    public float animation_wait_timer;

    protected override void Start() => Runtime.Adverts.advert_defeat();

    // The strip may pass its stop by up to one frame's movement; it is not snapped back.
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (number_holder is not null && number_holder.AnchoredPosition.Y > NUMBER_HOLDER_END_POSITION_Y)
        {
            number_holder.AnchoredPosition += new Vector2(0f, dt * NUMBER_HOLDER_SPEED);
        }

        animation_wait_timer += dt;
        if (animation_wait_timer >= ANIMATION_WAIT_TIME)
        {
            after_animation_ui?.SetActive(true);
            SceneObject.SetActive(false);
        }
    }
}
