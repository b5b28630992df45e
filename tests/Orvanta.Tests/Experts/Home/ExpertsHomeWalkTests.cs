/*
 * Signs demo accounts in against the fixture's demo server and drives the experts home through its
 * own methods, checking the state it leaves and, for each account's home, the contrast of its
 * texts. Most tests get a signed-in app from ExpertsHomeSession, clear the greeting with
 * CloseStartupPopups, and then act on the manager that app.Home() returns. The Christmas test
 * builds its own app instead, because the date has to be set before the login. Work that waits on
 * the server or a scene change is pumped with RunUntil, while list navigation is asserted straight
 * after each call.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;
using Orvanta.Tests.Statement.View;
using SkiaSharp;

namespace Orvanta.Tests.Experts.Home;

/// <summary>Each experts demo account from the login to its home, and the managers down their lists, over real HTTP.</summary>
public sealed class ExpertsHomeWalkTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    /// <summary>
    /// The last two accounts share content_LA and differ only in the menu colour, so the content
    /// name alone would not tell them apart.
    /// </summary>
    [Theory]
    [InlineData("14142135000104", "content_Premium", 28, 150, 216)]
    [InlineData("22360679000162", "content_Excellence", 116, 120, 123)]
    [InlineData("16782347024", "content_LU", 70, 120, 60)]
    [InlineData("85351346893", "content_LA", 197, 102, 20)]
    [InlineData("61234567091", "content_LA", 0x0B, 0x2D, 0x4F)]
    public void Each_account_opens_its_home_dressed_for_its_audience_and_readable(string document, string content, byte r, byte g, byte b)
    {
        using var app = ExpertsHomeSession.SignIn(server.BaseUrl, document);
        var home = app.Home();
        Assert.Equal(new SKColor(r, g, b), home.Menu_Top!.Color);
        Assert.Equal([content], home.HomeScreen!.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Single(home.Regulamento!.Children, c => c.ActiveSelf);
        CloseStartupPopups(app);
        var failures = TextContrast.Failures(app.Host);
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
    }

    /// <summary>
    /// Level 0 lists agencies, level 1 the LUs of the chosen agency, level 2 the brokerages of the
    /// chosen LU. Every level refills the same listaItem, so rows are captured before going down
    /// and compared on the way back.
    /// </summary>
    [Fact]
    public void Top_manager_walks_agency_lu_brokerage_and_back()
    {
        using var app = ExpertsHomeSession.SignIn(server.BaseUrl, "61234567091");
        CloseStartupPopups(app);
        var home = app.Home();
        home.OpenGestao();
        Assert.True(home.ListaScreen!.ActiveSelf);
        Assert.Equal(0, home.listaNivel);
        Assert.NotEmpty(app.Rows());
        Assert.All(home.listaItem, i => Assert.True(i.isAgencia));
        var agencies = app.Rows();

        // An agency that has LUs (the demo also holds one without any).
        var withLus = app.Db.exUser!.agencias!.FindIndex(a => a.lu is { Count: > 0 });
        // The index found in agencias is used on listaItem, so this relies on rows keeping the
        // order of the data. With no such agency FindIndex gives -1 and the lookup throws.
        home.listaItem[withLus].OpenExtrato();
        Assert.Equal(1, home.listaNivel);
        Assert.Same(app.Db.exUser!.agencias![withLus], app.Db.exUser.agencia);
        var lus = app.Rows();
        Assert.NotEmpty(lus);

        home.listaItem[0].OpenExtrato();
        Assert.Equal(2, home.listaNivel);
        Assert.All(home.listaItem, i => Assert.True(i.isCorretora));
        // Row 0 was opened above, so the expected brokerages are those of lu[0].
        var wanted = app.Db.exUser.agencia!.lu![0].corretores!;
        // A row's id is a position in exUser.corretores; the brokerage's own id is read from that
        // entry before it is compared.
        Assert.All(home.listaItem, i => Assert.Contains(app.Db.exUser.corretores![i.id].id, wanted));

        home.ListaBack();
        Assert.Equal(1, home.listaNivel);
        Assert.Equal(lus, app.Rows());
        home.ListaBack();
        Assert.Equal(0, home.listaNivel);
        Assert.Equal(agencies, app.Rows());
        // Going back from level 0 has no level left to show, so it closes the list.
        home.ListaBack();
        Assert.False(home.ListaScreen.ActiveSelf);
    }

    [Fact]
    public void Brokerage_statement_opens_once_for_a_double_tap()
    {
        using var app = ExpertsHomeSession.SignIn(server.BaseUrl, "16782347024");
        CloseStartupPopups(app);
        var home = app.Home();
        home.OpenGestao();
        var row = home.listaItem[0];
        row.OpenExtrato();
        // The second tap comes before any frame has run, while the first fetch is still pending.
        row.OpenExtrato();
        Assert.Equal(1, home.StatementFetches);
        Assert.Equal(row.corretora, home.ExtratoName!.Content);
        Assert.Equal("Carregando extrato…", home.ExtratoState!.Content);
        // The message argument is evaluated after the wait, so a failure reports the last state
        // text on the screen.
        Assert.True(app.RunUntil(() => home.statement!.Element.ActiveSelf), home.ExtratoState.Content);
        Assert.Equal(1, home.StatementFetches);
        Assert.NotNull(app.Db.expertExtrato);
        Assert.False(home.ExtratoScreen!.ActiveSelf);
        home.CloseStatement();
        Assert.True(home.ListaScreen!.ActiveSelf);
    }

    [Fact]
    public void Search_finds_brokerages_by_name_in_capitals_and_by_part_of_the_document()
    {
        using var app = ExpertsHomeSession.SignIn(server.BaseUrl, "85351346893");
        CloseStartupPopups(app);
        var home = app.Home();
        home.OpenGestao();
        var first = app.Db.exUser!.corretores![0];
        // Two letters are enough to search, while the single "a" below hides the results.
        home.SearchLocal(first.nome_fantasia![..2].ToUpperInvariant());
        Assert.True(home.SearchShown);
        Assert.Contains(home.searchItem, i => i.id == 0);
        // Characters 3 to 8 come from inside the document, so a match on its beginning alone would
        // fail here.
        home.SearchLocal(first.document![3..9]);
        Assert.Contains(home.searchItem, i => i.id == 0);
        home.SearchLocal("a");
        Assert.False(home.SearchShown);
        home.SearchLocal("zzzz-nada");
        Assert.Empty(home.searchItem);
        Assert.True(home.SearchEmpty!.Element.ActiveSelf);
    }

    [Fact]
    public void Logout_clears_the_token_the_experts_data_and_the_remembered_login()
    {
        using var app = ExpertsHomeSession.SignIn(server.BaseUrl, "14142135000104");
        app.Home().Logout();
        // Logout ends in a scene change, so the stores are read only once the login scene is up.
        Assert.True(app.RunUntil(() => app.SceneName == "Login"));
        Assert.Null(app.Db.userData?.user?.auth_token);
        Assert.Equal(0, app.Db.exUser!.id);
        Assert.Equal(0, app.Db.rememberME);
        Assert.Equal(0, app.Preferences.GetInt(Orvanta.Login.RememberKey));
        Assert.Null(app.Push.ExternalUserId);
    }

    /// <summary>Dismisses what the home greets with; a terms request is refused by this demo server and stays.</summary>
    [Fact]
    public void On_Christmas_the_celebration_plays_once_the_earlier_cards_closed_and_the_back_key_closes_it()
    {
        using var app = new TestApp(server.BaseUrl, r =>
        {
            r.Add(LoginScene.Name, LoginScene.Build);
            r.Add("experts", ExpertsScene.Build);
        });
        // At 10:00 in UTC-3 it is 13:00 UTC, so the date is 25 December in both.
        app.Clock.Set(new DateTimeOffset(2026, 12, 25, 10, 0, 0, TimeSpan.FromHours(-3)));
        app.Host.Step();
        app.Host.TypeInto("Column/Card/DocumentField", "16782347024");
        app.Host.TypeInto("Column/Card/PasswordField", MenuSession.Password);
        app.Host.Click("Column/Card/LoginButton");
        Assert.True(app.RunUntil(() => app.SceneName == "experts" && app.App.FindAll<ExpertsManager>().Any()));
        app.Host.Step();
        var home = app.Home();
        // The limit of four keeps a card that will not close from hanging the test.
        for (var i = 0; i < 4 && home.MessageScreen!.ActiveSelf; i++) home.CloseMessage();
        app.Host.Step();

        Assert.True(home.celebrations!.IsShowing);
        Assert.False(home.AceiteScreen!.ActiveSelf); // the terms wait for the celebration
        app.Host.Press(Platform.Input.Key.Escape);
        app.Host.Step();
        Assert.False(home.celebrations.IsShowing);
    }

    /// <summary>
    /// Hides the terms screen directly, without answering it, so the terms stay unaccepted. Call it
    /// once the home is open; the final step lets the change reach the screen.
    /// </summary>
    internal static void CloseStartupPopups(TestApp app)
    {
        var home = app.Home();
        for (var i = 0; i < 4 && home.MessageScreen!.ActiveSelf; i++) home.CloseMessage();
        home.AceiteScreen!.SetActive(false);
        app.Host.Step();
    }
}
