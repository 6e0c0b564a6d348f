using Nightshift.Animatronics;
using Nightshift.Audio;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Ui;

/// <summary>
/// The captions at the bottom of the night's screen, while 字幕 is on: a short line for each
/// sound the guard may hear without seeing it, with its side where it has one, the newest at
/// the bottom. A line stays for two seconds and then fades; a sound heard again while its
/// line still shows only starts that line's two seconds again, so steps do not fill the
/// board. It hears the named sounds through the sound-effect manager, which knows their
/// side, and every other sound that starts in the scene (a character's own voice) through
/// the engine, taking the side of the window where its character stands.
/// </summary>
public sealed class Caption_Board : Behaviour, ISound_Listener
{
    /// <summary>Seconds a caption shows at full strength.</summary>
    public const float HOLD_SECONDS = 2f;

    /// <summary>Seconds it then takes to fade out.</summary>
    public const float FADE_SECONDS = 0.5f;

    /// <summary>The rows, bottom first, each a line of text on its own shade; the board shows as many captions as it has rows.</summary>
    public List<(Label Text, Image Shade)> rows = new();

    /// <summary>The night, for the side of a character's own sounds. Optional.</summary>
    public Game_Manager? manager;

    private readonly List<(string Line, float Age)> shown = new();

    /// <summary>The captions now showing, newest first.</summary>
    public IEnumerable<string> showing => shown.Select(s => s.Line);

    public void heard(string sound_name, Sound_Side side)
    {
        if (!Access_Settings.captions || Caption_Lines.line_for(sound_name, side) is not { } line)
        {
            return;
        }

        shown.RemoveAll(s => s.Line == line);
        shown.Insert(0, (line, 0f));
        if (shown.Count > Math.Max(1, rows.Count))
        {
            shown.RemoveRange(rows.Count, shown.Count - rows.Count);
        }

        show();
    }

    protected override void Start()
    {
        Runtime.SoundStarted += on_sound_started;
        show();
    }

    protected override void OnDetached() => Runtime.SoundStarted -= on_sound_started;

    // The captions count real time, as the sounds do: a pause does not hold them up.
    protected override void Update()
    {
        if (shown.Count == 0)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            float age = shown[i].Age + dt;
            if (age >= HOLD_SECONDS + FADE_SECONDS)
            {
                shown.RemoveAt(i);
            }
            else
            {
                shown[i] = (shown[i].Line, age);
            }
        }

        show();
    }

    /// <summary>How strongly a caption of that age shows: full for two seconds, then fading to nothing.</summary>
    public static float strength_at(float age) => age <= HOLD_SECONDS ? 1f : Math.Clamp(1f - ((age - HOLD_SECONDS) / FADE_SECONDS), 0f, 1f);

    // The manager's own sounds come through it with their side; the rest are heard here.
    private void on_sound_started(AudioSource source)
    {
        if (source.Clip is not { } clip || source.SceneObject.Scene != Scene || source.GetComponent<Game_Sound_Effect>() is not null)
        {
            return;
        }

        var side = Sound_Side.None;
        if (manager is not null && source.SceneObject.GetComponentInParent<Generic_Animatronic>() is { } character)
        {
            side = manager.side_of(character);
        }

        heard(clip.Name, side);
    }

    private void show()
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var (text, shade) = rows[i];
            bool on = i < shown.Count;
            text.SceneObject.SetActive(on);
            shade.SceneObject.SetActive(on);
            if (on)
            {
                float strength = strength_at(shown[i].Age);
                text.Text = shown[i].Line;
                text.Color = text.Color.WithAlpha(strength);
                shade.Color = shade.Color.WithAlpha(SHADE_ALPHA * strength);
            }
        }
    }

    /// <summary>How dark a caption's shade is at full strength.</summary>
    public const float SHADE_ALPHA = 0.7f;
}
