/*
 * Gives the question tests a server on a temporary folder and, through KeptAsync, a direct look
 * into its SQLite file while it runs, so they can check what was stored and not only what was
 * answered.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Tests.Question;

/// <summary>A demo server of its own, whose data folder the tests open to see which answers were kept.</summary>
public sealed class StatementQuestionFixture : IAsyncLifetime
{
    private readonly TempFolder folder = new();

    public DemoServerHost Host { get; private set; } = null!;
    public ApiClient Api { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Log = _ => { } });
        Api = new ApiClient(Host.BaseUrl);
    }

    public async Task<List<(int User, int Brokerage, string Resposta)>> KeptAsync(int question)
    {
        await using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder.Path, DemoDatabase.FileName) }.ToString());
        await connection.OpenAsync();
        return await StatementQuestions.AnswersAsync(connection, question, CancellationToken.None);
    }

    public async Task DisposeAsync()
    {
        Api.Dispose();
        await Host.DisposeAsync();
        // Disposed SQLite connections stay in the pool and can hold the database file open, so the
        // pools are emptied before the folder is disposed.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }
}
