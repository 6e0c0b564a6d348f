using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Night;

namespace Nightshift.Audio;

/// <summary>
/// The beds under the night: a low drone that never stops, loudest in the office, and the
/// hum of the camera feed while a camera room is on screen. It follows the controller's
/// visible room each frame and touches a volume only when the view has changed sides.
/// </summary>
public sealed class Night_Ambience : Behaviour
{
    public Game_Manager? manager;

    /// <summary>The building's drone, looping from the first frame.</summary>
    public AudioSource? drone;

    /// <summary>The feed's hum, looping from the first frame, heard only on camera.</summary>
    public AudioSource? camera_hum;

    public float drone_volume_in_office = 0.35f;

    /// <summary>The drone sinks under the hum on camera: the player is listening to a speaker, not the room.</summary>
    public float drone_volume_on_camera = 0.15f;

    public float camera_hum_volume = 0.25f;

    private bool? _on_camera;

    protected override void Update()
    {
        if (manager?.visible_room is not { } shown)
        {
            return;
        }

        bool on_camera = !shown.is_goal_room;
        if (_on_camera == on_camera)
        {
            return;
        }

        _on_camera = on_camera;
        if (drone is not null)
        {
            drone.Volume = on_camera ? drone_volume_on_camera : drone_volume_in_office;
        }

        if (camera_hum is not null)
        {
            camera_hum.Volume = on_camera ? camera_hum_volume : 0f;
        }
    }
}
