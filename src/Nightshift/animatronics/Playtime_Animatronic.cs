using System.Globalization;
using System.Numerics;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Animatronics;

/// <summary>
/// The skipping doll. It walks like the others; after its waiting time, the first time the
/// player's view shows the room it stands in (the office too, while it waits at a door) its
/// jump-rope panel opens: a square slides along a bar and the player must jump while the
/// square is in the lit middle, so many times in a row. A miss starts the count again.
/// While the panel is open the doll takes no action, not even a door's verdict; two
/// seconds after the last jump the panel closes and the waiting starts again.
/// </summary>
public sealed class Playtime_Animatronic : Generic_Animatronic
{
    public const string STATUS_START = "让我们玩跳绳!";
    public const string STATUS_MISS = "哦，不！你搞砸了!";
    public const string STATUS_HIT = "耶！再来一次!";
    public const string STATUS_WON = "啊！我们很快再玩一次吧！我们很快再玩一次吧...";

    /// <summary>Seconds the panel stays open after the last jump.</summary>
    public const float WIN_WAIT_TIME = 2f;

    /// <summary>Half the bar's length: the square turns at −668 and +668.</summary>
    public const float BG_PLAYER_SQUARE_BOUNDS = 668f;

    /// <summary>Half the goal zone's width about the bar's middle; its bounds count as inside.</summary>
    public const float GOAL_ZONE_BOUNDS = 92f;

    /// <summary>The jump-rope panel, shown and hidden as a whole.</summary>
    public SceneObject? ui_canvas;

    /// <summary>The sliding square; only its local position inside the panel is used.</summary>
    public RectTransform? player_square;

    public bool player_square_going_left = true;
    public float starting_player_square_speed = 180f;
    public float additional_player_square_speed = 10f;
    public float player_square_speed = 20f;
    public float default_jump_count = 5f;
    public float jump_count = 5f;
    public Label? status_text;
    public Label? jump_button_text;

    /// <summary>Counts down <see cref="WIN_WAIT_TIME"/> after a win; only a value above 0 is running.</summary>
    public float win_wait_timer;

    public float playtime_wait_timer;
    public float playtime_jump_rope_wait_time = 30f;

    /// <summary>True while the jump-rope panel is up.</summary>
    public bool is_playing => ui_canvas is { ActiveSelf: true };

    /// <summary>The jump button's caption for a count, such as 跳 (5 次).</summary>
    public static string caption_for(float count) => "跳 (" + count.ToString(CultureInfo.InvariantCulture) + " 次)";

    /// <summary>The shared setup, then a closed panel, a fresh wait and the difficulty's pace.</summary>
    public override void setup(Game_Manager new_manager, Generic_Room starting_room, int starting_index)
    {
        base.setup(new_manager, starting_room, starting_index);
        ui_canvas?.SetActive(false);
        playtime_wait_timer = 0f;
        switch (Game_Settings_Holder.setting_game_difficulty)
        {
            case GAME_DIFFICULTIES.Effortless:
                (starting_player_square_speed, additional_player_square_speed, default_jump_count, playtime_jump_rope_wait_time) = (280f, 20f, 1f, 40f);
                break;
            case GAME_DIFFICULTIES.Easy:
                (starting_player_square_speed, additional_player_square_speed, default_jump_count, playtime_jump_rope_wait_time) = (300f, 20f, 3f, 40f);
                break;
            case GAME_DIFFICULTIES.Normal:
                (starting_player_square_speed, additional_player_square_speed, default_jump_count, playtime_jump_rope_wait_time) = (300f, 26f, 5f, 30f);
                break;
            case GAME_DIFFICULTIES.Hard:
                (starting_player_square_speed, additional_player_square_speed, default_jump_count, playtime_jump_rope_wait_time) = (320f, 42f, 5f, 30f);
                break;
            case GAME_DIFFICULTIES.Insane:
                (starting_player_square_speed, additional_player_square_speed, default_jump_count, playtime_jump_rope_wait_time) = (340f, 46f, 7f, 20f);
                break;
        }
    }

    // The shared hook (move timer, static, action), then the wait, the opening, the close
    // after a win and the slide.
    protected override void Update()
    {
        base.Update();

        if (playtime_wait_timer <= playtime_jump_rope_wait_time)
        {
            playtime_wait_timer += Time.DeltaTime;
        }

        if (is_in_visible_room && !is_playing && playtime_wait_timer >= playtime_jump_rope_wait_time)
        {
            ui_canvas?.SetActive(true);
            jump_count = default_jump_count;
            set_status(STATUS_START);
            update_caption();
            player_square_speed = starting_player_square_speed;
        }

        if (win_wait_timer > 0f)
        {
            win_wait_timer -= Time.DeltaTime;
            if (win_wait_timer <= 0f)
            {
                ui_canvas?.SetActive(false);
                playtime_wait_timer = 0f;
            }
        }

        if (is_playing && player_square is not null)
        {
            slide(player_square, Time.DeltaTime);
        }
    }

    /// <summary>While the panel is up it does nothing at all, not even raise the flag a door waits for.</summary>
    public override void animatronic_take_action()
    {
        if (is_playing)
        {
            return;
        }

        base.animatronic_take_action();
    }

    /// <summary>The jump button: a hit inside the goal zone counts down and speeds the square up; a miss starts the count again.</summary>
    public void on_jump_button_pressed()
    {
        if (jump_count <= 0f)
        {
            Log.Info("All jumps finished!");
            return;
        }

        float x = player_square?.LocalPosition.X ?? 0f;
        if (x < -GOAL_ZONE_BOUNDS || x > GOAL_ZONE_BOUNDS)
        {
            jump_count = default_jump_count;
            set_status(STATUS_MISS);
            update_caption();
        }
        else
        {
            jump_count -= 1f;
            set_status(STATUS_HIT);
            update_caption();
            player_square_speed += additional_player_square_speed;
            if (jump_count <= 0f)
            {
                win_wait_timer = WIN_WAIT_TIME;
                set_status(STATUS_WON);
            }
        }

        Log.Info(jump_count.ToString(CultureInfo.InvariantCulture));
    }

    private void slide(RectTransform square, float dt)
    {
        if (player_square_going_left)
        {
            square.LocalPosition += new Vector3(-1f, 0f, 0f) * dt * player_square_speed;
            if (square.LocalPosition.X <= -BG_PLAYER_SQUARE_BOUNDS)
            {
                square.LocalPosition = new Vector3(-BG_PLAYER_SQUARE_BOUNDS, 0f, 0f);
                player_square_going_left = false;
            }
        }
        else
        {
            square.LocalPosition += new Vector3(1f, 0f, 0f) * dt * player_square_speed;
            if (square.LocalPosition.X >= BG_PLAYER_SQUARE_BOUNDS)
            {
                square.LocalPosition = new Vector3(BG_PLAYER_SQUARE_BOUNDS, 0f, 0f);
                player_square_going_left = true;
            }
        }
    }

    private void set_status(string text)
    {
        if (status_text is not null)
        {
            status_text.Text = text;
        }
    }

    private void update_caption()
    {
        if (jump_button_text is not null)
        {
            jump_button_text.Text = caption_for(jump_count);
        }
    }
}
