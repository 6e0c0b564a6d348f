using System.Globalization;
using System.Text;

namespace Nightshift.Night;

// A diagnostic for scripts: which camera shows which room, and who stands in it.
public sealed partial class Game_Manager
{
    /// <summary>
    /// Writes one log entry with a line per camera, in camera order: "CAM", its number, the
    /// name of its room's template, and the names of the characters standing in it in the order
    /// they were placed ("-" for none), for example "CAM 3 Kitchen: Grumbo, Skarra".
    /// </summary>
    public void PrintCameras()
    {
        var text = new StringBuilder();
        foreach (var room in spawned_rooms)
        {
            text.Append("CAM ").Append(room.spawn_index.ToString(CultureInfo.InvariantCulture))
                .Append(' ').Append(room.SceneObject.Name).Append(": ");
            int names = 0;
            foreach (var animatronic in spawned_animatronics)
            {
                if (ReferenceEquals(animatronic.current_room, room))
                {
                    text.Append(names++ == 0 ? string.Empty : ", ").Append(animatronic.animatronic_name);
                }
            }

            text.Append(names == 0 ? "-" : string.Empty).Append('\n');
        }

        Log.Info(text.ToString());
    }
}
