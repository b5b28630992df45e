using Microsoft.Data.Sqlite;

namespace Orvanta.DemoServer.Storage;

/// <summary>The SQLite file of the demo server; every request opens its own pooled connection.</summary>
public sealed class DemoDatabase
{
    public const string FileName = "orvanta-demo.db";

    private readonly string connectionString;

    public DemoDatabase(string dataDir, bool largePortfolio)
    {
        Directory.CreateDirectory(dataDir);
        Path = System.IO.Path.Combine(dataDir, FileName);
        LargePortfolio = largePortfolio;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string Path { get; }

    /// <summary>Whether the large demo portfolio is visible (its rows stay in the file either way).</summary>
    public bool LargePortfolio { get; }

    /// <summary>The flag value the visibility queries compare with a row's <c>large</c> column.</summary>
    public int LargeFlag => LargePortfolio ? 1 : 0;

    public async Task<SqliteConnection> OpenAsync(CancellationToken ct = default)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(ct);
        return connection;
    }

    /// <summary>Closes the idle pooled connections so the file is released.</summary>
    public void Release()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
