/*
 * Picks percentiles from measured times by nearest rank, without interpolating.
 */
namespace Boundora.Server.Load;

internal static class Latencies
{
    /// <summary>
    /// The list must be ascending and p above 0: p 50 of four values takes index 1. An empty list
    /// gives 0.
    /// </summary>
    public static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p / 100 * sorted.Count) - 1)];
}
