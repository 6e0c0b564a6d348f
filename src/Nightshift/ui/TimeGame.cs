using Nightshift.Engine.Scenes;

namespace Nightshift.Ui;

/// <summary>
/// The mobile build's timed break: after <see cref="TargetTime"/> seconds of play it stops
/// game time, shows the break panel and asks for an advert; the panel's OK resumes. It
/// counts in the fixed step, which does not run while the game is stopped, so only time
/// actually played counts towards the next break.
/// </summary>
public sealed class TimeGame : Behaviour
{
    /// <summary>Seconds of game time between breaks; must be positive.</summary>
    public float TargetTime = 120f;

    /// <summary>The break panel with its OK button.</summary>
    public SceneObject? Puse;

    /// <summary>Game time at the start of the night or at the last break.</summary>
    public float time;

    protected override void Start() => time = (float)Time.TimeSinceStart;

    protected override void FixedUpdate()
    {
        float now = (float)Time.TimeSinceStart;
        if (now - time >= TargetTime)
        {
            time = now;

            // The break stops game time but a text field would still type: the edit ends here,
            // so nothing can be typed into a character's panel while its timers stand still.
            if (Runtime.Ui.IsTyping)
            {
                Runtime.Ui.Select(null);
            }

            Time.TimeScale = 0f;
            Puse?.SetActive(true);
            Runtime.Adverts.advert_break();
        }
    }

    public void OKButton()
    {
        Puse?.SetActive(false);
        Time.TimeScale = 1f;
    }
}
