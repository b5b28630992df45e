using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Tests.Activities.Dashboard;

/// <summary>
/// A demo server of its own for the dashboard's tests, with a handle on its database so that each test writes
/// the activity reports it counts. Tests use years long past (2001 on), which no seeded report reaches.
/// </summary>
public sealed class DashboardServerFixture : IAsyncLifetime
{
    private readonly TempFolder folder = new();

    public DemoServerHost Host { get; private set; } = null!;
    public ApiClient Api { get; private set; } = null!;
    public DemoDatabase Database { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Today = new DateTime(2026, 12, 24), Log = _ => { } });
        Api = new ApiClient(Host.BaseUrl);
        Database = new DemoDatabase(folder.Path, PortfolioScale.Seeded);
    }

    /// <summary>Writes one report of <paramref name="user"/> for <paramref name="day"/>; counters not given are 0.</summary>
    public async Task ReportAsync(int user, string day, int scheduled = 0, int inPerson = 0, int remote = 0, int closingsScheduled = 0,
        int closingsInPerson = 0, int closingsRemote = 0, int proposalsInPerson = 0, int proposalsRemote = 0, int withLu = 0)
    {
        await using var connection = await Database.OpenAsync();
        await connection.Command("""
            INSERT OR REPLACE INTO activity_reports (user_id, day, email, ligacoes_efetivadas, abordagens_agendadas,
                abordagens_realizadas_presencial, abordagens_realizadas_virtual, abordagens_lu_presencial, abordagens_lu_virtual,
                fechamentos_agendados, fechamentos_realizados_presencial, fechamentos_realizados_virtual,
                fechamentos_lu_presencial, fechamentos_lu_virtual, propostas_fechadas_presencial, propostas_fechadas_virtual,
                recomendacoes_obtidas, sent_at)
            VALUES ($u, $d, 'teste@orvanta.com.br', 1, $s, $ip, $r, $lu, 0, $cs, $ci, $cr, 0, 0, $pi, $pr, 0, $d)
            """)
            .With("$u", user).With("$d", day).With("$s", scheduled).With("$ip", inPerson).With("$r", remote).With("$lu", withLu)
            .With("$cs", closingsScheduled).With("$ci", closingsInPerson).With("$cr", closingsRemote)
            .With("$pi", proposalsInPerson).With("$pr", proposalsRemote)
            .ExecuteAsync();
    }

    public async Task DisposeAsync()
    {
        Api.Dispose();
        await Host.DisposeAsync();
        Database.Release();
        folder.Dispose();
    }
}
