using Orvanta.Data;
using Orvanta.Platform.Hosting;
using Orvanta.Testing;

namespace Orvanta.Tests.Statement.Navigator;

/// <summary>The navigator against a scripted peer: failed loads and odd lists leave the screen working.</summary>
public sealed class NavigatorFaultTests : IAsyncLifetime
{
    private ScriptedPeer _peer = null!;

    public async Task InitializeAsync() => _peer = await ScriptedPeer.StartAsync();

    public async Task DisposeAsync() => await _peer.DisposeAsync();

    private TestApp Menu(int role, string level, Action<Database> fill)
    {
        var app = MenuSession.Start(_peer.BaseUrl);
        app.SignIn(57, "tok", role);
        app.Db.accessLevel = level;
        app.Db.extratoStats = level;
        fill(app.Db);
        app.App.Scenes.LoadNow(MenuScene.Name);
        app.Host.Step();
        app.Host.Step();
        return app;
    }

    private static ManagerData Person(string id, string name) => new() { id = id, name = name, diretoria = "SUDESTE", regional = "Capital" };

    public static TheoryData<string, ScriptedAnswer> FailedAnswers => new()
    {
        { "500", ScriptedAnswer.Status(500, "erro interno") },
        { "short body", ScriptedAnswer.Json(200, "{\"entity\":[]}") },
    };

    [Theory]
    [MemberData(nameof(FailedAnswers))]
    public void A_failed_next_level_load_leaves_the_list_on_screen_and_says_why(string _, ScriptedAnswer answer)
    {
        _peer.On("GET", "gerentes", answer);
        using var app = Menu(3, "admin", db => db.managers = new Managers { entity = [Person("812", "Ana Souza"), Person("813", "Bruno Lima")] });
        var nav = app.Nav();
        app.TapRow("Ana Souza");
        Assert.True(app.RunUntil(() => !nav.listBusy!.ActiveSelf));
        Assert.Equal("admin", app.Db.extratoStats);
        Assert.Equal("DIRETORES", nav.listTitle!.Content);
        Assert.Equal(["Ana Souza", "Bruno Lima"], app.RowNames());
        Assert.Equal("812", Loads().Single().Query.First(q => q.Key == "suser").Value);
        Assert.True(nav.navigatorPanel!.ActiveSelf);

        // The error panel says why, and "Tentar de novo" runs the same load again.
        Assert.True(nav.errorPanel!.ActiveSelf);
        var reason = RequestFailures.Message(app.Db.lastFailure);
        Assert.Equal(reason.Length > 0 ? reason : FailurePanel.Fallback, app.Host.TextOf("ErrorPanel/Card/Message"));
        app.Host.ClickLabel("Tentar de novo");
        // (The answer to the retry may already be back within the click's frames, so the panel is not
        // checked in between: the second load and the panel's return say the retry ran.)
        Assert.True(app.RunUntil(() => Loads().Count == 2 && !nav.listBusy!.ActiveSelf));
        Assert.Equal("812", Loads()[1].Query.First(q => q.Key == "suser").Value);
        Assert.True(app.RunUntil(() => nav.errorPanel.ActiveSelf));

        // The back key closes the panel before it would leave the list.
        app.Host.Press(Platform.Input.Key.Escape);
        Assert.False(nav.errorPanel.ActiveSelf);
        Assert.True(nav.navigatorPanel.ActiveSelf);
    }

    [Fact]
    public void A_person_whose_id_is_not_a_number_leads_nowhere()
    {
        using var app = Menu(3, "admin", db => db.managers = new Managers { entity = [Person("81x", "Ana Souza")] });
        app.Log.Clear();
        app.TapRow("Ana Souza");
        app.Host.Step();
        // No load of the level below (the menu's own profile-update check may be on the wire meanwhile).
        Assert.Empty(Loads());
        Assert.Single(app.DebugLines, l => l.Contains("81x"));
    }

    [Fact]
    public void Odd_lists_list_what_they_can_and_open_nothing_from_entries_that_are_missing()
    {
        var stamp = new DateTime(2024, 9, 30);
        using var app = Menu(2, "executivo", db => db.extratos =
        [
            new ExtratoData { id = 1, name = "Sem entradas", group_zu = "private" },
            new ExtratoData { id = 2, name = "Sem grupo", entries = [new Extract { id = 20, period = stamp }] },
            new ExtratoData { id = 3, name = "Grupo com maiúscula", group_zu = "Private", entries = [new Extract { id = 30, period = stamp }] },
            new ExtratoData { id = 4, name = "Sem período", group_zu = "exclusive", entries = [new Extract { id = 40, group_zu = "exclusive", is_active = 1 }] },
            new ExtratoData { id = 5, name = "Privada", group_zu = "private", entries = [new Extract { id = 50, group_zu = "Private", comissao_extra_pacote = 2, period = stamp }] },
            new ExtratoData { id = 6, name = "Global", group_zu = "global", entries = [new Extract { id = 60, group_zu = "global", period = stamp }] },
        ]);
        var nav = app.Nav();
        Assert.Equal(["Global", "Sem período", "Privada"], app.RowNames());
        Assert.Null(nav.extratosItem[0].background);
        Assert.Equal(ExtratoItem.ExclusiveColor, nav.extratosItem[1].background);
        Assert.Equal(ExtratoItem.PrivateColor, nav.extratosItem[2].background);

        // No period: before the cut-off, so the old panel.
        app.TapRow("Sem período");
        Assert.Same(nav.viewExclusiveOld, app.ShownView());
        nav.CloseStatement();

        // "Private" on the entry still picks the private panels.
        app.TapRow("Privada");
        Assert.Same(nav.viewPrivate_2, app.ShownView());
        nav.CloseStatement();

        // A brokerage without a group opens no panel but its statement state is set.
        nav.OpenExtrato(app.Db.extratos[1], 0, "", true, "");
        Assert.Null(nav.Views.FirstOrDefault(v => v!.Element.ActiveSelf));
        Assert.Equal(20, nav.extrato_id);
        Assert.Equal(2, nav.corretora_id);

        // No entries: nothing at all.
        nav.OpenExtrato(app.Db.extratos[0], 0, "", true, "");
        Assert.Equal(20, nav.extrato_id);
        app.Host.Step();
    }

    [Fact]
    public void An_empty_directors_list_shows_the_empty_state()
    {
        using var app = Menu(3, "admin", db => db.managers = new Managers());
        Assert.Empty(app.Nav().extratosItem);
        Assert.True(app.Nav().emptyState!.ActiveSelf);
        Assert.Equal("DIRETORES", app.Nav().listTitle!.Content);
    }

    [Fact]
    public void A_search_answer_without_hits_shows_the_error_panel()
    {
        var body = "{\"response\":true,\"entity\":[],\"message\":\"" + new string('x', 120) + "\"}";
        _peer.On("GET", "v4/entry/search", ScriptedAnswer.Json(200, body));
        using var app = Menu(3, "admin", db => db.managers = new Managers { entity = [Person("812", "Ana Souza")] });
        var nav = app.Nav();
        nav.alteraAno_extrato(1); // a search statement year (no brokerage open): selection moves
        nav.Search("Corretora Azul");
        Assert.True(app.Host.Get("LoadingPanel").ActiveSelf);
        nav.Search("ignored while one runs");
        Assert.True(app.RunUntil(() => !nav.tryLog));
        var search = Assert.Single(_peer.Requests, r => r.Path.EndsWith("v4/entry/search"));
        Assert.Equal(new KeyValuePair<string, string>("name", "Corretora Azul"), search.Query.First());
        Assert.True(nav.errorPanel!.ActiveSelf);
        Assert.False(app.Host.Get("LoadingPanel").ActiveSelf);
        Assert.Equal(0, nav.anoAnterior_extrato);
        Assert.False(nav.StatementOpen);
        Assert.Equal("", nav.lastDoc);
        // The panel says why and, with nothing it could run again, offers only the way back.
        Assert.Equal(RequestFailures.Message(app.Db.lastFailure) is { Length: > 0 } m ? m : FailurePanel.Fallback,
            app.Host.TextOf("ErrorPanel/Card/Message"));
        Assert.Null(app.Host.FindButton("Tentar de novo"));
        app.Host.ClickLabel("Voltar");
        Assert.False(nav.errorPanel.ActiveSelf);
    }

    /// <summary>The managers loads the peer received (the menu also sends its profile-update check).</summary>
    private List<Orvanta.Testing.RecordedRequest> Loads() => _peer.Requests.Where(r => r.Path == "gerentes").ToList();
}
