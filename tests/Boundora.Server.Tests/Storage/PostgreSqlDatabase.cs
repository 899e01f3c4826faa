using Boundora.Server.Storage;
using Npgsql;

namespace Boundora.Server.Tests.Storage;

/// <summary>
/// The test database named by BOUNDORA_TEST_POSTGRES. Without it the PostgreSQL tests are skipped, except on CI,
/// where they must run; with it, a server that does not answer fails them.
/// </summary>
public static class PostgreSqlDatabase
{
    public const string Variable = "BOUNDORA_TEST_POSTGRES";

    public static string ConnectionString()
    {
        var connection = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrWhiteSpace(connection)) return connection;
        if (Environment.GetEnvironmentVariable("CI") == "true")
            throw new InvalidOperationException($"{Variable} is not set; CI runs the PostgreSQL tests (.ci/run starts the server).");
        throw new SkipException($"{Variable} is not set: no PostgreSQL to test against (.ci/run installs and starts one).");
    }

    /// <summary>A store in a schema of its own, so tests never see each other's rows.</summary>
    public static async Task<PostgreSqlLeaderboardStore> FreshStoreAsync()
    {
        var connection = ConnectionString();
        var schema = "test_" + Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));
        await using (var admin = NpgsqlDataSource.Create(connection))
            await admin.CreateCommand($"CREATE SCHEMA {schema}").ExecuteNonQueryAsync();
        var builder = new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema };
        return new PostgreSqlLeaderboardStore(NpgsqlDataSource.Create(builder.ConnectionString));
    }
}
