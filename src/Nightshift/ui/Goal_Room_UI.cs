using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Ui;

/// <summary>
/// The interface shown while the office is in view: the two look panels at the screen
/// edges that turn the office view while held. The night shows it in the office and hides
/// it on the cameras.
/// </summary>
public sealed class Goal_Room_UI : Behaviour
{
    public Game_Manager? manager;

    public Detect_Mouse_Over? panel_left;

    public Detect_Mouse_Over? panel_right;

    private Player_Office_Camera? office_view;
    private Generic_Room? searched_office;

    public void setup_ui(Game_Manager new_man) => manager = new_man;

    protected override void Start()
    {
    }

    // Steering the office view from the panels is the office's own work, every frame; until
    // the office has its controller, the panels' interface does it while it is shown.
    protected override void Update()
    {
        if (find_office_view() is not { } view)
        {
            return;
        }

        view.move_left = panel_left is { is_mouse_over: true };
        view.move_right = panel_right is { is_mouse_over: true };
    }

    // Leaving the office lets go of both edges, so the view is still when the player returns.
    protected override void OnDisable()
    {
        if (office_view is not null)
        {
            office_view.move_left = false;
            office_view.move_right = false;
        }
    }

    // Looked up once per office: an office without a turning view is not searched every frame.
    private Player_Office_Camera? find_office_view()
    {
        var office = manager?.office_room;
        if (office is not null && office != searched_office)
        {
            searched_office = office;
            office_view = office.SceneObject.GetComponentInChildren<Player_Office_Camera>(includeInactive: true);
        }

        return office_view;
    }
}
