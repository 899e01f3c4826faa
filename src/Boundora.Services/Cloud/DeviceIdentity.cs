using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Boundora.Services.Cloud;

/// <summary>This device's leaderboard id and, once registered, the secret its writes carry.</summary>
public sealed record DeviceCredentials(string DeviceId, string? Secret);

/// <summary>
/// Keeps the device's id and secret in the data folder. The id is the machine's id through a keyed hash of this
/// game's own, so no other program can link the two, or a random id where the machine has none.
/// </summary>
public sealed class DeviceIdentity(ICloudFiles files, Func<string, string?> readSystemFile, IRandomSource random)
{
    public const string FileName = "cloud-device.json";

    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];
    private static readonly byte[] AppKey = "Boundora leaderboard device id v1"u8.ToArray();

    public DeviceCredentials Load()
    {
        var saved = Read();
        if (saved is not null) return saved;
        var fresh = new DeviceCredentials(MachineDeviceId() ?? RandomDeviceId(), null);
        Save(fresh);
        return fresh;
    }

    public DeviceCredentials Registered(DeviceCredentials device, string secret)
    {
        var registered = device with { Secret = secret };
        Save(registered);
        return registered;
    }

    /// <summary>
    /// A random id instead: the machine's id is registered already and this folder lost its secret, so that
    /// child can never be written from here again.
    /// </summary>
    public DeviceCredentials Replaced()
    {
        var fresh = new DeviceCredentials(RandomDeviceId(), null);
        Save(fresh);
        return fresh;
    }

    public static string Derive(string machineId) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(AppKey, Encoding.UTF8.GetBytes(machineId)).AsSpan(0, 16));

    private string? MachineDeviceId()
    {
        foreach (var file in MachineIdFiles)
        {
            var id = readSystemFile(file)?.Trim();
            if (id is { Length: 32 } && id.All(char.IsAsciiHexDigit)) return Derive(id.ToLowerInvariant());
        }
        return null;
    }

    private string RandomDeviceId() => Convert.ToHexStringLower(random.GetBytes(16));

    private DeviceCredentials? Read()
    {
        var text = files.Read(FileName);
        if (text is null) return null;
        try
        {
            var saved = JsonSerializer.Deserialize<DeviceCredentials>(text);
            return saved is { DeviceId.Length: 32 } && saved.DeviceId.All(char.IsAsciiHexDigit) ? saved : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Save(DeviceCredentials device) => files.WritePrivate(FileName, JsonSerializer.Serialize(device));
}
