using Boundora.Core.DataFiles;
using Boundora.Engine.Prefs;

namespace Boundora.Core.Profile;

/// <summary>The challenge level the ladder runs on, and the marking of a played level in ChallengeData.</summary>
internal sealed class ChallengeProgress
{
    public int Level { get; set; }

    /// <summary>Marks the level completed; the next level is unlocked, even on a replay.</summary>
    public void Complete(int id, ProfileDocuments documents, IPreferenceStore prefs)
    {
        if (documents.ChallengeData is not { Root: { } root } file) return;
        var levelNo = ShapeReader.FormatInt(id);
        var level = root.Elements(ChallengeDataShape.Level).FirstOrDefault(l => (string?)l.Attribute(ChallengeDataShape.LevelNo) == levelNo);
        if (level is null) return;
        level.SetAttributeValue(ChallengeDataShape.IsCompleted, "1");
        ProfileDocuments.Save(file, UserProfile.ChallengeDataXMLName);
        Level = id + 1;
        prefs.SetInt(PrefKeys.ChallengeLevel, id + 1);
    }
}
