using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Timing;

/// <summary>
/// What the frame loop measured: milliseconds per frame in the hooks (update) and in
/// drawing, and the time the first frame of each scene spent in start-of-scene hooks.
/// Where the game names the kind of view each frame showed (<see cref="ViewKindOf"/>), the
/// frames are also told apart by it, so a run through a script tells where the time went;
/// the host writes the render scale it drew at.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _update = new(4096);
    private readonly List<double> _draw = new(4096);
    private readonly List<(int BuildIndex, double Milliseconds)> _sceneStarts = new();
    private readonly List<(string Kind, List<double> Frame, List<double> Update)> _views = new();
    private float _lowestScale = float.NaN;
    private float _highestScale = float.NaN;

    public int Frames => _update.Count;

    public IReadOnlyList<double> UpdateMilliseconds => _update;

    public IReadOnlyList<double> DrawMilliseconds => _draw;

    public IReadOnlyList<(int BuildIndex, double Milliseconds)> SceneStarts => _sceneStarts;

    /// <summary>Names the kind of view a frame of this scene shows ("office", "camera", "menus"…); null leaves the frame out of the views.</summary>
    public Func<Scene, string?>? ViewKindOf { get; set; }

    /// <summary>The share of the window's size the 3D view was last drawn at; NaN when no window drew.</summary>
    public float RenderScale { get; private set; } = float.NaN;

    /// <summary>The host tells the scale it draws the next frame at.</summary>
    public void SetRenderScale(float scale)
    {
        RenderScale = scale;
        _lowestScale = float.IsNaN(_lowestScale) ? scale : Math.Min(_lowestScale, scale);
        _highestScale = float.IsNaN(_highestScale) ? scale : Math.Max(_highestScale, scale);
    }

    /// <summary>The whole frame's milliseconds (update and drawing) of the frames that showed this kind of view.</summary>
    public IReadOnlyList<double> ViewMilliseconds(string kind) => View(kind)?.Frame ?? [];

    /// <summary>The update milliseconds of the frames that showed this kind of view.</summary>
    public IReadOnlyList<double> ViewUpdateMilliseconds(string kind) => View(kind)?.Update ?? [];

    internal void AddFrame(double updateMs, double drawMs, Scene drawn)
    {
        _update.Add(updateMs);
        _draw.Add(drawMs);
        if (ViewKindOf?.Invoke(drawn) is not { } kind)
        {
            return;
        }

        if (View(kind) is not { } view)
        {
            view = (kind, new List<double>(1024), new List<double>(1024));
            _views.Add(view);
        }

        view.Frame.Add(updateMs + drawMs);
        view.Update.Add(updateMs);
    }

    private (string Kind, List<double> Frame, List<double> Update)? View(string kind)
    {
        foreach (var view in _views)
        {
            if (view.Kind == kind)
            {
                return view;
            }
        }

        return null;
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

        foreach (var (kind, frame, update) in _views)
        {
            w.WriteLine(FormattableString.Invariant(
                $"bench: view {kind} {frame.Count} frames ms median {Percentile(frame, 0.5):0.000} p95 {Percentile(frame, 0.95):0.000} max {frame.Max():0.000} update max {update.Max():0.000}"));
        }

        if (!float.IsNaN(RenderScale))
        {
            w.WriteLine(FormattableString.Invariant($"bench: render scale {RenderScale:0.00} (lowest {_lowestScale:0.00}, highest {_highestScale:0.00})"));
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
