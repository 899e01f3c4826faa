using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Boundora.Core.Services;
using Boundora.Engine.Logging;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Boundora.Desktop.Platform;

/// <summary>Where feedback goes and how: the sending mailbox and its server. A class, not a record: the password is never printed.</summary>
public sealed class FeedbackMailSettings
{
    public string Host { get; init; } = "";
    public int Port { get; init; } = 587;
    public string UserName { get; init; } = "";
    public string Password { get; init; } = "";
    public string FromAddress { get; init; } = "";
    public string SupportAddress { get; init; } = "";

    /// <summary>A certificate authority trusted besides the system's, for a server with a private certificate (PEM file).</summary>
    public string TrustedCertificatePath { get; init; } = "";

    public bool IsComplete => Host.Length > 0 && UserName.Length > 0 && Password.Length > 0 && FromAddress.Length > 0 && SupportAddress.Length > 0;
}

/// <summary>
/// Mails feedback with MailKit: the connection must be upgraded with STARTTLS before the login, the server's
/// certificate is validated, the mailbox logs in with its own credentials, and every step times out after 2 s
/// (a test on a loaded machine gives the TLS handshake longer).
/// </summary>
public sealed class SmtpFeedbackMailer(FeedbackMailSettings settings, IGameLog log, int timeoutMilliseconds = SmtpFeedbackMailer.TimeoutMilliseconds) : IFeedbackMailer
{
    public const int TimeoutMilliseconds = 2000;

    private readonly X509Certificate2? _trusted = LoadTrusted(settings.TrustedCertificatePath, log);

    public Task<bool> SendAsync(string subject, string body) => Task.Run(() => SendOnWorkerAsync(subject, body));

    private async Task<bool> SendOnWorkerAsync(string subject, string body)
    {
        if (!settings.IsComplete)
        {
            log.Warning("Feedback was not sent: the feedback mailbox is not set up.");
            return false;
        }
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(settings.FromAddress));
        message.To.Add(MailboxAddress.Parse(settings.SupportAddress));
        message.Subject = subject;
        message.Body = new TextPart("plain") { Text = body };
        using var client = new SmtpClient { Timeout = timeoutMilliseconds };
        if (_trusted != null) client.ServerCertificateValidationCallback = ValidateWithTrusted;
        try
        {
            using var deadline = new CancellationTokenSource(timeoutMilliseconds);
            await client.ConnectAsync(settings.Host, settings.Port, SecureSocketOptions.StartTls, deadline.Token).ConfigureAwait(false);
            await client.AuthenticateAsync(settings.UserName, settings.Password, deadline.Token).ConfigureAwait(false);
            await client.SendAsync(message, deadline.Token).ConfigureAwait(false);
            await client.DisconnectAsync(true, deadline.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The exception's type says enough; its text could quote the server's answer to the login.
            log.Warning($"Feedback was not sent ({e.GetType().Name}).");
            return false;
        }
    }

    // The system's trust, or a chain that ends at the configured authority; the name must match either way.
    private bool ValidateWithTrusted(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None) return true;
        if (certificate is null || errors != SslPolicyErrors.RemoteCertificateChainErrors) return false;
        using var custom = new X509Chain();
        custom.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        custom.ChainPolicy.CustomTrustStore.Add(_trusted!);
        custom.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        using var presented = new X509Certificate2(certificate);
        return custom.Build(presented);
    }

    private static X509Certificate2? LoadTrusted(string path, IGameLog log)
    {
        if (string.IsNullOrEmpty(path)) return null;
        try
        {
            return X509Certificate2.CreateFromPem(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            log.Warning($"The trusted certificate '{path}' could not be read: {e.Message}");
            return null;
        }
    }
}
