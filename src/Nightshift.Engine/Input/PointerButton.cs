namespace Nightshift.Engine.Input;

/// <summary>A button of the pointer. A touch counts as the primary button.</summary>
public enum PointerButton
{
    Primary = 0,
    Secondary = 1,
    Middle = 2,
}
