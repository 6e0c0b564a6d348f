using Nightshift.Content.Scenes;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content;

/// <summary>The game's scenes by build index. Later scenes join as they are built.</summary>
public static class GameScenes
{
    public const int Frontend = 0;
    public const int Night = 1;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(new SceneDefinition(Frontend, "Frontend", FrontendScene.Build));
        scenes.Register(new SceneDefinition(Night, "Night", NightScene.Build));
    }
}
