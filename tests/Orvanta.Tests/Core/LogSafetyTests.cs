/*
 * Plays sessions of a brokerage, an administrator and an experts user against the demo server,
 * then searches the app's log for secrets. Passwords are known from the start, while tokens are
 * collected after each login because the server hands them out. The search comes last, so it
 * covers the lines of the whole run, including those of a failed login.
 */
using Orvanta.DemoServer;
using Orvanta.DemoServer.DemoData;
using Orvanta.Testing;

namespace Orvanta.Tests.Core;

/// <summary>Whole sessions against the demo server: no log line ever carries a token or a password.</summary>
public sealed class LogSafetyTests
{
    private const string Password = "orvanta2024";
    private const string WrongPassword = "senha-errada-9137";

    [Fact]
    public void Sessions_of_both_populations_log_no_secret()
    {
        using var folder = new TempDirectory();
        // The server's own log is discarded, so only lines written by the app are examined.
        var server = Loopback.Run(() => DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Log = _ => { } }));
        try
        {
            using var app = new TestApp(server.BaseUrl);
            var db = app.Db;
            var secrets = new List<string> { Password, WrongPassword };

            Assert.False(Run(app, cb => db.Login(cb, NamedAccounts.PrivateBrokerage, WrongPassword)));

            Assert.True(Run(app, cb => db.Login(cb, NamedAccounts.PrivateBrokerage, Password)));
            secrets.Add(Assert.IsType<string>(db.userData?.user.auth_token));
            Assert.Equal(1, db.groupID);
            Assert.True(Run(app, cb => db.LoadData(cb, -1)));
            Assert.Equal("corretora", db.extratoStats);
            db.SendAnalytics("Acesso_de_Corretora", "");
            // Waits for the event's line, so that it is in the log before the search.
            Assert.True(app.RunUntil(() => app.DebugLines.Any(l => l.StartsWith("ANALYTICS: ", StringComparison.Ordinal))));

            Assert.True(Run(app, cb => db.Login(cb, NamedAccounts.Administrator, Password)));
            secrets.Add(db.userData.user.auth_token!);
            Assert.True(Run(app, cb => db.LoadAdminData(cb)));
            // Arguments for the next loads come from data just loaded, so the order of these calls
            // matters.
            var director = db.managers.entity[0];
            Assert.True(Run(app, cb => db.LoadDiretoresData(cb, int.Parse(director.id!), director.diretoria)));
            Assert.True(Run(app, cb => db.LoadSearch(cb)));
            Assert.True(Run(app, cb => db.SearchData(cb, "", db.searchData.entity[0].document!, "")));

            // With no callback to wait for, the scene change is the sign that this login is
            // through.
            db.Login(_ => Assert.Fail("an experts login never calls back"), NamedAccounts.ExpertsPremium, Password);
            Assert.True(app.RunUntil(() => app.SceneName == "experts"));
            secrets.Add(db.userData.user.auth_token!);
            // An empty token must stay out of the list: each line contains the empty string, so
            // the check would fail.
            if (db.exUser?.auth_token is { Length: > 0 } expertsToken)
                secrets.Add(expertsToken);

            var lines = app.Log.Entries.Select(e => e.Text).ToList();
            // Without this, an empty log would pass the search below.
            Assert.NotEmpty(lines);
            foreach (var secret in secrets)
                Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal));
        }
        finally
        {
            // Stops the server before the temporary folder is disposed at the end of the method.
            Loopback.Run(() => server.DisposeAsync().AsTask());
        }
    }

    private static bool Run(TestApp app, Action<Action<bool>> start)
    {
        var reply = new Reply();
        start(reply.Callback);
        Assert.True(app.RunUntil(() => reply.Called));
        return reply.Single;
    }
}
