using Microsoft.Data.Sqlite;

namespace Orvanta.DemoServer.Storage;

/// <summary>The SQLite file of the demo server; every request opens its own pooled connection.</summary>
public sealed class DemoDatabase
{
    public const string FileName = "orvanta-demo.db";

    private readonly string connectionString;

    public DemoDatabase(string dataDir, int largeFlag)
    {
        Directory.CreateDirectory(dataDir);
        Path = System.IO.Path.Combine(dataDir, FileName);
        LargeFlag = largeFlag;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string Path { get; }

    /// <summary>
    /// Which generated rows are visible besides the seeded ones: the <see cref="PortfolioScale"/> of
    /// this start, compared with a row's <c>large</c> column (the other rows stay in the file).
    /// </summary>
    public int LargeFlag { get; }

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
