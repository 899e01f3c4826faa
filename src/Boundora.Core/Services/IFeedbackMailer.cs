namespace Boundora.Core.Services;

/// <summary>Sends the player's feedback to support from the game's own mailbox, both set by the host.</summary>
public interface IFeedbackMailer
{
    /// <summary>Runs off the game's thread; the task ends true once the mail was accepted, false on any failure.</summary>
    Task<bool> SendAsync(string subject, string body);
}

/// <summary>For headless runs: keeps the mails and answers with <see cref="Succeeds"/>.</summary>
public sealed class RecordingFeedbackMailer : IFeedbackMailer
{
    public List<(string Subject, string Body)> Sent { get; } = new();
    public bool Succeeds { get; set; } = true;

    public Task<bool> SendAsync(string subject, string body)
    {
        Sent.Add((subject, body));
        return Task.FromResult(Succeeds);
    }
}
