using Nightshift.Audio;
using Nightshift.Engine.Input;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Random;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Animatronics;

/// <summary>
/// The balloon summoner: it never leaves its spot. After a while empty it takes up a
/// balloon and giggles while its camera is watched; left holding it long enough, the next
/// time its room is on view it laughs and something else stands in its place, a character
/// from its list that walks the facility from that spot on. Clicking it while it holds the
/// balloon pops it and starts the cycle again.
/// </summary>
public sealed class Tizzet_Animatronic : Generic_Animatronic, IPointerOverHandler, IPointerExitHandler
{
    /// <summary>Volume of the giggle while its camera is watched.</summary>
    public const float GIGGLE_VOLUME = 0.2f;

    /// <summary>What it can turn into; only the templates are used.</summary>
    public List<named_prefab> spawnable_animatronics = new();

    /// <summary>Seconds it holds its balloon before it summons.</summary>
    public float tizzet_do_special_wait_time = 40f;

    public float tizzet_do_special_timer;

    /// <summary>Seconds it stays empty.</summary>
    public float tizzet_wait_for_special_time = 20f;

    /// <summary>Seconds of the empty spell left; 0 or less means it holds its balloon.</summary>
    public float tizzet_wait_timer;

    public SeededRandom? local_random;

    public AudioSource? laughter_audio_source;

    public bool is_mouse_over;

    // A summon that cannot happen (nothing to summon, or a template that is no character)
    // is given up for the night, with one warning.
    private bool summon_given_up;

    /// <summary>True while it holds its balloon.</summary>
    public bool is_equipped => tizzet_wait_timer <= 0f;

    /// <summary>The character that took its place, once it has summoned.</summary>
    public Generic_Animatronic? summoned;

    public void OnPointerOver(PointerEvent pointer) => is_mouse_over = true;

    public void OnPointerExit(PointerEvent pointer) => is_mouse_over = false;

    public override void setup(Game_Manager new_manager, Generic_Room starting_room, int starting_index)
    {
        base.setup(new_manager, starting_room, starting_index);
        local_random = new SeededRandom(Random.Range(-999999, 999999));
        tizzet_do_special_timer = 0f;
        tizzet_wait_timer = tizzet_wait_for_special_time;
    }

    public override void animatronic_take_action() => animatronic_action_wander();

    public override void change_rooms(Generic_Room new_room, int new_room_index, ROOM_DIRECTIONS direction_into_room)
    {
        base.change_rooms(new_room, new_room_index, direction_into_room);
        if (local_random is null)
        {
            animation_to_play = Puffkin_Animatronic.EMPTY_01;
        }
        else
        {
            bool first = local_random.NextDouble() < 0.5;
            animation_to_play = is_equipped
                ? (first ? Puffkin_Animatronic.EQUIPPED_01 : Puffkin_Animatronic.EQUIPPED_02)
                : (first ? Puffkin_Animatronic.EMPTY_01 : Puffkin_Animatronic.EMPTY_02);
        }

        if (is_in_visible_room)
        {
            animator?.Play(animation_to_play, 0);
        }
    }

    // It has no move timer of its own: it never acts and never makes the movement static.
    protected override void Update()
    {
        run_phase_timers();

        if (Runtime.Input.PointerWentDown && is_in_visible_room && is_mouse_over && is_equipped)
        {
            tizzet_do_special_timer = 0f;
            tizzet_wait_timer = tizzet_wait_for_special_time;
            animation_to_play = local_random!.NextDouble() > 0.5 ? Puffkin_Animatronic.EMPTY_02 : Puffkin_Animatronic.EMPTY_01;
            refresh_pose();
            manager?.static_overlay_ui?.show_static();
            manager?.play_sound_effect(Clip_Names.Balloon_Pop, 1f);
            Balloon_Voice.hush(laughter_audio_source);
        }

        Balloon_Voice.follow(laughter_audio_source, is_in_visible_room && is_equipped, GIGGLE_VOLUME);
    }

    private void run_phase_timers()
    {
        if (tizzet_wait_timer > 0f)
        {
            tizzet_wait_timer -= Time.DeltaTime;
            if (tizzet_wait_timer <= 0f)
            {
                animation_to_play = local_random!.NextDouble() > 0.5 ? Puffkin_Animatronic.EQUIPPED_02 : Puffkin_Animatronic.EQUIPPED_01;
                refresh_pose();
                if (is_in_visible_room)
                {
                    manager?.static_overlay_ui?.show_static();
                }
            }

            return;
        }

        if (tizzet_do_special_timer <= tizzet_do_special_wait_time)
        {
            tizzet_do_special_timer += Time.DeltaTime;
            return;
        }

        if (is_in_visible_room && summoned is null && !summon_given_up)
        {
            summon();
        }
    }

    /// <summary>The summon: static, a laugh, and a character of the list on its spot in its stead.</summary>
    private void summon()
    {
        if (spawnable_animatronics.Count == 0)
        {
            Log.Warning("The summoner '" + animatronic_name + "' has no characters to summon; it stays where it is");
            summon_given_up = true;
            return;
        }

        var the_manager = manager!;
        var room = current_room!;
        the_manager.static_overlay_ui?.show_static();
        the_manager.play_sound_effect(Clip_Names.Animatronic_Laughter_02, 1f);
        var entry = spawnable_animatronics[local_random!.Next(0, spawnable_animatronics.Count)];
        var made = entry.prefab.Instantiate(the_manager.SceneObject);
        var newcomer = made.GetComponent<Generic_Animatronic>();
        if (newcomer is null)
        {
            Log.Warning("The summoner '" + animatronic_name + "' drew '" + entry.name + "', which is no animatronic; it stays where it is");
            made.Destroy();
            summon_given_up = true;
            return;
        }

        newcomer.setup(the_manager, room, index_within_room);

        // A newcomer that did not take the spot must not leave it to the summoner, which is going.
        if (room.animatronics_within_room is { } map && map.TryGetValue(index_within_room, out var occupant) && ReferenceEquals(occupant, this))
        {
            map[index_within_room] = null;
        }

        int at = the_manager.spawned_animatronics.IndexOf(this);
        if (at >= 0)
        {
            the_manager.spawned_animatronics[at] = newcomer;
        }
        else
        {
            the_manager.spawned_animatronics.Add(newcomer);
        }

        summoned = newcomer;
        SceneObject.Destroy();
    }

    private void refresh_pose() => on_room_visiblity_changed(is_in_visible_room);
}
