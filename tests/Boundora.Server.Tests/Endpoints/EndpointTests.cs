using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using static Boundora.Server.Tests.Endpoints.TestRecords;

namespace Boundora.Server.Tests.Endpoints;

public sealed class EndpointTests : IDisposable
{
    private readonly ServerFactory _server = new();
    private readonly HttpClient _client;

    public EndpointTests() => _client = _server.CreateClient();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_registered_device_writes_its_record_whole_and_reads_it_back_in_the_games_order()
    {
        var secret = await RegisterAsync(_client, DeviceA);
        var sent = Record(DeviceA);
        sent["Unknown"] = "dropped";
        var response = await _client.SendAsync(Put(DeviceA, sent.ToJsonString(), secret));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.True((await response.Content.ReadFromJsonAsync<JsonObject>())!["stored"]!.GetValue<bool>());

        var text = await _client.GetStringAsync("/PlayerScoreData");
        Assert.Equal(
            "{\"" + DeviceA + "\":{\"AppVersion\":\"1.0\",\"AverageRank\":2.5,\"CurrentMedalRank\":3,\"IOHighScore\":88,\"IOHighScoreForODI\":0," +
            "\"IOHighScoreForT10\":41,\"UniqueID\":\"" + DeviceA + "\",\"PlayerName\":\"IND-Ravi\",\"PlayerTeam\":\"IND\",\"Total1stRankSecured\":4," +
            "\"TotalCoins\":950,\"TotalFours\":12,\"TotalRuns\":120,\"TotalSixes\":7,\"isBlockUser\":false}}",
            text);
    }

    [Fact]
    public async Task An_upload_older_than_the_kept_one_is_answered_but_not_stored()
    {
        var secret = await RegisterAsync(_client, DeviceA);
        await _client.SendAsync(Put(DeviceA, Record(DeviceA, totalRuns: 300).ToJsonString(), secret, sequence: 5));
        var late = await _client.SendAsync(Put(DeviceA, Record(DeviceA, totalRuns: 200).ToJsonString(), secret, sequence: 4));

        Assert.Equal(HttpStatusCode.OK, late.StatusCode);
        Assert.False((await late.Content.ReadFromJsonAsync<JsonObject>())!["stored"]!.GetValue<bool>());
        Assert.Equal(300, (await TopAsync(_client))[DeviceA]!["TotalRuns"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_device_enters_its_computer_opponents_marked_under_its_own_id()
    {
        var secret = await RegisterAsync(_client, DeviceA);
        var child = DeviceA + "-bot3";
        var bot = Record(child, totalRuns: 500, name: "AUS-Mitch");
        bot["IsComputerPlayer"] = true;
        Assert.Equal(HttpStatusCode.OK, (await _client.SendAsync(Put(child, bot.ToJsonString(), secret))).StatusCode);
        await _client.SendAsync(Put(DeviceA, Record(DeviceA).ToJsonString(), secret));

        var top = await TopAsync(_client);
        Assert.Equal(new[] { child, DeviceA }, top.Select(m => m.Key));
        Assert.True(top[child]!["IsComputerPlayer"]!.GetValue<bool>());
        Assert.Null(top[DeviceA]!["IsComputerPlayer"]);
    }

    [Fact]
    public async Task The_remote_configuration_hands_over_the_settings_as_text()
    {
        var values = await _client.GetFromJsonAsync<Dictionary<string, string>>("/remote-config");
        Assert.Equal(new Dictionary<string, string> { ["ShouldFetchData"] = "Yes", ["LatestVersion"] = "2.0", ["ForceUpdateGap"] = "0.1" }, values);
    }

    [Fact]
    public async Task A_session_is_handed_out_for_the_game_id_and_takes_url_encoded_action_lines()
    {
        var session = await (await _client.PostAsync($"/getsession.asp?gameid={GameId.ToLowerInvariant()}", null)).Content.ReadAsStringAsync();
        Assert.Matches("^[0-9A-F]{8}-[0-9A-F]{4}-[0-9A-F]{4}-[0-9A-F]{4}-[0-9A-F]{12}$", session);

        var comment = Uri.EscapeDataString("Power Used: Slow Spin & more");
        var logged = await _client.PostAsync($"/logaction.asp?gamesessionid={session}&actionid=6.122&comment={comment}", null);
        Assert.Equal(HttpStatusCode.OK, logged.StatusCode);
    }

    [Fact]
    public async Task Health_reports_the_store()
    {
        var health = await _client.GetFromJsonAsync<JsonObject>("/health");
        Assert.Equal("Healthy", health!["status"]!.GetValue<string>());
        Assert.Equal("Sqlite", health["checks"]!["store"]!["engine"]!.GetValue<string>());
    }
}
