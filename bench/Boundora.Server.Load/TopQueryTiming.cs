/*
 * Fills a store with generated records and then times the top-500 query on its own, without a
 * server or HTTP. The order matters: the table is loaded in parallel, settled, queried unmeasured,
 * and only then timed.
 */
using System.Diagnostics;
using Boundora.Server.Storage;

namespace Boundora.Server.Load;

/// <summary>The top-500 query through the store, timed one call at a time over a table of many records.</summary>
internal static class TopQueryTiming
{
    public static async Task<object> RunAsync(LoadEngine engine, int records)
    {
        var store = engine.CreateStore();
        await store.InitializeAsync(default);
        await Parallel.ForEachAsync(Enumerable.Range(0, records), new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (i, cancel) =>
        {
            var id = i.ToString("x32");
            // Multiplying by 37 and taking the remainder scatters the totals over the insertion
            // order: record 2,702 has 99,974 runs and record 2,703 has 8. The first 100,003
            // records all get different totals.
            var json = $"{{\"UniqueID\":\"{id}\",\"PlayerName\":\"IND-P\",\"TotalRuns\":{i * 37 % 100_003}}}";
            await store.SaveRecordAsync(new StoredRecord(id, id, 1, i * 37 % 100_003, false, json), 0, cancel);
        });
        await engine.Settle();
        // These 50 queries go untimed, so start-up costs and cold caches do not skew the
        // percentiles.
        for (var i = 0; i < 50; i++) await store.TopByTotalRunsAsync(500, default);

        var times = new List<double>();
        for (var i = 0; i < 1000; i++)
        {
            var started = Stopwatch.GetTimestamp();
            var top = await store.TopByTotalRunsAsync(500, default);
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            // The check needs at least 500 records in the store; with fewer it throws on the first
            // timed query.
            if (top.Count != 500) throw new InvalidOperationException("The top lost records.");
        }
        times.Sort();
        if (store is IAsyncDisposable disposable) await disposable.DisposeAsync();
        return new { records, queries = times.Count, p50Ms = Math.Round(Latencies.Percentile(times, 50), 3), p99Ms = Math.Round(Latencies.Percentile(times, 99), 3) };
    }
}
