/*
 * Checks how the client's loads end, using a loopback server with scripted answers. A Reply
 * records the callback, and RunUntil drives the app until it has come. A refused, failed or
 * unreadable answer must report false and leave the stored data untouched, while a cancelled
 * request must not report at all.
 */
using System.Net;
using System.Net.Sockets;
using Orvanta.Data;
using Orvanta.Testing;

namespace Orvanta.Tests.Core;

/// <summary>How a legacy load judges the answer: refusals, errors and unreadable bodies leave the store as it was.</summary>
public sealed class AnswerTests
{
    private const string Directors = "{\"entity\":[{\"id\":\"31\",\"name\":\"Ana\",\"diretoria\":\"SUL\",\"regional\":\"\"}]}";

    /// <summary>
    /// The length rule turns at 100: a 200 answer of 100 characters is a refusal, one of 101 is
    /// parsed. The broken bodies are therefore kept longer than that, so they reach the parser; the
    /// malformed one swaps its last two characters for "[[" and stays at 150.
    /// </summary>
    public static TheoryData<string, int, string, bool> Answers => new()
    {
        { "100 characters is a refusal", 200, Bodies.Sized(Directors, 100), false },
        { "101 characters is parsed", 200, Bodies.Sized(Directors, 101), true },
        { "HTTP 500 saying response true", 500, Bodies.Sized("{\"response\":true," + Directors[1..], 180), false },
        { "HTTP 404 with a list", 404, Bodies.Sized(Directors, 150), false },
        { "malformed JSON", 200, Bodies.Sized(Directors, 150)[..^2] + "[[", false },
        { "a value of the wrong type", 200, Bodies.Sized("{\"entity\":\"não é lista\"}", 150), false },
        { "an array instead of an object", 200, "[" + Bodies.Sized(Directors, 150) + "]", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Directors_load_accepts_only_a_readable_long_answer(string why, int status, string body, bool accepted)
    {
        using var peer = Loopback.Peer();
        peer.On("GET", "diretores", ScriptedAnswer.Json(status, body));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok");
        // Kept to compare by reference: a rejected answer must leave this very object in place,
        // not an equal copy.
        var before = app.Db.managers;
        // Starts at a value other than "admin", so that a change made by the load is visible.
        app.Db.extratoStats = "gerencia";
        var reply = new Reply();

        app.Db.LoadAdminData(reply.Callback);

        Assert.True(app.RunUntil(() => reply.Called), why);
        Assert.Equal(accepted, reply.Single);
        Assert.Equal(app.App.MainLoop.MainThreadId, reply.ThreadId);
        if (accepted)
        {
            Assert.Equal("Ana", Assert.Single(app.Db.managers.entity).name);
            Assert.Equal("admin", app.Db.extratoStats);
        }
        else
        {
            Assert.Same(before, app.Db.managers);
            Assert.Equal("gerencia", app.Db.extratoStats);
            // Applies to the three bodies that reach the parser and fail there; the short refusal
            // and the HTTP errors are not held to this message.
            if (status == 200 && body.Length > 100)
                Assert.Contains(app.ErrorLines, l => l.StartsWith("Resposta ilegível", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Refused_connection_ends_in_failure()
    {
        // Port 0 lets the system choose a free port. Once the listener is stopped nothing answers
        // there, so the connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        using var app = new TestApp($"http://127.0.0.1:{port}/api/");
        app.SignIn(57, "tok");
        var reply = new Reply();

        app.Db.LoadSearch(reply.Callback);

        Assert.True(app.RunUntil(() => reply.Called));
        Assert.False(reply.Single);
        Assert.NotEmpty(app.ErrorLines);
    }

    [Fact]
    public void Cancel_stops_every_running_request_and_later_ones_run()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "user/check", ScriptedAnswer.Hang());
        peer.On("GET", "v4/corretores", ScriptedAnswer.Hang());
        peer.On("POST", "analytics/new", ScriptedAnswer.Text(200, "ok"));
        peer.On("GET", "brokers", ScriptedAnswer.Json(200, Bodies.Sized("{\"entity\":[{\"id\":4,\"name\":\"Beta\"}]}", 120)));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok");
        var load = new Reply();
        var login = new Reply();
        var cancel = new Reply();
        var later = new Reply();

        app.Db.LoadData(load.Callback, -1);
        app.Db.Login(login.Callback, "11222333000181", "senha");
        // Cancelling before the server has seen the requests would prove nothing about running
        // ones. The analytics event is a side effect of the two calls above, as the test sends
        // none itself.
        peer.WaitFor("user/check");
        peer.WaitFor("v4/corretores");
        peer.WaitFor("analytics/new");
        app.Db.CancelLogin(cancel.Callback);
        // Nothing drives the app in between, so the callback must come with false before
        // CancelLogin returns.
        Assert.False(cancel.Single);

        app.Db.LoadSearch(later.Callback);
        Assert.True(app.RunUntil(() => later.Called));
        // Gives the cancelled requests time to report late; the checks below require that they
        // neither call back nor log an error.
        app.Host.Advance(0.5);

        Assert.True(later.Single);
        Assert.False(load.Called);
        Assert.False(login.Called);
        Assert.Empty(app.ErrorLines);
    }
}
