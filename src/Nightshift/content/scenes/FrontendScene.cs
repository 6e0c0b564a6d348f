using Nightshift.Audio;
using Nightshift.Content.Frontend;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;
using Nightshift.Effects;

namespace Nightshift.Content.Scenes;

/// <summary>
/// Scene 0: the menus over a dark corridor. One panel shows at a time: the welcome (once
/// per run of the program), the title, the night setup and its character choice, the
/// instructions, the options and the video options, and the loading screen on the way out.
/// </summary>
public static class FrontendScene
{
    public static void Build(Scene scene)
    {
        var spot = Menu_Backdrop.Build(scene);
        Effects_Camera_Kit.add_to(scene, use_camera_effects: false);
        var sounds = Sound_Effect_Kit.add_manager(scene, Sound_Effect_Sets.menus);

        // While the player is on the menus, the night's sounds are made on a worker.
        Clip_Library.prepare_in_background(Clip_Library.night_clip_names);

        var chooser = spot.AddComponent<UI_Titlescreen_Animatronic_Chooser>();
        chooser.possible_animatronics_prefabs = Frontend_Characters.title_templates();

        // Panels later in the tree draw over earlier ones; the loading screen covers everything.
        var canvas = Widgets.AddCanvas(scene, "Menu_Canvas");
        var title = Title_Panel.Build(canvas, sounds);
        Welcome_Panel.Build(canvas, title.SceneObject);
        var instructions = Instructions_Panel.Build(canvas, title.SceneObject, sounds);
        var options = Options_Panel.Build(canvas, title.SceneObject, sounds);
        Video_Options_Panel.Build(canvas, options, scene.Runtime.Display.QualityLevelNames);
        var setup = Setup_Panel.Build(canvas, title.SceneObject, sounds);
        var choice = Character_Choice_Panel.Build(canvas, setup.SceneObject, sounds);
        setup.loading_screen = Loading_Panel.Build(canvas);

        setup.animatronic_choice_screen = choice.SceneObject;
        title.ui_start_screen = setup.SceneObject;
        title.ui_instructions_screen = instructions.SceneObject;
        title.ui_options_screen = options.SceneObject;
    }
}
