using System.Globalization;
using System.Text;
using Boundora.Core.DataFiles;

namespace Boundora.Core.Profile;

/// <summary>
/// What the player is told about the saved data: the files start-up could not read and what replaced each (the
/// previous copy, with its time, or the defaults), and that progress cannot be saved. Each is told once.
/// </summary>
internal sealed class SavedDataNotice
{
    public const string RestoredTitle = "Saved data restored";
    public const string NotSavedTitle = "Progress not saved";

    private bool _saveFailureShown;

    public List<DataFileRestore> Restores { get; } = new();

    public bool SaveFailed { get; set; }

    public bool IsDue => Restores.Count > 0 || (SaveFailed && !_saveFailureShown);

    public string Title => Restores.Count > 0 ? RestoredTitle : NotSavedTitle;

    public string Message
    {
        get
        {
            var text = new StringBuilder();
            foreach (var restore in Restores)
            {
                text.Append(restore.Kind.ShownName).Append(" could not be read and was restored from ");
                text.Append(restore.CopyTime is { } time ? "the copy of " + time.ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture) : "the defaults");
                text.Append(".\n");
            }
            if (Restores.Count > 0) text.Append("The unreadable files are kept in the data folder.");
            if (SaveFailed && !_saveFailureShown)
            {
                if (text.Length > 0) text.Append("\n\n");
                text.Append("The data folder cannot be written: progress made now is lost when the game closes.");
            }
            return text.ToString();
        }
    }

    public void MarkShown()
    {
        Restores.Clear();
        if (SaveFailed) _saveFailureShown = true;
    }
}
