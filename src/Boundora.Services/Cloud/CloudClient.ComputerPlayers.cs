/*
 * Uploads the running totals of computer opponents, kept in a ledger on disk, as leaderboard
 * records of this device. A finished match is added to the ledger and saved first, then each entry
 * not yet marked as sent goes out in turn. The whole run holds the same _uploads semaphore as the
 * player's own record, so ledger changes, registration and sending never overlap.
 */
using Boundora.Core.Services;
using Boundora.Engine.Logging;

namespace Boundora.Services.Cloud;

public sealed partial class CloudClient
{
    /// <summary>
    /// Adds a finished match's computer opponents to their totals and sends every one the server does not have yet,
    /// each under this device's id, "-" and its key; the result is how many went.
    /// </summary>
    public async Task EnterComputerPlayersAsync(string format, IReadOnlyList<ComputerPlayerResult> players, Action<CloudResult<int>>? done = null)
    {
        await _uploads.WaitAsync();
        try
        {
            var ledger = ComputerPlayerLedger.Load(_files);
            ledger.Add(format, players);
            // Saved before any sending, so the match's totals survive a failed registration or
            // upload.
            ledger.Save(_files);
            Report(done, await SendComputerPlayersLockedAsync(ledger));
        }
        finally
        {
            _uploads.Release();
        }
    }

    /// <summary>
    /// The caller must hold _uploads.
    /// </summary>
    private async Task<CloudResult<int>> SendComputerPlayersLockedAsync(ComputerPlayerLedger ledger)
    {
        var device = Device();
        if (device.Secret is null)
        {
            var registered = await RegisterAsync(device);
            if (!registered.IsOk) return registered.Failed<int>();
            device = registered.Value!;
        }
        var sent = 0;
        // ToList makes a copy to loop over, because the body writes back to Entries.
        foreach (var (key, entry) in ledger.Entries.ToList())
        {
            if (entry.Sent) continue;
            // For device "ab12" and key "k7" the record's id is "ab12-k7".
            var record = entry.Record with { UniqueId = device.DeviceId + "-" + key, IsComputerPlayer = true };
            var (answer, _) = await _api.WriteRecordAsync(device, entry.Sequence, record);
            if (!answer.IsOk)
            {
                _log.Warning($"Computer players not uploaded ({answer.Status}: {answer.Error}); they are sent again after the next match.");
                // The first failure ends the run, but earlier successes are kept: if the second of
                // three fails, the first stays marked and the next run sends the other two.
                ledger.Save(_files);
                return answer.Failed<int>();
            }
            ledger.Entries[key] = entry with { Sent = true };
            sent++;
        }
        ledger.Save(_files);
        return CloudResult<int>.Ok(sent);
    }
}
