using Boundora.Core.DataFiles;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>Logs a confirmed purchase as the next numbered record of the purchase file, then keeps it in the list.</summary>
    public void AddPurchaseDetailsInXML(PurchaseRecord data)
    {
        if (PurchaseDetailsDocument?.Root is not { } root || root.Name != PurchaseDataShape.RootName) return;
        var id = root.Elements(PurchaseDataShape.Product).Count() + 1;
        root.Add(PurchaseDataShape.ToElement(id, data));
        SaveXML(PurchaseDetailsDocument, PurchaseDataXMLName, doEncrypt: true);
        S.PurchaseDetails.Add(data);
    }

    /// <summary>Marks the challenge level played as completed; the next level is unlocked, even on a replay.</summary>
    public void UpdateChallengeLevelInXML(int id)
    {
        if (ChallengeDataDocument?.Root is not { } root) return;
        var levelNo = ShapeReader.FormatInt(id);
        var level = root.Elements(ChallengeDataShape.Level).FirstOrDefault(l => (string?)l.Attribute(ChallengeDataShape.LevelNo) == levelNo);
        if (level is null) return;
        level.SetAttributeValue(ChallengeDataShape.IsCompleted, "1");
        SaveXML(ChallengeDataDocument, ChallengeDataXMLName, doEncrypt: true);
        S.ChallengeLevel = id + 1;
        World.Preferences.SetInt(PrefKeys.ChallengeLevel, id + 1);
    }
}
