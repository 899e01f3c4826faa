using Boundora.Core.DataFiles;
using Boundora.Core.Records;

namespace Boundora.Core.Profile;

/// <summary>The lists read from GameData, WheelData and PurchaseData, and the purchase log's new entries.</summary>
internal sealed class ProfileTables
{
    public List<GameData> GameDetails { get; private set; } = new();
    public List<WheelData> WheelDetails { get; private set; } = new();
    public List<PurchaseRecord> PurchaseDetails { get; private set; } = new();

    public void LoadGameData(ProfileDocuments documents) =>
        GameDetails = documents.GameData is null ? new() : GameDataShape.Read(documents.GameData, new ShapeReader());

    public void LoadWheelData(ProfileDocuments documents) =>
        WheelDetails = documents.WheelData is null ? new() : WheelDataShape.Read(documents.WheelData, new ShapeReader());

    public void LoadPurchaseData(ProfileDocuments documents) =>
        PurchaseDetails = documents.PurchaseData is null ? new() : PurchaseDataShape.Read(documents.PurchaseData, new ShapeReader());

    /// <summary>Logs a confirmed purchase as the next numbered record of the purchase file, then keeps it in the list.</summary>
    public void RecordPurchase(PurchaseRecord data, ProfileDocuments documents)
    {
        if (documents.PurchaseData is not { Root: { } root } file || root.Name != PurchaseDataShape.RootName) return;
        var id = root.Elements(PurchaseDataShape.Product).Count() + 1;
        root.Add(PurchaseDataShape.ToElement(id, data));
        ProfileDocuments.Save(file, UserProfile.PurchaseDataXMLName);
        PurchaseDetails.Add(data);
    }
}
