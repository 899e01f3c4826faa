using System.Net;
using static Boundora.Server.Tests.Endpoints.TestRecords;

namespace Boundora.Server.Tests.Endpoints;

public sealed class RateLimitTests
{
    [Fact]
    public async Task A_device_past_its_writes_a_minute_is_told_to_wait_while_another_device_goes_on()
    {
        using var server = new ServerFactory(new Dictionary<string, string?> { ["RateLimits:DeviceWritesPerMinute"] = "3" });
        var client = server.CreateClient();
        var secret = await RegisterAsync(client, DeviceA);
        var statuses = new List<HttpStatusCode>();
        for (var sequence = 1; sequence <= 3; sequence++)
            statuses.Add((await client.SendAsync(Put(DeviceA, Record(DeviceA).ToJsonString(), secret, sequence))).StatusCode);

        Assert.Equal(new[] { HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests }, statuses);
        Assert.Equal(HttpStatusCode.Created, (await client.PostAsync($"/devices/{DeviceB}", null)).StatusCode);
    }

    [Fact]
    public async Task An_address_past_its_requests_a_minute_is_told_to_wait()
    {
        using var server = new ServerFactory(new Dictionary<string, string?> { ["RateLimits:AddressPermitsPerMinute"] = "5" });
        var client = server.CreateClient();
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 6; i++) statuses.Add((await client.GetAsync("/remote-config")).StatusCode);

        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5).Append(HttpStatusCode.TooManyRequests), statuses);
    }
}
