using System.Collections;
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Boundora.Desktop.Settings;

/// <summary>
/// Layers the settings, later ones winning: appsettings.json beside the executable, settings.json in the data
/// folder, environment variables BOUNDORA__Section__Key, then --Section:Key options on the command line.
/// </summary>
public static class SettingsLoader
{
    public const string AppSettingsFile = "appsettings.json";
    public const string UserSettingsFile = "settings.json";
    public const string EnvironmentPrefix = "BOUNDORA__";

    /// <exception cref="SettingsException">A settings file exists but cannot be read.</exception>
    public static IConfigurationRoot Load(string appFolder, string dataFolder, IDictionary environment, IReadOnlyList<string> settingArguments)
    {
        var builder = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(appFolder, AppSettingsFile), optional: true, reloadOnChange: false)
            .AddJsonFile(Path.Combine(dataFolder, UserSettingsFile), optional: true, reloadOnChange: false)
            .AddInMemoryCollection(PrefixedVariables(environment))
            .AddCommandLine(settingArguments.ToArray());
        try
        {
            return builder.Build();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"The settings could not be read: {Describe(e)}", e);
        }
    }

    // The configuration names the file but keeps the parser's reason, with its line, in an inner exception.
    private static string Describe(Exception e)
    {
        var text = e.Message;
        for (var inner = e.InnerException; inner != null; inner = inner.InnerException)
        {
            text += " " + (inner is JsonException { LineNumber: { } line } json
                ? $"{json.Message.Split(" LineNumber:")[0]} (line {line + 1}, position {json.BytePositionInLine + 1})."
                : inner.Message);
        }
        return text;
    }

    // Same mapping as the configuration's own environment source, from a given table so that tests and the
    // process each pass their own.
    private static IEnumerable<KeyValuePair<string, string?>> PrefixedVariables(IDictionary environment)
    {
        foreach (DictionaryEntry entry in environment)
        {
            if (entry.Key is not string name || !name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase)) continue;
            var key = name[EnvironmentPrefix.Length..].Replace("__", ConfigurationPath.KeyDelimiter, StringComparison.Ordinal);
            yield return new KeyValuePair<string, string?>(key, entry.Value as string);
        }
    }
}

public sealed class SettingsException(string message, Exception? inner = null) : Exception(message, inner);
