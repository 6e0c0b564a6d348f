namespace Nightshift.Engine.Media.Animation;

/// <summary>
/// What an animator is playing: the state's name, its length and whether it loops, and
/// the normalized time — 0 at the start, 1 after one full play, and beyond 1 while it
/// loops (2 after two plays) or holds its last pose.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loops)
{
    /// <summary>No state is playing.</summary>
    public static readonly AnimatorStateInfo None = new(string.Empty, 0f, 0f, false);

    public bool IsName(string name) => Name == name;
}
