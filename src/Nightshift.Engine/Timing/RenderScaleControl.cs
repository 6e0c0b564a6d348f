using Nightshift.Engine.Platform;

namespace Nightshift.Engine.Timing;

/// <summary>
/// Decides the render scale of each frame from the run's choice, the quality level and
/// the frame times: a fixed scale stays; otherwise the level's scale holds, and where the
/// level (or "auto") lets the governor run, the governor moves it. A change of quality
/// level starts again from the new level's scale.
/// </summary>
public sealed class RenderScaleControl
{
    private readonly RenderScaleChoice _choice;
    private readonly RenderScaleGovernor _governor;
    private int _level;

    public RenderScaleControl(RenderScaleChoice choice, double budgetSeconds, int qualityLevel)
    {
        _choice = choice;
        _level = QualityLevels.Clamp(qualityLevel);
        _governor = new RenderScaleGovernor(budgetSeconds, 1f);
        Start(_level);
    }

    /// <summary>The scale to draw the next frame at.</summary>
    public float Scale { get; private set; }

    /// <summary>True while the governor moves the scale.</summary>
    public bool Governed { get; private set; }

    public RenderScaleGovernor Governor => _governor;

    /// <summary>One frame has ended: follows a new quality level, or lets the governor judge. Returns the scale for the next frame.</summary>
    public float EndFrame(int qualityLevel, double frameSeconds, double workSeconds)
    {
        int level = QualityLevels.Clamp(qualityLevel);
        if (level != _level)
        {
            _level = level;
            Start(level);
        }
        else if (Governed)
        {
            _governor.Observe(frameSeconds, workSeconds);
            Scale = _governor.Scale;
        }

        return Scale;
    }

    private void Start(int level)
    {
        var settings = QualityLevels.Settings(level);
        if (_choice.FixedScale is { } scale)
        {
            Scale = scale;
            Governed = false;
            return;
        }

        Governed = _choice.Auto || settings.Governed;
        _governor.Reset(settings.RenderScale, _choice.Auto ? 1f : settings.RenderScale);
        Scale = _governor.Scale;
    }
}
