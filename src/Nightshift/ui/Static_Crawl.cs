using System.Numerics;
using Nightshift.Engine.Random;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Ui;

/// <summary>
/// Makes a holder of static grain crawl like a lost signal: while it is shown it jumps to a
/// new place near its own every frame. The jumps come from its own generator, never the night's.
/// </summary>
public sealed class Static_Crawl : Behaviour
{
    /// <summary>How far the holder may jump from its place, in screen units.</summary>
    public float reach = 60f;

    private readonly SeededRandom jumps = new(7321);
    private RectTransform? holder;

    protected override void Update()
    {
        holder ??= GetComponent<RectTransform>();
        if (holder is not null)
        {
            holder.AnchoredPosition = new Vector2(jump(), jump());
        }
    }

    private float jump() => (float)((jumps.NextDouble() * 2.0) - 1.0) * reach;
}
