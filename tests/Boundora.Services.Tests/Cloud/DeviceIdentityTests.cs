/*
 * Checks where DeviceIdentity gets a device id, and that the id and the server's secret persist
 * through ICloudFiles. Both tests read back through a second instance over the same files, so a
 * value held only in memory would fail.
 */
using Boundora.Services.Cloud;

namespace Boundora.Services.Tests.Cloud;

public sealed class DeviceIdentityTests
{
    private const string MachineId = "4c4c4544004b3510804ac2c04f4e3332";

    [Theory]
    [InlineData("/etc/machine-id", true)]
    [InlineData("/var/lib/dbus/machine-id", true)]
    [InlineData("nowhere", false)]
    public void The_id_comes_from_the_machines_id_through_a_keyed_hash_or_is_random(string machineIdFile, bool fromMachine)
    {
        var files = new MemoryCloudFiles();
        // The trailing newline mimics a real machine-id file and must be trimmed for the id to
        // equal Derive(MachineId).
        var identity = new DeviceIdentity(files, path => path == machineIdFile ? MachineId + "\n" : null, new CountingRandom());

        var id = identity.Load().DeviceId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.NotEqual(MachineId, id);
        // CountingRandom yields bytes 1 to 16, which gives this hex text when no machine id is
        // found.
        Assert.Equal(fromMachine ? DeviceIdentity.Derive(MachineId) : "0102030405060708090a0b0c0d0e0f10", id);
        // A different machine id is offered here, yet the stored id wins.
        Assert.Equal(id, new DeviceIdentity(files, _ => "ffffffffffffffffffffffffffffffff", new CountingRandom()).Load().DeviceId);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_secret_is_kept_in_a_file_only_the_user_can_read()
    {
        using var folder = new TempFolder();
        var files = new DataFolderCloudFiles(folder.Path);
        var identity = new DeviceIdentity(files, _ => null, new CountingRandom());

        identity.Registered(identity.Load(), "s3cret");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File(DeviceIdentity.FileName)));
        Assert.Equal("s3cret", new DeviceIdentity(files, _ => null, new CountingRandom()).Load().Secret);
    }
}
