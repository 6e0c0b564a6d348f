namespace Nightshift.Engine.Platform;

/// <summary>
/// A test double: it writes down every placement requested and holds rewarded callbacks
/// until the test grants them with <see cref="GrantRewards"/>.
/// </summary>
public sealed class RecordingAdvertService : IAdvertService
{
    private readonly List<string> _requests = new();
    private readonly List<Action> _pendingRewards = new();

    /// <summary>Placement names in the order they were requested.</summary>
    public IReadOnlyList<string> Requests => _requests;

    public int PendingRewards => _pendingRewards.Count;

    public void advert_start_game() => _requests.Add(AdvertPlacements.StartGame);

    public void advert_native() => _requests.Add(AdvertPlacements.Native);

    public void advert_defeat() => _requests.Add(AdvertPlacements.Defeat);

    public void advert_pause() => _requests.Add(AdvertPlacements.Pause);

    public void advert_break() => _requests.Add(AdvertPlacements.Break);

    public void advert_rewarded(Action onRewardGranted)
    {
        ArgumentNullException.ThrowIfNull(onRewardGranted);
        _requests.Add(AdvertPlacements.Rewarded);
        _pendingRewards.Add(onRewardGranted);
    }

    /// <summary>Runs every held reward callback once, in request order.</summary>
    public void GrantRewards()
    {
        var due = _pendingRewards.ToArray();
        _pendingRewards.Clear();
        foreach (var reward in due)
        {
            reward();
        }
    }
}
