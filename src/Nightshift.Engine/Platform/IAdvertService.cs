namespace Nightshift.Engine.Platform;

/// <summary>
/// The advertising service of the host application, one operation per placement. Every
/// placement request returns at once and gives nothing back: the caller carries on in
/// the same frame. The rewarded placement runs its callback on the main loop, in a later
/// frame, if and when the reward is granted.
/// </summary>
public interface IAdvertService
{
    /// <summary>The title's start button, before the setup panel shows.</summary>
    void advert_start_game();

    /// <summary>The setup start button, the victory panel's way back to the title, the defeat screen's buttons.</summary>
    void advert_native();

    /// <summary>The start of the victory animation and of the defeat screen.</summary>
    void advert_defeat();

    /// <summary>Escape opens the pause menu.</summary>
    void advert_pause();

    /// <summary>The timed break begins.</summary>
    void advert_break();

    /// <summary>A rewarded advert; <paramref name="onRewardGranted"/> runs once on the main loop when the reward is granted.</summary>
    void advert_rewarded(Action onRewardGranted);
}
