/*
 * Reads the load run's settings from the command line, with a default for each number.
 */
namespace Boundora.Server.Load;

internal sealed record LoadOptions(int Seconds, int Devices, int Records, string? PostgreSql)
{
    public static LoadOptions Parse(string[] args)
    {
        // Gives the word after the first match of the name, or null when the name is absent or
        // comes last.
        string? Value(string name)
        {
            var at = Array.IndexOf(args, name);
            return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        }
        return new LoadOptions(
            int.Parse(Value("--seconds") ?? "60"),
            int.Parse(Value("--devices") ?? "200"),
            int.Parse(Value("--records") ?? "100000"),
            Value("--postgres") ?? Environment.GetEnvironmentVariable("BOUNDORA_TEST_POSTGRES"));
    }
}
