/*
 * Drives a headless app through login and two statement loads against a scripted loopback peer,
 * then searches what the app wrote. The answers are built first, because the strings collected
 * while building them are the ones looked for at the end. The file sink is attached before the
 * first frame, so the whole run is on disk. Checks that data arrived and lines were written come
 * before the absence checks, which an empty run would pass.
 */
using Newtonsoft.Json.Linq;
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Logging;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Privacy;

/// <summary>
/// A login through the real login screen and the statement load it starts, with a canary in every text field
/// of both answers: none of them may reach the log or any file of the data folder, whether answer bodies are
/// logged or not.
/// </summary>
public sealed class CanaryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_answer_value_reaches_the_log_or_the_data_folder(bool bodies)
    {
        var canaries = new CanaryAnswers();
        // Built before the login answer because it is nested there under "user"; both go through
        // the same collector.
        var user = canaries.Record(typeof(User), new Dictionary<string, JToken>
        {
            ["id"] = 57,
            ["role_id"] = 1,
            ["is_first"] = false,
        });
        var login = canaries.Record(typeof(UserData), new Dictionary<string, JToken> { ["response"] = true, ["user"] = user });
        var statements = canaries.Record(typeof(ExtratoData_Exe));
        using var peer = Loopback.Peer();
        peer.On("POST", "user/check", ScriptedAnswer.Json(200, login.ToString()));
        peer.On("GET", "v4/corretores", ScriptedAnswer.Json(200, statements.ToString()));
        peer.On("GET", "v4/executivos-corretores", ScriptedAnswer.Json(200, statements.ToString()));
        // Echoes a canary in a key outside the statement and login records, so this answer is
        // covered too.
        peer.On("POST", "analytics/new", ScriptedAnswer.Json(200, "{\"response\":true,\"echo\":\"" + canaries.Canaries[0] + "\"}"));
        using var folder = new TempDirectory();
        using var app = new TestApp(peer.BaseUrl, r => r.Add(LoginScene.Name, LoginScene.Build));
        using var file = new FileLogSink(folder.Path);
        app.App.Services.Log.AddSink(file);
        app.Set("Log:Bodies", bodies ? "true" : "false");
        app.Host.Step();

        app.Host.TypeInto("Column/Card/DocumentField", "11222333000181");
        app.Host.TypeInto("Column/Card/PasswordField", "senha-canario");
        app.Host.Click("Column/Card/LoginButton");
        Assert.True(app.RunUntil(() => app.SceneName == "menu"), string.Join("\n", app.ErrorLines));
        // Proves the statement was parsed and stored: its name is itself one of the canaries.
        Assert.Contains(Assert.Single(app.Db.extratos).name, canaries.Canaries);
        var reply = new Reply();
        app.Db.LoadExecutivosData(reply.Callback, 9, "SUL", "Capital");
        Assert.True(app.RunUntil(() => reply.Called));
        Assert.True(reply.Single);
        app.Host.Advance(0.5);

        var lines = app.Log.Entries.Select(e => e.Text).ToList();
        Assert.Contains(lines, l => l.StartsWith("EXTRATO: ", StringComparison.Ordinal));
        // With bodies on, this key must show up in a line, and with bodies off in none. That
        // proves the setting took effect and that the first case searches a log holding body
        // structure.
        Assert.Equal(bodies, lines.Any(l => l.Contains("\"entityLast2\"", StringComparison.Ordinal)));
        var files = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
        Assert.NotEmpty(files);
        // The typed password is in no answer, so it is added to the search by hand.
        foreach (var canary in canaries.Canaries.Append("senha-canario"))
        {
            Assert.DoesNotContain(lines, l => l.Contains(canary, StringComparison.Ordinal));
            Assert.DoesNotContain(files, f => f.Contains(canary, StringComparison.Ordinal));
        }
    }
}
