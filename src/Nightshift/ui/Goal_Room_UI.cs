using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Ui;

/// <summary>
/// The interface shown while the office is in view: the two look panels at the screen
/// edges that turn the office view while held. The night shows it in the office and hides
/// it on the cameras. The office reads the panels every frame and turns its view by them.
/// </summary>
public sealed class Goal_Room_UI : Behaviour
{
    public Game_Manager? manager;

    public Detect_Mouse_Over? panel_left;

    public Detect_Mouse_Over? panel_right;

    public void setup_ui(Game_Manager new_man) => manager = new_man;

    protected override void Start()
    {
    }
}
