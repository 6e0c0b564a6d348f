using Nightshift.Night;

namespace Nightshift.Tests.Support;

/// <summary>
/// The settings record is shared by the whole process, and raylib has one window per
/// process: tests that touch either never run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Night_Settings_Collection
{
    public const string Name = "night settings";
}

/// <summary>Puts the settings record back to a fresh start before and after each test.</summary>
public abstract class Fresh_Settings : IDisposable
{
    protected Fresh_Settings() => Game_Settings_Holder.reset_to_defaults();

    public void Dispose()
    {
        Game_Settings_Holder.reset_to_defaults();
        GC.SuppressFinalize(this);
    }
}
