using System.ComponentModel;
using System.Diagnostics;
using Boundora.Core.Services;
using Boundora.Engine.Logging;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// Opens web addresses with the desktop's opener. Only absolute http and https addresses are passed on, and as a single
/// argument, never through a shell, so a setting cannot make it run anything else.
/// </summary>
public sealed class DesktopUrlOpener(IGameLog log, string opener = "xdg-open") : IUrlOpener
{
    public bool Open(string url)
    {
        if (!IsWebAddress(url))
        {
            log.Warning("No page was opened: the address is not an http or https address.");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"The page could not be opened: {e.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
