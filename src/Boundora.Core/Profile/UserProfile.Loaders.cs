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
        xdoc_userData = OpenDataFile(DataFileKind.UserData);
        xdoc_GameData = OpenDataFile(DataFileKind.GameData);
        xdoc_WheelData = OpenDataFile(DataFileKind.WheelData);
        xdoc_PurchaseDetails = OpenDataFile(DataFileKind.PurchaseData);
        xdoc_ChallengeData = OpenDataFile(DataFileKind.ChallengeData);
    }

    public void LoadUserData()
    {
        var prefs = World.Preferences;
        PlayerName = prefs.GetString(PrefKeys.PlayerName);
        PlayerSelectedTeam = prefs.GetString(PrefKeys.PlayerTeam);
        UniqueID = prefs.GetString(PrefKeys.UniqueID);
        S._ChallengeLevel = prefs.GetInt(PrefKeys.ChallengeLevel, 1);

        if (MainBG != null) Screens?.PushHome(MainBG);
        if (PlayerSelectedTeam.Length == 0)
        {
            PlayerSelectedTeam = DefaultTeam;
            Screens?.OpenFirstRun();
        }
        else
        {
            CheckForDailyReward();
        }

        if (xdoc_userData is not null) ApplyUserData(UserDataShape.Read(xdoc_userData, new ShapeReader()));
        OnPowerCountUpdate();
    }

    private void ApplyUserData(UserDataContent content)
    {
        var prefs = World.Preferences;
        if (content.UserLevel is { } level)
        {
            prefs.SetInt(PrefKeys.UserLevel, level);
            S.OnPlayerLevelUpdated?.Invoke();
        }
        S._UserRank = content.UserRank;
        prefs.SetInt(PrefKeys.UserRank, content.UserRank);
        S._UserRankCurrentValue = content.UserRankCurrentValue;
        prefs.SetInt(PrefKeys.UserRankCurrentValue, content.UserRankCurrentValue);
        S._UserRankIdealValue = content.UserRankIdealValue;
        prefs.SetInt(PrefKeys.UserRankIdealValue, content.UserRankIdealValue);
        if (content.UserSubLevel is { } subLevel) prefs.SetString(PrefKeys.UserSubLevel, subLevel);
        S._PowerDetails.AddRange(content.Powers);
        S._CoinBalance = content.CoinValue;
        FireCoinUpdateEvent(content.CoinValue);
        TshirtID = content.TshirtID;
        TrackID = content.TrackID;
        BatID = content.BatID;
        AccessoryID = content.AccessoryID;
        // Only the stored level moves: the running level was read above and the file's value counts from the next launch.
        if (content.ChallengeLevel is { } challengeLevel) prefs.SetInt(PrefKeys.ChallengeLevel, challengeLevel);
    }

    public void LoadGameData() =>
        S._gameDetails = xdoc_GameData is null ? new() : GameDataShape.Read(xdoc_GameData, new ShapeReader());

    public void LoadWheelData() =>
        S._wheelDetails = xdoc_WheelData is null ? new() : WheelDataShape.Read(xdoc_WheelData, new ShapeReader());

    public void LoadPurchaseData() =>
        S._PurchaseDetails = xdoc_PurchaseDetails is null ? new() : PurchaseDataShape.Read(xdoc_PurchaseDetails, new ShapeReader());
}
