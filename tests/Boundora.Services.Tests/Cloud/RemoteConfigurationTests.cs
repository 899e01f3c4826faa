/*
 * Checks the force-update rule directly on RemoteConfiguration, without a server or client,
 * including missing and unparsable values.
 */
using Boundora.Services.Cloud;

namespace Boundora.Services.Tests.Cloud;

public sealed class RemoteConfigurationTests
{
    /// <summary>
    /// In single precision 1.9 - 1.7 is about 0.1999999, below 0.2, while 2.0 - 1.9 is about
    /// 0.1000000, just over 0.1. A lag equal to the gap, as in 3 - 2 against 1, counts as reached.
    /// </summary>
    [Theory]
    [InlineData("yes", "1.9", "0.2", "1.7", false)]
    [InlineData("yes", "2.0", "0.1", "1.9", true)]
    [InlineData("YES", "3", "1", "2", true)]
    [InlineData("1", "3", "1", "2", false)]
    [InlineData(null, "3", "1", "2", false)]
    [InlineData("yes", "3", "1", "1.2.3", false)]
    [InlineData("yes", "3", "abc", "2", false)]
    [InlineData("yes", null, "1", "2", false)]
    public void The_update_is_forced_when_the_single_precision_lag_reaches_the_gap(string? shouldFetch, string? latest, string? gap, string installed, bool forced) =>
        Assert.Equal(forced, new RemoteConfiguration(shouldFetch, latest, gap).IsUpdateForced(installed));
}
