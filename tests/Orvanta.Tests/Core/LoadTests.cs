/*
 * Checks the store's load methods against a scripted peer: the path they request, the list they
 * replace, the level they leave in extratoStats and the exact debug lines. A table of cases drives
 * the common test, with delegates that start the load, read the stored list and build the expected
 * lines. Further tests cover the three statement years, the timer and the entry log, whose
 * callback is silent on success. Apps are stepped by hand until a Reply has been called.
 */
using Orvanta.Testing;

namespace Orvanta.Tests.Core;

/// <summary>What each hierarchy load stores, the level it leaves behind and the debug lines it writes.</summary>
public sealed class LoadTests
{
    /// <summary>
    /// Entry ids 901 and 801 tell the current year from the last one. There is no list for a third
    /// year.
    /// </summary>
    private const string Statements =
        "{\"entity\":[{\"id\":11,\"name\":\"Alfa\",\"group_zu\":\"private\",\"entries\":[{\"id\":901}]}]," +
        "\"entityLast\":[{\"id\":11,\"name\":\"Alfa\",\"entries\":[{\"id\":801}]}]}";

    private const string People = "{\"entity\":[{\"id\":\"812\",\"name\":\"Bia\",\"diretoria\":\"SUDESTE\",\"regional\":\"Capital\"}]}";

    /// <summary>
    /// A null Level means that the load must leave extratoStats alone. Lines receives the body
    /// actually sent, since the logged size depends on its padding, and writes HOST where the
    /// peer's address belongs.
    /// </summary>
    private sealed record Case(string Path, string Body, Action<Database, Action<bool>> Start, string? Level, Func<Database, object> Stored, Func<string, string[]> Lines);

    /// <summary>
    /// Expected URLs show the token as *** and the query values escaped as UTF-8: "SÃO PAULO"
    /// becomes S%C3%83O%20PAULO, as Ã is the two bytes C3 83.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["LoadData brokerage"] = new("v4/corretores", Statements, (db, cb) => db.LoadData(cb, -1), "corretora", db => db.extratos,
            b => ["Loadando dados do banco", "http://HOST/api/v4/corretores?user=57&token=***", "EXTRATO: " + Size(b)]),
        ["LoadAdminData"] = new("diretores", People, (db, cb) => db.LoadAdminData(cb), "admin", db => db.managers,
            b => ["Loadando dados manager banco", Size(b)]),
        ["LoadDiretoresData"] = new("gerentes", People, (db, cb) => db.LoadDiretoresData(cb, 300, "SÃO PAULO"), "diretoria", db => db.gerentes,
            b => ["Loadando dados diretores banco", "http://HOST/api/gerentes?suser=300&diretoria=S%C3%83O%20PAULO&user=57&token=***", "gerentes: " + Size(b)]),
        ["LoadGerentesData"] = new("executivos", People, (db, cb) => db.LoadGerentesData(cb, 812, "SUDESTE", "Capital"), "gerencia", db => db.executivos,
            b => ["gerentes: " + Size(b)]),
        ["LoadExecutivosData"] = new("v4/executivos-corretores", Statements, (db, cb) => db.LoadExecutivosData(cb, 9, "SUL", "Capital"), "executivo", db => db.extratos,
            b => ["Loadando dados corretores banco", "http://HOST/api/v4/executivos-corretores?diretoria=SUL&regional=Capital&suser=9&user=57&token=***", "executivos: " + Size(b)]),
        ["LoadSearch"] = new("brokers", "{\"entity\":[{\"id\":4,\"name\":\"Beta\",\"document\":\"11222333000181\",\"anos\":2}]}", (db, cb) => db.LoadSearch(cb), null, db => db.searchData,
            b => [Size(b)]),
    };

    /// <summary>Without "Log:Bodies" an answer's line tells only its size.</summary>
    private static string Size(string body) => "resposta de " + System.Text.Encoding.UTF8.GetByteCount(body) + " bytes";

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Load_replaces_its_list_sets_the_level_and_logs(string name)
    {
        var c = Cases[name];
        // Padding needs at least 9 extra characters for the "pad" key, so 20 leave room, and the
        // minimum of 130 clears the 100-character rule. The 72-character search body gives max(92,
        // 130) = 130.
        var body = Bodies.Sized(c.Body, Math.Max(c.Body.Length + 20, 130));
        using var peer = Loopback.Peer();
        peer.On("GET", c.Path, ScriptedAnswer.Json(200, body));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok-SECRET", roleId: 1);
        // A marker no load writes, so the LoadSearch case can show that the level was not touched.
        app.Db.extratoStats = "before";
        var before = c.Stored(app.Db);
        // Drops the lines written during set-up, because the comparison below covers the whole
        // debug log in order.
        app.Log.Clear();
        var reply = new Reply();

        c.Start(app.Db, reply.Callback);

        Assert.True(app.RunUntil(() => reply.Called));
        Assert.True(reply.Single);
        Assert.NotSame(before, c.Stored(app.Db));
        Assert.Equal(c.Level ?? "before", app.Db.extratoStats);
        // The authority includes the port, which is known only once the peer runs.
        var host = new Uri(peer.BaseUrl).Authority;
        Assert.Equal(c.Lines(body).Select(l => l.Replace("HOST", host)), app.DebugLines);
    }

    [Theory]
    [InlineData(1, "corretora")]
    [InlineData(2, "executivo")]
    [InlineData(6, "executivo")]
    public void Statement_load_replaces_the_three_years_together(int roleId, string level)
    {
        using var peer = Loopback.Peer();
        peer.On("GET", "v4/corretores", ScriptedAnswer.Json(200, Bodies.Sized(Statements, 200)));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok", roleId);
        // Old content for the third year: the answer has no such list, and the load must empty it,
        // not keep id 99.
        app.Db.extratosLast2 = [new Data.ExtratoData { id = 99 }];
        var reply = new Reply();

        app.Db.LoadData(reply.Callback, -1);

        Assert.True(app.RunUntil(() => reply.Called));
        Assert.True(reply.Single);
        Assert.Equal(level, app.Db.extratoStats);
        Assert.Equal(901, Assert.Single(Assert.Single(app.Db.extratos).entries).id);
        Assert.Equal(801, Assert.Single(Assert.Single(app.Db.extratosLast).entries).id);
        Assert.Empty(app.Db.extratosLast2);
    }

    [Theory]
    [InlineData("LoadAdminData", 0.25f)]
    [InlineData("LoadData", 0f)]
    [InlineData("Log", 0.25f)]
    public void Starters_reset_the_timer_and_some_count_the_last_frame(string op, float expected)
    {
        using var app = new TestApp("http://127.0.0.1:9/api/");
        app.SignIn(57, "tok");
        // A value that must not survive: 0.25 afterwards means a reset to zero plus the last
        // frame, 0 means a plain reset. Without the reset the result would be 40 or more.
        app.Db.timer = 40;
        app.Host.Step(0.25);

        switch (op)
        {
            case "LoadAdminData": app.Db.LoadAdminData(_ => { }); break;
            case "LoadData": app.Db.LoadData(_ => { }, -1); break;
            default: app.Db.Log(_ => { }, 1); break;
        }

        // Read before another frame runs, so only the starter itself can have changed the timer,
        // and no answer is needed.
        Assert.Equal(expected, app.Db.timer);
    }

    [Theory]
    [InlineData(200, false)]
    [InlineData(500, true)]
    public void Entry_log_calls_back_only_on_failure(int status, bool calledBack)
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "entry/log", ScriptedAnswer.Text(status, "{\"response\":true}"));
        peer.On("GET", "brokers", ScriptedAnswer.Json(200, Bodies.Sized("{\"entity\":[]}", 120)));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok");
        var reply = new Reply();
        var probe = new Reply();

        app.Db.Log(reply.Callback, 4411);
        // Makes sure that the peer has the entry log request before the search goes out.
        peer.WaitFor("entry/log");
        app.Db.LoadSearch(probe.Callback);
        // A successful entry log gives no signal to wait for, so the finished search serves as
        // one. With status 500 the wait also needs the callback itself.
        Assert.True(app.RunUntil(() => probe.Called && (reply.Called || !calledBack)));
        // Some more frames give a late or repeated callback the chance to show up.
        app.Host.Advance(0.2);

        // Compares the whole list of calls: none for 200, exactly one false for 500.
        Assert.Equal(calledBack ? new[] { false } : [], reply.Calls);
        Assert.Contains("log" + peer.BaseUrl + "entry/log", app.DebugLines);
    }
}
