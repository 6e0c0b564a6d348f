namespace Nightshift.Engine.Input;

/// <summary>Hears the wheel turning while the pointer is over the object (or one of its children).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
