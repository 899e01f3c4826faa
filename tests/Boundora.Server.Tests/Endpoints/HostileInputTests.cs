using System.Text.Json.Nodes;
using static Boundora.Server.Tests.Endpoints.TestRecords;

namespace Boundora.Server.Tests.Endpoints;

/// <summary>Every kind of bad request the server refuses, with the status it answers.</summary>
public sealed class HostileInputTests : IClassFixture<HostileInputTests.Registered>
{
    private readonly Registered _server;

    public HostileInputTests(Registered server) => _server = server;

    /// <summary>One server with devices A and B registered, shared by the table's rows.</summary>
    public sealed class Registered : IAsyncLifetime
    {
        public ServerFactory Factory { get; } = new();
        public HttpClient Client { get; private set; } = null!;
        public string SecretA { get; private set; } = "";

        public async Task InitializeAsync()
        {
            Client = Factory.CreateClient();
            SecretA = await RegisterAsync(Client, DeviceA);
            await RegisterAsync(Client, DeviceB);
        }

        public Task DisposeAsync()
        {
            Factory.Dispose();
            return Task.CompletedTask;
        }
    }

    private static string With(Action<JsonObject> change)
    {
        var record = Record(DeviceA);
        change(record);
        return record.ToJsonString();
    }

    private static readonly Dictionary<string, Func<string, HttpRequestMessage>> Cases = new()
    {
        ["not JSON"] = s => Put(DeviceA, "{\"TotalRuns\":", s),
        ["an array"] = s => Put(DeviceA, "[1,2]", s),
        ["a member missing"] = s => Put(DeviceA, With(r => r.Remove("TotalRuns")), s),
        ["a member twice"] = s => Put(DeviceA, With(r => { }).TrimEnd('}') + ",\"TotalRuns\":9}", s),
        ["runs as text"] = s => Put(DeviceA, With(r => r["TotalRuns"] = "120"), s),
        ["runs as a fraction"] = s => Put(DeviceA, With(r => r["TotalRuns"] = 1.5), s),
        ["an object for the rank"] = s => Put(DeviceA, With(r => r["AverageRank"] = new JsonObject()), s),
        ["a number for the name"] = s => Put(DeviceA, With(r => r["PlayerName"] = 7), s),
        ["negative runs"] = s => Put(DeviceA, With(r => r["TotalRuns"] = -1), s),
        ["runs past a 32-bit count"] = s => Put(DeviceA, With(r => r["TotalRuns"] = 3_000_000_000L), s),
        ["a match score no play reaches"] = s => Put(DeviceA, With(r => r["IOHighScore"] = 10_001), s),
        ["an average rank past sixth"] = s => Put(DeviceA, With(r => r["AverageRank"] = 6.5), s),
        ["a name longer than the game allows"] = s => Put(DeviceA, With(r => r["PlayerName"] = "IND-" + new string('a', 15)), s),
        ["a control character in the name"] = s => Put(DeviceA, With(r => r["PlayerName"] = "IND-Ra\u0007vi"), s),
        ["a device blocking itself"] = s => Put(DeviceA, With(r => r["isBlockUser"] = true), s),
        ["another child's UniqueID"] = s => Put(DeviceA, With(r => r["UniqueID"] = DeviceB), s),
        ["a computer marker on a device's own child"] = s => Put(DeviceA, With(r => r["IsComputerPlayer"] = true), s),
        ["a computer child without the marker"] = s => Put(DeviceA + "-bot", With(r => r["UniqueID"] = DeviceA + "-bot"), s),
        ["an oversized body"] = s => Put(DeviceA, With(r => r["Padding"] = new string('x', 5000)), s),
        ["no secret"] = _ => Put(DeviceA, With(r => { }), null),
        ["a wrong secret"] = _ => Put(DeviceA, With(r => { }), "not-the-secret"),
        ["another device's record"] = s => Put(DeviceB, With(r => r["UniqueID"] = DeviceB), s),
        ["an unregistered device"] = s => Put("99999999999999999999999999999999", With(r => r["UniqueID"] = "99999999999999999999999999999999"), s),
        ["a child id of another form"] = s => Put("ABCDEF", With(r => r["UniqueID"] = "ABCDEF"), s),
        ["no upload sequence"] = s => Put(DeviceA, With(r => { }), s, sequence: null),
        ["a zero upload sequence"] = s => Put(DeviceA, With(r => { }), s, sequence: 0),
        ["registering a bad device id"] = _ => new(HttpMethod.Post, "/devices/not-an-id"),
        ["registering twice"] = _ => new(HttpMethod.Post, $"/devices/{DeviceA}"),
        ["the top of more than 500"] = _ => new(HttpMethod.Get, "/PlayerScoreData?limitToLast=501"),
        ["the top by another member"] = _ => new(HttpMethod.Get, "/PlayerScoreData?orderBy=TotalCoins"),
        ["an unknown game id"] = _ => new(HttpMethod.Post, "/getsession.asp?gameid=00000000-0000-0000-0000-000000000000"),
        ["no game id"] = _ => new(HttpMethod.Post, "/getsession.asp"),
        ["an action for an unknown session"] = _ => new(HttpMethod.Post, "/logaction.asp?gamesessionid=NOPE&actionid=0.7&comment=x"),
        ["an action number that is not one"] = _ => new(HttpMethod.Post, "/logaction.asp?gamesessionid=S&actionid=abc&comment=x"),
        ["a control character in a comment"] = _ => new(HttpMethod.Post, "/logaction.asp?gamesessionid=S&actionid=1&comment=a%0Ab"),
        ["an overlong comment"] = _ => new(HttpMethod.Post, $"/logaction.asp?gamesessionid=S&actionid=1&comment={new string('c', 257)}"),
    };

    [Theory]
    [InlineData("not JSON", 400)]
    [InlineData("an array", 400)]
    [InlineData("a member missing", 400)]
    [InlineData("a member twice", 400)]
    [InlineData("runs as text", 400)]
    [InlineData("runs as a fraction", 400)]
    [InlineData("an object for the rank", 400)]
    [InlineData("a number for the name", 400)]
    [InlineData("negative runs", 422)]
    [InlineData("runs past a 32-bit count", 422)]
    [InlineData("a match score no play reaches", 422)]
    [InlineData("an average rank past sixth", 422)]
    [InlineData("a name longer than the game allows", 422)]
    [InlineData("a control character in the name", 422)]
    [InlineData("a device blocking itself", 422)]
    [InlineData("another child's UniqueID", 422)]
    [InlineData("a computer marker on a device's own child", 422)]
    [InlineData("a computer child without the marker", 422)]
    [InlineData("an oversized body", 413)]
    [InlineData("no secret", 401)]
    [InlineData("a wrong secret", 403)]
    [InlineData("another device's record", 403)]
    [InlineData("an unregistered device", 403)]
    [InlineData("a child id of another form", 400)]
    [InlineData("no upload sequence", 400)]
    [InlineData("a zero upload sequence", 400)]
    [InlineData("registering a bad device id", 400)]
    [InlineData("registering twice", 409)]
    [InlineData("the top of more than 500", 400)]
    [InlineData("the top by another member", 400)]
    [InlineData("an unknown game id", 403)]
    [InlineData("no game id", 403)]
    [InlineData("an action for an unknown session", 404)]
    [InlineData("an action number that is not one", 400)]
    [InlineData("a control character in a comment", 400)]
    [InlineData("an overlong comment", 400)]
    public async Task Is_refused_with_a_clear_status(string what, int status)
    {
        var response = await _server.Client.SendAsync(Cases[what](_server.SecretA));
        Assert.Equal(status, (int)response.StatusCode);
        // Nothing refused reached the table.
        Assert.Empty(await TopAsync(_server.Client, ""));
    }
}
