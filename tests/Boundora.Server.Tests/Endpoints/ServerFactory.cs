using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.Extensions.Configuration;

namespace Boundora.Server.Tests.Endpoints;

/// <summary>The standalone server in memory, on a database file of its own; settings may be added per test.</summary>
public sealed class ServerFactory(IReadOnlyDictionary<string, string?>? settings = null) : WebApplicationFactory<Program>
{
    private readonly TempFolder _folder = new();

    protected override void ConfigureWebHost(IWebHostBuilder builder) =>
        builder.ConfigureAppConfiguration(configuration =>
        {
            configuration.AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["Storage:SqlitePath"] = _folder.File("cloud.db"),
                ["RemoteConfig:ShouldFetchData"] = "Yes",
                ["RemoteConfig:LatestVersion"] = "2.0",
                ["RemoteConfig:ForceUpdateGap"] = "0.1",
            });
            if (settings is not null) configuration.AddInMemoryCollection(settings);
        });

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing) _folder.Dispose();
    }
}
