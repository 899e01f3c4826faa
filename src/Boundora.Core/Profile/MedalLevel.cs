using Boundora.Core.DataFiles;
using Boundora.Engine.Prefs;

namespace Boundora.Core.Profile;

/// <summary>
/// The medal level: the level, the points gathered towards the next one and the points it takes. Each change is
/// written to UserData and the preferences.
/// </summary>
internal sealed class MedalLevel
{
    /// <summary>Above this medal level the starting score and every level effect stop growing.</summary>
    public const int MaxEffectiveRank = 11;

    public int Rank { get; set; }
    public int Progress { get; private set; }
    public int Target { get; private set; }

    public void Load(UserDataContent content, IPreferenceStore prefs)
    {
        Rank = content.UserRank;
        prefs.SetInt(PrefKeys.UserRank, content.UserRank);
        Progress = content.UserRankCurrentValue;
        prefs.SetInt(PrefKeys.UserRankCurrentValue, content.UserRankCurrentValue);
        Target = content.UserRankIdealValue;
        prefs.SetInt(PrefKeys.UserRankIdealValue, content.UserRankIdealValue);
    }

    /// <summary>Adds points; reaching the target rises one level and carries the surplus into it.</summary>
    /// <returns>True when the level rose.</returns>
    public bool AddPoints(int addCount, ProfileDocuments documents, IPreferenceStore prefs)
    {
        if (!documents.TryReadValue(UserDataShape.UserRankCurrentValue, out var element, out var progress)) return false;
        progress = Saturating.Add(progress, addCount);
        Progress = progress;
        ProfileDocuments.SetValue(element, progress);
        prefs.SetInt(PrefKeys.UserRankCurrentValue, progress);
        documents.SaveUserData();

        if (progress < Target) return false;
        var surplus = progress - Target;
        Rise(documents, prefs);
        ResetProgress(surplus, documents, prefs);
        return true;
    }

    public void ResetProgress(int value, ProfileDocuments documents, IPreferenceStore prefs)
    {
        if (documents.UserSetting(UserDataShape.UserRankCurrentValue) is not { } element) return;
        Progress = value;
        ProfileDocuments.SetValue(element, value);
        prefs.SetInt(PrefKeys.UserRankCurrentValue, value);
        documents.SaveUserData();
    }

    public void Rise(ProfileDocuments documents, IPreferenceStore prefs)
    {
        if (!documents.TryReadValue(UserDataShape.UserRank, out var element, out var level)) return;
        level = Saturating.Add(level, 1);
        Rank = level;
        ProfileDocuments.SetValue(element, level);
        prefs.SetInt(PrefKeys.UserRank, level);
        documents.SaveUserData();
        RaiseTarget(documents, prefs);
        if (level > MaxEffectiveRank) prefs.SetInt(PrefKeys.UserMaxRankLimitReached, 1);
    }

    /// <summary>The target for the new level: the old target plus five times the new level.</summary>
    public void RaiseTarget(ProfileDocuments documents, IPreferenceStore prefs)
    {
        if (!documents.TryReadValue(UserDataShape.UserRankIdealValue, out var element, out var target)) return;
        target = Saturating.Add(target, Saturating.Multiply(Rank, 5));
        Target = target;
        ProfileDocuments.SetValue(element, target);
        prefs.SetInt(PrefKeys.UserRankIdealValue, target);
        documents.SaveUserData();
    }
}
