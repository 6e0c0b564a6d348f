using Xunit;

namespace Nightshift.Testing;

/// <summary>A test that opens a real window; skipped, with the reason, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestWindow.MissingDisplay is { } reason)
        {
            Skip = reason;
        }
    }
}
