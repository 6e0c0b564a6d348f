namespace Nightshift.Content.Rooms;

/// <summary>
/// The animation states the rooms ask of an animatronic on their spots. A character that
/// lacks one plays its fallback idle instead.
/// </summary>
public static class Spot_Animations
{
    public const string IDLE = "Idle_01";
    public const string SWAY = "Idle_02";
    public const string AT_DOOR = "Idle_03";

    /// <summary>Outside an office window: bent to the glass, face level with it.</summary>
    public const string AT_WINDOW = "Peer_Window";
    public const string STARE = "Stare_Camera";
    public const string PEEK = "Peek_Corner";
    public const string LEAN = "Lean_Wall";
    public const string SLUMP = "Slump_Sit";
}
