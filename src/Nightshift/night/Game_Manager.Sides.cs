using Nightshift.Animatronics;
using Nightshift.Audio;
using Nightshift.Rooms;

namespace Nightshift.Night;

// Sounds that come from one side of the office: its doors, and whoever stands outside a window.
public sealed partial class Game_Manager
{
    /// <summary>Plays a named sound that comes from <paramref name="side"/> of the office.</summary>
    public void play_sound_effect(string sound_effect_name, float volume, Sound_Side side)
    {
        if (sound_effects_manager is null)
        {
            Log.Warning("Sound Effect Manager not found in game manager");
            return;
        }

        sound_effects_manager.create_sound_effect(sound_effect_name, volume, side);
    }

    /// <summary>The side a character's sounds come from: that of its window while it stands at the office, none anywhere else.</summary>
    public Sound_Side side_of(Generic_Animatronic animatronic)
    {
        if (office_room is null || !ReferenceEquals(animatronic.current_room, office_room))
        {
            return Sound_Side.None;
        }

        return animatronic.index_within_room switch
        {
            Security_Room_Controller.LEFT_DOOR_SPOT => Sound_Side.Left,
            Security_Room_Controller.RIGHT_DOOR_SPOT => Sound_Side.Right,
            _ => Sound_Side.None,
        };
    }
}
