using System.Numerics;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;

namespace Nightshift.Bot;

/// <summary>
/// What the bot sees of the special rooms on the monitor: the music box's dial beside the
/// picture of Trinkory and where its crank shows in the picture, and whether the room on
/// the monitor is one of the special rooms at all.
/// </summary>
public sealed partial class Bot_Eyes
{
    /// <summary>The music box as the Trinkory camera shows it: how full the dial is drawn and where the crank shows.</summary>
    public readonly record struct Wind_Dial(float Wound, Vector2 Crank);

    /// <summary>The music box, while its room is on the monitor and its dial is drawn; null otherwise.</summary>
    public Wind_Dial? music_box()
    {
        if (camera_room is not Trinkory_Controller nook
            || nook.wind_up_panel is not { } dial || !dial.SceneObject.ActiveInHierarchy
            || nook.wind_up_progress_image is not { } fill
            || nook.wind_up_button?.SceneObject.GetComponent<Collider>() is not { IsLive: true } crank
            || Camera.ActiveIn(nook.SceneObject.Scene) is not { } lens
            || CameraRays.ToScreen(lens, crank.WorldCenter, manager.Runtime.Ui.Screen) is not { } at)
        {
            return null;
        }

        return new Wind_Dial(fill.FillAmount, at);
    }

    /// <summary>
    /// Which of the stage room's stages the picture shows, 0 the calm one, while the stage
    /// room is on the monitor; -1 otherwise, or while the stage stands empty.
    /// </summary>
    public int stage_shown()
    {
        if (camera_room is not Brinehold_Controller stage)
        {
            return -1;
        }

        for (int i = 0; i < stage.brinehold_objects.Count; i++)
        {
            if (stage.brinehold_objects[i].ActiveInHierarchy)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>True for a room with something to tend on its camera: the music box or the stage.</summary>
    public static bool is_special(Generic_Room room) => room is Trinkory_Controller or Brinehold_Controller;
}
