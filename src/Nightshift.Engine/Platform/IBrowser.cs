namespace Nightshift.Engine.Platform;

/// <summary>Opens web pages in the system's browser. Only http and https addresses are opened.</summary>
public interface IBrowser
{
    /// <summary>Asks for the page; false (with a warning in the log) when the address is refused or nothing could open it.</summary>
    bool Open(string address);
}
