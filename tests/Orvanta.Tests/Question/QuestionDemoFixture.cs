using Microsoft.Data.Sqlite;
using Orvanta.DemoServer;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Storage;

namespace Orvanta.Tests.Question;

/// <summary>One demo server on a fresh data folder for a class, whose SQLite file the tests read to see the answers kept.</summary>
public sealed class QuestionDemoFixture : IAsyncLifetime
{
    private readonly string _dir = Directory.CreateTempSubdirectory("orvanta-question-").FullName;
    private DemoServerHost? _host;

    public string BaseUrl => _host?.BaseUrl ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() => _host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = _dir, Log = _ => { } });

    /// <summary>The answers kept for a question: who answered, for which brokerage, and what.</summary>
    public List<(int User, int Brokerage, string Resposta)> Kept(int question) => Core.Loopback.Run(async () =>
    {
        await using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(_dir, DemoDatabase.FileName) }.ToString());
        await connection.OpenAsync();
        return await StatementQuestions.AnswersAsync(connection, question, CancellationToken.None);
    });

    public async Task DisposeAsync()
    {
        if (_host != null) await _host.DisposeAsync();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
