using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Frontend;

namespace Nightshift.Tests.Frontend;

/// <summary>
/// The game's scenes on a headless runtime at 50 frames a second, opened on the menus,
/// with injected input, a recording advert service, a plain display record and the log
/// captured. A stand-in for the intro (scene 4) lets the setup's start button be followed.
/// </summary>
public sealed class Menu_World
{
    public const int FramesPerSecond = 50;

    public Menu_World(Action<Runtime>? before_load = null)
    {
        Runtime = new Runtime(new Log(Captured));
        Runtime.Input.Device = Input;
        Runtime.Adverts = Adverts;
        Runtime.Display = Display;
        GameScenes.Register(Runtime.Scenes);
        Runtime.Scenes.SceneLoaded += scene => Loads.Add(scene.BuildIndex);
        if (!Runtime.Scenes.Exists(UI_Start_Screen_Controller.INTRO_CUTSCENE_SCENE))
        {
            Runtime.Scenes.Register(new SceneDefinition(UI_Start_Screen_Controller.INTRO_CUTSCENE_SCENE, "Intro_Stand_In", _ => { }));
        }

        before_load?.Invoke(Runtime);
        Host = new HeadlessHost(Runtime, FramesPerSecond);
        Runtime.Scenes.LoadNow(GameScenes.Frontend);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public LogCapture Captured { get; } = new();

    public InjectedInput Input { get; } = new();

    public RecordingAdvertService Adverts { get; } = new();

    public DisplayRecord Display { get; } = new();

    /// <summary>Build indices of the scenes loaded, in order, the first load included.</summary>
    public List<int> Loads { get; } = new();

    public Scene Scene => Runtime.Scenes.Current!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    public SceneObject Panel(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"no {name} in the menus");

    public T Controller<T>(string panel) where T : class =>
        Panel(panel).GetComponent<T>() ?? throw new InvalidOperationException($"{panel} has no {typeof(T).Name}");

    /// <summary>The menus past the welcome, with the given panel open (and started).</summary>
    public void Open(string panel)
    {
        Step();
        foreach (var name in new[] { "Welcome_Panel", "Title_Panel" })
        {
            Panel(name).SetActive(false);
        }

        Panel(panel).SetActive(true);
        Step();
    }

    /// <summary>The active panels of the menus, by name.</summary>
    public IEnumerable<string> Shown() =>
        Scene.Find("Menu_Canvas")!.Children.Where(c => c.ActiveSelf).Select(c => c.Name);

    public IEnumerable<string> Messages => Captured.Entries.Select(e => e.Message);

    /// <summary>One-shot button sounds created under the scene's sound manager so far.</summary>
    public int Sounds_Playing => Scene.Find(Nightshift.Audio.Sound_Effect_Kit.MANAGER_NAME)!.Children.Count;
}
