namespace Nightshift.Engine.Timing;

/// <summary>
/// What the frame loop measured: milliseconds per frame in the hooks (update) and in
/// drawing, and the time the first frame of each scene spent in start-of-scene hooks.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _update = new(4096);
    private readonly List<double> _draw = new(4096);
    private readonly List<(int BuildIndex, double Milliseconds)> _sceneStarts = new();

    public int Frames => _update.Count;

    public IReadOnlyList<double> UpdateMilliseconds => _update;

    public IReadOnlyList<double> DrawMilliseconds => _draw;

    public IReadOnlyList<(int BuildIndex, double Milliseconds)> SceneStarts => _sceneStarts;

    internal void AddFrame(double updateMs, double drawMs)
    {
        _update.Add(updateMs);
        _draw.Add(drawMs);
    }

    internal void AddSceneStart(int buildIndex, double ms) => _sceneStarts.Add((buildIndex, ms));

    /// <summary>The value below which the given fraction of samples lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        if (samples.Count == 0)
        {
            return 0;
        }

        var sorted = samples.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public string Report()
    {
        var w = new StringWriter { NewLine = "\n" };
        w.WriteLine($"bench: {Frames} frames");
        w.WriteLine(Row("update", _update));
        w.WriteLine(Row("draw", _draw));
        foreach (var (index, ms) in _sceneStarts)
        {
            w.WriteLine(FormattableString.Invariant($"bench: scene {index} start hooks {ms:0.000} ms"));
        }

        return w.ToString().TrimEnd('\n');
    }

    private static string Row(string name, IReadOnlyList<double> samples)
    {
        double max = samples.Count == 0 ? 0 : samples.Max();
        return FormattableString.Invariant(
            $"bench: {name} ms median {Percentile(samples, 0.5):0.000} p95 {Percentile(samples, 0.95):0.000} max {max:0.000}");
    }
}
