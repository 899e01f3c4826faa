namespace Boundora.Desktop.Tests.Window;

/// <summary>One virtual display for a class of window tests, started when the first test asks for it.</summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Lazy<XvfbServer> _server = new(XvfbServer.Start);

    public string Display => _server.Value.Display;

    public void Dispose()
    {
        if (_server.IsValueCreated) _server.Value.Dispose();
    }
}
