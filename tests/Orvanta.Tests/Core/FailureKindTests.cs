/*
 * Runs a login and a director load against loopback peers that answer, break off, stall on size or
 * refuse in a scripted way, and checks the failure kind the store holds when the callback fires.
 * The case table pairs a name with an answer and the expected kind; Runs crosses the names with
 * both operations, and the theory looks the case up again by name. A second test covers the size
 * cap, which statement lists take from a setting. Each test builds its own app and peer, so
 * nothing carries over between runs.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvanta.Testing;

namespace Orvanta.Tests.Core;

/// <summary>Every way a login or a load can fail leaves its kind in the store before the callback hears false.</summary>
public sealed class FailureKindTests
{
    private const string Directors = "{\"entity\":[{\"id\":\"31\",\"name\":\"Ana\",\"diretoria\":\"SUL\",\"regional\":\"\"}]}";
    /// <summary>
    /// A success body, like the one above. The case's function receives it and either pads it to
    /// 160 characters, past the 100-character rule, or ignores it.
    /// </summary>
    private const string LoginAnswer = "{\"response\":true,\"user\":{\"id\":57,\"role_id\":3,\"auth_token\":\"tok\",\"group_zu\":\"private\"}}";

    /// <summary>The answer the peer gives; null: the case needs no peer (its base URL says it all).</summary>
    private sealed record Case(Func<string, ScriptedAnswer>? Answer, RequestFailure Kind, string? BaseUrl = null);

    /// <summary>
    /// The base URL "tls" is a marker that the test swaps for the address of the TLS peer. The
    /// malformed case cuts three characters and appends three, so the text stays at 160 and fails
    /// in parsing, not by being short. The cut body announces 900 bytes and sends far fewer before
    /// the connection ends.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["accepted"] = new(ok => ScriptedAnswer.Json(200, Bodies.Sized(ok, 160)), RequestFailure.None),
        ["nobody listens"] = new(null, RequestFailure.Unreachable, ClosedPortUrl()),
        ["plain HTTP to another machine"] = new(null, RequestFailure.InsecureRefused, "http://192.0.2.10/api/"),
        ["certificate signed by itself"] = new(null, RequestFailure.CertificateRefused, "tls"),
        ["connection closed before the answer"] = new(_ => ScriptedAnswer.CloseConnection(), RequestFailure.ConnectionLost),
        ["body cut short"] = new(_ => ScriptedAnswer.Raw(Encoding.ASCII.GetBytes(
            "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 900\r\n\r\n{\"entity\":[{\"id\":\"31\"")), RequestFailure.ConnectionLost),
        ["redirect to a plain HTTP machine"] = new(_ => ScriptedAnswer.Redirect(302, "http://192.0.2.10/api/x"), RequestFailure.RedirectRefused),
        ["HTTP 500"] = new(ok => ScriptedAnswer.Json(500, Bodies.Sized(ok, 160)), RequestFailure.ServerError),
        ["over the cap"] = new(_ => ScriptedAnswer.Flood(9L * 1024 * 1024), RequestFailure.TooLarge),
        ["malformed JSON"] = new(ok => ScriptedAnswer.Json(200, Bodies.Sized(ok, 160)[..^3] + "[[["), RequestFailure.BadAnswer),
        ["short refusal"] = new(_ => ScriptedAnswer.Json(200, "{\"response\":false,\"error\":\"Senha inválida\"}"), RequestFailure.Refused),
    };

    public static TheoryData<string, string> Runs()
    {
        var runs = new TheoryData<string, string>();
        // Eleven cases give 22 rows. Rows carry the name because Case is private and cannot appear
        // in a public signature.
        foreach (var name in Cases.Keys)
        {
            runs.Add("login", name);
            runs.Add("directors", name);
        }
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Failure_kind_is_set_before_the_callback(string operation, string name)
    {
        var c = Cases[name];
        using var peer = Loopback.Peer();
        using var tls = Loopback.UntrustedTlsPeer();
        var path = operation == "login" ? "user/check" : "diretores";
        if (c.Answer != null)
            peer.On(operation == "login" ? "POST" : "GET", path, c.Answer(operation == "login" ? LoginAnswer : Directors));
        peer.On("POST", "analytics/new", ScriptedAnswer.Text(200, "ok"));
        // "tls" picks the TLS peer, another given URL is used as it stands, and null falls back to
        // the scripted peer.
        using var app = new TestApp(c.BaseUrl == "tls" ? tls.BaseUrl : c.BaseUrl ?? peer.BaseUrl);
        app.SignIn(57, "tok");
        var db = app.Db;
        // Starts from a kind other than the expected one, so a value left untouched cannot pass:
        // the accepted case must clear BadAnswer, the others must replace None.
        db.lastFailure = c.Kind == RequestFailure.None ? RequestFailure.BadAnswer : RequestFailure.None;
        RequestFailure? seen = null;
        // Copies the kind at the moment of the call; had the store set it only after calling back,
        // the copy would still be None.
        Action<bool> callback = ok => seen = ok ? RequestFailure.None : db.lastFailure;

        if (operation == "login")
            db.Login(callback, "11222333000181", "senha");
        else
            db.LoadAdminData(callback);

        Assert.True(app.RunUntil(() => seen != null, 30), name);
        Assert.Equal(c.Kind, seen);
        // In the accepted case the callback records None by itself, so this line is what proves
        // that the store was reset.
        Assert.Equal(c.Kind, db.lastFailure);
        if (c.Kind != RequestFailure.None)
            Assert.NotEmpty(RequestFailures.Message(c.Kind));
    }

    [Fact]
    public void Statement_lists_take_their_cap_from_the_setting_and_other_answers_keep_theirs()
    {
        using var peer = Loopback.Peer();
        peer.On("GET", "v4/corretores", ScriptedAnswer.Bytes(200, Bodies.LargeStatementList(20_000_000), "application/json"));
        peer.On("GET", "diretores", ScriptedAnswer.Bytes(200, Bodies.LargeStatementList(9_000_000), "application/json"));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok", roleId: 2);

        Assert.Equal((true, RequestFailure.None), Load(app, cb => app.Db.LoadData(cb, -1)));
        // The name should be 20,000,000 - 48 - 4 = 19,999,948 characters long, so this shows that
        // the body was read whole.
        Assert.True(Assert.Single(app.Db.extratos).name!.Length > 19_000_000);
        Assert.Equal((false, RequestFailure.TooLarge), Load(app, cb => app.Db.LoadAdminData(cb)));

        app.Set("Api:MaxBodyMegabytes", "16");
        // Keeps the loaded list to compare by reference: a refused load must leave that very
        // object in place.
        var before = app.Db.extratos;
        Assert.Equal((false, RequestFailure.TooLarge), Load(app, cb => app.Db.LoadData(cb, -1)));
        Assert.Same(before, app.Db.extratos);
        Assert.Contains("grande demais", RequestFailures.Message(app.Db.lastFailure), StringComparison.Ordinal);
    }

    private static (bool, RequestFailure) Load(TestApp app, Action<Action<bool>> start)
    {
        var reply = new Reply();
        start(reply.Callback);
        Assert.True(app.RunUntil(() => reply.Called, 60));
        return (reply.Single, app.Db.lastFailure);
    }

    private static string ClosedPortUrl()
    {
        // Port 0 lets the system pick a free port; stopping the listener then leaves a port where
        // connections are refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        return $"http://127.0.0.1:{port}/api/";
    }
}
