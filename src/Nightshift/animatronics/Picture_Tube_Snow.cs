using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;

namespace Nightshift.Animatronics;

/// <summary>
/// The snow on a dead picture tube: a handful of grey specks on the glass, each lit or dark
/// afresh every few hundredths of a second, so the screen crawls. It runs only while the
/// tube is shown, and draws from its own generator, never the night's.
/// </summary>
public sealed class Picture_Tube_Snow : Behaviour
{
    /// <summary>Seconds between two changes of the snow.</summary>
    public const float FLICKER_TIME = 0.05f;

    /// <summary>The specks on the glass.</summary>
    public List<SceneObject> specks = new();

    private readonly SeededRandom snow = new(1953);
    private float timer;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < FLICKER_TIME)
        {
            return;
        }

        timer = 0f;
        foreach (var speck in specks)
        {
            speck.SetActive(snow.Next(5) < 2);
        }
    }
}
