namespace Nightshift.Engine.Input;

/// <summary>No keyboard and no pointer: what a headless run without a script has.</summary>
public sealed class NoInputDevice : IInputDevice
{
    public static readonly NoInputDevice Instance = new();

    public void Poll(IInputSink input)
    {
    }
}
