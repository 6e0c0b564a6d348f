using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Ui;

/// <summary>
/// A label that shows the night's code, as the victory and defeat screens and the pause
/// menu do: written when the label first shows, from the settings record, which nothing
/// changes between the start of a night and the menus.
/// </summary>
public sealed class Night_Code_Label : Behaviour
{
    /// <summary>What stands before the code.</summary>
    public const string CAPTION = "夜班代码：";

    public Label? label;

    /// <summary>The text the label shows for the record as it is now.</summary>
    public static string text_for_record() => CAPTION + NightCode.Current();

    protected override void Start()
    {
        if (label is not null)
        {
            label.Text = text_for_record();
        }
    }
}
