using System.Diagnostics;
using Platform.Core;

namespace Platform.Outside;

/// <summary>
/// Opens a web page in the system browser (xdg-open with the address as one argument, never through a
/// shell). Only absolute http and https addresses are opened; headless runs record the address instead.
/// </summary>
public static class WebBrowser
{
    static readonly Logger log = Log.For("Platform.WebBrowser");

    static WebBrowser() => ProcessState.Register("Platform.WebBrowser", () => LastOpened = null);

    /// <summary>The last address opened (or recorded by a headless run).</summary>
    public static string? LastOpened { get; private set; }

    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        LastOpened = uri.AbsoluteUri;
        if (Runtime.Current?.Headless ?? true) return true;
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e)
        {
            log.Warning($"cannot open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
