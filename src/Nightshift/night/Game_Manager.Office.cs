using Nightshift.Rooms;

namespace Nightshift.Night;

// The office's wall buttons as the on-screen controls reach them, and the power refills.
public sealed partial class Game_Manager
{
    // The office's click targets, copied from it when the facility is built: left light,
    // left door, right light, right door.
    public Detect_Mouse_Click_Collider? ll;
    public Detect_Mouse_Click_Collider? ld;
    public Detect_Mouse_Click_Collider? rl;
    public Detect_Mouse_Click_Collider? rd;

    /// <summary>On-screen left light: the same as pressing the button on the wall.</summary>
    public void llClick() => ll?.OnClick.Invoke();

    /// <summary>On-screen left door.</summary>
    public void ldClick() => ld?.OnClick.Invoke();

    /// <summary>On-screen right light.</summary>
    public void rlClick() => rl?.OnClick.Invoke();

    /// <summary>On-screen right door.</summary>
    public void rdClick() => rd?.OnClick.Invoke();

    /// <summary>
    /// Asks for a rewarded advert; when the reward is granted the office's power is
    /// refilled. A reward that arrives after the night has ended (the scene was replaced
    /// or is about to be) refills nothing.
    /// </summary>
    public void BtnYes() => Runtime.Adverts.advert_rewarded(() =>
    {
        if (night_has_ended)
        {
            return;
        }

        GetPower();
    });

    /// <summary>Refills the office's power at once, with the bonus for the animatronics in play.</summary>
    public void GetPower() => office_room?.setup();

    /// <summary>True once this night's scene is no longer the one being played, or is on its way out.</summary>
    public bool night_has_ended =>
        SceneObject.IsDestroyed || Scene.IsUnloaded || Runtime.Scenes.Current != Scene || Runtime.Scenes.IsLoadPending;

    /// <summary>Takes the four wall buttons of a freshly built office.</summary>
    private void copy_office_controls(Generic_Room office)
    {
        if (office is Security_Room_Controller security)
        {
            ll = security.ll;
            ld = security.ld;
            rl = security.rl;
            rd = security.rd;
        }
    }
}
