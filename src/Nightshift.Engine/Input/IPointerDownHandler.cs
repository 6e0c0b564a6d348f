namespace Nightshift.Engine.Input;

/// <summary>Hears when the primary button goes down over the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
