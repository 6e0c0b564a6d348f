namespace Nightshift.Engine.Platform;

/// <summary>Decides which addresses may be handed to the system's browser.</summary>
public static class WebAddress
{
    /// <summary>
    /// Accepts an absolute http or https address with a host, and gives it back in its
    /// escaped form; anything else (a file, a script, an address with no scheme) is
    /// refused with a warning, so a link can never run a program or open a local file.
    /// </summary>
    public static bool TryAccept(string? address, Log log, out string accepted)
    {
        accepted = string.Empty;
        if (!string.IsNullOrWhiteSpace(address)
            && address.Trim() == address
            && Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host))
        {
            accepted = uri.AbsoluteUri;
            return true;
        }

        log.Warning($"refused to open '{address}' in the browser: only http and https addresses are opened");
        return false;
    }
}
