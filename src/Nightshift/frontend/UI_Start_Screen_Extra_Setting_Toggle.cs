using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Frontend;

/// <summary>
/// One extra rule of the night as a toggle. It shows the record's state whenever it comes
/// into view and writes the record at once on every change, adding the key when absent.
/// </summary>
public sealed class UI_Start_Screen_Extra_Setting_Toggle : Behaviour
{
    /// <summary>The text beside the toggle.</summary>
    public string name_of_extra_setting = "TESTING";

    /// <summary>The option key the toggle stands for.</summary>
    public string key_name_for_extra_setting = Extra_Option_Keys.ADD_TESTING;

    public Toggle? toggle;
    public Label? text_label;

    protected override void Start()
    {
        if (text_label is not null)
        {
            text_label.Text = name_of_extra_setting;
        }

        show_record();
    }

    protected override void OnEnable() => show_record();

    /// <summary>Bound to the toggle's change: the toggle's state goes into the record.</summary>
    public void onToggleChange(bool value)
    {
        if (toggle is not null)
        {
            Game_Settings_Holder.set_option(key_name_for_extra_setting, toggle.IsOn);
        }
    }

    /// <summary>Shows the record's state; it is not a change of the player's, so it writes nothing back.</summary>
    public void show_record() => toggle?.SetIsOnWithoutNotify(Game_Settings_Holder.is_option_on(key_name_for_extra_setting));
}
