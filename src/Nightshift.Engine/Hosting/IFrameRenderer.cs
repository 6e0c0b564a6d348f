using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Hosting;

/// <summary>Draws a scene at the end of each frame. The headless host draws nothing.</summary>
public interface IFrameRenderer
{
    void Draw(Scene scene);
}

/// <summary>The renderer of runs without a window.</summary>
public sealed class NullRenderer : IFrameRenderer
{
    public static readonly NullRenderer Instance = new();

    public void Draw(Scene scene)
    {
    }
}
