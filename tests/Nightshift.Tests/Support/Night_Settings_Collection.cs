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
