using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>The team a new player has until they choose one.</summary>
    public const string DefaultTeam = "IND";

    /// <summary>Opens the five data files in order, recovering or recreating any that is missing or broken.</summary>
    public void ParseDataFiles() => _documents.OpenAll(World.Log, World.Time.LocalNow, _notice.Restores);

    public void LoadUserData()
    {
        var prefs = World.Preferences;
        PlayerName = prefs.GetString(PrefKeys.PlayerName);
        PlayerSelectedTeam = prefs.GetString(PrefKeys.PlayerTeam);
        UniqueID = prefs.GetString(PrefKeys.UniqueID);
        State.Challenge.Level = prefs.GetInt(PrefKeys.ChallengeLevel, 1);

        if (HomeScreen != null) Screens?.PushHome(HomeScreen);
        if (PlayerSelectedTeam.Length == 0)
        {
            PlayerSelectedTeam = DefaultTeam;
            Screens?.OpenFirstRun();
        }
        else
        {
            CheckForDailyReward();
        }

        if (UserDataDocument is not null) ApplyUserData(ReadUserData(UserDataDocument));
        ReconcileAchievements();
        OnPowerCountUpdate();
    }

    public void LoadGameData() => State.Tables.LoadGameData(_documents);

    public void LoadWheelData() => State.Tables.LoadWheelData(_documents);

    public void LoadPurchaseData() => State.Tables.LoadPurchaseData(_documents);

    /// <summary>Reads each setting on its own; one that is missing or bad takes its default, is logged, and the repaired file is saved.</summary>
    private UserDataContent ReadUserData(XDocument document)
    {
        var faults = UserDataRepair.Repair(document, DataFileOpener.ParseDefault(DataFileKind.UserData));
        foreach (var fault in faults) World.Log.Warning($"{UserDataXMLName}: {fault}; that part takes its default and the rest is kept.");
        if (faults.Count > 0) _documents.SaveUserData();
        return UserDataShape.Read(document);
    }

    /// <summary>Hands each keeper its part of UserData, in the order the preferences and listeners expect.</summary>
    private void ApplyUserData(UserDataContent content)
    {
        var prefs = World.Preferences;
        var state = State;
        if (content.UserLevel is { } level)
        {
            prefs.SetInt(PrefKeys.UserLevel, level);
            state.Events.RaisePlayerLevelUpdated();
        }
        state.Medal.Load(content, prefs);
        if (content.UserSubLevel is { } subLevel) prefs.SetString(PrefKeys.UserSubLevel, subLevel);
        state.Powers.Records.AddRange(content.Powers);
        state.Wallet.Balance = content.CoinValue;
        FireCoinUpdateEvent(content.CoinValue);
        _kit.Load(content);
        // Only the stored level moves: the running level was read above and the file's value counts from the next launch.
        if (content.ChallengeLevel is { } challengeLevel) prefs.SetInt(PrefKeys.ChallengeLevel, challengeLevel);
    }
}
