namespace Nightshift.Engine.Platform;

/// <summary>What kind of machine the game believes it runs on.</summary>
public enum PlatformKind
{
    Desktop,

    /// <summary>A phone or tablet other than Android.</summary>
    Mobile,

    /// <summary>An Android phone or tablet; it counts as mobile too.</summary>
    Android,
}
