namespace Nightshift.Engine.Input;

/// <summary>Hears when every frame while the pointer is over the object, the frame of entry included.</summary>
public interface IPointerOverHandler
{
    void OnPointerOver(PointerEvent pointer);
}
