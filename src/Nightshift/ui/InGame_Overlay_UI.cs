using System.Globalization;
using Nightshift.Animatronics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Ui;

/// <summary>
/// The display over the view: the power left, five bars for the power units in use, the
/// clock, and the button that opens the cameras. The office feeds the power every frame
/// and the night the clock every fixed step; the texts are rebuilt only when the number
/// they show changes.
/// </summary>
public sealed class InGame_Overlay_UI : Behaviour
{
    public const string POWER_LABEL_START = "剩余电量: ";

    /// <summary>The low-power prompt; the display only ever shows it.</summary>
    public SceneObject? obj;

    /// <summary>Armed: the prompt may show the next time the power falls below 20 %.</summary>
    public bool i;

    public Game_Manager? manager;

    public Label? power_label;

    public Label? time_label;

    public RectTransform? power_usage_01;
    public RectTransform? power_usage_02;
    public RectTransform? power_usage_03;
    public RectTransform? power_usage_04;
    public RectTransform? power_usage_05;

    /// <summary>Whoever now jams the camera button; while anyone is listed the button does nothing.</summary>
    public List<Generic_Animatronic> currently_blocking_ui_animatronics = new();

    private int shown_percent = int.MinValue;
    private int shown_hour = int.MinValue;

    /// <summary>The power label for a percentage: rounded to a whole number, a half to the even neighbour, never "-0".</summary>
    public static string power_label_text(float percent) =>
        POWER_LABEL_START + rounded_percent(percent).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// A percentage rounded as the label shows it. The number is a whole one, so power dipping
    /// just below zero for a frame reads "0%", not "-0%".
    /// </summary>
    public static int rounded_percent(float percent) => (int)MathF.Round(percent, MidpointRounding.ToEven);

    public void setup_ui(Game_Manager new_man) => manager = new_man;

    protected override void Start()
    {
    }

    /// <summary>The office's report of this frame: power left, its maximum, and the units in use.</summary>
    public void update_power_and_usage(float power_value, float max_power, int power_units_in_use)
    {
        float p = power_value / max_power * 100f;
        int percent = rounded_percent(p);
        if (power_label is not null && percent != shown_percent)
        {
            shown_percent = percent;
            power_label.Text = power_label_text(p);
        }

        if (p < 20f && i)
        {
            obj?.SetActive(true);
            i = false;
        }

        if (p >= 25f)
        {
            i = true;
        }

        power_usage_01?.SceneObject.SetActive(power_units_in_use >= 1);
        power_usage_02?.SceneObject.SetActive(power_units_in_use >= 2);
        power_usage_03?.SceneObject.SetActive(power_units_in_use >= 3);
        power_usage_04?.SceneObject.SetActive(power_units_in_use >= 4);
        power_usage_05?.SceneObject.SetActive(power_units_in_use >= 5);
    }

    /// <summary>The night's report of each fixed step: seconds gone and the night's length.</summary>
    public void update_time_label(float time, float max_time)
    {
        int hour = Night_Clock.hour_of_night(time, max_time);
        if (time_label is not null && hour != shown_hour)
        {
            shown_hour = hour;
            time_label.Text = Night_Clock.clock_text(time, max_time);
        }
    }

    /// <summary>The display's camera button: from the office to the last camera or back, unless something jams it.</summary>
    public void OnCameraButtonOpenPressed()
    {
        if (currently_blocking_ui_animatronics.Count > 0 || manager is null)
        {
            return;
        }

        manager.toggle_camera_system();
        manager.play_sound_effect("Button_Press_2", 1f);
    }
}
