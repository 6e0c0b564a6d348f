using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Random;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Frontend;

/// <summary>
/// Makes a bulb stutter like a failing tube: mostly steady, now and then a burst of
/// quick dips, its light dipping with it. Runs in the per-frame hook on scaled time, so it
/// freezes with the game.
/// </summary>
public sealed class Lamp_Flicker : Behaviour
{
    public MeshRenderer? bulb;
    public Light? lamp_light;
    public float lit_intensity = 1f;
    public Color lit_color = Color.FromHex(0xFFE9B0);
    public Color dim_color = Color.FromHex(0x3A3020);

    private float _timer;
    private float _burst;

    // The bulb's own generator: the flicker never takes draws from the shared sequence
    // that seeds facilities.
    private readonly SeededRandom _random = new(0x1A4B);

    protected override void Update()
    {
        _timer -= Time.DeltaTime;
        if (_timer <= 0f)
        {
            _timer = 1.5f + (3.5f * (float)_random.NextDouble());
            _burst = 0.15f + (0.45f * (float)_random.NextDouble());
        }

        bool dark = false;
        if (_burst > 0f)
        {
            _burst -= Time.DeltaTime;
            dark = _random.NextDouble() < 0.5;
        }

        if (bulb is not null)
        {
            var color = dark ? dim_color : lit_color;
            bulb.Material.Color = color;
            bulb.Material.Emission = color * (dark ? 0.1f : 0.6f);
        }

        if (lamp_light is not null)
        {
            lamp_light.Intensity = dark ? lit_intensity * 0.15f : lit_intensity;
        }
    }
}
