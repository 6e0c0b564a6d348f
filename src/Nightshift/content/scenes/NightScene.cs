using Nightshift.Audio;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Frontend;
using Nightshift.Content.Ui;
using Nightshift.Content.Rooms;
using Nightshift.Effects;
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Ui;

namespace Nightshift.Content.Scenes;

/// <summary>
/// Scene 1: the night. The controller with its templates and lists, the parent the
/// facility grows under, and the interface in its office state; the dark and the fog, the
/// screen effects with their two looks, the sound-effect manager and the ambience; the layer
/// of the characters' panels over the interface, and the pause panels over all. The
/// controller builds the rest when the scene starts, with the office in view.
/// </summary>
public static class NightScene
{
    /// <summary>The noises that may sound somewhere in the facility every so often.</summary>
    public static IReadOnlyList<string> random_noises => Clip_Library.random_noise_names;

    public static void Build(Scene scene)
    {
        Night_Lighting.apply(scene);
        var rooms = scene.CreateObject("Rooms");

        var controller = scene.CreateObject("Game_Manager");
        var manager = controller.AddComponent<Game_Manager>();
        manager.office_VESK_1_prefab = Office_Room.template;
        manager.room_prefabs_list = Room_Catalogue.ordinary_rooms();
        manager.special_room_prefabs_list = Room_Catalogue.special_rooms();
        manager.rooms_spawn_root = rooms.Transform;
        manager.animatronic_prefab_list = Animatronic_Catalogue.animatronics();
        manager.animatronic_move_sound_effect_list = [.. random_noises];
        Night_Interface.Build(scene, manager);
        Office_Controls_Interface.Build(scene, manager);

        // The characters' panels lie over the whole night interface and under the pause panels.
        CharacterPanelLayer.AddTo(scene, manager);

        Build_Effects(scene, manager);
        var sounds = Sound_Effect_Kit.add_manager(scene, Sound_Effect_Sets.night);
        manager.sound_effects_manager = sounds;

        // The captions lie over the interface and the characters' panels, under the pause panels.
        sounds.listener = Caption_Layer.Build(scene, manager);
        Build_Ambience(scene, manager);

        // Then the pause menu and the break over the rest of the interface, and over
        // everything the loading panel the first frames are drawn under.
        Pause_Panels.add_to(scene);
        Build_Loading_Cover(scene).manager = manager;
    }

    /// <summary>The menus' loading panel over the night's first frames, while the rooms are dressed; it answers no clicks.</summary>
    private static Night_Loading_Cover Build_Loading_Cover(Scene scene)
    {
        var panel = Loading_Panel.Build(Widgets.AddCanvas(scene, "Loading_Canvas"));
        foreach (var graphic in panel.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.AcceptsPointer = false;
        }

        panel.SetActive(true);
        return panel.AddComponent<Night_Loading_Cover>();
    }

    /// <summary>
    /// The effect cameras every room's view is drawn through (one of three, chosen when the
    /// night starts), and the volume whose look the controller swaps. The night opens in the
    /// office, so the volume starts on its look.
    /// </summary>
    private static void Build_Effects(Scene scene, Game_Manager manager)
    {
        Effects_Camera_Kit.add_to(scene, use_camera_effects: true);
        var effects = scene.CreateObject("Effects");
        var volume = effects.AddComponent<EffectVolume>();
        manager.effects_volume = volume;
        manager.in_camera_profile = Night_Effect_Profiles.in_camera();
        manager.not_in_camera_profile = Night_Effect_Profiles.not_in_camera();
        volume.Profile = manager.not_in_camera_profile;
    }

    private static void Build_Ambience(Scene scene, Game_Manager manager)
    {
        var beds = scene.CreateObject("Ambience");
        var ambience = beds.AddComponent<Night_Ambience>();
        ambience.manager = manager;
        ambience.drone = Sound_Effect_Kit.add_loop(beds, Clip_Names.Ambience_Drone, ambience.drone_volume_in_office);
        ambience.camera_hum = Sound_Effect_Kit.add_loop(beds, Clip_Names.Camera_Hum, 0f);
    }
}
