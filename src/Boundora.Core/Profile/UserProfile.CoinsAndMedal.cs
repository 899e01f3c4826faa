using System.Diagnostics.CodeAnalysis;
using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>Above this medal level the starting score and every level effect stop growing.</summary>
    public const int MaxEffectiveRank = 11;

    /// <summary>Earns coins, with the coin sound. Spenders and earners never go through the file themselves.</summary>
    public static void AddCoins(int coinValue)
    {
        Instance.Screens?.PlayCoinSound();
        ChangeCoins(coinValue);
    }

    /// <summary>Spends coins; the caller has checked the balance.</summary>
    public static void DeductCoins(int coinValue) => ChangeCoins(-coinValue);

    /// <summary>Sets the balance outright: reward screens land on the exact total when they close.</summary>
    public static void SetDirectCoins(int coinValue)
    {
        var profile = Instance;
        S.CoinBalance = coinValue;
        profile.FireCoinUpdateEvent(coinValue);
        if (profile.UserSetting(UserDataShape.CoinValue) is not { } element) return;
        SetValue(element, coinValue);
        profile.SaveUserData();
    }

    public int GetCoinCount() => S.CoinBalance;

    /// <summary>Tells the listening widgets; the balance is mirrored in the preferences only while one listens.</summary>
    public void FireCoinUpdateEvent(int coinValue)
    {
        if (S.OnCoinsUpdated is not { } listeners) return;
        listeners(coinValue);
        World.Preferences.SetInt(PrefKeys.TotalCoins, coinValue);
    }

    /// <summary>Adds medal points; reaching the target rises one level and carries the surplus into it.</summary>
    public void UpdateUserCurrentRank(int addCount)
    {
        if (!TryReadValue(UserDataShape.UserRankCurrentValue, out var element, out var progress)) return;
        progress += addCount;
        S.UserRankCurrentValue = progress;
        SetValue(element, progress);
        World.Preferences.SetInt(PrefKeys.UserRankCurrentValue, progress);
        SaveUserData();

        if (progress < S.UserRankIdealValue) return;
        var surplus = progress - S.UserRankIdealValue;
        UpdateUserRank();
        ResetUserCurrentRank(surplus);
        IsMedalRankUpdate = true;
    }

    public void ResetUserCurrentRank(int value)
    {
        if (UserSetting(UserDataShape.UserRankCurrentValue) is not { } element) return;
        S.UserRankCurrentValue = value;
        SetValue(element, value);
        World.Preferences.SetInt(PrefKeys.UserRankCurrentValue, value);
        SaveUserData();
    }

    public void UpdateUserRank()
    {
        if (!TryReadValue(UserDataShape.UserRank, out var element, out var level)) return;
        level++;
        S.UserRank = level;
        SetValue(element, level);
        World.Preferences.SetInt(PrefKeys.UserRank, level);
        SaveUserData();
        UpdateUserIdealRank();
        if (level > MaxEffectiveRank) World.Preferences.SetInt(PrefKeys.UserMaxRankLimitReached, 1);
    }

    /// <summary>The target for the new level: the old target plus five times the new level.</summary>
    public void UpdateUserIdealRank()
    {
        if (!TryReadValue(UserDataShape.UserRankIdealValue, out var element, out var target)) return;
        target += 5 * S.UserRank;
        S.UserRankIdealValue = target;
        SetValue(element, target);
        World.Preferences.SetInt(PrefKeys.UserRankIdealValue, target);
        SaveUserData();
    }

    private static void ChangeCoins(int delta)
    {
        var profile = Instance;
        S.CoinBalance += delta;
        profile.FireCoinUpdateEvent(S.CoinBalance);
        if (!profile.TryReadValue(UserDataShape.CoinValue, out var element, out var stored)) return;
        SetValue(element, stored + delta);
        profile.SaveUserData();
    }

    /// <summary>The setting's element and its whole-number "value"; false when either is missing.</summary>
    private bool TryReadValue(string setting, [NotNullWhen(true)] out XElement? element, out int value)
    {
        element = UserSetting(setting);
        value = 0;
        return element?.Attribute(UserDataShape.Value) is { } attribute && ShapeReader.TryParseInt(attribute.Value, out value);
    }

    private static void SetValue(XElement element, int value) => element.SetAttributeValue(UserDataShape.Value, ShapeReader.FormatInt(value));

    private void SaveUserData()
    {
        if (UserDataDocument is not null) SaveXML(UserDataDocument, UserDataXMLName, doEncrypt: true);
    }
}
