using System.Net.Mail;
using Boundora.Core.Services;
using Boundora.Engine.Logging;

namespace Boundora.Desktop.Platform;

/// <summary>
/// Opens the game's screenshots with the desktop's viewer and mails with its mail program, through the desktop's
/// opener, the file or the mailto address as its one argument.
/// </summary>
public sealed class DesktopShareOpener(IProcessRunner processes, IGameLog log, string opener = "xdg-open") : IShareOpener
{
    public bool OpenFile(string path)
    {
        var full = Path.GetFullPath(path);
        if (!File.Exists(full))
        {
            log.Warning("No file was opened: it does not exist.");
            return false;
        }
        return processes.Start(opener, [full]);
    }

    public bool ComposeMail(string to, string subject, string body)
    {
        if (MailtoAddress(to, subject, body) is not { } address)
        {
            log.Warning("No mail was opened: the support address is not a mail address.");
            return false;
        }
        return processes.Start(opener, [address]);
    }

    /// <summary>A mailto address whose every part is escaped, so no typed text can add headers or recipients; null for a bad address.</summary>
    public static string? MailtoAddress(string to, string subject, string body)
    {
        if (!MailAddress.TryCreate(to, out var parsed) || parsed.Address != to || !string.IsNullOrEmpty(parsed.DisplayName)) return null;
        return "mailto:" + Uri.EscapeDataString(parsed.User) + "@" + Uri.EscapeDataString(parsed.Host)
            + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
    }
}
