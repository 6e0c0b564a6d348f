namespace Nightshift.Engine.Hosting;

/// <summary>Samples the input devices once at the start of every frame, so every hook sees the same state.</summary>
public interface IFrameInput
{
    void BeginFrame(Runtime runtime);
}

/// <summary>No devices at all.</summary>
public sealed class NullInput : IFrameInput
{
    public static readonly NullInput Instance = new();

    public void BeginFrame(Runtime runtime)
    {
    }
}
