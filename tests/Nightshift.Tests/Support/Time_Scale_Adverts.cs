using Nightshift.Engine;
using Nightshift.Engine.Platform;

namespace Nightshift.Tests.Support;

/// <summary>An advertising service that notes each placement with the time scale at the moment it was asked for.</summary>
public sealed class Time_Scale_Adverts(Runtime runtime) : IAdvertService
{
    public List<(string Placement, float Time_Scale)> requests { get; } = new();

    public void advert_start_game() => note(AdvertPlacements.StartGame);

    public void advert_native() => note(AdvertPlacements.Native);

    public void advert_defeat() => note(AdvertPlacements.Defeat);

    public void advert_pause() => note(AdvertPlacements.Pause);

    public void advert_break() => note(AdvertPlacements.Break);

    public void advert_rewarded(Action onRewardGranted) => note(AdvertPlacements.Rewarded);

    private void note(string placement) => requests.Add((placement, runtime.Time.TimeScale));
}
