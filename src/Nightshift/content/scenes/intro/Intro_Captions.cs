using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Scenes.Intro;

/// <summary>
/// The intro's subtitles: each line fades in at its moment of the soundtrack, stays, and
/// fades out. It counts the scene's own game time from its first frame, as the soundtrack
/// does.
/// </summary>
public sealed class Intro_Captions : Behaviour
{
    /// <summary>How long a line takes to fade in or out, in seconds.</summary>
    public const float FADE_SECONDS = 0.8f;

    public Label? caption;

    /// <summary>The lines in order: when each appears, how long it stays, and what it says.</summary>
    public List<(float At, float For, string Text)> lines = new();

    public Color text_color = Color.White;

    private float _elapsed;
    private int _shown = -1;

    /// <summary>Seconds since the intro began.</summary>
    public float elapsed => _elapsed;

    protected override void Update()
    {
        if (caption is null)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        int index = -1;
        for (int i = 0; i < lines.Count; i++)
        {
            if (_elapsed >= lines[i].At && _elapsed < lines[i].At + lines[i].For)
            {
                index = i;
            }
        }

        if (index != _shown)
        {
            _shown = index;
            caption.Text = index >= 0 ? lines[index].Text : string.Empty;
        }

        if (index < 0)
        {
            return;
        }

        var (at, length, _) = lines[index];
        float into = _elapsed - at, left = at + length - _elapsed;
        float alpha = Math.Clamp(Math.Min(into, left) / FADE_SECONDS, 0f, 1f);
        caption.Color = text_color.WithAlpha(text_color.A * alpha);
    }
}
