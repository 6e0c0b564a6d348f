namespace Nightshift.Night;

/// <summary>
/// The name of the operating-system account the game runs under, which a character may
/// show the player. A behaviour that uses it keeps the source as a replaceable function,
/// <c>public Func&lt;string?&gt; user_account_name = UserAccountName.FromSystem;</c>, so a test
/// sets the name, and reads it through <see cref="Read"/>. The name is for the screen only:
/// it is never written to the log.
/// </summary>
public static class UserAccountName
{
    /// <summary>The account's name as the system gives it.</summary>
    public static readonly Func<string?> FromSystem = static () => Environment.UserName;

    /// <summary>The name from <paramref name="source"/>; nothing, or a source that fails, gives the empty string.</summary>
    public static string Read(Func<string?>? source)
    {
        if (source is null)
        {
            return string.Empty;
        }

        try
        {
            return source() ?? string.Empty;
        }
        catch (Exception)
        {
            // Some systems cannot name the account (a service without a profile, a sandbox).
            return string.Empty;
        }
    }
}
