using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Boundora.Engine.Logging;

namespace Boundora.Core.DataFiles;

/// <summary>The outcome of reading one data file: the document, or why there is none.</summary>
internal readonly record struct DataFileRead(XDocument? Document, string? Fault, bool IsMissing = false);

/// <summary>
/// Reading and writing data files in the data directory. A write goes to a temporary file beside the target,
/// is flushed to disk and then renamed over it, so the file on disk is always a whole one; the copy it
/// replaces can be kept as the backup.
/// </summary>
internal static class DataFileStore
{
    public const string BackupSuffix = ".bak";
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreWhitespace = true,
    };

    private static readonly XmlWriterSettings WriterSettings = new()
    {
        OmitXmlDeclaration = true,
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
    };

    /// <summary>The path of a data file; only a bare file name is taken, so no name reaches outside the folder.</summary>
    public static string PathOf(string fileName)
    {
        if (!IsBareName(fileName)) throw new ArgumentException("A data file is named by a bare file name.", nameof(fileName));
        return Path.Combine(GameContext.Options.DataDirectory, fileName);
    }

    public static bool IsBareName(string fileName) =>
        fileName.Length != 0 && Path.GetFileName(fileName) == fileName && fileName is not ("." or "..") && !fileName.Contains('/');

    /// <summary>
    /// Moves an unusable file out of the way as "&lt;name&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;", so nothing that replaces it
    /// destroys what it held. A file that cannot be moved is logged and left where it is.
    /// </summary>
    public static void KeepAside(string fileName, DateTime now, IGameLog log)
    {
        var aside = fileName + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(PathOf(fileName), PathOf(aside), overwrite: true);
            log.Warning($"{fileName} is kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{fileName} could not be kept aside ({e.GetType().Name}).");
        }
    }

    public static DateTime LastWriteTime(string fileName) => File.GetLastWriteTime(PathOf(fileName));

    /// <summary>Removes the temporary file an interrupted write left beside the data file; it is never read.</summary>
    public static void RemoveStaleTemporary(string fileName) => TryDelete(PathOf(fileName + TemporarySuffix));

    public static DataFileRead Read(string fileName, bool isEncrypted)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(PathOf(fileName));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new DataFileRead(null, "is missing", IsMissing: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFileRead(null, "cannot be read");
        }
        string text;
        try
        {
            text = Utf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return new DataFileRead(null, "is not UTF-8 text");
        }
        if (isEncrypted)
        {
            try
            {
                text = DataEncryptor.Decrypt(text);
            }
            catch (FormatException)
            {
                return new DataFileRead(null, "is not Base64");
            }
            catch (Exception e) when (e is CryptographicException or DecoderFallbackException)
            {
                return new DataFileRead(null, "does not decipher");
            }
        }
        return ParseText(text);
    }

    public static DataFileRead ParseText(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
            return new DataFileRead(XDocument.Load(reader), null);
        }
        catch (XmlException)
        {
            return new DataFileRead(null, "is not well-formed XML");
        }
    }

    /// <summary>XML text without a declaration, indented.</summary>
    public static string Serialise(XDocument document)
    {
        var builder = new StringBuilder(1024);
        using (var writer = XmlWriter.Create(builder, WriterSettings)) document.Save(writer);
        return builder.ToString();
    }

    /// <summary>Writes the document whole; with <paramref name="keepBackup"/> the file it replaces becomes the backup.</summary>
    public static void Write(XDocument document, string fileName, bool doEncrypt, bool keepBackup)
    {
        var text = Serialise(document);
        if (doEncrypt) text = DataEncryptor.Encrypt(text);
        WriteAtomically(PathOf(fileName), Utf8.GetBytes(text), keepBackup ? PathOf(fileName + BackupSuffix) : null);
    }

    private static void WriteAtomically(string path, byte[] bytes, string? backupPath)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            var directory = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(directory);
            // Made new, never opened: a link planted under the temporary name is removed, not followed.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null && File.Exists(path)) File.Replace(temporary, path, backupPath, ignoreMetadataErrors: true);
            else File.Move(temporary, path, overwrite: true);
            DirectorySync.Flush(directory);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write deletes it first; a stale temporary file is never read.
        }
    }
}
