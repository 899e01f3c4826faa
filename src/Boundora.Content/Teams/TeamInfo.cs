using Boundora.Shell;


namespace Boundora.Content.Teams;

/// <summary>A national side: its code (the part of a player's name before "-"), its name and its batting order.</summary>
public sealed record TeamInfo(string Code, string DisplayName, IReadOnlyList<string> Batsmen)
{
    public string FlagTexture => TextureNames.Flag(Code);
}
