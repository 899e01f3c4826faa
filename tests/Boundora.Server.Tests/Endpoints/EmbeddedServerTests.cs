using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;
using Boundora.Server.Hosting;
using static Boundora.Server.Tests.Endpoints.TestRecords;

namespace Boundora.Server.Tests.Endpoints;

public sealed class EmbeddedServerTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task The_game_starts_it_on_a_free_loopback_port_with_its_database_in_the_data_folder()
    {
        await using var server = await ServerHost.StartAsync(new EmbeddedServerOptions { DataFolder = _data.Path });
        using var client = new HttpClient { BaseAddress = server.BaseAddress };

        Assert.Equal("127.0.0.1", server.BaseAddress.Host);
        Assert.NotEqual(0, server.BaseAddress.Port);
        Assert.Equal("Healthy", (await client.GetFromJsonAsync<JsonObject>("/health"))!["status"]!.GetValue<string>());
        Assert.True(File.Exists(_data.File(EmbeddedServerOptions.DatabaseFileName)));
    }

    [Fact]
    public async Task Stopping_finishes_a_request_already_in_flight()
    {
        var server = await ServerHost.StartAsync(new EmbeddedServerOptions { DataFolder = _data.Path });
        using var client = new HttpClient { BaseAddress = server.BaseAddress };
        var secret = await RegisterAsync(client, DeviceA);
        var body = new HeldBody(Encoding.UTF8.GetBytes(Record(DeviceA).ToJsonString()));
        var request = Put(DeviceA, "", secret);
        request.Content = body;
        request.Content.Headers.ContentType = new("application/json");

        var upload = client.SendAsync(request);
        await body.Started.Task;
        var stopping = server.StopAsync();
        body.Finish.SetResult();

        Assert.Equal(HttpStatusCode.OK, (await upload).StatusCode);
        await stopping;
        await server.DisposeAsync();
    }

    /// <summary>A body that sends its first byte, then waits until the test lets it send the rest.</summary>
    private sealed class HeldBody(byte[] bytes) : HttpContent
    {
        public TaskCompletionSource Started { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public TaskCompletionSource Finish { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            await stream.WriteAsync(bytes.AsMemory(0, 1));
            await stream.FlushAsync();
            Started.SetResult();
            await Finish.Task;
            await stream.WriteAsync(bytes.AsMemory(1));
        }

        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
        }
    }
}
