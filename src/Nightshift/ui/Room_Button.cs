using System.Globalization;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Ui;

/// <summary>
/// One square of the camera map: it shows its room's camera number, lights up while its
/// room is on screen, and switches the view to its room when clicked.
/// </summary>
public sealed class Room_Button : Behaviour
{
    public Generic_Room? room_for_button;

    public Game_Manager? manager;

    /// <summary>The caption.</summary>
    public Label? label;

    /// <summary>Write "CAM" and the camera number into the caption; off, the authored caption stays.</summary>
    public bool change_label = true;

    /// <summary>The button's face, tinted.</summary>
    public Image? button_image;

    /// <summary>Tint while this button's room is on screen.</summary>
    public Color32 chosen_color = new(180, 255, 180, 80);

    /// <summary>Tint otherwise.</summary>
    public Color32 not_chosen_color = new(255, 255, 255, 40);

    protected override void Start()
    {
    }

    /// <summary>Runs once the map has given the button its room and the controller.</summary>
    public void setup()
    {
        if (change_label && label is not null && room_for_button is not null)
        {
            label.Text = "CAM\n" + room_for_button.spawn_index.ToString(CultureInfo.InvariantCulture);
        }

        if (button_image is not null)
        {
            button_image.Color = not_chosen_color;
        }

        GetComponent<Button>()?.OnClick.AddListener(OnButtonPressed);
    }

    /// <summary>Clicking the room already on screen shows it afresh, and still clicks.</summary>
    public void OnButtonPressed()
    {
        // Letting go at the end of a drag of the map clicks nothing.
        if (manager is null || room_for_button is null || manager.camera_ui?.swallows_click == true)
        {
            return;
        }

        manager.Change_Room(room_for_button);
        manager.play_sound_effect("Button_Press_2", 1f);
    }

    public void update_ui()
    {
        if (button_image is not null)
        {
            bool chosen = manager is not null && room_for_button is not null && manager.visible_room == room_for_button;
            button_image.Color = chosen ? chosen_color : not_chosen_color;
        }
    }
}
