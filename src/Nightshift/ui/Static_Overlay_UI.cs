using System.Numerics;
using Nightshift.Engine.Random;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Ui;

/// <summary>
/// The static that flashes over the camera picture when something moves in the watched
/// room: it shows at full strength, wobbles, and fades out over two seconds, or is gone
/// at once when the view is back in the office. The picture lets the pointer through. With
/// reduced flashing it keeps its timing at a fraction of its strength.
/// </summary>
public sealed class Static_Overlay_UI : Behaviour
{
    /// <summary>Strength lost per second while fading: a flash lasts two seconds.</summary>
    public const float STATIC_FADE_TIME = 0.5f;

    /// <summary>Radius of the wobble in screen units, and the length of its phase cycle in seconds.</summary>
    public const float MOVE_SPEED = 2f;

    public Game_Manager? manager;

    /// <summary>The static picture on the same object.</summary>
    public Image? static_image;

    /// <summary>The picture's own colour at full strength.</summary>
    public Color start_color;

    /// <summary>The colour shown now; its alpha is the static's strength.</summary>
    public Color current_color;

    public RectTransform? rect_transform;

    /// <summary>Phase of the wobble, in seconds.</summary>
    public float move_time;

    /// <summary>True from a flash until it has faded out.</summary>
    public bool is_visible;

    /// <summary>
    /// The streaks of the picture, each with its own strength at full static; they fade with
    /// the picture. Authored with the picture.
    /// </summary>
    public List<(Image Streak, float Alpha)> static_streaks = new();

    /// <summary>
    /// The holder of the streaks, larger than the picture: while the static shows it jumps to
    /// a new place every frame, so the streaks crawl like a lost signal. Optional.
    /// </summary>
    public RectTransform? static_grain;

    /// <summary>How far the grain may jump from its place, in screen units.</summary>
    public const float GRAIN_JUMP = 60f;

    // The grain's jumps are the picture's own: they draw nothing from the night's generator.
    private readonly SeededRandom grain_random = new(4077);

    public void setup_ui(Game_Manager new_man) => manager = new_man;

    protected override void Start()
    {
        if (static_image is null)
        {
            bind();
        }
    }

    /// <summary>Starts a flash at full strength; a flash still fading starts again.</summary>
    public void show_static()
    {
        if (static_image is null)
        {
            bind();
        }

        current_color = current_color.WithAlpha(start_color.A);
        show(current_color);
        is_visible = true;
    }

    protected override void Update()
    {
        if (current_color.A <= 0f)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (manager is not null && manager.visible_room == manager.office_room)
        {
            current_color = current_color.WithAlpha(0f);
            is_visible = false;
        }
        else
        {
            current_color = current_color.WithAlpha(current_color.A - (STATIC_FADE_TIME * dt));
            if (current_color.A <= 0f)
            {
                current_color = current_color.WithAlpha(0f);
                is_visible = false;
            }
        }

        show(current_color);
        if (static_grain is not null)
        {
            static_grain.AnchoredPosition = new Vector2(jump(), jump());
        }

        if (rect_transform is not null)
        {
            rect_transform.AnchoredPosition = new Vector2(MathF.Sin(move_time), MathF.Cos(move_time)) * MOVE_SPEED;
        }

        move_time += dt;
        if (move_time > MOVE_SPEED)
        {
            move_time -= MOVE_SPEED;
        }
    }

    private float jump() => (float)((grain_random.NextDouble() * 2.0) - 1.0) * GRAIN_JUMP;

    // The picture starts invisible, in its own colour.
    private void bind()
    {
        static_image = GetComponent<Image>();
        rect_transform = GetComponent<RectTransform>();
        var own = static_image?.Color ?? Color.White;
        start_color = own.WithAlpha(1f);
        current_color = own.WithAlpha(0f);
        show(current_color);
    }

    // With reduced flashing the picture and its grain show at a fraction of their strength;
    // the fade keeps its timing, since the strength itself still runs from 1 to 0.
    private void show(Color color)
    {
        bool soft = Access_Settings.reduced_flash;
        if (static_image is not null)
        {
            static_image.Color = soft ? color.WithAlpha(color.A * Reduced_Flash.STATIC_PICTURE_SHARE) : color;
        }

        float grain = soft ? Reduced_Flash.STATIC_GRAIN_SHARE : 1f;
        foreach (var (streak, alpha) in static_streaks)
        {
            streak.Color = streak.Color.WithAlpha(alpha * color.A * grain);
        }
    }
}
