namespace Boundora.Core.Services;

/// <summary>The desktop's programs for what the game shares: a picture viewer and the mail program.</summary>
public interface IShareOpener
{
    /// <summary>Opens a file the game wrote; false when nothing could open it.</summary>
    bool OpenFile(string path);

    /// <summary>Opens a new mail to <paramref name="to"/> in the mail program; false when nothing could open it.</summary>
    bool ComposeMail(string to, string subject, string body);
}

/// <summary>For headless runs: remembers what would have been opened.</summary>
public sealed class RecordingShareOpener : IShareOpener
{
    public List<string> OpenedFiles { get; } = new();
    public List<(string To, string Subject, string Body)> Mails { get; } = new();

    public bool OpenFile(string path)
    {
        OpenedFiles.Add(path);
        return true;
    }

    public bool ComposeMail(string to, string subject, string body)
    {
        Mails.Add((to, subject, body));
        return true;
    }
}
