/*
 * Checks the exact request behind each store operation in a table of named cases. For each name
 * the theory signs in, starts the operation, waits for the request at the scripted peer and
 * compares method, fields and encoding. User and token come from the signed-in store, so the
 * sign-in has to come before the operation. LoadData shows the exception: -1 sends the signed-in
 * user 57, while 1203 is sent as given. A separate test covers a user who has no token.
 */
using Orvanta.Testing;

namespace Orvanta.Tests.Core;

/// <summary>Every legacy operation of the store, as the server receives it: method, path, field order, encoding.</summary>
public sealed class WireFormatTests
{
    /// <summary>
    /// Used both for the sign-in and in the expected fields, so a case passes when the store passes
    /// the token on unchanged.
    /// </summary>
    private const string Token = "tok-57-SECRET";

    /// <summary>
    /// Start runs against the signed-in store and need not wait for an answer. Path is relative to
    /// the peer's base URL and also serves to find the request. Fields must have an even length and
    /// stand in the order of sending, because the comparison is ordered.
    /// </summary>
    private sealed record Case(Action<Database> Start, string Method, string Path, string Body, params string[] Fields);

    // Body: "query" (GET), "form" (url-encoded POST) or "multipart". Fields alternate key, value.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["Login"] = new(db => db.Login(_ => { }, "11222333000181", "s3nha & ç"), "POST", "user/check", "multipart",
            "document", "11222333000181", "password", "s3nha & ç"),
        ["GetExpertsData"] = new(db => db.GetExpertsData(), "POST", "experts/userData", "form",
            "user", "57", "token", Token),
        ["Log"] = new(db => db.Log(_ => { }, 4411), "POST", "entry/log", "multipart",
            "user", "57", "token", Token, "entry_id", "4411"),
        ["LoadData own"] = new(db => db.LoadData(_ => { }, -1), "GET", "v4/corretores", "query",
            "user", "57", "token", Token),
        ["LoadData other"] = new(db => db.LoadData(_ => { }, 1203), "GET", "v4/corretores", "query",
            "user", "1203", "token", Token),
        ["LoadAdminData"] = new(db => db.LoadAdminData(_ => { }), "GET", "diretores", "query",
            "user", "57", "token", Token),
        ["LoadDiretoresData"] = new(db => db.LoadDiretoresData(_ => { }, 300, "SÃO PAULO INTERIOR"), "GET", "gerentes", "query",
            "suser", "300", "diretoria", "SÃO PAULO INTERIOR", "user", "57", "token", Token),
        ["LoadGerentesData"] = new(db => db.LoadGerentesData(_ => { }, 812, "SUDESTE", "Capital"), "GET", "executivos", "query",
            "suser", "812", "diretoria", "SUDESTE", "regional", "Capital", "user", "57", "token", Token),
        ["LoadExecutivosData"] = new(db => db.LoadExecutivosData(_ => { }, 9, "Região Sul", "Porto Alegre"), "GET", "v4/executivos-corretores", "query",
            "diretoria", "Região Sul", "regional", "Porto Alegre", "suser", "9", "user", "57", "token", Token),
        ["LoadSearch"] = new(db => db.LoadSearch(_ => { }), "GET", "brokers", "query",
            "user", "57", "token", Token),
        ["SearchData by name"] = new(db => db.SearchData(_ => { }, "Silva & Filhos Corretora", "", ""), "GET", "v4/entry/search", "query",
            "name", "Silva & Filhos Corretora", "user", "57", "period", "", "token", Token),
        ["SearchData by document"] = new(db => db.SearchData(_ => { }, "", "11222333000181", "last"), "GET", "v4/entry/search", "query",
            "document", "11222333000181", "user", "57", "period", "last", "token", Token),
        ["SendAnalytics empty description"] = new(db => db.SendAnalytics("Login", ""), "POST", "analytics/new", "form",
            "action", "Login", "user", "57", "token", Token, "description", ""),
        ["SendAnalytics without description"] = new(db => db.SendAnalytics("CORRETORA_Dados_", null), "POST", "analytics/new", "form",
            "action", "CORRETORA_Dados_", "user", "57", "token", Token),
        ["SendAnalytics with description"] = new(db => db.SendAnalytics("CORRETORA_Vizualizou_Extrato_private", "8812"), "POST", "analytics/new", "form",
            "action", "CORRETORA_Vizualizou_Extrato_private", "user", "57", "token", Token, "description", "8812"),
    };

    /// <summary>
    /// The theory receives just the keys, as strings: a Case holds a delegate, which the test
    /// runner could not serialize to list the cases one by one.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Operation_sends_its_fields_in_order(string name)
    {
        var c = Cases[name];
        using var peer = Loopback.Peer();
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, Token);

        c.Start(app.Db);
        // Waits for the request to arrive, not for the operation to finish, so the callbacks in
        // the table can ignore their result.
        var request = peer.WaitFor(c.Path);

        Assert.Equal(c.Method, request.Method);
        // A chunked body would carry no Content-Length, which the form and multipart branches
        // compare below.
        Assert.False(request.IsChunked);
        // Turns the flat list into pairs. An empty value is still a pair: SendAnalytics with ""
        // expects a description field, with null it expects none.
        var expected = Bodies.Pairs(c.Fields);
        switch (c.Body)
        {
            case "query":
                Assert.Equal(expected, request.Query);
                Assert.Empty(request.BodyBytes);
                // Values travel percent-encoded as UTF-8: no blank, no raw "&" or accent in the query.
                Assert.DoesNotContain(' ', request.RawQuery);
                // An accent sent raw would be above 127; the Ã of "SÃO PAULO INTERIOR" has to
                // arrive as %C3%83.
                Assert.All(request.RawQuery, ch => Assert.True(ch < 128));
                // Separators are one fewer than fields. The search for "Silva & Filhos Corretora"
                // has four fields and so three "&"; an unescaped one in the name would make four.
                Assert.Equal(expected.Count - 1, request.RawQuery.Count(ch => ch == '&'));
                break;
            case "form":
                Assert.StartsWith("application/x-www-form-urlencoded", request.Header("Content-Type"));
                Assert.Equal(expected, request.FormFields);
                // The header counts bytes, not characters, so text with accents would show a
                // length taken from the string.
                Assert.Equal(request.BodyBytes.Length.ToString(), request.Header("Content-Length"));
                break;
            case "multipart":
                Assert.StartsWith("multipart/form-data", request.Header("Content-Type"));
                // Checked before the fields, so a malformed body is reported as such and not as a
                // difference in fields.
                Assert.Null(request.MultipartError);
                Assert.Equal(expected, request.MultipartFields);
                Assert.Equal(request.BodyBytes.Length.ToString(), request.Header("Content-Length"));
                break;
        }
        if (c.Path == "user/check") // a login records its event for the user still in the store
            Assert.Equal("Login", peer.WaitFor("analytics/new").Field("action"));
    }

    [Fact]
    public void Analytics_leaves_out_the_token_of_a_user_without_one()
    {
        using var peer = Loopback.Peer();
        using var app = new TestApp(peer.BaseUrl);
        // User id 0 with no token: the user is still sent, as "0", while the token drops out from
        // between user and description.
        app.SignIn(0, null);

        app.Db.SendAnalytics("Número_de_acessos", "");

        var request = peer.WaitFor("analytics/new");
        Assert.Equal(Bodies.Pairs("action", "Número_de_acessos", "user", "0", "description", ""), request.FormFields);
    }
}
