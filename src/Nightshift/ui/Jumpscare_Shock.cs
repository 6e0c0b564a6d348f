using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Ui;

/// <summary>
/// The jolt of the jumpscare, on the view that watches it: a white flash on the scream's
/// attack that the face rushes out of, and a hard shake of the view that dies away over
/// the hold. The shake is a sum of fixed tremors, so the same frame time always gives the
/// same picture. With reduced flashing the flash is a dim grey at a third of the strength.
/// </summary>
public sealed class Jumpscare_Shock : Behaviour
{
    /// <summary>Seconds the flash takes to fade from white.</summary>
    public const float FLASH_SECONDS = 0.2f;

    /// <summary>How white the flash starts: nearly blinding, with the room a ghost behind it.</summary>
    public const float FLASH_PEAK = 0.9f;

    /// <summary>Seconds over which the shake dies down to its tremble.</summary>
    public const float SHAKE_SECONDS = 0.7f;

    /// <summary>The full screen of white laid over the view.</summary>
    public Image? flash;

    /// <summary>The flash's colour: white, or the dim grey of <see cref="Reduced_Flash"/> while flashing is reduced.</summary>
    public Color flash_color = Color.White;

    /// <summary>How far the view jumps at the worst of the shake, in metres.</summary>
    public float shake_distance = 0.05f;

    /// <summary>How far the view rolls at the worst of the shake, in degrees.</summary>
    public float shake_roll = 3.5f;

    /// <summary>The share of the shake that keeps trembling through the hold.</summary>
    public float tremble = 0.2f;

    /// <summary>Seconds since the jumpscare began.</summary>
    public float elapsed;

    private Vector3 rest_position;
    private Quaternion rest_rotation;

    protected override void Start()
    {
        rest_position = Transform.LocalPosition;
        rest_rotation = Transform.LocalRotation;
        elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Apply();
    }

    /// <summary>
    /// How strong the flash is <paramref name="seconds"/> into the jumpscare; with
    /// <paramref name="reduced"/> it has the same fade from a much lower start.
    /// </summary>
    public static float flash_at(float seconds, bool reduced = false)
    {
        float left = 1f - Math.Clamp(seconds / FLASH_SECONDS, 0f, 1f);
        return (reduced ? Reduced_Flash.JUMPSCARE_PEAK : FLASH_PEAK) * left * left;
    }

    /// <summary>How hard the view shakes <paramref name="seconds"/> in, from 1 at the attack down to the tremble.</summary>
    public float shake_at(float seconds)
    {
        float fade = 1f - Math.Clamp(seconds / SHAKE_SECONDS, 0f, 1f);
        return tremble + ((1f - tremble) * fade * fade);
    }

    private void Apply()
    {
        if (flash is not null)
        {
            // Once faded the flash is put away, so it never lies over the defeat screen.
            float white = flash_at(elapsed, Access_Settings.reduced_flash);
            var color = Access_Settings.reduced_flash ? Reduced_Flash.JUMPSCARE_COLOR : flash_color;
            flash.Color = color.WithAlpha(white);
            flash.SceneObject.SetActive(white > 0f);
        }

        float strength = shake_at(elapsed);
        float t = elapsed;
        var jolt = new Vector3(
            (MathF.Sin(t * 71f) + (0.5f * MathF.Sin((t * 113f) + 1.3f))) / 1.5f,
            (MathF.Sin((t * 89f) + 0.7f) + (0.5f * MathF.Sin((t * 47f) + 2.1f))) / 1.5f,
            0f);
        Transform.LocalPosition = rest_position + Vector3.Transform(jolt * (shake_distance * strength), rest_rotation);
        float roll = shake_roll * strength * MathF.Sin((t * 61f) + 0.4f);
        Transform.LocalRotation = rest_rotation * Transform.AngleAxis(roll, Vector3.UnitZ);
    }
}
