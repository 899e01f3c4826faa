/*
 * Checks how DesktopSettings.From reads the cipher key and two optional switches, and that it
 * throws SettingsException for values it cannot accept. Configuration builds the input in memory,
 * so no settings file is involved. Tests of the switches pass a well-formed key, because a bad one
 * would be refused as well.
 */
using Boundora.Desktop.Settings;
using Microsoft.Extensions.Configuration;

namespace Boundora.Desktop.Tests.Settings;

public class DesktopSettingsTests
{
    [Fact]
    public void A_well_formed_key_is_taken()
    {
        const string key = "Ab3dEf6hIj9lMn2pQr5tUv8xYz1bCd4F";

        var settings = DesktopSettings.From(Configuration(key));

        Assert.Equal(key, settings.CipherKey);
        // Printing the settings, for instance into a log, must not reveal the key.
        Assert.DoesNotContain(key, settings.ToString());
    }

    /// <summary>
    /// The accepted key has 32 ASCII letters and digits. These cases are missing, empty, too short,
    /// one character too long, and 32 long but ending in punctuation or a non-ASCII letter.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("tooShort123")]
    [InlineData("Ab3dEf6hIj9lMn2pQr5tUv8xYz1bCd4FG")]
    [InlineData("Ab3dEf6hIj9lMn2pQr5tUv8xYz1bCd4!")]
    [InlineData("Ab3dEf6hIj9lMn2pQr5tUv8xYz1bCd4é")]
    public void A_missing_or_malformed_key_is_refused_without_showing_it(string? key)
    {
        var error = Assert.Throws<SettingsException>(() => DesktopSettings.From(Configuration(key)));

        Assert.Contains(DesktopSettings.CipherKeyPath, error.Message);
        // Null and empty are skipped because every string contains the empty one, so the check
        // could not pass.
        if (!string.IsNullOrEmpty(key)) Assert.DoesNotContain(key, error.Message);
    }

    /// <summary>
    /// Unset and empty both mean off, and letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("false", false)]
    [InlineData("true", true)]
    [InlineData("True", true)]
    public void Practice_lends_powers_only_when_asked(string? value, bool lends)
    {
        var settings = DesktopSettings.From(Configuration("Ab3dEf6hIj9lMn2pQr5tUv8xYz1bCd4F", value));
        Assert.Equal(lends, settings.PracticeTrialPowers);
    }

    [Fact]
    public void A_trial_powers_setting_that_is_not_true_or_false_is_refused()
    {
        // "yes" must raise an error rather than quietly count as false; the message names the
        // setting to correct.
        var error = Assert.Throws<SettingsException>(() => DesktopSettings.From(Configuration("Ab3dEf6hIj9lMn2pQr5tUv8xYz1bCd4F", "yes")));
        Assert.Contains(DesktopSettings.PracticeTrialPowersPath, error.Message);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("false", false)]
    [InlineData("true", true)]
    public void The_log_writes_the_ball_trace_only_when_asked(string? value, bool written)
    {
        var settings = DesktopSettings.From(Configuration("Ab3dEf6hIj9lMn2pQr5tUv8xYz1bCd4F", ballTrace: value));
        Assert.Equal(written, settings.BallTrace);
        // Only the ball trace was set, so this catches one switch being read from the other's
        // path.
        Assert.False(settings.PracticeTrialPowers);
    }

    [Fact]
    public void A_ball_trace_setting_that_is_not_true_or_false_is_refused()
    {
        var error = Assert.Throws<SettingsException>(() => DesktopSettings.From(Configuration("Ab3dEf6hIj9lMn2pQr5tUv8xYz1bCd4F", ballTrace: "on")));
        Assert.Contains(DesktopSettings.BallTracePath, error.Message);
    }

    /// <summary>
    /// A null argument leaves its path with a null value, which reads back like a setting that was
    /// never given.
    /// </summary>
    private static IConfiguration Configuration(string? key, string? trialPowers = null, string? ballTrace = null) =>
        new ConfigurationBuilder().AddInMemoryCollection([
            new KeyValuePair<string, string?>(DesktopSettings.CipherKeyPath, key),
            new KeyValuePair<string, string?>(DesktopSettings.PracticeTrialPowersPath, trialPowers),
            new KeyValuePair<string, string?>(DesktopSettings.BallTracePath, ballTrace),
        ]).Build();
}
