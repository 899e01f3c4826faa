using System.Diagnostics.CodeAnalysis;
using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Engine.Logging;

namespace Boundora.Core.Profile;

/// <summary>The documents of the five data files as the profile opened them, and their saving after an edit.</summary>
internal sealed class ProfileDocuments
{
    public XDocument? UserData { get; set; }
    public XDocument? GameData { get; set; }
    public XDocument? WheelData { get; set; }
    public XDocument? PurchaseData { get; set; }
    public XDocument? ChallengeData { get; set; }

    /// <summary>
    /// Opens the five files in order, recovering or recreating any that is missing or broken; what took the place
    /// of an unreadable file is added to the restores.
    /// </summary>
    public void OpenAll(IGameLog log, DateTime now, List<DataFileRestore> restores)
    {
        foreach (var kind in DataFileKind.All) DataFileStore.RemoveStaleTemporary(kind.FileName);
        UserData = DataFileOpener.Open(DataFileKind.UserData, log, now, restores);
        GameData = DataFileOpener.Open(DataFileKind.GameData, log, now, restores);
        WheelData = DataFileOpener.Open(DataFileKind.WheelData, log, now, restores);
        PurchaseData = DataFileOpener.Open(DataFileKind.PurchaseData, log, now, restores);
        ChallengeData = DataFileOpener.Open(DataFileKind.ChallengeData, log, now, restores);
    }

    private int _batchDepth;
    private bool _userDataChanged;

    /// <summary>Saves UserData, or, inside a batch, marks it for the one save that ends the batch.</summary>
    public void SaveUserData()
    {
        if (UserData is null) return;
        if (_batchDepth > 0)
        {
            _userDataChanged = true;
            return;
        }
        Save(UserData, UserProfile.UserDataXMLName);
    }

    public UserDataBatch BeginBatch()
    {
        _batchDepth++;
        return new UserDataBatch(this);
    }

    internal void EndBatch()
    {
        if (--_batchDepth > 0 || !_userDataChanged) return;
        _userDataChanged = false;
        SaveUserData();
    }

    public static void Save(XDocument document, string fileName) =>
        DataFileOpener.Save(document, fileName, doEncrypt: true, keepBackup: true);

    /// <summary>The UserData setting of that name (a direct child of the root), or null.</summary>
    public XElement? UserSetting(string name) => UserData?.Root?.Element(name);

    /// <summary>The setting's element and its whole-number "value"; false when either is missing.</summary>
    public bool TryReadValue(string setting, [NotNullWhen(true)] out XElement? element, out int value)
    {
        element = UserSetting(setting);
        value = 0;
        return element?.Attribute(UserDataShape.Value) is { } attribute && ShapeReader.TryParseInt(attribute.Value, out value);
    }

    public static void SetValue(XElement element, int value) =>
        element.SetAttributeValue(UserDataShape.Value, ShapeReader.FormatInt(value));
}
