/*
 * Starts servers on temporary data folders to check what reaches the disk. One test runs two
 * servers in turn on one folder and uses the first one's session against the second; the other
 * searches the raw database file for the plain password. In both, the inner block disposes the
 * first server before its folder is reused or read.
 */
namespace Orvanta.DemoServer.Tests;

public sealed class PersistenceTests
{
    [Fact]
    public async Task Tokens_and_records_survive_a_restart_on_the_same_data_folder()
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        Session session;
        await using (var first = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Log = log.Add }))
        {
            using var api = new ApiClient(first.BaseUrl);
            session = await api.LoginAsync("93541134780");
            await api.PostFormAsync("analytics/new", ("action", "Acesso_de_SuperGerente"), ("user", session.IdText), ("token", session.Token));
        }

        // Drops the first server's lines, so the check for the first-start message sees only what
        // the second start logs.
        log.Clear();
        await using var second = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Log = log.Add });
        using var again = new ApiClient(second.BaseUrl);

        Assert.DoesNotContain(log, l => l.StartsWith("Primeiro início", StringComparison.Ordinal));
        // The session was issued by the first server, so a full answer here shows that its token
        // was stored.
        Assert.True((await again.GetAsAsync(session, "gerentes", ("suser", session.IdText), ("diretoria", session.User.Text("filial")))).Length > 100);
        Assert.Contains(("Acesso_de_SuperGerente", session.Id, (string?)null), await second.AnalyticsEventsAsync());
        await again.LoginAsync("93541134780");
    }

    [Fact]
    public async Task The_demo_password_is_a_setting_and_only_its_hash_is_stored()
    {
        using var folder = new TempFolder();
        await using (var host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, DemoPassword = "outra-senha-9", Log = _ => { } }))
        {
            using var api = new ApiClient(host.BaseUrl);
            Json.AssertRefused(await api.PostMultipartAsync("user/check", ("document", "45317828791"), ("password", ApiClient.Password)));
            await api.LoginAsync("45317828791", "outra-senha-9");
        }

        var file = await File.ReadAllBytesAsync(Directory.GetFiles(folder.Path, "*.db").Single());
        // IndexOf gives -1 when the password's UTF-8 bytes occur nowhere in the file.
        Assert.Equal(-1, file.AsSpan().IndexOf("outra-senha-9"u8));
    }
}
