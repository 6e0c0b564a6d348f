using System.Numerics;
using Nightshift.Content.Ui;
using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Ui;

/// <summary>
/// A night of small test rooms under the game's own interface, with injected input and a
/// recording sound player, started (its first frame run) unless asked otherwise.
/// </summary>
public sealed class Interface_Night
{
    public Interface_Night(int seed = 21, int rooms = 4, Template? office = null, bool start = true, Action<Game_Manager>? configure = null)
    {
        Game_Settings_Holder.setting_game_seed = seed;
        World = new Night_World(Test_Rooms.Night(office ?? Test_Rooms.Open_Office, Test_Rooms.Open_Pool(rooms), manager =>
        {
            manager.sound_effects_manager = Sounds;
            Night_Interface.Build(manager.Scene, manager);
            configure?.Invoke(manager);
        }));
        World.Runtime.Input.Device = Input;
        if (start)
        {
            World.Step();
        }
    }

    public Night_World World { get; }

    public InjectedInput Input { get; } = new();

    public Recording_Sound_Player Sounds { get; } = new();

    public Game_Manager Manager => World.Manager();

    public Camera_UI Map => Manager.camera_ui!;

    public InGame_Overlay_UI Display => Manager.in_game_ui!;

    public Goal_Room_UI Office_Ui => Manager.goal_room_ui!;

    public Static_Overlay_UI Static => Manager.static_overlay_ui!;

    /// <summary>The centre of the active interface element called <paramref name="name"/>.</summary>
    public Vector2 Centre_Of(string name) =>
        World.Scene.Root.FindDescendant(name)!.GetComponent<RectTransform>()!.WorldRect.Center;

    /// <summary>Clicks the centre of the element called <paramref name="name"/> and runs the frames of the press and the release.</summary>
    public void Click(string name)
    {
        Input.Click(Centre_Of(name));
        World.Step(2);
    }

    public Room_Button Button_Of(Nightshift.Rooms.Generic_Room room) => Map.room_buttons.Single(b => b.room_for_button == room);
}
