using Nightshift.Content.Rooms;
using Nightshift.Content.Ui;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Content.Scenes;

/// <summary>
/// Scene 1: the night. The controller with its templates and lists, the parent the
/// facility grows under, and the interface in its office state; the controller builds the
/// rest when the scene starts, with the office in view.
/// </summary>
public static class NightScene
{
    /// <summary>The noises that may sound somewhere in the facility every so often.</summary>
    public static readonly IReadOnlyList<string> random_noises =
        ["Noise_Footsteps", "Noise_Metal_Clang", "Noise_Distant_Laughter", "Noise_Door_Rattle"];

    public static void Build(Scene scene)
    {
        var rooms = scene.CreateObject("Rooms");

        var controller = scene.CreateObject("Game_Manager");
        var manager = controller.AddComponent<Game_Manager>();
        manager.office_VESK_1_prefab = Office_Room.template;
        manager.room_prefabs_list = Room_Catalogue.ordinary_rooms();
        manager.special_room_prefabs_list = Room_Catalogue.special_rooms();
        manager.rooms_spawn_root = rooms.Transform;
        manager.animatronic_move_sound_effect_list = [.. random_noises];
        Night_Interface.Build(scene, manager);
    }
}
