/*
 * Sends feedback mail to an SMTP server run inside the test process and looks at what arrives.
 * StartServer makes a certificate authority, issues a server certificate from it, and returns the
 * port and the authority's PEM file, which Settings passes to the mailer. The Inbox is both the
 * server's login check and its mail store, so one object shows whether the login was encrypted and
 * which mails came through. The server runs until Dispose cancels the shared token. Failure cases
 * expect SendAsync to return false, not to throw.
 */
using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Boundora.Desktop.Platform;
using Boundora.Engine.Logging;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Boundora.Desktop.Tests.Platform;

/// <summary>The feedback mailer against a real SMTP server on this machine, with STARTTLS and a certificate of the test's own authority.</summary>
public sealed class SmtpFeedbackMailerTests : IDisposable
{
    // The handshake's own time, not the game's 2 s limit, is what these cases are about; a full parallel run is slow.
    private const int LoadedMachineTimeout = 15000;

    private const string User = "feedback-box";
    private const string Password = "not-a-real-secret";

    private readonly TempFolder _temp = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Inbox _inbox = new();

    /// <summary>
    /// The server is told to stop before the folder holding the authority's file is removed.
    /// </summary>
    public void Dispose()
    {
        _stop.Cancel();
        _stop.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public async Task A_mail_goes_over_STARTTLS_with_the_mailbox_login_and_arrives_with_its_subject_and_body()
    {
        var (port, caPath) = StartServer(serverName: "localhost");
        var log = new MemoryGameLog();
        var mailer = new SmtpFeedbackMailer(Settings(port, caPath), log, LoadedMachineTimeout);

        // The mailer reports failure only as false, so the log lines are given as the assertion
        // message to show the cause.
        Assert.True(await mailer.SendAsync("Feedback From User", "User Name : IND-Tester\nUser Email : NA\n\nFeedBack Msg : Hi"), string.Join("\n", log.Lines));

        // SendAsync returns true after the server has accepted the mail, so the inbox can be read
        // without waiting.
        var mail = Assert.Single(_inbox.Mails);
        Assert.Contains("Subject: Feedback From User", mail);
        Assert.Contains("User Email : NA", mail);
        Assert.Contains("To: support@example.org", mail);
        Assert.True(_inbox.LoggedInSecurely);
        Assert.DoesNotContain(Password, string.Join("\n", log.Lines));
    }

    [Theory]
    [InlineData("a certificate for another name", true)]
    [InlineData("an authority the game does not trust", false)]
    public async Task A_server_whose_certificate_does_not_check_out_gets_no_mail(string _, bool trustTheAuthority)
    {
        // Each case has one thing wrong. With true the authority is trusted but the certificate
        // names another host than localhost; with false the name is right but no authority file is
        // given.
        var (port, caPath) = StartServer(serverName: trustTheAuthority ? "mail.elsewhere.example" : "localhost");
        var mailer = new SmtpFeedbackMailer(Settings(port, trustTheAuthority ? caPath : ""), new MemoryGameLog(), LoadedMachineTimeout);

        Assert.False(await mailer.SendAsync("Feedback From User", "body"));
        // A false result alone could follow a mail that was delivered; the empty inbox shows that
        // none was accepted.
        Assert.Empty(_inbox.Mails);
    }

    [Fact]
    public async Task A_dead_server_is_a_failure_and_not_an_exception()
    {
        // Port 0 asks the system for a free port. Once the listener stops, nothing answers there
        // and the connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        Assert.False(await new SmtpFeedbackMailer(Settings(port, ""), new MemoryGameLog()).SendAsync("s", "b"));
    }

    private FeedbackMailSettings Settings(int port, string caPath) => new()
    {
        Host = "localhost",
        Port = port,
        UserName = User,
        Password = Password,
        FromAddress = "feedback@example.org",
        SupportAddress = "support@example.org",
        TrustedCertificatePath = caPath,
    };

    /// <summary>
    /// Builds the certificate chain and starts the server with it. The server name goes into the
    /// certificate only; the endpoint is on the loopback address whatever the name is.
    /// </summary>
    private (int Port, string CaPath) StartServer(string serverName)
    {
        using var caKey = RSA.Create(2048);
        var caRequest = new CertificateRequest("CN=Boundora Test Authority", caKey, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Marks the certificate as an authority with no path length limit, and the key usage below
        // lets it sign others. Without these, chain building would reject what it issues.
        caRequest.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        caRequest.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, true));
        using var ca = caRequest.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(2));
        var caPath = Path.Combine(_temp.Path, "ca.pem");
        // Only the public certificate is written; the authority's key stays in memory and is
        // disposed on return.
        File.WriteAllText(caPath, ca.ExportCertificatePem());

        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=" + serverName, key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // Host name checks go by the subject alternative name, so the name is needed here as well
        // as in the subject.
        names.AddDnsName(serverName);
        request.CertificateExtensions.Add(names.Build());
        // This identifier is the TLS server authentication purpose, which a client expects in a
        // server's certificate.
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        // The validity must lie within the authority's, which runs a day longer; Create throws
        // otherwise.
        using var issued = request.Create(ca, DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1), [1, 2, 3, 4]);
        // Create returns the certificate without a private key, and TLS needs the two joined.
        using var withKey = issued.CopyWithPrivateKey(key);
        // Exporting and loading again gives a certificate with a key of its own, so it outlives
        // the objects disposed when this method returns.
        var certificate = X509CertificateLoader.LoadPkcs12(withKey.Export(X509ContentType.Pfx), null);

        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        // Login is refused on an unencrypted connection and mail is refused without a login, so a
        // mail in the inbox implies that STARTTLS came first.
        var options = new SmtpServerOptionsBuilder()
            .ServerName("localhost")
            .Endpoint(endpoint => endpoint.Endpoint(new IPEndPoint(IPAddress.Loopback, port)).Certificate(certificate)
                .AllowUnsecureAuthentication(false).AuthenticationRequired())
            .Build();
        var services = new SmtpServer.ComponentModel.ServiceProvider();
        // The casts register the one inbox under both interfaces, since the server looks its
        // services up by type.
        services.Add((IMessageStore)_inbox);
        services.Add((IUserAuthenticator)_inbox);
        // The task lasts as long as the server, so it is not awaited; the token ends it.
        _ = new SmtpServer.SmtpServer(options, services).StartAsync(_stop.Token);
        return (port, caPath);
    }

    private sealed class Inbox : MessageStore, IUserAuthenticator
    {
        public List<string> Mails { get; } = new();
        public bool LoggedInSecurely { get; private set; }

        public override Task<SmtpResponse> SaveAsync(ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer,
            CancellationToken cancellationToken)
        {
            // The server calls this from its own session tasks, hence the lock.
            lock (Mails) Mails.Add(Encoding.UTF8.GetString(buffer.ToArray()));
            return Task.FromResult(SmtpResponse.Ok);
        }

        public Task<bool> AuthenticateAsync(ISessionContext context, string user, string password, CancellationToken cancellationToken)
        {
            // Holds the outcome of the latest login: true needs an encrypted pipe as well as the
            // right user and password.
            LoggedInSecurely = context.Pipe.IsSecure && user == User && password == Password;
            return Task.FromResult(LoggedInSecurely);
        }
    }
}
