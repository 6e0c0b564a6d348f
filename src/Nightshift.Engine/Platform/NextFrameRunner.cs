using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Platform;

/// <summary>The runner object's behaviour: it runs the due calls in its per-frame hook, also while the game is paused.</summary>
internal sealed class NextFrameRunner : Behaviour
{
    public NextFrameCalls? Calls { get; set; }

    protected override void Update() => Calls?.RunDue();
}
