using System.Xml.Linq;
using Boundora.Core.DataFiles;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    public const string UserDataXMLName = "UserData.xml";
    public const string GameDataXMLName = "GameData.xml";
    public const string WheelDataXMLName = "WheelData.xml";
    public const string PurchaseDataXMLName = "PurchaseData.xml";
    public const string ChallengeDataXMLName = "ChallengeData.xml";

    /// <summary>
    /// The document of a data file (enciphered or plain), or of a text resource when <paramref name="isFromResource"/>;
    /// null when it is missing or cannot be read, deciphered or parsed.
    /// </summary>
    public static XDocument? ParseXML(string fileName, bool isEncrypted, bool isFromResource) =>
        DataFileOpener.Parse(fileName, isEncrypted, isFromResource);

    /// <summary>
    /// Writes the whole document to the data file: no XML declaration, indented, enciphered when asked. The file
    /// is replaced atomically and the copy it replaces is kept as the backup. False, and logged, when the write failed.
    /// </summary>
    public static bool SaveXML(XDocument xDoc, string fileName, bool doEncrypt) =>
        DataFileOpener.Save(xDoc, fileName, doEncrypt, keepBackup: true);

    /// <summary>
    /// Writes the default resource as the data file and returns the document read back from disk; the default
    /// from memory when the write fails, null only when the resource itself is unusable.
    /// </summary>
    public XDocument? CreateXMl(XDocument? xdoc, string xmlName, string resourcePath) =>
        DataFileOpener.CreateFromDefault(xmlName, resourcePath, World.Log);

    /// <summary>Holds back the saves of UserData until the batch is disposed, then writes the file once.</summary>
    public UserDataBatch BatchUserDataChanges() => _documents.BeginBatch();

    /// <summary>Whether the data folder holds that file; a name that is not a bare file name is never there.</summary>
    public bool FileExists(string path) => DataFileStore.IsBareName(path) && File.Exists(DataFileStore.PathOf(path));
}
