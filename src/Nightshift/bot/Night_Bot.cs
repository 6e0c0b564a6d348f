using System.Globalization;
using System.Numerics;
using Nightshift.Engine;
using Nightshift.Engine.Input;
using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Bot;

/// <summary>
/// A simple guard that sits the night in place of the keyboard and mouse. It works the game
/// only as a player does, through key taps and clicks on what is on the screen, and knows
/// only what <see cref="Bot_Eyes"/> shows it. Its habits: light each window in turn and put
/// the light out once it has looked; shut a door while someone stands in its window and open
/// it once a look finds the window empty; now and then watch the cameras, the rooms next to
/// the office and two others, and check the windows more often while someone stands next
/// to the office; take the
/// refill when it is offered; otherwise leave everything off. It reacts a moment after it
/// sees, one thing at a time. Its hesitations come from a generator seeded with the night's
/// seed, so the same night is played the same way every time.
/// <para>
/// When the night is won or lost it writes one line to the log ("bot: night won" or "bot:
/// night lost to NAME after T s with P % power") and ends the run a few seconds later.
/// </para>
/// </summary>
public sealed partial class Night_Bot : IInputDevice
{
    /// <summary>The night scene, and the two ways out of it.</summary>
    private const int NIGHT = 1;
    private const int DEFEAT = 2;
    private const int VICTORY = 3;

    /// <summary>Seconds between seeing something and doing something about it.</summary>
    public const double REACTION = 0.25;

    /// <summary>Seconds a light is left on before the bot reads the window.</summary>
    public const double LOOK = 0.2;

    /// <summary>Seconds between two looks at the same window, drawn from this range.</summary>
    public const double CHECK_MIN = 8.0, CHECK_MAX = 28.0;

    /// <summary>The same while someone was seen next to the office, or stands in that window.</summary>
    public const double ALERT_CHECK = 3.0;

    /// <summary>Seconds an alert lasts after the cameras showed someone next to the office.</summary>
    public const double ALERT_SECONDS = 20.0;

    /// <summary>Seconds between camera checks, drawn from this range.</summary>
    public const double CAMERA_MIN = 8.0, CAMERA_MAX = 16.0;

    /// <summary>How many rooms away from the office a camera check looks at, besides those next to it.</summary>
    public const int TOUR_OTHERS = 2;

    /// <summary>Seconds spent on each camera picture, drawn from this range.</summary>
    public const double DWELL_MIN = 2.0, DWELL_MAX = 4.0;

    /// <summary>Below this share of power the bot stops watching the cameras.</summary>
    public const int CAMERA_POWER_FLOOR = 30;

    /// <summary>How many times in a row the bot switches to another camera to get away from a stare before it gives up and goes back to the office.</summary>
    public const int MOST_LOOKS_AWAY = 3;

    /// <summary>Seconds of real time the end of the night stays on screen before the run ends.</summary>
    public const double LINGER = 3.0;

    private readonly Runtime runtime;
    private readonly InjectedInput hands = new();
    private readonly List<(Generic_Room Room, Vector2 At, bool Next_To_Office)> squares = new();
    private readonly List<Generic_Room> tour = new();
    private readonly double[] next_check = new double[2];

    private Scene? scene;
    private Bot_Eyes? eyes;
    private Game_Manager? manager;
    private SeededRandom random = new(0);
    private double now;
    private double ready_at;
    private double lit_at = -1;
    private int lit_side = -1;
    private bool next_side_left = true;
    private double alert_until;
    private double next_camera;
    private double camera_until;
    private int tour_next = -1;
    private int looked_away;
    private float night_seconds;
    private bool night_started;
    private int last_power;
    private double? quit_at;

    public Night_Bot(Runtime runtime) => this.runtime = runtime;

    /// <summary>How the last night ended: null while it runs, else true for won.</summary>
    public bool? won { get; private set; }

    /// <summary>Who ended the last lost night, as its jumpscare shows; null otherwise.</summary>
    public string? killer { get; private set; }

    /// <summary>Seconds of the last night's clock when it ended.</summary>
    public float ended_after { get; private set; }

    /// <summary>How often the bot shut a door, looked through a window, watched a camera picture and took a refill in the last night.</summary>
    public int doors_shut { get; private set; }

    public int looks { get; private set; }

    public int camera_pictures { get; private set; }

    public int refills { get; private set; }

    /// <summary>How often the bot switched cameras to stop staring at a character that punishes it.</summary>
    public int stare_escapes { get; private set; }

    public void Poll(IInputSink input)
    {
        if (runtime.Scenes.Current is { } current)
        {
            if (!ReferenceEquals(current, scene))
            {
                arrive(current);
            }

            if (manager is not null && !manager.night_has_ended)
            {
                night_seconds = manager.night_time_timer;
                last_power = eyes!.power_percent;
                now = runtime.Time.TimeSinceStart;
                if (hands.IsIdle && now >= ready_at)
                {
                    decide();
                }
            }
        }

        if (quit_at is { } at && runtime.Time.UnscaledTimeSinceStart >= at)
        {
            runtime.Quit();
        }

        hands.Poll(input);
    }

    private void arrive(Scene current)
    {
        scene = current;
        manager = null;
        eyes = null;
        switch (current.BuildIndex)
        {
            case NIGHT:
                manager = current.FindComponent<Game_Manager>();
                if (manager is not null)
                {
                    begin_night(manager);
                }

                break;
            case DEFEAT when night_started:
                finish(false, Game_Settings_Holder.end_game_animatronic_died_to);
                break;
            case VICTORY when night_started:
                finish(true, null);
                break;
        }
    }

    private void begin_night(Game_Manager night)
    {
        eyes = new Bot_Eyes(night);
        random = new SeededRandom(unchecked((Game_Settings_Holder.setting_game_seed * 31) + 17));
        won = null;
        killer = null;
        quit_at = null;
        night_started = true;
        now = runtime.Time.TimeSinceStart;
        ready_at = now + 1.0;
        next_check[0] = now + 1.0 + random.NextDouble();
        next_check[1] = next_check[0] + 1.5;
        next_camera = now + 8.0 + (random.NextDouble() * 8.0);
        lit_side = -1;
        tour_next = -1;
        alert_until = 0;
        doors_shut = looks = camera_pictures = refills = 0;
        sums_answered = cards_typed = jumps = stare_escapes = balloons_burst = 0;
        thinking_of = null;
        looked_away = 0;
        begin_rooms();
    }

    private void finish(bool night_won, string? by)
    {
        won = night_won;
        killer = by;
        ended_after = night_seconds;
        night_started = false;
        string counts = string.Create(CultureInfo.InvariantCulture, $"{looks} looks, {doors_shut} doors shut, {camera_pictures} camera pictures, {refills} refills")
            + answered();
        runtime.Log.Info(night_won
            ? $"bot: night won ({counts})"
            : string.Create(CultureInfo.InvariantCulture, $"bot: night lost to {by} after {night_seconds:0.0} s with {last_power} % power ({counts})"));
        quit_at = runtime.Time.UnscaledTimeSinceStart + LINGER;
    }

    // What the bot did for the characters' panels and stares, only where it did something.
    private string answered()
    {
        var done = new System.Text.StringBuilder();
        void add(int count, string what)
        {
            if (count > 0)
            {
                done.Append(CultureInfo.InvariantCulture, $", {count} {what}");
            }
        }

        add(sums_answered, "sums answered");
        add(cards_typed, "cards typed");
        add(jumps, "jumps");
        add(stare_escapes, "looks away");
        add(windings, "windings");
        add(balloons_burst, "balloons burst");
        add(holders_clicked, "balloon holders clicked");
        return done.ToString();
    }

    // One thing at a time, in the order a worried guard would do them.
    private void decide()
    {
        var sees = eyes!;
        if (keep_winding(sees))
        {
            return;
        }

        if (sees.refill_button is { } refill)
        {
            refills++;
            click(refill.WorldRect.Center);
            return;
        }

        if (attend_panels(sees))
        {
            return;
        }

        if (sees.camera_in_view)
        {
            watch_cameras(sees);
            return;
        }

        if (!sees.office_in_view || sees.office is null)
        {
            return;
        }

        // A lit window is read, answered at its door, then put out again.
        for (int side = 0; side < 2; side++)
        {
            bool left = side == 0;
            if (!sees.light_lit(left))
            {
                continue;
            }

            if (side != lit_side)
            {
                // Lit by somebody else, or left over: look at it now.
                lit_side = side;
                lit_at = now;
            }

            if (now - lit_at < LOOK)
            {
                return;
            }

            bool someone = sees.at_window(left) is not null;
            bool shut = sees.door_shut(left);
            if (someone != shut)
            {
                if (someone)
                {
                    doors_shut++;
                }

                tap(left ? Key.B : Key.D);
                return;
            }

            next_check[side] = now + (someone || now < alert_until ? ALERT_CHECK : draw(CHECK_MIN, CHECK_MAX));
            lit_side = -1;
            tap(left ? Key.A : Key.C);
            return;
        }

        // Whichever window is due, taking turns when both are.
        int due = -1;
        int first = next_side_left ? 0 : 1;
        for (int k = 0; k < 2; k++)
        {
            int side = (first + k) % 2;
            if (now >= next_check[side])
            {
                due = side;
                break;
            }
        }

        if (due >= 0)
        {
            next_side_left = due == 1;
            looks++;
            tap(due == 0 ? Key.A : Key.C);
            return;
        }

        if (go_wind(sees))
        {
            return;
        }

        if (now >= next_camera && (sees.power_percent >= CAMERA_POWER_FLOOR || knows_stage) && sees.camera_button is { } cameras)
        {
            next_camera = now + draw(CAMERA_MIN, CAMERA_MAX);
            tour_next = 0;
            tour.Clear();
            camera_until = now + draw(DWELL_MIN, DWELL_MAX);
            camera_pictures++;
            click(cameras.WorldRect.Center);
        }
    }

    // On the cameras: a look at each room next to the office and at one other room the map
    // shows, picked at random, then back to the office.
    // A character that must not be stared at cuts the look short: the bot switches to
    // another camera, never straight back to the office, which would leave it watched.
    private void watch_cameras(Bot_Eyes sees)
    {
        bool stared_at = sees.stare_danger_on_camera() || sees.stare_overlay() > 0f;
        sees.map_squares(squares);
        if (!stared_at && tend_rooms(sees))
        {
            return;
        }

        if (now < camera_until && !stared_at)
        {
            return;
        }

        if (sees.on_camera().Count > 0 && sees.camera_room is { distance_from_goal: 1 })
        {
            alert_until = now + ALERT_SECONDS;
            next_check[0] = Math.Min(next_check[0], now + REACTION);
            next_check[1] = Math.Min(next_check[1], now + REACTION + 1.0);
        }

        if (tour_next == 0 && tour.Count == 0)
        {
            plan_tour();
        }

        while (tour_next >= 0 && tour_next < tour.Count)
        {
            var room = tour[tour_next++];
            if (ReferenceEquals(room, sees.camera_room))
            {
                continue;
            }

            foreach (var square in squares)
            {
                if (ReferenceEquals(square.Room, room))
                {
                    camera_until = now + draw(DWELL_MIN, DWELL_MAX);
                    camera_pictures++;
                    click(square.At);
                    return;
                }
            }
        }

        if (stared_at && looked_away < MOST_LOOKS_AWAY && look_away(sees))
        {
            return;
        }

        looked_away = 0;
        tour_next = -1;
        tour.Clear();
        clicked_in = null;
        if (sees.camera_button is { } back)
        {
            click(back.WorldRect.Center);
        }
    }

    // Any other room on the map, picked at random.
    private bool look_away(Bot_Eyes sees)
    {
        int others = 0;
        foreach (var square in squares)
        {
            others += ReferenceEquals(square.Room, sees.camera_room) ? 0 : 1;
        }

        if (others == 0)
        {
            return false;
        }

        int pick = random.Next(others);
        foreach (var square in squares)
        {
            if (!ReferenceEquals(square.Room, sees.camera_room) && pick-- == 0)
            {
                looked_away++;
                stare_escapes++;
                camera_until = now + REACTION;
                click(square.At);
                return true;
            }
        }

        return false;
    }

    private void plan_tour()
    {
        // Low on power, a round looks only at the rooms with something to tend.
        bool saving = knows_stage && eyes!.power_percent < CAMERA_POWER_FLOOR;
        int others = 0;
        foreach (var square in squares)
        {
            if (square.Next_To_Office && !saving)
            {
                tour.Add(square.Room);
            }
        }

        // The rooms with something to tend come on every round.
        foreach (var square in squares)
        {
            if (!square.Next_To_Office && Bot_Eyes.is_special(square.Room))
            {
                tour.Add(square.Room);
            }
            else if (!square.Next_To_Office)
            {
                others++;
            }
        }

        for (int k = 0; k < TOUR_OTHERS && others > 0 && !saving; k++)
        {
            int pick = random.Next(others);
            foreach (var square in squares)
            {
                if (!square.Next_To_Office && !tour.Contains(square.Room) && pick-- == 0)
                {
                    tour.Add(square.Room);
                    others--;
                    break;
                }
            }
        }
    }

    private void tap(Key key)
    {
        hands.TapKey(key);
        ready_at = now + REACTION;
    }

    private void click(Vector2 at)
    {
        hands.Click(at);
        ready_at = now + REACTION;
    }

    private double draw(double from, double to) => from + ((to - from) * random.NextDouble());
}
