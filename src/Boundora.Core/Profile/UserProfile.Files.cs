using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    /// <summary>
    /// The document of a data file (enciphered or plain), or of a text resource when <paramref name="isFromResource"/>;
    /// null when it is missing or cannot be read, deciphered or parsed.
    /// </summary>
    public static XDocument? ParseXML(string fileName, bool isEncrypted, bool isFromResource) =>
        isFromResource ? ParseResource(fileName).Document : DataFileStore.Read(fileName, isEncrypted).Document;

    /// <summary>
    /// Writes the whole document to the data file: no XML declaration, indented, enciphered when asked. The file
    /// is replaced atomically and the copy it replaces is kept as the backup. False, and logged, when the write failed.
    /// </summary>
    public static bool SaveXML(XDocument xDoc, string fileName, bool doEncrypt) => Save(xDoc, fileName, doEncrypt, keepBackup: true);

    /// <summary>
    /// Writes the default resource as the data file and returns the document read back from disk. The file it
    /// replaces is broken or missing, so it is not kept as the backup. When the write fails the default is still
    /// returned from memory so the game goes on; null only when the resource itself is unusable.
    /// </summary>
    public XDocument? CreateXMl(XDocument? xdoc, string xmlName, string resourcePath)
    {
        var fromResource = ParseResource(resourcePath);
        if (fromResource.Document is null)
        {
            World.Log.Error($"The default resource '{resourcePath}' {fromResource.Fault}; {xmlName} is left without a document.");
            return null;
        }
        if (!Save(fromResource.Document, xmlName, doEncrypt: true, keepBackup: false)) return fromResource.Document;
        return ParseXML(xmlName, isEncrypted: true, isFromResource: false) ?? fromResource.Document;
    }

    public bool FileExists(string path) => File.Exists(DataFileStore.PathOf(path));

    /// <summary>
    /// A valid document of the file: the file itself; else its backup, which is then written back as the file;
    /// else the default resource. Each step that is taken is logged.
    /// </summary>
    private XDocument? OpenDataFile(DataFileKind kind)
    {
        var log = World.Log;
        var main = ReadValid(kind, kind.FileName);
        if (main.Document is not null) return main.Document;

        var backupName = kind.FileName + DataFileStore.BackupSuffix;
        var backup = ReadValid(kind, backupName);
        if (main.IsMissing && backup.IsMissing)
        {
            log.Info($"{kind.FileName} does not exist yet; creating it from the default.");
            return CreateXMl(null, kind.FileName, kind.ResourceName);
        }

        log.Warning($"{kind.FileName} {main.Fault}; trying the previous copy.");
        if (backup.Document is not null)
        {
            Save(backup.Document, kind.FileName, doEncrypt: true, keepBackup: false);
            log.Warning($"{kind.FileName} was restored from the previous copy.");
            return backup.Document;
        }

        log.Warning($"{backupName} {backup.Fault}; recreating {kind.FileName} from the default.");
        return CreateXMl(null, kind.FileName, kind.ResourceName);
    }

    private static DataFileRead ReadValid(DataFileKind kind, string fileName)
    {
        var read = DataFileStore.Read(fileName, isEncrypted: true);
        if (read.Document is null) return read;
        var fault = kind.FindFault(read.Document);
        return fault is null ? read : new DataFileRead(null, $"breaks its format: {fault}");
    }

    private static DataFileRead ParseResource(string resourcePath)
    {
        var text = Engine.World.Current.Resources.LoadText(resourcePath);
        return text is null ? new DataFileRead(null, "does not exist", IsMissing: true) : DataFileStore.ParseText(text);
    }

    private static bool Save(XDocument document, string fileName, bool doEncrypt, bool keepBackup)
    {
        try
        {
            DataFileStore.Write(document, fileName, doEncrypt, keepBackup);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.World.Current.Log.Error($"{fileName} could not be written ({e.GetType().Name}); the change is kept in memory only.");
            return false;
        }
    }
}
