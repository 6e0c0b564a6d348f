namespace Nightshift.Engine.Ui;

/// <summary>How a control looks now.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>The pointer went down on it and is over it, still held.</summary>
    Pressed,

    /// <summary>It is not interactable.</summary>
    Disabled,
}
