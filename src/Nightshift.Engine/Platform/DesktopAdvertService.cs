namespace Nightshift.Engine.Platform;

/// <summary>
/// The desktop build has no advert network: each placement is written to the log at
/// info level and nothing is shown; a rewarded request is granted on the next frame,
/// on the main loop, as a network that always rewards would.
/// </summary>
public sealed class DesktopAdvertService : IAdvertService
{
    private readonly Runtime _runtime;
    private readonly NextFrameCalls _nextFrame;

    public DesktopAdvertService(Runtime runtime)
    {
        _runtime = runtime;
        _nextFrame = new NextFrameCalls(runtime);
    }

    public void advert_start_game() => Shown(AdvertPlacements.StartGame);

    public void advert_native() => Shown(AdvertPlacements.Native);

    public void advert_defeat() => Shown(AdvertPlacements.Defeat);

    public void advert_pause() => Shown(AdvertPlacements.Pause);

    public void advert_break() => Shown(AdvertPlacements.Break);

    public void advert_rewarded(Action onRewardGranted)
    {
        ArgumentNullException.ThrowIfNull(onRewardGranted);
        _runtime.Log.Info($"advert {AdvertPlacements.Rewarded} requested: no advert network on the desktop, the reward is granted next frame");
        _nextFrame.Post(onRewardGranted);
    }

    private void Shown(string placement) =>
        _runtime.Log.Info($"advert {placement} requested: no advert network on the desktop, nothing shown");
}
