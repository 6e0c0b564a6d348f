namespace Nightshift.Engine.Input;

/// <summary>Hears when the primary button goes up after going down over the object, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
