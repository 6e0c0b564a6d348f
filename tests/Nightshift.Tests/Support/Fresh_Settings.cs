using Nightshift.Night;

namespace Nightshift.Tests.Support;

/// <summary>Puts the settings record back to a fresh start and the captions and flashing options back to a fresh start before and after each test.</summary>
public abstract class Fresh_Settings : IDisposable
{
    protected Fresh_Settings()
    {
        Game_Settings_Holder.reset_to_defaults();
        Access_Settings.reset_to_defaults();
    }

    public void Dispose()
    {
        Game_Settings_Holder.reset_to_defaults();
        Access_Settings.reset_to_defaults();
        GC.SuppressFinalize(this);
    }
}
