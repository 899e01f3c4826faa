using Boundora.Server.Endpoints;
using Boundora.Server.Records;
using Boundora.Server.Storage;
using Microsoft.AspNetCore.HttpLogging;
using Microsoft.Extensions.Options;
using Npgsql;

namespace Boundora.Server.Hosting;

/// <summary>
/// Builds the server: standalone from its own folder's appsettings.json, the environment and the command line, or
/// embedded in the game on a loopback port with settings handed over in code.
/// </summary>
public static class ServerHost
{
    /// <summary>The standalone server; <paramref name="args"/> may carry "--urls" and any "--Section:Key=value".</summary>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.AddJsonConsole();
        return Compose(builder);
    }

    /// <summary>
    /// Starts a server inside the calling process on a loopback port, keeping its records in the data folder, and
    /// returns once it listens.
    /// </summary>
    public static async Task<RunningServer> StartAsync(EmbeddedServerOptions options, CancellationToken cancel = default)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { ContentRootPath = options.DataFolder });
        // Nothing of the game's folder or environment is taken for the server's own settings.
        builder.Configuration.Sources.Clear();
        builder.Configuration.AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Urls"] = $"http://127.0.0.1:{options.Port}",
            [$"{StorageSettings.Section}:{nameof(StorageSettings.SqlitePath)}"] = Path.Combine(options.DataFolder, EmbeddedServerOptions.DatabaseFileName),
        });
        builder.Configuration.AddInMemoryCollection(options.Settings);
        builder.Logging.ClearProviders();
        options.ConfigureLogging?.Invoke(builder.Logging);
        var app = Compose(builder);
        await app.StartAsync(cancel);
        return new RunningServer(app, new Uri(app.Urls.First()));
    }

    private static WebApplication Compose(WebApplicationBuilder builder)
    {
        var configuration = builder.Configuration;
        var services = builder.Services;
        services.Configure<ServerSettings>(configuration.GetSection(ServerSettings.Section));
        services.Configure<StorageSettings>(configuration.GetSection(StorageSettings.Section));
        services.Configure<RemoteConfigSettings>(configuration.GetSection(RemoteConfigSettings.Section));
        services.Configure<RateLimitSettings>(configuration.GetSection(RateLimitSettings.Section));

#pragma warning disable RS0030 // The composition is where the real clock enters.
        services.AddSingleton(TimeProvider.System);
#pragma warning restore RS0030
        services.AddSingleton(CreateStore);
        services.AddHostedService<StoreInitializer>();
        services.AddHealthChecks().AddCheck<StoreHealthCheck>("store");
        services.AddServerRateLimits();
        // Method, path, status and time only: query strings carry comments and headers carry secrets.
        services.AddHttpLogging(logging =>
        {
            logging.CombineLogs = true;
            logging.LoggingFields =
            HttpLoggingFields.RequestMethod | HttpLoggingFields.RequestPath | HttpLoggingFields.ResponseStatusCode | HttpLoggingFields.Duration;
        });
        services.AddOptions<HostOptions>().Configure<IOptions<ServerSettings>>((host, server) =>
            host.ShutdownTimeout = TimeSpan.FromSeconds(server.Value.ShutdownSeconds));
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = RecordLimits.MaxBodyBytes);

        var app = builder.Build();
        app.UseHttpLogging();
        app.UseRateLimiter();
        app.MapHealthChecks("/health", new() { ResponseWriter = HealthReportWriter.WriteAsync });
        app.MapDevices();
        app.MapLeaderboard();
        app.MapRemoteConfig();
        app.MapSessionLog();
        app.MapAnalytics();
        return app;
    }

    private static ILeaderboardStore CreateStore(IServiceProvider services)
    {
        var settings = services.GetRequiredService<IOptions<StorageSettings>>().Value;
        if (settings.Engine == StorageEngine.PostgreSql)
        {
            if (string.IsNullOrWhiteSpace(settings.PostgreSql))
                throw new InvalidOperationException("Storage:Engine is PostgreSql but Storage:PostgreSql holds no connection string.");
            return new PostgreSqlLeaderboardStore(NpgsqlDataSource.Create(settings.PostgreSql));
        }
        var root = services.GetRequiredService<IHostEnvironment>().ContentRootPath;
        return new SqliteLeaderboardStore(Path.GetFullPath(settings.SqlitePath, root));
    }
}
