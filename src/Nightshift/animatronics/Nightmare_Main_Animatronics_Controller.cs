namespace Nightshift.Animatronics;

/// <summary>
/// A nightmare: moves like any character, but being looked at draws it on. When the player
/// switches a camera (or the office view) to the room it stands in, its next action is
/// forced into <see cref="mode_when_seen"/> without costing its spell a step; with
/// <see cref="do_mode_until_hit_door"/> every action does so until it has bounced off a
/// closed office door. A hunting nightmare that bounces is driven off by forced flee
/// moves: two after its first bounce of the night, one after each later bounce.
/// </summary>
public class Nightmare_Main_Animatronics_Controller : Generic_Animatronic
{
    /// <summary>Mode forced on the action after a sighting.</summary>
    public ANIMATRONIC_MODES mode_when_seen = ANIMATRONIC_MODES.Hunt;

    /// <summary>True: a sighting lasts until the next bounce off a closed door. False: it covers one action.</summary>
    public bool do_mode_until_hit_door;

    /// <summary>A sighting is pending.</summary>
    public bool has_been_seen;

    /// <summary>Forced flee moves are pending after a bounce; only acted on while <see cref="mode_when_seen"/> is Hunt.</summary>
    public bool hit_security_room_door;

    /// <summary>Count of forced flee moves at which the forced flee ends.</summary>
    public const int HIT_SECURITY_DOOR_MOVES = 2;

    /// <summary>
    /// Forced flee moves made this night. It is never set back, so once the first flee has
    /// reached the limit every later bounce is followed by a single forced move.
    /// </summary>
    public int moves_since_hitting_security_door;

    /// <summary>The view was switched to its room (or away from it); being shown is a sighting. Walking into the room on view is not.</summary>
    public override void on_room_visiblity_changed(bool is_visible)
    {
        base.on_room_visiblity_changed(is_visible);
        if (is_visible)
        {
            has_been_seen = true;
        }
    }

    /// <summary>The office sent it back from a closed door.</summary>
    public override void on_hit_security_room_door()
    {
        hit_security_room_door = true;
        if (do_mode_until_hit_door)
        {
            has_been_seen = false;
        }
    }

    /// <summary>
    /// A forced flee after a bounce, bypassing the spell and the door wait; otherwise the
    /// shared action, in the seen mode with its step given back when a sighting is pending.
    /// </summary>
    public override void animatronic_take_action()
    {
        if (hit_security_room_door && mode_when_seen == ANIMATRONIC_MODES.Hunt)
        {
            animatronic_action_flee();
            moves_since_hitting_security_door += 1;
            if (moves_since_hitting_security_door >= HIT_SECURITY_DOOR_MOVES)
            {
                hit_security_room_door = false;
            }

            return;
        }

        if (has_been_seen)
        {
            current_mode = mode_when_seen;
            steps_left_to_take += 1;
        }

        base.animatronic_take_action();
        if (!do_mode_until_hit_door)
        {
            has_been_seen = false;
        }
    }
}
