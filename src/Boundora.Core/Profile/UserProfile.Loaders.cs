/*
 * Brings the saved player state into memory at start-up. ParseDataFiles has to run first, because
 * the loaders read the documents it opens. LoadUserData takes the names and the running challenge
 * level from the preferences, opens the first screens, then lets ApplyUserData copy the file's
 * content into the shared state, the preferences and the kit ids. The remaining loaders each
 * replace one list, with an empty one when their document is null.
 */
using Boundora.Core.DataFiles;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>The team a new player has until they choose one.</summary>
    public const string DefaultTeam = "IND";

    /// <summary>Opens the five data files in order, recovering or recreating any that is missing or broken.</summary>
    public void ParseDataFiles()
    {
        UserDataDocument = OpenDataFile(DataFileKind.UserData);
        GameDataDocument = OpenDataFile(DataFileKind.GameData);
        WheelDataDocument = OpenDataFile(DataFileKind.WheelData);
        PurchaseDetailsDocument = OpenDataFile(DataFileKind.PurchaseData);
        ChallengeDataDocument = OpenDataFile(DataFileKind.ChallengeData);
    }

    public void LoadUserData()
    {
        var prefs = World.Preferences;
        PlayerName = prefs.GetString(PrefKeys.PlayerName);
        PlayerSelectedTeam = prefs.GetString(PrefKeys.PlayerTeam);
        UniqueID = prefs.GetString(PrefKeys.UniqueID);
        S.ChallengeLevel = prefs.GetInt(PrefKeys.ChallengeLevel, 1);

        if (HomeScreen != null) Screens?.PushHome(HomeScreen);
        if (PlayerSelectedTeam.Length == 0)
        {
            // The default goes into the property only, not the preferences, so the first run opens
            // again next launch unless a team is stored by then.
            PlayerSelectedTeam = DefaultTeam;
            Screens?.OpenFirstRun();
        }
        else
        {
            CheckForDailyReward();
        }

        if (UserDataDocument is not null) ApplyUserData(UserDataShape.Read(UserDataDocument, new ShapeReader()));
        // Power listeners are told even when no document was loaded.
        OnPowerCountUpdate();
    }

    private void ApplyUserData(UserDataContent content)
    {
        var prefs = World.Preferences;
        // A null level leaves the stored preference alone and raises no event; the rank values
        // below are written in either case.
        if (content.UserLevel is { } level)
        {
            prefs.SetInt(PrefKeys.UserLevel, level);
            S.OnPlayerLevelUpdated?.Invoke();
        }
        S.UserRank = content.UserRank;
        prefs.SetInt(PrefKeys.UserRank, content.UserRank);
        S.UserRankCurrentValue = content.UserRankCurrentValue;
        prefs.SetInt(PrefKeys.UserRankCurrentValue, content.UserRankCurrentValue);
        S.UserRankIdealValue = content.UserRankIdealValue;
        prefs.SetInt(PrefKeys.UserRankIdealValue, content.UserRankIdealValue);
        if (content.UserSubLevel is { } subLevel) prefs.SetString(PrefKeys.UserSubLevel, subLevel);
        // This appends, so the list has to be empty beforehand or powers would appear twice.
        S.PowerDetails.AddRange(content.Powers);
        // Set before the event, so a listener that reads the balance back sees the new value.
        S.CoinBalance = content.CoinValue;
        FireCoinUpdateEvent(content.CoinValue);
        TshirtID = content.TshirtID;
        TrackID = content.TrackID;
        BatID = content.BatID;
        AccessoryID = content.AccessoryID;
        // Only the stored level moves: the running level was read above and the file's value counts from the next launch.
        if (content.ChallengeLevel is { } challengeLevel) prefs.SetInt(PrefKeys.ChallengeLevel, challengeLevel);
    }

    public void LoadGameData() =>
        S.GameDetails = GameDataDocument is null ? new() : GameDataShape.Read(GameDataDocument, new ShapeReader());

    public void LoadWheelData() =>
        S.WheelDetails = WheelDataDocument is null ? new() : WheelDataShape.Read(WheelDataDocument, new ShapeReader());

    public void LoadPurchaseData() =>
        S.PurchaseDetails = PurchaseDetailsDocument is null ? new() : PurchaseDataShape.Read(PurchaseDetailsDocument, new ShapeReader());
}
