using System.Numerics;
using Nightshift.Audio;
using Nightshift.Engine.Input;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Animatronics;

/// <summary>
/// One balloon the thrower has flung over the camera picture: it floats on a diagonal,
/// bounces off the edges of the picture and bursts when clicked. Only when its burst has
/// played out does the thrower count it gone.
/// </summary>
public sealed class Puffkin_Balloon : Behaviour, IPointerClickHandler
{
    /// <summary>Horizontal bound, each side of the panel's centre.</summary>
    public const float SCREEN_WIDTH_X_VALUE = 910f;

    /// <summary>Vertical bound, each side of the panel's centre.</summary>
    public const float SCREEN_WIDTH_Y_VALUE = 430f;

    /// <summary>Frames of the floating balloon, each an element with the pictures it tints.</summary>
    public RectTransform[] idle_animation_sprites = [];

    /// <summary>Frames of the burst.</summary>
    public RectTransform[] popped_animation_sprites = [];

    public float idle_animation_frame_time = 0.4f;
    public float popped_animation_frame_time = 0.15f;
    public int current_frame;
    public float current_frame_time;
    public bool is_popped;
    public RectTransform? balloon_rect_trans;

    /// <summary>Reference units per second along each axis.</summary>
    public float motion_speed = 120f;

    /// <summary>Direction: each of x and y is +1 or −1.</summary>
    public Vector3 motion_vector = new(1f, 1f, 0f);

    public Puffkin_Animatronic? puffkin_animatronic;

    /// <summary>The pictures the balloon's colour goes on (the rubber and the shards, not the string).</summary>
    public List<Image> tinted_images = new();

    protected override void Start()
    {
        balloon_rect_trans = GetComponent<RectTransform>();
        if (puffkin_animatronic?.local_random is not { } random || balloon_rect_trans is null)
        {
            return;
        }

        var colour = Color.FromHsv((float)random.NextDouble(), 1f, 1f);
        foreach (var image in tinted_images)
        {
            image.Color = colour;
        }

        float x_direction = random.NextDouble() < 0.5 ? -1f : 1f;
        float y_direction = random.NextDouble() < 0.5 ? -1f : 1f;
        motion_vector = new Vector3(x_direction, y_direction, 0f);
        float x = random.Next(-(int)SCREEN_WIDTH_X_VALUE, (int)SCREEN_WIDTH_X_VALUE) - 1;
        float y = random.Next(-(int)SCREEN_WIDTH_Y_VALUE, (int)SCREEN_WIDTH_Y_VALUE) - 1;
        balloon_rect_trans.LocalPosition = new Vector3(x, y, 0f);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        current_frame_time += dt;
        if (is_popped)
        {
            if (current_frame_time >= popped_animation_frame_time)
            {
                show(popped_animation_sprites, current_frame, false);
                current_frame++;
                current_frame_time -= popped_animation_frame_time;
                if (current_frame < popped_animation_sprites.Length)
                {
                    show(popped_animation_sprites, current_frame, true);
                }
                else
                {
                    current_frame = 0;
                    if (puffkin_animatronic is not null)
                    {
                        puffkin_animatronic.spawned_balloons -= 1;
                    }

                    SceneObject.Destroy();
                }
            }

            return;
        }

        if (current_frame_time >= idle_animation_frame_time)
        {
            show(idle_animation_sprites, current_frame, false);
            current_frame = idle_animation_sprites.Length == 0 ? 0 : (current_frame + 1) % idle_animation_sprites.Length;
            current_frame_time -= idle_animation_frame_time;
            show(idle_animation_sprites, current_frame, true);
        }

        if (balloon_rect_trans is not { } rect)
        {
            return;
        }

        // A bounce adds one more whole step after the turn, so a balloon that was flung past
        // an edge comes straight back in.
        var position = rect.LocalPosition + (motion_vector * dt * motion_speed);
        if (position.X < -SCREEN_WIDTH_X_VALUE || position.X > SCREEN_WIDTH_X_VALUE)
        {
            motion_vector.X = -motion_vector.X;
            position += motion_vector * dt * motion_speed;
        }

        if (position.Y < -SCREEN_WIDTH_Y_VALUE || position.Y > SCREEN_WIDTH_Y_VALUE)
        {
            motion_vector.Y = -motion_vector.Y;
            position += motion_vector * dt * motion_speed;
        }

        rect.LocalPosition = position;
    }

    /// <summary>A click bursts a floating balloon; one already bursting ignores it.</summary>
    public void OnPointerClick(PointerEvent pointer) => pop();

    public void pop()
    {
        if (is_popped)
        {
            return;
        }

        is_popped = true;
        current_frame = 0;
        current_frame_time = 0f;
        foreach (var frame in idle_animation_sprites)
        {
            frame.SceneObject.SetActive(false);
        }

        show(popped_animation_sprites, 0, true);
        puffkin_animatronic?.manager?.play_sound_effect(Clip_Names.Balloon_Pop, 1f);
    }

    private static void show(RectTransform[] frames, int index, bool shown)
    {
        if (index >= 0 && index < frames.Length)
        {
            frames[index].SceneObject.SetActive(shown);
        }
    }
}
