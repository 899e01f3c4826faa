using System.Text.Json;

namespace Boundora.Services.Cloud;

/// <summary>
/// The last record this device built, its upload number and whether the server has it. Kept in the data folder,
/// so a record that failed to go is sent again at the next chance, even after a restart.
/// </summary>
internal sealed record PendingRecord(long Sequence, bool Sent, PlayerScoreRecord? Record)
{
    public const string FileName = "cloud-record.json";

    public static PendingRecord Load(ICloudFiles files)
    {
        var text = files.Read(FileName);
        if (text is null) return new(0, true, null);
        try
        {
            return JsonSerializer.Deserialize<PendingRecord>(text) ?? new(0, true, null);
        }
        catch (JsonException)
        {
            return new(0, true, null);
        }
    }

    public void Save(ICloudFiles files) => files.WritePrivate(FileName, JsonSerializer.Serialize(this));
}
