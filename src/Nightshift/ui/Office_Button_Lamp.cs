using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;

namespace Nightshift.Ui;

/// <summary>
/// The lamp on one of the on-screen door and light buttons of phones and tablets: it shows
/// the state of the matching button on the office wall, green while that button is on and
/// red while it is off, so a glance at the corner tells an open door from a shut one.
/// </summary>
public sealed class Office_Button_Lamp : Behaviour
{
    public static readonly Color ON = Color.FromHex(0x38F060);
    public static readonly Color OFF = Color.FromHex(0xF03828);

    public Game_Manager? manager;

    /// <summary>The button of the left wall's panel when true, of the right wall's when false.</summary>
    public bool is_left;

    /// <summary>The door button when true, the light button when false.</summary>
    public bool is_door;

    /// <summary>The lamp itself; the button's outline follows it.</summary>
    public Image? lamp;

    public Image? face;

    private bool? _shown;

    /// <summary>Whether the wall button this lamp mirrors is on; false before the office exists.</summary>
    public bool is_on
    {
        get
        {
            var office = manager?.office_room as Security_Room_Controller;
            var controls = is_left ? office?.door_controls_left : office?.door_controls_right;
            return controls is not null && (is_door ? controls.door_button_on : controls.light_button_on);
        }
    }

    protected override void Start() => LateUpdate();

    // After the office and the presses of this frame, so the lamp never lags a press.
    protected override void LateUpdate()
    {
        bool on = is_on;
        if (_shown == on)
        {
            return;
        }

        _shown = on;
        var colour = on ? ON : OFF;
        if (lamp is not null)
        {
            lamp.Color = colour;
        }

        if (face is not null)
        {
            face.OutlineColor = colour.WithAlpha(on ? 0.9f : 0.35f);
        }
    }
}
