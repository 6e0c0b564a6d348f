using System.Globalization;
using System.Text;
using Nightshift.Engine.Random;
using Nightshift.Night;

namespace Nightshift.Soak;

/// <summary>
/// One soak night: the game's command line and the input script it replays. Both come from
/// the night's own seed alone, so night 417 of soak seed 9 is the same night on every run
/// and every machine. Half the nights start on the title and play the menus before the
/// night; the others start in the night with its settings on the command line.
/// </summary>
public sealed class NightPlan
{
    // The interface's reference screen is 1920 by 1080 with the origin at the centre and y up.
    private const int HalfWidth = 960;
    private const int HalfHeight = 540;

    private static readonly string[] Difficulties = ["Effortless", "Easy", "Normal", "Hard", "Insane", "hard", "NORMAL"];
    private static readonly string[] Platforms = ["desktop", "desktop", "mobile", "android"];
    private static readonly int[] FrameRates = [20, 30, 60, 60, 60, 144];

    // Keys a player reaches for in the night, weighted by repeating the likely ones.
    private static readonly string[] NightKeys = ["A", "B", "C", "D", "A", "B", "C", "D", "Escape", "Space", "Enter", "Left", "Right", "Up", "Down", "Backspace", "E", "1", "9"];

    // Every interface element and collider of the game a script can press by name.
    private static readonly string[] NamedButtons =
    [
        "Title_Start_Button", "Title_Difficulty_Button", "Title_Instructions_Button", "Title_Options_Button", "Title_Quit_Button",
        "Setup_Start_Button", "Setup_Back_Button", "Setup_Difficulty_Button", "Setup_Animatronics_Button", "Animatronics_Finished_Button",
        "Seed_Field", "Width_Field", "Height_Field", "Min_Field", "Max_Field", "Name_Field",
        "No_Duplicate_Animatronics_Toggle", "No_Duplicate_Rooms_Toggle", "Door_Blockers_Toggle", "Blocker_Toggle", "Intro_Toggle",
        "Options_Video_Button", "Options_Back_Button", "Captions_Button", "Reduced_Flash_Button", "Video_Back_Button", "Video_Reset_Button", "Quality_Up_Button", "Quality_Down_Button",
        "Fullscreen_Button", "Vsync_Button", "Effects_Button", "Resolution_Width_Field", "Resolution_Height_Field", "Resolution_Apply_Button",
        "Instructions_Back_Button", "Camera_Button", "Room_Button", "Door_Button", "Light_Button", "Resume_Button", "Quit_Button",
        "Retry_Button", "Back_Button", "Yes_Button", "No_Button", "OK_Button", "Goal_Button", "Start_Button", "Locked_Button",
    ];

    // Typed text: numbers in and out of range, words, full-width and other non-ASCII text.
    private static readonly string[] Texts =
    [
        "4242", "0", "1", "-7", "31", "99999", "100000000", "2147483648", "12345678901234567890", "1.5", "1,5", "",
        "hello", "night shift", "夜班", "守夜人，你好！", "Ünïcødé", "🦊🐻", "\u0301x", "   ", "seed with spaces", "ＡＢＣ１２３",
    ];

    private readonly SeededRandom _random;
    private readonly StringBuilder _script = new();
    private double _time;

    private NightPlan(int soakSeed, int night)
    {
        SoakSeed = soakSeed;
        Night = night;
        _random = new SeededRandom(unchecked((soakSeed * 1_000_003) + night));
    }

    public int SoakSeed { get; }

    public int Night { get; }

    /// <summary>The game's arguments, without the input script's path.</summary>
    public List<string> Arguments { get; } = [];

    /// <summary>The input script to replay.</summary>
    public string Script => _script.ToString();

    /// <summary>The longest the night may run, in simulated seconds.</summary>
    public double Seconds { get; private set; }

    /// <summary>Whether the night's log must come out the same when it is run twice.</summary>
    public bool Repeatable { get; private set; }

    public static NightPlan Make(int soakSeed, int night)
    {
        var plan = new NightPlan(soakSeed, night);
        plan.Build();
        return plan;
    }

    private void Build()
    {
        bool fromTitle = Chance(0.5);
        Seconds = Pick([5, 30, 90, 200, 320, 320]) + _random.Next(0, 10);
        Arguments.AddRange(["--headless", "--fps", Number(Pick(FrameRates)), "--seconds", Number(Seconds), "--platform", Pick(Platforms)]);
        if (Chance(0.2))
        {
            Arguments.Add("--print-map");
        }

        if (fromTitle)
        {
            // The welcome, then the menus as a player might wander through them.
            Arguments.AddRange(["--scene", "0"]);
            Line(1.1 + (_random.NextDouble() * 0.5), Chance(0.8) ? "key Space" : $"click {Point()}");
            PlayMenus();
        }
        else
        {
            Arguments.AddRange(["--scene", "1"]);
            AddNightSettings();
        }

        PlayNight();
        if (Chance(0.3))
        {
            Line(_time + 0.5, "quit");
        }
    }

    private void AddNightSettings()
    {
        // A whole-number seed keeps the night repeatable; a text seed is hashed, also repeatable.
        Arguments.AddRange(["--seed", Chance(0.7) ? Number(_random.Next(-1_000_000, 1_000_000)) : Pick(["hello", "夜班", "Ünïcødé", "a b"])]);
        Repeatable = true;
        Arguments.AddRange(["--width", Number(_random.Next(-2, 33)), "--height", Number(_random.Next(-2, 33))]);
        Arguments.AddRange(["--min", Number(_random.Next(-1, 12)), "--max", Number(_random.Next(-1, Chance(0.1) ? 55 : 14))]);
        Arguments.AddRange(["--difficulty", Pick(Difficulties)]);
        if (Chance(0.3))
        {
            Arguments.Add(Pick(["--captions", "--reduced-flash"]));
        }

        foreach (var key in Extra_Option_Keys.all_keys)
        {
            if (Chance(0.15))
            {
                Arguments.AddRange(["--option", Chance(0.8) ? key : $"{key}=off"]);
            }
        }
    }

    private void PlayMenus()
    {
        for (int i = _random.Next(0, 4); i > 0; i--)
        {
            Press("Title_Difficulty_Button");
        }

        if (Chance(0.2))
        {
            Press("Title_Instructions_Button");
            Press("Instructions_Back_Button");
        }

        if (Chance(0.3))
        {
            Press("Title_Options_Button");
            if (Chance(0.4))
            {
                // The captions and reduced flashing stay on for the night that follows.
                Press(Pick(["Captions_Button", "Reduced_Flash_Button"]));
            }

            Press("Options_Video_Button");
            for (int i = _random.Next(1, 6); i > 0; i--)
            {
                switch (_random.Next(0, 6))
                {
                    case 0:
                        Press(Pick(["Quality_Up_Button", "Quality_Down_Button", "Fullscreen_Button", "Vsync_Button"]));
                        break;
                    case 1:
                        // The effects switch reloads the menus onto the title: the wander ends there.
                        Press("Effects_Button");
                        return;
                    default:
                        Press(Pick(["Resolution_Width_Field", "Resolution_Height_Field"]));
                        Type(Pick(Texts));
                        Press("Resolution_Apply_Button");
                        break;
                }
            }

            Press("Video_Back_Button");
            Press("Options_Back_Button");
        }

        Press("Title_Start_Button");
        foreach (var field in new[] { "Seed_Field", "Width_Field", "Height_Field", "Min_Field", "Max_Field" })
        {
            if (Chance(0.5))
            {
                Press(field);
                for (int i = _random.Next(0, 3); i > 0; i--)
                {
                    Line(_time + 0.05, "key Backspace");
                }

                Type(Pick(Texts));
            }
        }

        foreach (var toggle in new[] { "No_Duplicate_Animatronics_Toggle", "No_Duplicate_Rooms_Toggle", "Intro_Toggle", "Setup_Difficulty_Button" })
        {
            if (Chance(0.2))
            {
                Press(toggle);
            }
        }

        if (Chance(0.2))
        {
            Press("Setup_Animatronics_Button");
            for (int i = _random.Next(0, 6); i > 0; i--)
            {
                Line(_time + 0.1, $"click {Point()}");
            }

            Press("Animatronics_Finished_Button");
        }

        if (Chance(0.1))
        {
            Press("Setup_Back_Button");
            Press("Title_Start_Button");
        }

        Press("Setup_Start_Button");
    }

    private void PlayNight()
    {
        // Presses find their target by name, and in the night the script cannot know what is on
        // screen (the cameras, the pause panel, the jumpscare): it clicks and types instead, and
        // only one night in four tries a single press that may well find nothing and end it.
        double? strayPress = Chance(0.25) ? _time + (_random.NextDouble() * (Seconds - _time)) : null;
        while (_time < Seconds)
        {
            double at = _time + (Chance(0.1) ? 2 + (_random.NextDouble() * 10) : 0.05 + (_random.NextDouble() * 1.5));
            if (strayPress is { } due && at >= due)
            {
                Press(Pick(NamedButtons), at);
                strayPress = null;
                continue;
            }

            switch (_random.Next(0, 20))
            {
                case < 7:
                    Line(at, $"key {Pick(NightKeys)}");
                    break;
                case < 11:
                    Line(at, $"click {Point()}");
                    break;
                case < 13:
                    // Where the camera button and the map of rooms sit, at the bottom of the screen.
                    Line(at, $"click {_random.Next(-450, 451)} {_random.Next(-HalfHeight, -220)}");
                    break;
                case 13:
                    // The pointer resting on a screen edge turns the view.
                    Line(at, $"move {(Chance(0.5) ? -HalfWidth + 10 : HalfWidth - 10)} {_random.Next(-200, 201)}");
                    break;
                case 14:
                    Type(Pick(Texts), at);
                    break;
                case 15:
                    Line(at, $"scroll {_random.Next(-5, 6)}");
                    break;
                case 16:
                    string held = Pick(NightKeys);
                    Line(at, $"keydown {held}");
                    Line(_time + (_random.NextDouble() * 3), $"keyup {(Chance(0.9) ? held : Pick(NightKeys))}");
                    break;
                case 17:
                    Line(at, "key Escape");
                    Line(_time + 0.3 + _random.NextDouble(), $"click {Point()}");
                    break;
                default:
                    Line(at, $"click {Point()}");
                    Line(_time + 0.05, $"click {Point()}");
                    break;
            }
        }
    }

    private void Press(string name, double? at = null) => Line(at ?? _time + 0.15 + (_random.NextDouble() * 0.6), $"press {name}");

    private void Type(string text, double? at = null)
    {
        // A script cannot type nothing; an empty field is what typing nothing leaves anyway.
        if (text.Length > 0)
        {
            Line(at ?? _time + 0.1, $"type {text}");
        }
    }

    private void Line(double at, string what)
    {
        _time = Math.Max(_time, Math.Round(at, 3));
        _script.Append(Number(_time)).Append(' ').Append(what).Append('\n');
    }

    private string Point() => $"{_random.Next(-HalfWidth, HalfWidth + 1)} {_random.Next(-HalfHeight, HalfHeight + 1)}";

    private bool Chance(double p) => _random.NextDouble() < p;

    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
