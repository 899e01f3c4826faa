using System.Xml.Linq;
using Boundora.Engine.Logging;

namespace Boundora.Core.DataFiles;

/// <summary>
/// Opening and saving a data file as one whole document. A missing or broken file falls back on its backup and
/// then on its default resource; a write that fails keeps the change in memory.
/// </summary>
internal static class DataFileOpener
{
    /// <summary>
    /// The document of a data file (enciphered or plain), or of a text resource when <paramref name="isFromResource"/>;
    /// null when it is missing or cannot be read, deciphered or parsed.
    /// </summary>
    public static XDocument? Parse(string fileName, bool isEncrypted, bool isFromResource) =>
        isFromResource ? ParseResource(fileName).Document : DataFileStore.Read(fileName, isEncrypted).Document;

    /// <summary>
    /// A valid document of the file: the file itself; else its backup, which is then written back as the file;
    /// else the default resource. Each step that is taken is logged, a file that exists but cannot be used is kept
    /// aside as "&lt;name&gt;.corrupt-&lt;time&gt;", and what took the place of an unreadable file goes to the restores.
    /// </summary>
    public static XDocument? Open(DataFileKind kind, IGameLog log, DateTime now, List<DataFileRestore> restores)
    {
        var main = ReadValid(kind, kind.FileName);
        if (main.Document is not null) return main.Document;

        var backupName = kind.FileName + DataFileStore.BackupSuffix;
        var backup = ReadValid(kind, backupName);
        if (main.IsMissing && backup.IsMissing)
        {
            log.Info($"{kind.FileName} does not exist yet; creating it from the default.");
            return CreateFromDefault(kind.FileName, kind.ResourceName, log);
        }

        log.Warning($"{kind.FileName} {main.Fault}; trying the previous copy.");
        if (!main.IsMissing) DataFileStore.KeepAside(kind.FileName, now, log);
        if (backup.Document is not null)
        {
            restores.Add(new DataFileRestore(kind, DataFileStore.LastWriteTime(backupName)));
            if (Save(backup.Document, kind.FileName, doEncrypt: true, keepBackup: false))
                log.Warning($"{kind.FileName} was restored from the previous copy.");
            else
                log.Warning($"{kind.FileName} goes on from the previous copy, in memory only.");
            return backup.Document;
        }

        log.Warning($"{backupName} {backup.Fault}; recreating {kind.FileName} from the default.");
        if (!backup.IsMissing) DataFileStore.KeepAside(backupName, now, log);
        restores.Add(new DataFileRestore(kind, null));
        return CreateFromDefault(kind.FileName, kind.ResourceName, log);
    }

    /// <summary>
    /// Writes the default resource as the data file and returns the document read back from disk. The file it
    /// replaces is broken or missing, so it is not kept as the backup. When the write fails the default is still
    /// returned from memory so the game goes on; null only when the resource itself is unusable.
    /// </summary>
    public static XDocument? CreateFromDefault(string fileName, string resourcePath, IGameLog log)
    {
        var fromResource = ParseResource(resourcePath);
        if (fromResource.Document is null)
        {
            log.Error($"The default resource '{resourcePath}' {fromResource.Fault}; {fileName} is left without a document.");
            return null;
        }
        if (!Save(fromResource.Document, fileName, doEncrypt: true, keepBackup: false)) return fromResource.Document;
        return Parse(fileName, isEncrypted: true, isFromResource: false) ?? fromResource.Document;
    }

    /// <summary>
    /// Writes the whole document: no XML declaration, indented, enciphered when asked. False, and logged, when the
    /// write failed.
    /// </summary>
    public static bool Save(XDocument document, string fileName, bool doEncrypt, bool keepBackup)
    {
        try
        {
            DataFileStore.Write(document, fileName, doEncrypt, keepBackup);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.World.Current.Log.Error($"{fileName} could not be written ({e.GetType().Name}); the change is kept in memory only.");
            DataFileSaveWatch.Current.Report();
            return false;
        }
    }

    private static DataFileRead ReadValid(DataFileKind kind, string fileName)
    {
        var read = DataFileStore.Read(fileName, isEncrypted: true);
        if (read.Document is null) return read;
        var fault = kind.FindFault(read.Document);
        return fault is null ? read : new DataFileRead(null, $"breaks its format: {fault}");
    }

    /// <summary>The packaged default of the file, or null when the resource is unusable.</summary>
    public static XDocument? ParseDefault(DataFileKind kind) => ParseResource(kind.ResourceName).Document;

    private static DataFileRead ParseResource(string resourcePath)
    {
        var text = Engine.World.Current.Resources.LoadText(resourcePath);
        return text is null ? new DataFileRead(null, "does not exist", IsMissing: true) : DataFileStore.ParseText(text);
    }
}
