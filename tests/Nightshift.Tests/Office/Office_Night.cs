using Nightshift.Animatronics;
using Nightshift.Content.Scenes;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Office;

/// <summary>
/// The real night scene with the real office on a small facility, started and stepped
/// once, with the sounds recorded, the adverts held and the input injected. Arrivals are
/// plain animatronics put straight into the office by the test.
/// </summary>
public sealed class Office_Night
{
    private Office_Night(Night_World world, RecordingAdvertService adverts, InjectedInput input)
    {
        World = world;
        Adverts = adverts;
        Input = input;
        Manager = world.Scene.FindComponent<Game_Manager>()!;
        Office = (Security_Room_Controller)Manager.office_room!;
        Manager.sound_effects_manager = Sounds;
    }

    public Night_World World { get; }

    public Game_Manager Manager { get; }

    public Security_Room_Controller Office { get; }

    public Recording_Sound_Player Sounds { get; } = new();

    public RecordingAdvertService Adverts { get; }

    public InjectedInput Input { get; }

    public static Office_Night Start(GAME_DIFFICULTIES difficulty = GAME_DIFFICULTIES.Normal, bool door_blockers = false, PlatformKind platform = PlatformKind.Desktop)
    {
        Game_Settings_Holder.setting_game_difficulty = difficulty;
        Game_Settings_Holder.setting_map_width = 3;
        Game_Settings_Holder.setting_map_height = 3;
        Game_Settings_Holder.setting_game_seed = 4242;
        Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_DOOR_BLOCKERS, door_blockers);

        // No standard characters: the tests bring their own arrivals.
        Game_Settings_Holder.setting_standard_animatronic_min = 0;
        Game_Settings_Holder.setting_standard_animatronic_max = 0;
        var world = new Night_World(NightScene.Build, (2, DefeatScene.Build), (3, _ => { }));
        var adverts = new RecordingAdvertService();
        var input = new InjectedInput();
        world.Runtime.Adverts = adverts;
        world.Runtime.Input.Device = input;
        if (platform != PlatformKind.Desktop)
        {
            world.Runtime.Display = new DisplayRecord { Platform = platform };
            world.Runtime.Scenes.LoadNow(1);
        }

        // The controller builds the facility in the first frame; the office runs from the second.
        world.Step(2);
        return new Office_Night(world, adverts, input);
    }

    /// <summary>
    /// An animatronic standing on office spot <paramref name="spot"/>, having come in moving
    /// <paramref name="came_moving"/>. It never acts on its own: the test raises its flag.
    /// </summary>
    public Bouncing_Arrival Arrival(string name, int spot, ROOM_DIRECTIONS came_moving)
    {
        var arrival = World.Scene.CreateObject(name).AddComponent<Bouncing_Arrival>();
        arrival.animatronic_name = name;
        arrival.animatronic_move_time_mod = 100000f;
        arrival.setup(Manager, Office, spot);
        arrival.direction_of_last_move = came_moving;
        Manager.spawned_animatronics.Add(arrival);
        return arrival;
    }

    /// <summary>An arrival walked to the door of the side it came in by.</summary>
    public Bouncing_Arrival At_Door(string name, bool left)
    {
        var arrival = Arrival(name, left ? Security_Room_Controller.LEFT_DOOR_SPOT : Security_Room_Controller.RIGHT_DOOR_SPOT,
            left ? ROOM_DIRECTIONS.RIGHT : ROOM_DIRECTIONS.LEFT);
        Office.move_to_door(arrival, arrival.direction_of_last_move);
        return arrival;
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void Step_Seconds(float seconds) => World.Step((int)MathF.Round(seconds * Night_World.FramesPerSecond));

    public int Sounds_Named(string name) => Sounds.Played.Count(p => p.Name == name);
}

/// <summary>A plain animatronic that counts how often a closed door bounced it.</summary>
public class Bouncing_Arrival : Generic_Animatronic
{
    public int bounces;

    public override void on_hit_security_room_door()
    {
        base.on_hit_security_room_door();
        bounces++;
    }
}
