/*
 * Posts JSON batches to the analytics endpoint and checks both the answer and what the server
 * stored. A malformed event inside a sound batch is refused by itself, with one accepted flag per
 * event, while a batch that is malformed, too long or too large is refused whole by its status
 * code. Stored events are read straight from the server's ILeaderboardStore service. Each test has
 * its own server, so events kept by one do not show up in another.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;
using Boundora.Server.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Boundora.Server.Tests.Endpoints;

public sealed class AnalyticsEndpointTests : IDisposable
{
    /// <summary>
    /// Sent beside each bad event, to show that a bad neighbour does not stop a sound one from
    /// being kept.
    /// </summary>
    private const string Good = """{"name":"Button_Click","parameters":{"Button_Name":"LeaderBoardButton"}}""";

    private readonly ServerFactory _server = new();
    private readonly HttpClient _client;

    public AnalyticsEndpointTests() => _client = _server.CreateClient();

    public void Dispose() => _server.Dispose();

    private Task<HttpResponseMessage> PostAsync(string body) =>
        _client.PostAsync("/analytics/events", new StringContent(body, Encoding.UTF8, "application/json"));

    /// <summary>
    /// Each case breaks one thing: a space in the event name, a fraction, a control character (the
    /// raw string leaves the escape for the JSON reader), a nested object, a space in a parameter
    /// name, nine parameters, no parameters at all, and an event that is no object.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Bad name","parameters":{}}""")]
    [InlineData("""{"name":"Power_Use","parameters":{"PowerID":2.5}}""")]
    [InlineData("""{"name":"Power_Use","parameters":{"PowerName":"a\u0007b"}}""")]
    [InlineData("""{"name":"Power_Use","parameters":{"PowerName":{"nested":1}}}""")]
    [InlineData("""{"name":"Power_Use","parameters":{"Power Name":"x"}}""")]
    [InlineData("""{"name":"Power_Use","parameters":{"a":1,"b":1,"c":1,"d":1,"e":1,"f":1,"g":1,"h":1,"i":1}}""")]
    [InlineData("""{"name":"Power_Use"}""")]
    [InlineData("""[1]""")]
    public async Task An_event_of_the_wrong_shape_is_refused_alone_and_not_kept(string bad)
    {
        var response = await PostAsync($$"""{"events":[{{Good}},{{bad}}]}""");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var accepted = (await response.Content.ReadFromJsonAsync<JsonObject>())!["accepted"]!.AsArray().Select(a => a!.GetValue<bool>());
        // The flags follow the order of the batch, and the status is still 200 with one event
        // refused.
        Assert.Equal([true, false], accepted);
        var kept = await _server.Services.GetRequiredService<ILeaderboardStore>().LatestEventsAsync(10, default);
        Assert.Equal([new StoredEvent("Button_Click", """{"Button_Name":"LeaderBoardButton"}""")], kept);
    }

    [Fact]
    public async Task Every_kind_of_value_is_kept_as_the_server_writes_it()
    {
        await PostAsync("""{"events":[{"name":"Challenges","parameters":{"Level_No":13,"IsCompleted":true,"Note":"a b"}}]}""");

        var kept = await _server.Services.GetRequiredService<ILeaderboardStore>().LatestEventsAsync(10, default);
        // Whole numbers, booleans and strings keep their JSON types and their order, in compact
        // text.
        Assert.Equal("""{"Level_No":13,"IsCompleted":true,"Note":"a b"}""", Assert.Single(kept).ParametersJson);
    }

    [Theory]
    [InlineData("not json", HttpStatusCode.BadRequest)]
    [InlineData("""{"events":[]}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"events":{}}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"other":[1]}""", HttpStatusCode.BadRequest)]
    public async Task A_batch_of_the_wrong_shape_is_refused_whole(string body, HttpStatusCode status) =>
        Assert.Equal(status, (await PostAsync(body)).StatusCode);

    [Fact]
    public async Task A_batch_of_too_many_events_is_refused_whole()
    {
        // Twenty-one tiny events come to only about 620 characters, so it is their number that is
        // refused, with 400 and not the 413 for size.
        var events = string.Join(",", Enumerable.Repeat("""{"name":"A","parameters":{}}""", 21));
        Assert.Equal(HttpStatusCode.BadRequest, (await PostAsync($$"""{"events":[{{events}}]}""")).StatusCode);
    }

    [Fact]
    public async Task A_batch_past_the_size_limit_is_refused_before_it_is_read()
    {
        // Three dollar signs let the two closing braces in a row stand as plain JSON.
        var body = $$$"""{"events":[{"name":"A","parameters":{"T":"{{{new string('x', 5000)}}}"}}]}""";
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await PostAsync(body)).StatusCode);
    }

    [Fact]
    public async Task An_address_past_its_requests_a_minute_is_told_to_wait()
    {
        // Lowers the limit to two requests a minute, so the third in a row gets 429.
        using var server = new ServerFactory(new Dictionary<string, string?> { ["RateLimits:AddressPermitsPerMinute"] = "2" });
        var client = server.CreateClient();
        var statuses = new List<HttpStatusCode>();
        // Sent without a JSON content type, which the endpoint accepts.
        for (var i = 0; i < 3; i++)
            statuses.Add((await client.PostAsync("/analytics/events", new StringContent($$"""{"events":[{{Good}}]}"""))).StatusCode);

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], statuses);
    }
}
