using Nightshift.Content.Scenes;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content;

/// <summary>The game's scenes by build index. Later scenes join as they are built.</summary>
public static class GameScenes
{
    public const int Frontend = 0;
    public const int Night = 1;
    public const int Defeat = 2;
    public const int Victory = 3;
    public const int Intro = 4;

    /// <summary>A developer scene with one of every widget, for trying the interface and input scripts.</summary>
    public const int WidgetSample = 90;

    /// <summary>A developer scene showing animation, lights, screen effects and synthesised sound.</summary>
    public const int MediaSample = 91;

    public static void Register(SceneManager scenes)
    {
        // Every scene starts at normal speed, so a pause or break asked for in the frame that
        // ended the night can never freeze the end screens or the menus.
        scenes.SceneLoaded += scene => scene.Runtime.Time.TimeScale = 1f;

        scenes.Register(new SceneDefinition(Frontend, "Frontend", FrontendScene.Build));
        scenes.Register(new SceneDefinition(Night, "Night", NightScene.Build));
        scenes.Register(new SceneDefinition(Defeat, "Defeat", DefeatScene.Build));
        scenes.Register(new SceneDefinition(Victory, "Victory", VictoryScene.Build));
        scenes.Register(new SceneDefinition(Intro, "Intro", IntroScene.Build));
        scenes.Register(new SceneDefinition(WidgetSample, "Widget_Sample", WidgetSampleScene.Build));
        scenes.Register(new SceneDefinition(MediaSample, "Media_Sample", MediaSampleScene.Build));
    }
}
