using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Scenes.Intro;

/// <summary>
/// The intro's subtitles: each line fades in at its moment of the soundtrack, stays, and
/// fades out, and the dark band behind it comes and goes with it. It counts the scene's own
/// game time from its first frame, as the soundtrack does.
/// </summary>
public sealed class Intro_Captions : Behaviour
{
    /// <summary>How long a line takes to fade in or out, in seconds.</summary>
    public const float FADE_SECONDS = 0.8f;

    public Label? caption;

    /// <summary>The dark band under the subtitles, shown only while a line is.</summary>
    public Image? band;

    public Color band_color = Color.Black;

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

        float alpha = 0f;
        if (index >= 0)
        {
            var (at, length, _) = lines[index];
            float into = _elapsed - at, left = at + length - _elapsed;
            alpha = Math.Clamp(Math.Min(into, left) / FADE_SECONDS, 0f, 1f);
        }

        caption.Color = text_color.WithAlpha(text_color.A * alpha);
        if (band is not null)
        {
            band.Color = band_color.WithAlpha(band_color.A * alpha);
        }
    }
}
