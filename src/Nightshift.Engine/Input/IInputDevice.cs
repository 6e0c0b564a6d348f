namespace Nightshift.Engine.Input;

/// <summary>
/// A source of keys, pointer and typed text: the real keyboard and mouse in the window,
/// an input script or a test's injected input headless. Polled once at the start of
/// every frame.
/// </summary>
public interface IInputDevice
{
    void Poll(IInputSink input);
}
