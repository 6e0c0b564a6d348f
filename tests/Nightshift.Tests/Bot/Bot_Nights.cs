using Nightshift.Bot;
using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Launch;
using Nightshift.Night;

namespace Nightshift.Tests.Bot;

/// <summary>Whole nights sat by the bot in this process, with one character switched on.</summary>
internal static class Bot_Nights
{
    internal sealed record Played(Night_Bot Bot, string Log, IReadOnlyList<string> Entries, IReadOnlySet<string> Panels_Shown);

    // A whole night sat by the bot in this process: that character alone on a 2 × 2 facility,
    // or beside the standard three on the standard one. Every panel that shows is noted.
    internal static Played Play(string key, GAME_DIFFICULTIES difficulty, int seed, bool alone)
    {
        Game_Settings_Holder.reset_to_defaults();
        var standard = new[] { "ADD_GRUMBO", "ADD_PELLAM", "ADD_SKARRA" };
        var settings = new Night_Launch_Settings
        {
            seed = seed,
            difficulty = difficulty,
            map_width = alone ? 2 : null,
            map_height = alone ? 2 : null,
            animatronic_min = alone ? 1 : null,
            animatronic_max = alone ? 1 : null,
            options = standard.Select(k => new KeyValuePair<string, bool>(k, !alone)).Append(new(key, true)).ToList(),
        };
        var options = new LaunchOptions { Headless = true, Bot = true, Scene = 1, Night = settings };
        var captured = new LogCapture();
        var runtime = GameLauncher.Build(options, new Log(captured));
        options.Night!.apply(runtime);
        var bot = new Night_Bot(runtime);
        var shown = new HashSet<string>(StringComparer.Ordinal);
        runtime.Input.Device = new Panel_Watch(runtime, bot, shown);
        runtime.Scenes.LoadNow(1);
        new HeadlessHost(runtime, 60).Run(maxSeconds: 420);
        var entries = captured.Entries.Select(e => e.Message).ToList();
        return new Played(bot, string.Join('\n', entries), entries, shown);
    }

    // The bot's hands, and a note of each character's panel seen on the screen.
    private sealed class Panel_Watch(Runtime runtime, Night_Bot bot, HashSet<string> shown) : IInputDevice
    {
        private Engine.Scenes.Scene? scene;
        private Game_Manager? manager;

        public void Poll(IInputSink input)
        {
            if (!ReferenceEquals(runtime.Scenes.Current, scene))
            {
                scene = runtime.Scenes.Current;
                manager = scene?.FindComponent<Game_Manager>();
            }

            if (manager is not null)
            {
                foreach (var character in manager.spawned_animatronics)
                {
                    if (character.CharacterPanel is { } panel && panel.SceneObject.ActiveInHierarchy)
                    {
                        shown.Add(panel.SceneObject.Name);
                    }
                }
            }

            bot.Poll(input);
        }
    }
}
