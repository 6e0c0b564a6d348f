using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Rooms;

/// <summary>
/// A lamp on its way out: it burns steadily for a few seconds, then stutters off and on in a
/// quick burst. Its timing comes from a generator of its own, so watching the room never
/// changes the night's draws.
/// </summary>
public sealed class Lamp_Flicker : Behaviour
{
    public Light? lamp;

    /// <summary>The lamp's own intensity, which the flicker dips from and returns to.</summary>
    public float steady_intensity;

    private SeededRandom random = new(0);
    private float timer;
    private int stutters_left;
    private bool dark;

    public void setup(Light light, int seed)
    {
        lamp = light;
        steady_intensity = light.Intensity;
        random = new SeededRandom(seed);
        timer = Steady_Time();
    }

    /// <summary>True while the lamp is in the dark half of a stutter.</summary>
    public bool is_dark => dark;

    protected override void Update()
    {
        if (lamp is null)
        {
            return;
        }

        timer -= Time.DeltaTime;
        if (timer > 0f)
        {
            return;
        }

        if (stutters_left == 0 && !dark)
        {
            stutters_left = random.Next(2, 6);
        }

        dark = !dark;
        if (!dark)
        {
            stutters_left--;
        }

        lamp.Intensity = dark ? steady_intensity * 0.12f : steady_intensity;
        timer = dark ? 0.04f + (0.1f * (float)random.NextDouble())
            : stutters_left > 0 ? 0.03f + (0.08f * (float)random.NextDouble())
            : Steady_Time();
    }

    private float Steady_Time() => 1.5f + (4f * (float)random.NextDouble());
}
