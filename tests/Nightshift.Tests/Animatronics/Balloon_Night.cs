using Nightshift.Animatronics;
using Nightshift.Content.Animatronics;
using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Flow;
using Nightshift.Tests.Office;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// Helpers for the balloon characters: one of them, built from its real template, standing
/// in a camera room of a real night and kept from wandering off; and the whole game on a
/// 2 × 2 facility with that character alone, for the scripted runs.
/// </summary>
public static class Balloon_Night
{
    /// <summary>The character of <paramref name="character"/> on the first free spot of the night's first camera room; it never takes a step of its own.</summary>
    public static T Place<T>(Office_Night night, Animatronic_Template character)
        where T : Generic_Animatronic
    {
        var room = night.Manager.spawned_rooms[1];
        int spot = room.get_animatronic_empty_position(ROOM_DIRECTIONS.ANY);
        if (spot < 0)
        {
            spot = Enumerable.Range(0, room.spot_count).First(i => room.animatronics_within_room![i] is null);
        }

        var made = character.Walking.Instantiate(night.Manager.SceneObject).GetComponent<T>()!;
        made.setup(night.Manager, room, spot);
        made.animatronic_move_time_mod = 100000f;
        night.Manager.spawned_animatronics.Add(made);
        return made;
    }

    /// <summary>`--scene 1 --seed S --width 2 --height 2 --min 1 --max 2 --option KEY`: the character of KEY alone in a small facility.</summary>
    public static LaunchOptions Alone(string option, int seed = 7) => new()
    {
        Headless = true,
        Scene = 1,
        Night = new Night_Launch_Settings
        {
            seed = seed,
            map_width = 2,
            map_height = 2,
            animatronic_min = 1,
            animatronic_max = 2,
            // As on the command line: a character's key alone leaves out the three the record starts with.
            options = [new(Extra_Option_Keys.ADD_GRUMBO, false), new(Extra_Option_Keys.ADD_PELLAM, false), new(Extra_Option_Keys.ADD_SKARRA, false), new(option, true)],
        },
    };

    /// <summary>The whole game under <paramref name="script"/>, from fresh settings.</summary>
    public static Scripted_Game Game(string script, LaunchOptions options)
    {
        Game_Settings_Holder.reset_to_defaults();
        return new Scripted_Game(script, options);
    }

    public static T? Find<T>(Scripted_Game game) where T : Generic_Animatronic =>
        game.Scene.FindComponent<Game_Manager>()?.spawned_animatronics.OfType<T>().FirstOrDefault();
}
