using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Core.Records;

namespace Boundora.Core.Profile;

/// <summary>The powers the player holds, as UserData lists them: the count of each and its coin price.</summary>
internal sealed class PowerHoldings
{
    public List<PowerData> Records { get; } = new();

    public PowerData? Find(int powerId)
    {
        // A loop, not a search with a lambda: the power bar asks this many times on every ball.
        foreach (var power in Records)
            if (power.PowerId == powerId) return power;
        return null;
    }

    /// <summary>Sets the count held, in the list and in the document; false when no record has that id.</summary>
    public bool SetCount(int powerId, int powerCount, XDocument? userData)
    {
        if (Find(powerId) is not { } record) return false;
        record.PowerCount = powerCount;
        if (userData is null) return true;
        var id = ShapeReader.FormatInt(powerId);
        foreach (var power in userData.Descendants(UserDataShape.Power))
            if ((string?)power.Attribute("id") == id) ProfileDocuments.SetValue(power, powerCount);
        return true;
    }
}
