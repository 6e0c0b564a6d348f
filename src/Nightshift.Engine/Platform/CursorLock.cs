namespace Nightshift.Engine.Platform;

/// <summary>Whether the pointer may leave the game's window.</summary>
public enum CursorLock
{
    Free,

    /// <summary>Kept inside the window (the full-screen game asks for this).</summary>
    Confined,
}
