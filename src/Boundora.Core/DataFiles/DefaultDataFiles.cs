/*
 * Register gives the registry one loader per packaged name, and a loader opens its embedded
 * resource and reads it to the end when invoked, so registering touches no stream.
 */
using Boundora.Engine.Resources;

namespace Boundora.Core.DataFiles;

/// <summary>The default data files packaged with the game, offered as text resources under their resource names.</summary>
public static class DefaultDataFiles
{
    public const string UserData = "DataFiles/UserData";
    public const string GameData = "DataFiles/GameData";
    public const string WheelData = "DataFiles/WheelData";
    public const string PurchaseData = "DataFiles/PurchaseData";
    public const string ChallengeData = "DataFiles/ChallengeData";

    public static IReadOnlyList<string> Names { get; } = [UserData, GameData, WheelData, PurchaseData, ChallengeData];

    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in Names) resources.RegisterText(name, () => ReadPackaged(name));
    }

    private static string ReadPackaged(string name)
    {
        // The lookup is case-sensitive and gives null for a name the assembly does not embed, so a
        // resource left out of the build surfaces here, at the read, and not in Register.
        using var stream = typeof(DefaultDataFiles).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The build packages no resource '{name}'.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
