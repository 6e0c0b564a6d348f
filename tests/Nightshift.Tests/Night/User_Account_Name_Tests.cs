/*
 * Checks that UserAccountName.Read passes on the name its source delegate gives, and turns a null
 * result, an exception or a missing source into the empty string.
 */
using Nightshift.Night;

namespace Nightshift.Tests.Night;

public sealed class User_Account_Name_Tests
{
    /// <summary>
    /// The first column only labels the row in the test results, so the test ignores it.
    /// </summary>
    public static TheoryData<string, Func<string?>?, string> Sources => new()
    {
        { "a name", () => "night_guard", "night_guard" },
        { "nothing", () => null, string.Empty },
        { "a failing source", () => throw new InvalidOperationException("no profile"), string.Empty },
        { "no source", null, string.Empty },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_account_name_is_read_from_its_source_and_a_failure_or_nothing_gives_the_empty_string(string _, Func<string?>? source, string expected) =>
        Assert.Equal(expected, UserAccountName.Read(source));

    [Fact]
    public void The_default_source_is_the_system_account() =>
        Assert.Equal(Environment.UserName, UserAccountName.Read(UserAccountName.FromSystem));
}
