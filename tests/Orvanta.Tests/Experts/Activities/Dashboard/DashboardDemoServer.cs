using Orvanta.DemoServer;
using Orvanta.DemoServer.Storage;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>A demo server on a fresh data folder, with its database at hand so a test can write the activity reports it needs.</summary>
public sealed class DashboardDemoServer : IAsyncLifetime
{
    private readonly string _dir = Directory.CreateTempSubdirectory("orvanta-dash-").FullName;
    private DemoServerHost? _host;

    public string BaseUrl => _host?.BaseUrl ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() => _host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = _dir });

    /// <summary>One report of <paramref name="user"/> on <paramref name="day"/> with a few approaches and closings.</summary>
    public async Task ReportAsync(int user, string day)
    {
        var database = new DemoDatabase(_dir, PortfolioScale.Seeded);
        await using (var connection = await database.OpenAsync())
        {
            await connection.Command("""
                INSERT OR REPLACE INTO activity_reports (user_id, day, email, ligacoes_efetivadas, abordagens_agendadas,
                    abordagens_realizadas_presencial, abordagens_realizadas_virtual, abordagens_lu_presencial, abordagens_lu_virtual,
                    fechamentos_agendados, fechamentos_realizados_presencial, fechamentos_realizados_virtual,
                    fechamentos_lu_presencial, fechamentos_lu_virtual, propostas_fechadas_presencial, propostas_fechadas_virtual,
                    recomendacoes_obtidas, sent_at)
                VALUES ($u, $d, 'teste@orvanta.com.br', 2, 5, 3, 1, 0, 0, 3, 1, 1, 0, 0, 1, 0, 0, $d)
                """).With("$u", user).With("$d", day).ExecuteAsync();
        }
        database.Release();
    }

    public async Task DisposeAsync()
    {
        if (_host != null) await _host.DisposeAsync();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
