using Nightshift.Content;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Ui;

namespace Nightshift.Launch;

/// <summary>
/// The kinds of view the bench tells apart: the menus, the intro, the night's loading
/// frames, the office, a camera, the jumpscare and the victory. The night's frames under
/// its loading panel are counted apart, so the office's figures are what the player sees.
/// </summary>
public static class Bench_Views
{
    public static string kind_of(Scene scene) => scene.BuildIndex switch
    {
        GameScenes.Frontend => "menus",
        GameScenes.Night => night_view(scene),
        GameScenes.Defeat => "jumpscare",
        GameScenes.Victory => "victory",
        GameScenes.Intro => "intro",
        _ => scene.Name,
    };

    private static string night_view(Scene scene)
    {
        var covers = scene.ComponentsOfType<Night_Loading_Cover>();
        if (covers.Count > 0 && covers[0].covering)
        {
            return "loading";
        }

        var managers = scene.ComponentsOfType<Game_Manager>();
        var manager = managers.Count > 0 ? managers[0] : null;
        return manager?.visible_room is { } room && room != manager.office_room ? "camera" : "office";
    }
}
