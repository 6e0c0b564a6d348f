using Nightshift.Content.Scenes;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content;

/// <summary>The game's scenes by build index. Later scenes join as they are built.</summary>
public static class GameScenes
{
    public const int Frontend = 0;

    /// <summary>A developer scene showing animation, lights, screen effects and synthesised sound.</summary>
    public const int MediaSample = 91;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(new SceneDefinition(Frontend, "Frontend", FrontendScene.Build));
        scenes.Register(new SceneDefinition(MediaSample, "Media_Sample", MediaSampleScene.Build));
    }
}
