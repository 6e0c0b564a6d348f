using Nightshift.Engine.Platform;

namespace Nightshift.Tests.Frontend;

/// <summary>Records each placement together with what <see cref="watch"/> saw at that moment.</summary>
public sealed class Watching_Adverts : IAdvertService
{
    public Func<bool> watch = () => false;
    public readonly List<(string, bool)> requests = new();

    public void advert_start_game() => requests.Add((AdvertPlacements.StartGame, watch()));

    public void advert_native() => requests.Add((AdvertPlacements.Native, watch()));

    public void advert_defeat() => requests.Add((AdvertPlacements.Defeat, watch()));

    public void advert_pause() => requests.Add((AdvertPlacements.Pause, watch()));

    public void advert_break() => requests.Add((AdvertPlacements.Break, watch()));

    /// <summary>
    /// The reward callback is not invoked, so no reward is granted here.
    /// </summary>
    public void advert_rewarded(Action onRewardGranted) => requests.Add((AdvertPlacements.Rewarded, watch()));
}
