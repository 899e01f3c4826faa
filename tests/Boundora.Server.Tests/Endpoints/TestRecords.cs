using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;

namespace Boundora.Server.Tests.Endpoints;

/// <summary>Records as the game writes them, and the calls a device makes with them.</summary>
public static class TestRecords
{
    public const string DeviceA = "0123456789abcdef0123456789abcdef";
    public const string DeviceB = "fedcba9876543210fedcba9876543210";
    public const string GameId = "6F0C2D1E-7A3B-4C5D-9E8F-0A1B2C3D4E5F";

    public static JsonObject Record(string uniqueId, int totalRuns = 120, string name = "IND-Ravi") => new()
    {
        ["AppVersion"] = "1.0",
        ["AverageRank"] = 2.5,
        ["CurrentMedalRank"] = 3,
        ["IOHighScore"] = 88,
        ["IOHighScoreForODI"] = 0,
        ["IOHighScoreForT10"] = 41,
        ["UniqueID"] = uniqueId,
        ["PlayerName"] = name,
        ["PlayerTeam"] = "IND",
        ["Total1stRankSecured"] = 4,
        ["TotalCoins"] = 950,
        ["TotalFours"] = 12,
        ["TotalRuns"] = totalRuns,
        ["TotalSixes"] = 7,
        ["isBlockUser"] = false,
    };

    public static async Task<string> RegisterAsync(HttpClient client, string deviceId)
    {
        var response = await client.PostAsync($"/devices/{deviceId}", null);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<JsonObject>())!["secret"]!.GetValue<string>();
    }

    public static HttpRequestMessage Put(string childId, string body, string? secret, long? sequence = 1)
    {
        var request = new HttpRequestMessage(HttpMethod.Put, $"/PlayerScoreData/{childId}")
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        if (secret is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", secret);
        if (sequence is not null) request.Headers.Add("Record-Sequence", sequence.Value.ToString());
        return request;
    }

    public static async Task<JsonObject> TopAsync(HttpClient client, string query = "?orderBy=TotalRuns&limitToLast=500") =>
        (await client.GetFromJsonAsync<JsonObject>("/PlayerScoreData" + query))!;
}
