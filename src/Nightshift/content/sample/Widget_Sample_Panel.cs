/*
 * Answers control events as they come: each handler writes a log line, and some also refresh a
 * label or the map faces. Start prepares the state Update relies on, one glow timer per touch key,
 * so the key list has to be filled before Start runs. Update then polls the touch layer, runs the
 * timers down, and drives the bar and the dial from one sine wave.
 */
using System.Globalization;
using Nightshift.Engine.Input;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Sample;

/// <summary>
/// Runs the widget sample: writes every control's event to the log (so an input script can
/// be checked line by line), sweeps the fill bars, and lights the touch-layer keys in the
/// frame the layer reports them, holding each lit for a moment so the eye can catch it.
/// </summary>
public sealed class Widget_Sample_Panel : Behaviour
{
    private const float KeyGlowSeconds = 0.35f;

    public Label? click_count_label;
    public Label? field_echo_label;
    public Image? wind_bar;
    public Image? power_dial;
    public Label? power_dial_label;
    public List<(int code, Image face)> touch_keys = new();
    public List<Image> map_faces = new();
    public Color32 chosen_color = new(180, 255, 180, 80);
    public Color32 not_chosen_color = new(255, 255, 255, 40);
    public Color key_idle_color = Color.FromHex(0x2A3038);
    public Color key_lit_color = Color.FromHex(0xD9A441);

    /// <summary>
    /// Seconds of glow left, matched to touch_keys by index; zero means the key is idle.
    /// </summary>
    private readonly List<float> _glow = new();
    private int _clicks;
    private float _sweep;
    /// <summary>
    /// Starts at -1, outside the 0 to 100 range, so the first computed percent differs and gets
    /// written.
    /// </summary>
    private int _lastPercent = -1;

    public void on_start_pressed()
    {
        _clicks++;
        if (click_count_label is not null)
        {
            click_count_label.Text = $"点击次数：{_clicks}";
        }

        Log.Info($"sample: start pressed ({_clicks})");
    }

    public void on_toggle_changed(string name, bool value) => Log.Info($"sample: {name} {(value ? "on" : "off")}");

    public void on_field_edited(string name, string text)
    {
        if (field_echo_label is not null)
        {
            field_echo_label.Text = $"结束编辑：{(text.Length == 0 ? "—" : text)}";
        }

        Log.Info($"sample: {name} edited '{text}'");
    }

    public void on_camera_chosen(int index)
    {
        // Repainting the whole list clears the earlier choice without having to remember it; an
        // index outside the list leaves no face chosen.
        for (int i = 0; i < map_faces.Count; i++)
        {
            map_faces[i].Color = i == index ? chosen_color : not_chosen_color;
        }

        Log.Info($"sample: camera {index + 1} chosen");
    }

    public void on_list_row_pressed(string room) => Log.Info($"sample: list row '{room}' pressed");

    protected override void Start()
    {
        foreach (var _ in touch_keys)
        {
            _glow.Add(0f);
        }

        foreach (var face in map_faces)
        {
            face.Color = not_chosen_color;
        }
    }

    protected override void Update()
    {
        var touch = Runtime.TouchControls;
        for (int i = 0; i < touch_keys.Count; i++)
        {
            var (code, face) = touch_keys[i];
            if (touch.KeyWentDown(code))
            {
                _glow[i] = KeyGlowSeconds;
                Log.Info($"sample: touch key {code}");
            }

            // Unscaled time lets the glow run out while the game is paused. The press frame counts
            // too: at 0.02 s a frame, 0.35 drops to 0.33 at once and the key stays lit for 17
            // frames.
            _glow[i] = Math.Max(0f, _glow[i] - Time.UnscaledDeltaTime);
            face.Color = _glow[i] > 0f ? key_lit_color : key_idle_color;
        }

        // The bars sweep on game time, so they stand still while the game is paused.
        _sweep += Time.DeltaTime;
        // Shifts the sine from -1..1 to 0..1; a full sweep takes 2π / 0.9, about 7 seconds.
        float wave = (MathF.Sin(_sweep * 0.9f) + 1f) / 2f;
        if (wind_bar is not null)
        {
            wind_bar.FillAmount = wave;
        }

        if (power_dial is not null)
        {
            // The dial mirrors the bar: a wave of 0.25 fills the bar to 25% and the dial to 75%.
            power_dial.FillAmount = 1f - wave;
            int percent = (int)MathF.Round(power_dial.FillAmount * 100f);
            if (power_dial_label is not null && percent != _lastPercent)
            {
                _lastPercent = percent;
                power_dial_label.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
            }
        }
    }
}
