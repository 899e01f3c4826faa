/*
 * Checks how SettingsLoader.Load layers its sources: the application's file, the user's file,
 * prefixed environment variables and command-line arguments, each overriding those before it. The
 * files are written to two temporary folders, and the environment is passed in as a Hashtable. A
 * file that cannot be parsed must surface as a SettingsException.
 */
using System.Collections;
using Boundora.Desktop.Settings;
using Microsoft.Extensions.Configuration;

namespace Boundora.Desktop.Tests.Settings;

public class SettingsLoaderTests
{
    private const string Key = "DataFiles:CipherKey";

    /// <summary>
    /// Some rows leave out layers in the middle, so a missing source must be passed over without an
    /// error. With no layer at all, the key reads as null.
    /// </summary>
    [Theory]
    [InlineData("app", "from-app")]
    [InlineData("app,user", "from-user")]
    [InlineData("app,user,env", "from-env")]
    [InlineData("app,user,env,cli", "from-cli")]
    [InlineData("app,cli", "from-cli")]
    [InlineData("user,env", "from-env")]
    [InlineData("app,env", "from-env")]
    [InlineData("", null)]
    public void Later_layers_win(string layers, string? expected)
    {
        using var app = new TempFolder();
        using var data = new TempFolder();
        var present = layers.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (present.Contains("app")) WriteKey(app.Path, SettingsLoader.AppSettingsFile, "from-app");
        if (present.Contains("user")) WriteKey(data.Path, SettingsLoader.UserSettingsFile, "from-user");
        var environment = new Hashtable { ["PATH"] = "/usr/bin" };
        // The BOUNDORA__ prefix is removed and each remaining double underscore becomes the ":"
        // between sections, giving DataFiles:CipherKey.
        if (present.Contains("env")) environment["BOUNDORA__DataFiles__CipherKey"] = "from-env";
        string[] arguments = present.Contains("cli") ? ["--DataFiles:CipherKey=from-cli"] : [];

        var configuration = SettingsLoader.Load(app.Path, data.Path, environment, arguments);

        Assert.Equal(expected, configuration[Key]);
    }

    /// <summary>
    /// The prefix matches in any letter case but needs both underscores, so BOUNDORA_DATA_DIR,
    /// which has one, does not become a setting.
    /// </summary>
    [Theory]
    [InlineData("BOUNDORA__DataFiles__CipherKey", "DataFiles:CipherKey")]
    [InlineData("boundora__Smtp__Host", "Smtp:Host")]
    [InlineData("DataFiles__CipherKey", null)]
    [InlineData("BOUNDORA_DATA_DIR", null)]
    public void Only_prefixed_environment_variables_become_settings(string variable, string? key)
    {
        using var app = new TempFolder();
        using var data = new TempFolder();

        var configuration = SettingsLoader.Load(app.Path, data.Path, new Hashtable { [variable] = "value" }, []);

        // Searches by value to find whichever key the variable ended up under. No match gives
        // null, and a value stored under two keys makes SingleOrDefault throw.
        var found = configuration.AsEnumerable().Where(pair => pair.Value == "value").Select(pair => pair.Key).SingleOrDefault();
        Assert.Equal(key, found);
    }

    [Fact]
    public void A_malformed_settings_file_is_a_settings_error()
    {
        using var app = new TempFolder();
        using var data = new TempFolder();
        // The colon after "CipherKey" is missing on the third line of the text, the position the
        // error must report.
        File.WriteAllText(Path.Combine(data.Path, SettingsLoader.UserSettingsFile), "{\n  \"DataFiles\": {\n    \"CipherKey\" \"x\"\n  }\n}");

        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Load(app.Path, data.Path, new Hashtable(), []));

        Assert.Contains("settings", error.Message, StringComparison.OrdinalIgnoreCase);
        // Which file, and where in it: a player fixing it by hand needs both.
        Assert.Contains(SettingsLoader.UserSettingsFile, error.Message);
        Assert.Contains("line 3", error.Message);
    }

    /// <summary>
    /// With two dollar signs, only double braces interpolate and single ones stay literal JSON. The
    /// value is inserted unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    private static void WriteKey(string folder, string file, string value) =>
        File.WriteAllText(Path.Combine(folder, file), $$"""{ "DataFiles": { "CipherKey": "{{value}}" } }""");
}
