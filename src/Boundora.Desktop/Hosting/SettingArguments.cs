namespace Boundora.Desktop.Hosting;

/// <summary>
/// Takes the "--Section:Key value" and "--Section:Key=value" settings out of the command line, since their names are
/// open-ended and no parser can declare them; they go on to the configuration as "--Section:Key=value".
/// </summary>
public static class SettingArguments
{
    /// <exception cref="UsageException">A setting is the last argument and has no value.</exception>
    public static (IReadOnlyList<string> HostArguments, IReadOnlyList<string> Settings) Split(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        var settings = new List<string>();
        for (var index = 0; index < args.Count; index++)
        {
            var arg = args[index];
            var name = NameOf(arg);
            if (name is null || !name.Contains(':'))
            {
                rest.Add(arg);
                continue;
            }
            if (arg.Length > name.Length + 2) settings.Add(arg);
            else if (index + 1 < args.Count) settings.Add($"{arg}={args[++index]}");
            else throw new UsageException($"{arg} needs a value.");
        }
        return (rest, settings);
    }

    private static string? NameOf(string arg)
    {
        if (arg.Length <= 2 || !arg.StartsWith("--", StringComparison.Ordinal)) return null;
        var equals = arg.IndexOf('=');
        return equals < 0 ? arg[2..] : arg[2..equals];
    }
}
