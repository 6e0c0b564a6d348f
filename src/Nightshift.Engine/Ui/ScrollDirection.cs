namespace Nightshift.Engine.Ui;

/// <summary>Which way a <see cref="Scrollbar"/>'s value grows.</summary>
public enum ScrollDirection
{
    /// <summary>A vertical bar: 0 with the handle at the bottom, 1 at the top.</summary>
    BottomToTop,

    /// <summary>A horizontal bar: 0 with the handle at the left, 1 at the right.</summary>
    LeftToRight,
}
