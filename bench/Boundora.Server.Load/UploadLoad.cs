/*
 * Drives a real server over HTTP with many simulated devices at once and then checks that no
 * accepted upload was lost. RunAsync starts the server on the engine's folder and settings,
 * registers each device for its secret, and gives each device a loop of one upload and one read.
 * TimedAsync sends each of those requests and collects its latency in a bag shared by the devices.
 * The totals each device remembers are compared with the server's answer at the end.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Boundora.Server.Hosting;

namespace Boundora.Server.Load;

/// <summary>
/// Devices that each register, then upload a growing record and read the top 500 in turn until the time is up;
/// afterwards every device's last record must be the one on the server.
/// </summary>
internal static class UploadLoad
{
    public static async Task<object> RunAsync(LoadEngine engine, int devices, TimeSpan duration)
    {
        // All the devices call from one address, so the limits are raised far above what the run
        // can reach; otherwise it would measure refusals.
        var settings = new Dictionary<string, string?>(engine.Settings)
        {
            ["RateLimits:AddressPermitsPerMinute"] = "100000000",
            ["RateLimits:DeviceWritesPerMinute"] = "100000000",
        };
        await using var server = await ServerHost.StartAsync(new EmbeddedServerOptions { DataFolder = engine.Folder, Settings = settings });
        // One connection per device, so no device waits in the client for another's request to
        // finish.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = devices }) { BaseAddress = server.BaseAddress };

        var latencies = new ConcurrentBag<double>();
        var failures = 0;
        // Each device writes only its own slot, so this needs no lock; the failure count is shared
        // and is raised with Interlocked.
        var lastRuns = new int[devices];
        var ids = Enumerable.Range(0, devices).Select(i => i.ToString("x32")).ToArray();
        // Registration ends before the clock starts, so it counts in neither the latencies nor the
        // rate.
        var secrets = await Task.WhenAll(ids.Select(async id =>
            JsonNode.Parse(await (await http.PostAsync($"/devices/{id}", null)).Content.ReadAsStringAsync())!["secret"]!.GetValue<string>()));

        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, devices).Select(async d =>
        {
            // The time is checked only between rounds, so a round begun in time is finished and
            // the real duration can run a little over.
            for (var sequence = 1L; clock.Elapsed < duration; sequence++)
            {
                // The total grows with each sequence, so an older record can be told from the
                // last: device 2 sends 9, 16, then 23.
                var runs = (int)sequence * 7 + d;
                var put = new HttpRequestMessage(HttpMethod.Put, $"/PlayerScoreData/{ids[d]}")
                {
                    Content = new StringContent(Record(ids[d], runs), Encoding.UTF8, "application/json"),
                };
                put.Headers.Authorization = new AuthenticationHeaderValue("Bearer", secrets[d]);
                put.Headers.Add("Record-Sequence", sequence.ToString());
                // Only an accepted upload moves the expected total, so a refused one is counted as
                // a failure and not also as a lost record.
                if (await TimedAsync(http, put, latencies)) lastRuns[d] = runs;
                else Interlocked.Increment(ref failures);
                if (!await TimedAsync(http, new HttpRequestMessage(HttpMethod.Get, "/PlayerScoreData?limitToLast=500"), latencies))
                    Interlocked.Increment(ref failures);
            }
        }));
        var seconds = clock.Elapsed.TotalSeconds;

        var top = JsonNode.Parse(await http.GetStringAsync("/PlayerScoreData?limitToLast=500"))!.AsObject();
        // A device absent from the answer gives null, which differs from any number and so counts
        // as lost. As the answer stops at 500 records, the check holds for up to 500 devices.
        var lost = ids.Where((id, d) => top[id]?["TotalRuns"]?.GetValue<int>() != lastRuns[d]).Count();
        var sorted = latencies.OrderBy(l => l).ToList();
        return new
        {
            devices,
            seconds = Math.Round(seconds, 1),
            requests = sorted.Count,
            requestsPerSecond = Math.Round(sorted.Count / seconds),
            p50Ms = Math.Round(Latencies.Percentile(sorted, 50), 2),
            p99Ms = Math.Round(Latencies.Percentile(sorted, 99), 2),
            failures,
            devicesWhoseLastRecordIsMissing = lost,
        };
    }

    private static async Task<bool> TimedAsync(HttpClient http, HttpRequestMessage request, ConcurrentBag<double> latencies)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            using var response = await http.SendAsync(request);
            // The body is read to its end before the time is taken, so the latency covers the
            // whole answer.
            await response.Content.ReadAsByteArrayAsync();
            latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            return response.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            // A request that fails in transport adds no latency, so it shows in the failures but
            // not in the request count; an error status adds to both.
            return false;
        }
    }

    /// <summary>
    /// Only the id and the runs vary, so uploads stay nearly the same size throughout the run.
    /// </summary>
    private static string Record(string id, int runs) =>
        $"{{\"AppVersion\":\"1.0\",\"AverageRank\":2.5,\"CurrentMedalRank\":3,\"IOHighScore\":88,\"IOHighScoreForODI\":0,\"IOHighScoreForT10\":41," +
        $"\"UniqueID\":\"{id}\",\"PlayerName\":\"IND-Load\",\"PlayerTeam\":\"IND\",\"Total1stRankSecured\":4,\"TotalCoins\":950," +
        $"\"TotalFours\":12,\"TotalRuns\":{runs},\"TotalSixes\":7,\"isBlockUser\":false}}";
}
