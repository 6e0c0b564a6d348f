using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Ui;

/// <summary>
/// The defeat screen: a taunt, and buttons to try the same night again or go back to the
/// menus. It hides itself when the scene starts and waits for the jumpscare to end.
/// </summary>
public sealed class UI_EndGame_Lose : Behaviour
{
    public const int NIGHT_SCENE = 1;
    public const int MENU_SCENE = 0;

    /// <summary>The killer whose victims get the stalker's own lines.</summary>
    public const string STALKER_NAME = "Tallshade";

    /// <summary>The taunt.</summary>
    public Label? subtitle_text;

    /// <summary>Whatever the screen's layout puts there; the defeat flow never writes it.</summary>
    public Label? seed_text;

    /// <summary>The taunt for a killer and a uniform draw: the rarer line one time in five.</summary>
    public static string taunt_for(string killer, float v)
    {
        bool stalker = string.Equals(killer, STALKER_NAME, StringComparison.Ordinal);
        if (v > 0.2f)
        {
            return stalker ? "你变成了代理人!" : "你的灵魂永远在痛苦中蠕动!";
        }

        return stalker ? "不要转身...那里什么都没有..." : "你被淹没在黑暗中，再也回不来了...";
    }

    protected override void Start()
    {
        Runtime.Time.TimeScale = 1f;
        Runtime.Adverts.advert_defeat();
        SceneObject.SetActive(false);
        float v = Random.Value;
        if (subtitle_text is not null)
        {
            subtitle_text.Text = taunt_for(Night.Game_Settings_Holder.end_game_animatronic_died_to, v);
        }
    }

    /// <summary>The same night again: the settings record is unchanged, so the same facility is built.</summary>
    public void on_retry_button_pressed()
    {
        Runtime.Adverts.advert_native();
        Runtime.Scenes.Load(NIGHT_SCENE);
    }

    public void on_quit_button_pressed()
    {
        Runtime.Adverts.advert_native();
        Runtime.Scenes.Load(MENU_SCENE);
    }
}
