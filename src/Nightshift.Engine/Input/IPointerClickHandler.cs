namespace Nightshift.Engine.Input;

/// <summary>Hears when the primary button went down and up over the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
