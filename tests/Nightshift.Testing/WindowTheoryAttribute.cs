using Xunit;

namespace Nightshift.Testing;

/// <summary>A table of cases drawn in a real window; skipped, with the reason, where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (TestWindow.MissingDisplay is { } reason)
        {
            Skip = reason;
        }
    }
}
