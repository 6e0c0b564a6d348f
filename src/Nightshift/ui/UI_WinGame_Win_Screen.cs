using System.Globalization;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;

namespace Nightshift.Ui;

/// <summary>
/// The victory panel: the night's seed, so the same facility can be played again, links
/// to the maker's pages, and the way back to the title. Nothing here changes the settings
/// record, so the setup screen shows the same night again.
/// </summary>
public sealed class UI_WinGame_Win_Screen : Behaviour
{
    /// <summary>The title, scene 0.</summary>
    public const int TITLE_SCENE = 0;

    public Label? seed_text;

    // The panel starts the first time it is shown, when the animation ends.
    protected override void Start()
    {
        if (seed_text is not null)
        {
            seed_text.Text = "Seed: " + Game_Settings_Holder.setting_game_seed.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void quit_to_title()
    {
        Runtime.Adverts.advert_native();
        Runtime.Scenes.Load(TITLE_SCENE);
    }

    public void open_jam_link() => Runtime.Browser.Open(Web_Links.JAM_ENTRIES);

    public void open_tarnwick_link() => Runtime.Browser.Open(Web_Links.MAKER_HOME);

    public void open_twitter_link() => Runtime.Browser.Open(Web_Links.SOCIAL_PROFILE);

    public void open_youtube_link() => Runtime.Browser.Open(Web_Links.VIDEO_CHANNEL);

    public void open_itchio_link() => Runtime.Browser.Open(Web_Links.ITCH_PAGE);

    public void open_gamejolt_link() => Runtime.Browser.Open(Web_Links.GAMEJOLT_PAGE);
}
