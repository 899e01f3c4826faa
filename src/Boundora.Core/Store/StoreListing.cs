namespace Boundora.Core.Store;

/// <summary>One product as the settings list it for the local store ("Store:Products").</summary>
public sealed record StoreListing(string Id, string Title, string Description, decimal Price, string CurrencyCode);

/// <summary>The values of the "Store:Provider" setting.</summary>
public static class StoreProviders
{
    public const string Local = "local";
    public const string None = "none";
}
