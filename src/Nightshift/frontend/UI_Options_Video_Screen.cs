using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Frontend;

/// <summary>
/// The video options: quality level, resolution, full screen, vertical sync and the choice
/// between the improved and the legacy screen effects. Everything goes straight to the
/// display; only the effects choice is kept, in the settings record, and nothing outlives
/// the program.
/// </summary>
public sealed class UI_Options_Video_Screen : Behaviour
{
    public const string TO_WINDOWED = "To windowed";
    public const string TO_FULLSCREEN = "To fullscreen";
    public const string FULLSCREEN_ON = "Fullscreen on";
    public const string FULLSCREEN_OFF = "Fullscreen off";
    public const string VSYNC_ON = "Vsync on";
    public const string VSYNC_OFF = "Vsync off";
    public const string TO_IMPROVED_EFFECTS = "Change to improved effects";
    public const string TO_LEGACY_EFFECTS = "Change to legacy effects";

    public const int FALLBACK_WIDTH = 640;
    public const int FALLBACK_HEIGHT = 480;

    public UI_Options_Screen? main_options_screen;
    public Label? render_quality_label;

    /// <summary>Under the quality level: the 3D view's scale and the anti-aliasing the level draws with.</summary>
    public Label? render_quality_hint;

    /// <summary>Display name per quality level, lowest first.</summary>
    public string[] quality_level_names = [];

    public TextField? input_resolution_x;
    public TextField? input_resolution_y;
    public Button? effects_button;
    public Label? effects_button_text;
    public Label? fullscreen_label;
    public Label? vsync_label;

    private IDisplaySettings Display => Runtime.Display;

    /// <summary>Puts quality, resolution and cursor back to the defaults and shows the new state; no sound.</summary>
    public void setup_default_options()
    {
        Display.SetQualityLevel(Display.IsMobilePlatform ? 1 : 2, applyExpensiveChanges: true);
        var modes = Display.Resolutions;
        if (modes.Count > 0)
        {
            var largest = modes[^1];
            Display.SetResolution(largest.Width, largest.Height, fullScreen: true, largest.RefreshRate);
            Display.CursorLock = CursorLock.Confined;
        }
        else
        {
            Display.CursorLock = CursorLock.Free;
        }

        show_current_options();
    }

    /// <summary>
    /// Shows the display as it is, changing nothing: what the panel says when the options are
    /// first opened, so a player's chosen window, quality and sync stay as they were.
    /// </summary>
    public void show_current_options()
    {
        show_quality();
        set(fullscreen_label, Display.FullScreen ? TO_WINDOWED : TO_FULLSCREEN);
        set(vsync_label, Display.VSyncCount != 0 ? VSYNC_ON : VSYNC_OFF);
        set(effects_button_text, Game_Settings_Holder.use_legacy_effects ? TO_IMPROVED_EFFECTS : TO_LEGACY_EFFECTS);

        // The legacy look for the gamma colour space is the only one there: no switch to offer.
        if (Display.ActiveColorSpace == ColorSpace.Gamma)
        {
            if (effects_button is not null)
            {
                effects_button.Interactable = false;
            }

            set(effects_button_text, TO_IMPROVED_EFFECTS);
        }
    }

    public void reset_default_options()
    {
        setup_default_options();
        play_button_sound();
    }

    public void increase_render_quality()
    {
        Display.IncreaseQualityLevel(applyExpensiveChanges: true);
        show_quality();
        play_button_sound();
    }

    public void decrease_render_quality()
    {
        Display.DecreaseQualityLevel(applyExpensiveChanges: true);
        show_quality();
        play_button_sound();
    }

    /// <summary>
    /// Applies the typed size: an empty field or a size of 0 or less falls back to 640 × 480.
    /// Text that is not a whole number changes nothing and is logged.
    /// </summary>
    public void apply_new_resolution()
    {
        var largest = Display.LargestSize;
        if (!try_read_size(input_resolution_x, FALLBACK_WIDTH, largest.Width, out int width)
            || !try_read_size(input_resolution_y, FALLBACK_HEIGHT, largest.Height, out int height))
        {
            return;
        }

        Display.SetResolution(width, height, Display.FullScreen);
        Display.CursorLock = Display.FullScreen ? CursorLock.Confined : CursorLock.Free;
        play_button_sound();
    }

    /// <summary>Flips between the legacy and improved effects and reloads the menus, so every effects camera starts again with the choice.</summary>
    public void change_effects_button_pressed()
    {
        Game_Settings_Holder.use_legacy_effects = !Game_Settings_Holder.use_legacy_effects;
        Runtime.Scenes.Load(Scene.Name);
    }

    public void toggle_fullscreen()
    {
        bool full = !Display.FullScreen;
        Display.FullScreen = full;
        set(fullscreen_label, full ? FULLSCREEN_ON : FULLSCREEN_OFF);
        Display.CursorLock = full ? CursorLock.Confined : CursorLock.Free;
        play_button_sound();
    }

    public void toggle_vsync()
    {
        if (Display.VSyncCount != 0)
        {
            Display.VSyncCount = 0;
            set(vsync_label, VSYNC_OFF);
        }
        else
        {
            Display.VSyncCount = 1;
            set(vsync_label, VSYNC_ON);
        }

        play_button_sound();
    }

    public void back_button_pressed()
    {
        main_options_screen?.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
        play_button_sound();
    }

    /// <summary>The name of the current level; a level without a name shows an empty label.</summary>
    public string quality_name(int level) =>
        level >= 0 && level < quality_level_names.Length ? quality_level_names[level] : string.Empty;

    private void show_quality()
    {
        set(render_quality_label, quality_name(Display.QualityLevel));
        set(render_quality_hint, quality_hint(QualityLevels.Settings(Display.QualityLevel), Display.Multisampled));
    }

    /// <summary>
    /// What a level draws with, as the options show it. The window chooses its
    /// multisampling when it opens, so a level that wants the other choice says it comes
    /// with the next start.
    /// </summary>
    public static string quality_hint(QualitySettings settings, bool window_multisampled)
    {
        string scale = $"3D 画面 {MathF.Round(settings.RenderScale * 100f):0}%";
        string smoothing = settings.Multisampling ? "抗锯齿 开" : "抗锯齿 关";
        string later = settings.Multisampling != window_multisampled ? "（下次启动时生效）" : string.Empty;
        return $"{scale} · {smoothing}{later}";
    }

    private void play_button_sound() => main_options_screen?.play_button_sound();

    /// <summary>
    /// Reads one side of a typed size. A side past the largest the screen can take would leave
    /// the graphics driver without a framebuffer (or bring the game down inside it), so it is
    /// refused like text that is not a number.
    /// </summary>
    private bool try_read_size(TextField? field, int fallback, int largest, out int size)
    {
        string text = field?.Text ?? string.Empty;
        if (text.Length == 0)
        {
            size = fallback;
            return true;
        }

        if (!Night_Setup_Rules.try_parse_whole_number(text, out size))
        {
            Log.Error($"the resolution '{text}' is not a whole number; the screen keeps its size");
            return false;
        }

        if (size <= 0)
        {
            size = fallback;
        }

        if (largest > 0 && size > largest)
        {
            Log.Error($"the resolution '{text}' is larger than the screen can show (at most {largest}); the screen keeps its size");
            return false;
        }

        return true;
    }

    private static void set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
