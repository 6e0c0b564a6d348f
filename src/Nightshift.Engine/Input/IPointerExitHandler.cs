namespace Nightshift.Engine.Input;

/// <summary>Hears when the pointer leaves the object and all its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
