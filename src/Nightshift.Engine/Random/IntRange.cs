namespace Nightshift.Engine.Random;

internal static class IntRange
{
    /// <summary>
    /// An integer from <paramref name="a"/> (included) to <paramref name="b"/> (excluded);
    /// <paramref name="a"/> itself when the two are equal. A range given backwards
    /// (a greater than b) is read from the other end: the result lies in (b, a], so it
    /// never throws and still depends only on the two bounds.
    /// </summary>
    public static int Draw(ref RandomCore core, int a, int b)
    {
        if (a == b)
        {
            return a;
        }

        if (a < b)
        {
            uint span = (uint)((long)b - a);
            return (int)(a + (long)core.NextBelow(span));
        }

        uint backSpan = (uint)((long)a - b);
        return (int)(a - (long)core.NextBelow(backSpan));
    }
}
