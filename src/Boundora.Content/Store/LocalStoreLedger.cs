/*
 * Stores one row per confirmed purchase in a SQLite table and moves it from pending to finished.
 * The constructor opens the connection and prepares the table, and the connection then stays open
 * until Dispose. Confirm returns the row id that Finish later takes, and Pending lists the rows
 * not yet finished.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Boundora.Content.Store;

/// <summary>
/// The local store's own record of confirmed purchases, in SQLite: each stays pending until the game reports it
/// granted and recorded, so a run stopped in between finds it again. Every statement is parameterised.
/// </summary>
public sealed class LocalStoreLedger : IDisposable
{
    public const string FileName = "store.db";

    private readonly SqliteConnection _connection;

    public LocalStoreLedger(string path)
    {
        // Without pooling, Dispose closes the file instead of keeping the connection for reuse.
        // The builder quotes the path, so a semicolon in it can't split the connection string.
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        Execute("pragma journal_mode = wal");
        // In WAL mode a lower setting could lose the latest commits in a power cut. The setting
        // belongs to the connection, so it is repeated at every opening.
        Execute("pragma synchronous = full");
        // With autoincrement an id is not used again, which keeps the transaction ids built from
        // it distinct.
        Execute("""
            create table if not exists purchases (
                id integer primary key autoincrement,
                product_id text not null,
                state text not null check (state in ('pending', 'finished')),
                confirmed_at text not null)
            """);
    }

    /// <summary>Keeps a confirmed purchase as pending; returns its number.</summary>
    public long Confirm(string productId, DateTime confirmedAt)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "insert into purchases (product_id, state, confirmed_at) values ($product, 'pending', $at) returning id";
        command.Parameters.AddWithValue("$product", productId);
        command.Parameters.AddWithValue("$at", confirmedAt.ToString("O", CultureInfo.InvariantCulture));
        // The insert itself returns the new id, and SQLite integers arrive as long, so the cast
        // must stay long.
        return (long)command.ExecuteScalar()!;
    }

    public IReadOnlyList<(long Id, string ProductId)> Pending()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "select id, product_id from purchases where state = 'pending' order by id";
        using var reader = command.ExecuteReader();
        var pending = new List<(long, string)>();
        while (reader.Read()) pending.Add((reader.GetInt64(0), reader.GetString(1)));
        // Rows are copied out, oldest first, so the caller can call Finish while looping over
        // them.
        return pending;
    }

    public void Finish(long id)
    {
        using var command = _connection.CreateCommand();
        // An unknown id changes no row and raises no error, and finishing twice has the same
        // result as once.
        command.CommandText = "update purchases set state = 'finished' where id = $id";
        command.Parameters.AddWithValue("$id", id);
        command.ExecuteNonQuery();
    }

    public void Dispose() => _connection.Dispose();

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
