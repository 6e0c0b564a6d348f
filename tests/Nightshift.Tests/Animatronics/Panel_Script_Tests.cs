/*
 * Checks that the panels of the caller, the quiz-setter and the jump rope can be won or lost by
 * timed key presses and clicks alone. A test joins timed action lines into a script, hands it to
 * Start with the launch options of its night, then moves the game on with Run_To or Run_Until and
 * reads the character's component. A script is complete before its game starts, so an answer
 * learnt from a panel can be typed only in a fresh game. That works because the runs share seed 7
 * and the same input up to the new line.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Nightshift.Animatronics;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Tests.Flow;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// Whole nights of the real game, started as the command line starts them and played by
/// input scripts. Where the script needs to know what a panel will ask, a first run reads
/// it off the panel and the next run, identical up to that moment, types it.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed partial class Panel_Script_Tests : Fresh_Settings
{
    // The cameras shown in turn from 40 s, so that the character's room is on view whichever it is.
    private const string Cameras = "40 press Camera_Button\n40.3 press Map_Cam_1\n40.6 press Map_Cam_2\n40.9 press Map_Cam_3\n";

    /// <summary>
    /// The keys B and D, one for each door, pressed in the first seconds of the night. Scripts
    /// without this text leave the doors open.
    /// </summary>
    private const string Doors_Shut = "1 key B\n1.1 key D\n";

    /// <summary>`--seed 7 --width 2 --height 2 --min 1 --max 1` with the classic three off and <paramref name="character"/> on.</summary>
    private static LaunchOptions Alone_With(string character, GAME_DIFFICULTIES difficulty = GAME_DIFFICULTIES.Normal) => new()
    {
        Headless = true,
        Scene = 1,
        Night = new Night_Launch_Settings
        {
            seed = 7,
            difficulty = difficulty,
            map_width = 2,
            map_height = 2,
            animatronic_min = 1,
            animatronic_max = 1,
            options =
            [
                new(Extra_Option_Keys.ADD_GRUMBO, false),
                new(Extra_Option_Keys.ADD_PELLAM, false),
                new(Extra_Option_Keys.ADD_SKARRA, false),
                new(character, true),
            ],
        },
    };

    /// <summary>`--scene 1 --seed 7 --option ADD_ZINDLE`, the night the caller's check runs on.</summary>
    private static readonly LaunchOptions Caller_Night = new()
    {
        Headless = true,
        Scene = 1,
        Night = new Night_Launch_Settings { seed = 7, options = [new(Extra_Option_Keys.ADD_ZINDLE, true)] },
    };

    /// <summary>
    /// Builds a new game for one run. Tests that learn from a panel call it several times, and each
    /// call must begin from the same state.
    /// </summary>
    private static Scripted_Game Start(string script, LaunchOptions options)
    {
        // The settings are static and outlive a game, so what an earlier run left in them would
        // reach the next one and spoil the replay.
        Game_Settings_Holder.reset_to_defaults();
        return new Scripted_Game(script, options);
    }

    /// <summary>
    /// One script line, with the time rounded to the millisecond: At(42.1, "key Enter") gives "42.1
    /// key Enter" and a line break. The invariant culture keeps the decimal point on machines that
    /// write a comma.
    /// </summary>
    private static string At(double time, string action) => string.Create(CultureInfo.InvariantCulture, $"{time:0.###} {action}\n");

    /// <summary>
    /// Searches the scene again at each call and gives null while there is no such character, so it
    /// can be polled from the first frame.
    /// </summary>
    private static Quorbin_Animatronic? Quorbin_Of(Scripted_Game game) => game.Scene.FindComponent<Quorbin_Animatronic>();

    /// <summary>
    /// Call it when the game over scene has just loaded: it checks the killer's name, runs one more
    /// frame and then looks for the jumpscare made from that name.
    /// </summary>
    private static void Assert_Ended_On_Jumpscare_Of(Scripted_Game game, string killer)
    {
        Assert.Equal(2, game.Scene.BuildIndex);
        Assert.Equal(killer, Game_Settings_Holder.end_game_animatronic_died_to);
        // The spawner gets a frame to run before its children are counted.
        game.Host.Step();
        var spawner = game.Scene.FindComponent<InGame_Over_AnimatronicSpawner>()!;
        Assert.Equal("Jumpscare_" + killer, Assert.Single(spawner.SceneObject.Children).Name);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Nothing answers the card here, so the shut doors show that they do not hold the caller back.
    /// </summary>
    [Fact]
    public void The_caller_ends_an_unanswered_night_at_65_seconds_with_both_doors_shut()
    {
        var game = Start(Doors_Shut, Caller_Night);
        game.Run_To(64);
        Assert.Equal(1, game.Scene.BuildIndex);
        Assert.DoesNotContain("scene 2 loaded", game.Messages);
        Assert.True(game.Scene.FindComponent<Zindle_Animatronic>()!.ui_canvas!.ActiveSelf);

        // With the check at 64 s above, the limit of 66 s brackets the end of the night on both
        // sides.
        Assert.True(game.Run_Until(() => game.Scene.BuildIndex == 2, 66));
        Assert.Contains("scene 2 loaded", game.Messages);
        Assert_Ended_On_Jumpscare_Of(game, "Zindle");
    }

    /// <summary>
    /// Two runs of one night: the first finds when the card opens and what it says, the second
    /// types it back one second later.
    /// </summary>
    [Fact]
    public void The_caller_read_off_its_card_and_typed_back_goes_quiet_and_the_night_goes_on()
    {
        var first = Start(Doors_Shut, Caller_Night);
        Assert.True(first.Run_Until(() => first.Scene.FindComponent<Zindle_Animatronic>()?.ui_canvas?.ActiveSelf == true, 50));
        double opened = first.Now;
        string card = first.Scene.FindComponent<Zindle_Animatronic>()!.instruction_text!.Text;
        // The prefix must be there, because the next script cuts off exactly its length to get the
        // text to type.
        Assert.StartsWith(Zindle_Animatronic.INSTRUCTION, card);

        var game = Start(Doors_Shut + At(opened + 1, "type " + card[Zindle_Animatronic.INSTRUCTION.Length..]), Caller_Night);
        game.Run_To(opened + 1.1);
        var zindle = game.Scene.FindComponent<Zindle_Animatronic>()!;
        Assert.False(zindle.ui_canvas!.ActiveSelf);
        // An unanswered night ends at 65 s, so being in scene 1 at 70 s shows that the answer
        // counted.
        game.Run_To(70);
        Assert.Equal(1, game.Scene.BuildIndex);
        Assert.False(zindle.ui_canvas.ActiveSelf);
    }

    [Fact]
    public void A_wrong_answer_sends_the_quiz_setter_in_through_the_open_door()
    {
        var script = Cameras + "41.5 press Sumslate_Answer\n41.7 type 999\n41.9 key Enter\n";
        var game = Start(script, Alone_With(Extra_Option_Keys.ADD_QUORBIN));
        // The limit lies just before 41.5 s, when the script presses the answer field; a quiz
        // opening later would miss the typing.
        Assert.True(game.Run_Until(() => Quorbin_Of(game) is { is_quiz_open: true }, 41.4));
        Assert.True(game.Run_Until(() => Quorbin_Of(game)?.is_angry == true, 42.5));

        // The script has no door keys, so the way in stays open. Getting there takes the character
        // some time, hence the wide limit of 200 s.
        Assert.True(game.Run_Until(() => game.Scene.BuildIndex == 2, 200), "the quiz-setter never got in");
        Assert_Ended_On_Jumpscare_Of(game, "Quorbin");
    }

    /// <summary>
    /// Two whole numbers, either of them negative, around one sign: "12--5=?" splits into 12, "-"
    /// and -5, which Worked_Out turns into 17.
    /// </summary>
    [GeneratedRegex(@"^(-?\d+)([+-])(-?\d+)=\?$")]
    private static partial Regex Sum();

    /// <summary>The answer to the sum chalked on the sumslate, worked out from its text.</summary>
    private static int Worked_Out(string question)
    {
        var parts = Sum().Match(question);
        Assert.True(parts.Success, question);
        int a = int.Parse(parts.Groups[1].Value, CultureInfo.InvariantCulture), b = int.Parse(parts.Groups[3].Value, CultureInfo.InvariantCulture);
        return parts.Groups[2].Value == "-" ? a - b : a + b;
    }

    /// <summary>
    /// Each run types the answers known so far and reads the next question. The same seed and the
    /// same input bring up the same questions, so an answer found in one run still fits in the
    /// next.
    /// </summary>
    [Fact]
    public void The_right_answers_read_off_the_sumslate_and_typed_back_win_the_quiz()
    {
        var answers = new List<int>();
        // Two runs read a question each and the third sees the win; the fourth is to spare before
        // the test fails.
        for (int run = 0; run < 4; run++)
        {
            var script = new StringBuilder(Cameras);
            for (int k = 0; k < answers.Count; k++)
            {
                // Each answer has a slot of 0.6 s: the second presses the field at 42.1 s, types
                // at 42.3 s and enters at 42.5 s.
                double t = 41.5 + (k * 0.6);
                script.Append(At(t, "press Sumslate_Answer")).Append(At(t + 0.2, "type " + answers[k].ToString(CultureInfo.InvariantCulture))).Append(At(t + 0.4, "key Enter"));
            }

            var game = Start(script.ToString(), Alone_With(Extra_Option_Keys.ADD_QUORBIN));
            Assert.True(game.Run_Until(() => Quorbin_Of(game) is { is_quiz_open: true }, 41.4));
            var q = Quorbin_Of(game)!;
            // Stops at the end of the last slot, 0.2 s after its Enter: 42.7 s with two answers.
            // With none it stops at 41.5 s, with the first question on show.
            game.Run_To(41.5 + (answers.Count * 0.6));
            Assert.False(q.is_angry);
            if (q.math_questions_right_text!.ActiveSelf)
            {
                // Normal asks for two.
                Assert.Equal(2, answers.Count);
                Assert.Equal(2, q.question_current_number);
                // The won quiz stays up for a while, so its closing is checked 4.2 s later.
                game.Run_To(41.5 + (answers.Count * 0.6) + 4.2);
                Assert.False(q.is_quiz_open);
                Assert.False(q.is_angry);
                Assert.Equal(1, game.Scene.BuildIndex);
                Assert.Empty(game.Errors);
                return;
            }

            answers.Add(Worked_Out(q.math_question_text!.Text));
        }

        Assert.Fail("the quiz was not won with the answers read off it: " + string.Join(", ", answers));
    }

    /// <summary>
    /// Each run repeats the jumps found so far, then watches the square to time one more. Easy asks
    /// for three jumps.
    /// </summary>
    [Fact]
    public void The_jump_rope_is_won_by_jumps_timed_from_the_square_seen_in_the_run_before()
    {
        var jumps = new List<double>();
        // Three runs find a jump each and the fourth sees the win; the fifth is to spare.
        for (int run = 0; run < 5; run++)
        {
            var script = new StringBuilder(Cameras);
            foreach (double t in jumps)
            {
                script.Append(At(t, "press Rope_Jump_Button"));
            }

            var game = Start(script.ToString(), Alone_With(Extra_Option_Keys.ADD_PLAYTIME, GAME_DIFFICULTIES.Easy));
            Assert.True(game.Run_Until(() => game.Scene.FindComponent<Playtime_Animatronic>() is { is_playing: true }, 41.4));
            var p = game.Scene.FindComponent<Playtime_Animatronic>()!;
            // A tenth of a second past the last jump lets it be counted; in the first run it is a
            // tenth past the opening of the game.
            game.Run_To((jumps.Count > 0 ? jumps[^1] : game.Now) + 0.1);
            Assert.Equal(3f - jumps.Count, p.jump_count);
            if (p.jump_count == 0f)
            {
                Assert.Equal(Playtime_Animatronic.STATUS_WON, p.status_text!.Text);
                Assert.Equal("跳 (0 次)", p.jump_button_text!.Text);
                // Each jump adds 20 to the starting speed of 300, so three leave it at 360. This
                // is why a later crossing cannot be worked out from the first.
                Assert.Equal(300f + (3 * 20f), p.player_square_speed);
                Assert.True(game.Run_Until(() => !p.is_playing, game.Now + 2.1));
                Assert.Empty(game.Errors);
                return;
            }

            // The next time the square crosses the middle, less a frame for the press to land.
            float last = p.player_square!.LocalPosition.X;
            // The side is read once and compared on each frame until the sign differs. A start at
            // exactly zero has no side, so the condition refuses it and the assertion fails at the
            // limit.
            Assert.True(game.Run_Until(() => MathF.Sign(p.player_square.LocalPosition.X) != MathF.Sign(last) && last != 0f, game.Now + 10));
            jumps.Add(game.Now - (1.0 / 60.0));
        }

        Assert.Fail("the jump rope was not won: " + string.Join(", ", jumps));
    }
}
