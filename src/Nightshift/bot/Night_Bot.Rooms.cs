using Nightshift.Rooms;

namespace Nightshift.Bot;

/// <summary>
/// The bot's care of the special rooms. Once the map has shown it a music box, it goes to
/// the box's camera now and then, whatever the power, and holds the crank while the dial
/// shows the box run down, until the dial is nearly full or it has held long enough to
/// worry about the doors; a box left low is visited again soon. The stage room is on every
/// camera round, even when the power is low (such a round looks at nothing else), and the
/// bot stays on it until the calm stage shows. A balloon character on the monitor is clicked
/// once a look, to take its balloons before it throws or summons.
/// </summary>
public sealed partial class Night_Bot
{
    /// <summary>The dial's share below which the bot winds, and the share at which it lets go.</summary>
    public const float WIND_BELOW = 0.85f, WIND_TO = 0.98f;

    /// <summary>The most seconds the crank is held at a time.</summary>
    public const double WIND_MOST = 10.0;

    /// <summary>Seconds to the next visit to a box left well wound, and to one left low, drawn from these ranges.</summary>
    public const double BOX_MIN = 10.0, BOX_MAX = 16.0, BOX_LOW_MIN = 3.0, BOX_LOW_MAX = 6.0;

    /// <summary>The most seconds the bot waits on the stage room for the calm stage.</summary>
    public const double STAGE_MOST = 10.0;

    private bool winding;
    private bool wind_errand;
    private double wind_started;
    private double next_wind = double.MaxValue;
    private double stage_until;
    private double wind_rest;
    private bool knows_stage;
    private Generic_Room? clicked_in;

    /// <summary>How often the bot held the music box's crank in the last night.</summary>
    public int windings { get; private set; }

    /// <summary>How often the bot clicked a balloon character on the monitor in the last night.</summary>
    public int holders_clicked { get; private set; }

    private void begin_rooms()
    {
        winding = wind_errand = false;
        next_wind = double.MaxValue;
        stage_until = 0;
        wind_rest = 0;
        knows_stage = false;
        clicked_in = null;
        windings = 0;
        holders_clicked = 0;
    }

    // While the crank is held nothing else is done; it is let go when the dial is full, after
    // the longest hold, or when something else asks for the bot's hands.
    private bool keep_winding(Bot_Eyes sees)
    {
        if (!winding)
        {
            return false;
        }

        var box = sees.music_box();
        bool asked = sees.refill_button is not null || sees.sum_on_the_page() is not null || sees.standby_card() is not null || sees.rope_board() is not null;
        if (box is { } dial && dial.Wound < WIND_TO && now - wind_started < WIND_MOST && !asked)
        {
            return true;
        }

        winding = false;
        hands.PointerUp();
        ready_at = now + REACTION;
        next_wind = now + (box is { Wound: >= WIND_BELOW } ? draw(BOX_MIN, BOX_MAX) : draw(BOX_LOW_MIN, BOX_LOW_MAX));
        wind_rest = box is { Wound: >= WIND_BELOW } ? now : next_wind;
        camera_until = now;
        return true;
    }

    // From the office: time for the music box, so up go the cameras, whatever the power.
    private bool go_wind(Bot_Eyes sees)
    {
        if (now < next_wind || sees.camera_button is not { } cameras)
        {
            return false;
        }

        wind_errand = true;
        next_wind = now + BOX_MIN;
        tour_next = -1;
        tour.Clear();
        camera_until = now;
        click(cameras.WorldRect.Center);
        return true;
    }

    // On the cameras: wind a box that runs down, go to the box on an errand, and wait on the
    // stage room for its calm stage. True when that took the decision.
    private bool tend_rooms(Bot_Eyes sees)
    {
        if (next_wind == double.MaxValue && squares.Count > 0 && has_music_box())
        {
            next_wind = now + BOX_MIN;
        }

        foreach (var square in squares)
        {
            knows_stage |= square.Room is Brinehold_Controller;
        }

        if (sees.music_box() is { } box)
        {
            wind_errand = false;
            if (box.Wound < WIND_BELOW && now >= wind_rest)
            {
                windings++;
                winding = true;
                wind_started = now;
                hands.MovePointer(box.Crank);
                hands.PointerDown();
                ready_at = now + REACTION;
                return true;
            }

            next_wind = Math.Min(next_wind, now + draw(BOX_MIN, BOX_MAX));
        }
        else if (wind_errand)
        {
            wind_errand = false;
            foreach (var square in squares)
            {
                if (square.Room is Trinkory_Controller)
                {
                    camera_until = now + REACTION;
                    click(square.At);
                    return true;
                }
            }
        }

        // A balloon character on the monitor is clicked once a look, to take its balloons.
        if (!ReferenceEquals(sees.camera_room, clicked_in) && sees.balloon_holder_on_camera() is { } holder)
        {
            clicked_in = sees.camera_room;
            holders_clicked++;
            click(holder);
            return true;
        }

        int stage = sees.stage_shown();
        if (stage < 0)
        {
            stage_until = 0;
        }
        else if (stage_until == 0)
        {
            stage_until = now + STAGE_MOST;
        }

        return stage > 0 && now < stage_until;
    }

    private bool has_music_box()
    {
        foreach (var square in squares)
        {
            if (square.Room is Trinkory_Controller)
            {
                return true;
            }
        }

        return false;
    }
}
