using System.Numerics;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Media.Lighting;

/// <summary>
/// Chooses the lamps that light a view: at most a fixed number, so a scene full of lamps
/// costs no more to draw than the budget. Lamps are ranked by how brightly they could
/// reach the camera's surroundings: bright, wide lamps near the camera first.
/// </summary>
public sealed class LightPicker
{
    /// <summary>The most lamps any one view is lit by.</summary>
    public const int MaxLights = 8;

    private readonly Light[] _chosen = new Light[MaxLights];
    private readonly float[] _scores = new float[MaxLights];

    public int Count { get; private set; }

    public ReadOnlySpan<Light> Chosen => _chosen.AsSpan(0, Count);

    /// <summary>Picks up to <paramref name="budget"/> lit lamps of <paramref name="scene"/> for a camera at <paramref name="viewPoint"/>.</summary>
    public ReadOnlySpan<Light> Pick(Scene scene, Vector3 viewPoint, int budget = MaxLights)
    {
        budget = Math.Clamp(budget, 0, MaxLights);
        Count = 0;
        foreach (var light in scene.ComponentsOfType<Light>())
        {
            if (!light.IsLit || budget == 0)
            {
                continue;
            }

            float score = Score(light, viewPoint);
            if (Count < budget)
            {
                Insert(light, score, Count);
                Count++;
            }
            else if (score > _scores[Count - 1])
            {
                Insert(light, score, Count - 1);
            }
        }

        return Chosen;
    }

    private static float Score(Light light, Vector3 viewPoint)
    {
        float beyond = Math.Max(0f, Vector3.Distance(light.Transform.Position, viewPoint) - light.Range);
        return light.Intensity * light.Range / (1f + (beyond * beyond));
    }

    /// <summary>Puts a lamp into the sorted list at or above <paramref name="last"/>, best first, dropping the one there.</summary>
    private void Insert(Light light, float score, int last)
    {
        int at = last;
        while (at > 0 && _scores[at - 1] < score)
        {
            _chosen[at] = _chosen[at - 1];
            _scores[at] = _scores[at - 1];
            at--;
        }

        _chosen[at] = light;
        _scores[at] = score;
    }
}
