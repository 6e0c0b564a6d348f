using System.Globalization;
using Nightshift.Audio;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Random;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Scenes.Media_Sample;

/// <summary>
/// Runs the media sample: walks the model through its idle states and its jumpscare,
/// plays every sound of the library in turn, swaps the screen look between the security
/// feed and the office, switches the door light and makes the ceiling lamp stutter. The
/// labels say what is happening. Everything runs on scaled game time.
/// </summary>
public sealed class Media_Sample_Director : Behaviour
{
    public const float SOUND_INTERVAL = 3.5f;
    public const float LOOK_INTERVAL = 7f;
    public const float DOOR_LIGHT_INTERVAL = 2.5f;

    private static readonly string[] idle_states = ["Idle_01", "Idle_02", "Idle_03"];
    private static readonly float[] idle_lengths = [4f, 4f, 3f];

    public Animator? animator;
    public EffectVolume? effects_volume;
    public EffectProfile? feed_profile;
    public EffectProfile? office_profile;
    public SceneObject? door_light;
    public Light? ceiling_light;
    public MeshRenderer? ceiling_bulb;
    public Label? animation_label;
    public Label? sound_label;
    public Label? look_label;
    public Label? door_label;

    private readonly SeededRandom flicker_random = new(91);
    private List<string> sound_names = new();
    private int next_sound;
    private float sound_timer;
    private float look_timer;
    private float door_timer;
    private float flicker_timer = 2f;
    private float flicker_burst;
    private int idle_index;
    private float idle_timer;
    private float jumpscare_hold;

    protected override void Start()
    {
        // The looping beds and the long soundtrack are left out of the round of sounds.
        sound_names = Clip_Library.clip_names
            .Where(n => n is not (Clip_Names.Ambience_Drone or Clip_Names.Camera_Hum or Clip_Names.Intro_Soundtrack))
            .ToList();
        show_look(feed_profile);
        show_door(true);
        play_idle(0);
        play_next_sound();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        step_animation(dt);

        sound_timer += dt;
        if (sound_timer >= SOUND_INTERVAL)
        {
            sound_timer -= SOUND_INTERVAL;
            play_next_sound();
        }

        look_timer += dt;
        if (look_timer >= LOOK_INTERVAL)
        {
            look_timer -= LOOK_INTERVAL;
            show_look(effects_volume?.Profile == feed_profile ? office_profile : feed_profile);
        }

        door_timer += dt;
        if (door_timer >= DOOR_LIGHT_INTERVAL && door_light is not null)
        {
            door_timer -= DOOR_LIGHT_INTERVAL;
            show_door(!door_light.ActiveSelf);
        }

        flicker(dt);
    }

    /// <summary>Idle states in turn, then the jumpscare; once it has played through and held a moment, back to the first idle.</summary>
    private void step_animation(float dt)
    {
        if (animator is null)
        {
            return;
        }

        if (animator.CurrentStateName == Sample_Animatronic.Jumpscare)
        {
            if (animator.GetCurrentStateInfo(0).NormalizedTime >= 1f)
            {
                jumpscare_hold += dt;
                if (jumpscare_hold >= 0.8f)
                {
                    play_idle(0);
                }
            }

            return;
        }

        idle_timer += dt;
        if (idle_timer < idle_lengths[idle_index])
        {
            return;
        }

        if (idle_index + 1 < idle_states.Length)
        {
            play_idle(idle_index + 1);
            return;
        }

        animator.Play(Sample_Animatronic.Jumpscare);
        jumpscare_hold = 0f;
        set_text(animation_label, "动画：" + Sample_Animatronic.Jumpscare);
    }

    private void play_idle(int index)
    {
        idle_index = index;
        idle_timer = 0f;
        animator?.Play(idle_states[index]);
        set_text(animation_label, "动画：" + idle_states[index]);
    }

    private void play_next_sound()
    {
        if (sound_names.Count == 0)
        {
            return;
        }

        var name = sound_names[next_sound];
        next_sound = (next_sound + 1) % sound_names.Count;
        var clip = Clip_Library.get_clip(name)!;
        Sample_One_Shot.play(SceneObject, clip, 1f);
        set_text(sound_label, string.Create(CultureInfo.InvariantCulture, $"声音：{name}（{clip.Length:0.00} 秒）"));
    }

    private void show_look(EffectProfile? profile)
    {
        if (effects_volume is null || profile is null)
        {
            return;
        }

        effects_volume.Profile = profile;
        set_text(look_label, "画面效果：" + profile.Name);
    }

    private void show_door(bool on)
    {
        door_light?.SetActive(on);
        set_text(door_label, on ? "门灯：亮" : "门灯：灭");
    }

    /// <summary>The ceiling lamp: mostly steady, now and then a burst of quick dips, from its own random numbers.</summary>
    private void flicker(float dt)
    {
        if (ceiling_light is null)
        {
            return;
        }

        flicker_timer -= dt;
        if (flicker_timer <= 0f)
        {
            flicker_timer = 1.5f + (float)(flicker_random.NextDouble() * 4.0);
            flicker_burst = 0.2f + (float)(flicker_random.NextDouble() * 0.5);
        }

        bool dark = false;
        if (flicker_burst > 0f && dt > 0f)
        {
            flicker_burst -= dt;
            dark = flicker_random.NextDouble() < 0.5;
        }

        ceiling_light.Enabled = !dark;
        if (ceiling_bulb is not null)
        {
            ceiling_bulb.Material.Emission = dark ? Color.FromHex(0x201810) : Color.FromHex(0xFFE2B0) * 0.9f;
        }
    }

    private static void set_text(Label? label, string text)
    {
        if (label is not null && label.Text != text)
        {
            label.Text = text;
        }
    }
}
