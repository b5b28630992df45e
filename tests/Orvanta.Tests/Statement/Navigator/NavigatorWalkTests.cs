/*
 * Walks the statement navigator end to end: tests sign in through MenuSession.SignIn against a
 * demo server that the class fixture shares, then tap rows, press Escape or call the navigator,
 * and check titles, rows, panels and the app's database. The document signed in with decides where
 * the walk starts: at directors, managers, brokerages or an open statement. A tap that loads the
 * next level finishes some frames later, so the test waits for the new title with RunUntil, while
 * closing and climbing back are checked right after the key press.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Statement.Navigator;

/// <summary>Each role walks the navigator through the real login, against the demo server.</summary>
public sealed class NavigatorWalkTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private static string Title(TestApp app) => app.Nav().listTitle!.Content;

    /// <summary>
    /// Rows are tapped by their label, so a row with an empty name is skipped. First throws when no
    /// row has a name, which fails the test at this point.
    /// </summary>
    private static void TapFirstNamedRow(TestApp app)
    {
        var name = app.RowNames().First(n => n.Length > 0);
        app.TapRow(name);
    }

    /// <summary>
    /// What Escape closes depends on the state: a running search first, then an open statement,
    /// then one level of the list, and at the starting level the navigator itself.
    /// </summary>
    private static void Back(TestApp app) => app.Host.Press(Key.Escape);

    [Fact]
    public void Administrator_drills_down_to_a_statement_and_climbs_back_until_the_screen_closes()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "45317828791");
        var nav = app.Nav();
        Assert.Equal("DIRETORES", Title(app));
        Assert.Equal(4, nav.extratosItem.Count);
        Assert.True(nav.canClose);

        // Taken before the tap, because the rows are refilled with the next level. It uses the
        // same condition as TapFirstNamedRow, so it describes the row about to be tapped.
        var director = nav.extratosItem.First(r => r.corretora.Length > 0);
        TapFirstNamedRow(app);
        Assert.True(app.RunUntil(() => Title(app) == "GERENTES"));
        Assert.Equal("diretoria", app.Db.extratoStats);
        // Assert.All also passes on an empty list; the next TapFirstNamedRow is what fails if no
        // manager was listed.
        Assert.All(nav.extratosItem, r => Assert.Equal(ExtratoItem.GerenteColor, r.background));
        Assert.Contains(app.Db.gerentes.entity, m => m.diretoria == director.managerData!.diretoria);

        TapFirstNamedRow(app);
        Assert.True(app.RunUntil(() => Title(app) == "EXECUTIVOS"));
        TapFirstNamedRow(app);
        Assert.True(app.RunUntil(() => Title(app) == "CORRETORAS"));
        Assert.False(nav.canClose);
        Assert.NotEmpty(nav.extratosItem);

        // Tapping a brokerage opens its first entry, so the navigator must hold this row's
        // brokerage id and the id of entries[0].
        var brokerage = nav.extratosItem[0];
        app.TapRow(brokerage.corretora);
        var view = app.ShownView();
        Assert.NotNull(view);
        Assert.Equal(brokerage.extrato!.id, nav.corretora_id);
        Assert.Equal(brokerage.extrato.entries[0].id, nav.extrato_id);
        Assert.StartsWith("Acumulado até ", nav.extrato_periodo);

        Back(app); // closes the statement
        Assert.False(nav.StatementOpen);
        Assert.Equal("CORRETORAS", Title(app));
        // The titles are compared without RunUntil, so each level must be back on screen by the
        // time the key press returns.
        foreach (var title in new[] { "EXECUTIVOS", "GERENTES", "DIRETORES" })
        {
            Back(app);
            Assert.Equal(title, Title(app));
        }
        Assert.True(nav.navigatorPanel!.ActiveSelf);
        Back(app);
        Assert.False(nav.navigatorPanel.ActiveSelf);
        Assert.Empty(nav.extratosItem);
    }

    [Fact]
    public void Administrator_with_one_director_starts_at_his_managers_and_back_closes()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "28675545517");
        Assert.Equal("diretoria", app.Db.accessLevel);
        Assert.Equal("GERENTES", Title(app));
        Assert.True(app.Nav().canClose);
        Back(app);
        Assert.False(app.Nav().navigatorPanel!.ActiveSelf);
        // Still the starting level: going back closed the navigator and did not climb to the
        // directors.
        Assert.Equal("diretoria", app.Db.extratoStats);
    }

    [Fact]
    public void Brokerage_with_package_2_sees_its_private_statement_at_once()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "11222333000181");
        var nav = app.Nav();
        Assert.True(nav.isCorretora);
        Assert.Same(nav.viewPrivate_2, app.ShownView());
        Assert.Equal(1, app.Db.extratoID);
        Assert.False(nav.navigatorPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData("11222333000181", "", true)]      // private without packages: the chooser
    [InlineData("11222333000181", "  ", true)]
    [InlineData("27182818000129", "", false)]     // special: straight to the statement
    public void Brokerage_without_packages_goes_to_the_chooser_unless_special(string document, string packages, bool chooser)
    {
        using var app = MenuSession.SignIn(server.BaseUrl, document);
        var nav = app.Nav();
        // This brokerage's statement may already be open after sign-in. Closing it first makes the
        // later StatementOpen check speak only for OpenExtratoView.
        nav.CloseStatement();
        // Replaces the packages in the signed-in user's data only, after the login. The case with
        // two spaces shows that a blank value counts as no packages.
        Assert.IsType<Data.UserData>(app.Db.userData).user.pacotes = packages;
        nav.OpenExtratoView();
        app.Host.Step();
        var panel = (PackageChooserPanel)nav.packageChooser!;
        // Opened is a count, so a chooser opened twice by one call would fail as well.
        Assert.Equal(chooser ? 1 : 0, panel.Opened);
        Assert.Equal(chooser, app.Host.Get("CorretoraForm/PackagePanel").ActiveInHierarchy);
        Assert.Equal(!chooser, nav.StatementOpen);
    }

    [Fact]
    public void Listed_statement_switches_year_only_to_a_year_it_has()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "52998224725");
        var nav = app.Nav();
        var db = app.Db;
        // The row needs a statement one year back, or the later switch to year 1 would have
        // nothing to open.
        var row = nav.extratosItem.First(r => db.extratosLast.Exists(e => e.id == r.extrato!.id));
        // Without a statement two years back, that year is out of reach.
        db.extratosLast2.RemoveAll(e => e.id == row.extrato!.id);
        app.TapRow(row.corretora);
        Assert.True(nav.StatementOpen);
        var opened = nav.extrato_id;

        // The argument is the number of years back. With no statement for 2, the selection stays
        // at 0 and the same statement remains open.
        nav.alteraAno_extrato(2);
        Assert.Equal(0, nav.anoAnterior_extrato);
        Assert.True(nav.StatementOpen);
        Assert.Equal(opened, nav.extrato_id);
        Assert.DoesNotContain("Anterior: 2", app.DebugLines);

        var last = db.extratosLast.First(e => e.id == row.extrato!.id);
        nav.alteraAno_extrato(1);
        Assert.Equal(1, nav.anoAnterior_extrato);
        Assert.True(nav.StatementOpen);
        Assert.Equal(last.entries[0].id, nav.extrato_id);
        // Labels are indexed by years back too: after the switch to 1, labels[1] is the selected
        // one and labels[0] no longer is.
        Assert.Equal(YearButtons.SelectedLabel, nav.statementYears!.labels[1]!.Color);
        Assert.Equal(YearButtons.UnselectedLabel, nav.statementYears.labels[0]!.Color);
    }

    [Fact]
    public void Document_search_opens_the_statement_and_its_last_year_through_the_same_document()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "52998224725");
        var nav = app.Nav();
        // Fourteen characters are needed for the slices below, and anos of at least 1 for the
        // switch to the previous year.
        var entry = app.Db.searchData.entity.First(s => s.anos >= 1 && s.document?.Length == 14);
        // Adds the usual punctuation: 11222333000181 would become 11.222.333/0001-81. The later
        // lastDoc check expects the bare digits again.
        var typed = entry.document![..2] + "." + entry.document[2..5] + "." + entry.document[5..8] + "/" + entry.document[8..12] + "-" + entry.document[12..];
        nav.Search(typed);
        Assert.True(nav.tryLog);
        Assert.True(app.RunUntil(() => !nav.tryLog));
        Assert.True(nav.StatementOpen, string.Join("\n", app.ErrorLines));
        Assert.Equal(entry.document, nav.lastDoc);
        Assert.Equal(entry.id, nav.corretora_id);
        // Read now, because the search for the previous year replaces extratoDireto.
        var year = app.Db.extratoDireto[0].entries[0].year;

        // A searched statement has no list to take the year from, so this runs a new search: the
        // statement closes until the answer arrives.
        nav.alteraAno_extrato(1);
        Assert.False(nav.StatementOpen);
        Assert.True(app.RunUntil(() => !nav.tryLog));
        Assert.True(nav.StatementOpen);
        Assert.Equal(year - 1, app.Db.extratoDireto[0].entries[0].year);
        // One line for the typed search and one for the year change, both with the document
        // masked.
        Assert.Equal(2, app.DebugLines.Count(l => l == "byDoc: " + BodyMasker.MaskValue(entry.document)));
    }

    [Fact]
    public void Local_search_needs_two_characters_and_an_earlier_year_lists_who_has_it()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "45317828791");
        var nav = app.Nav();
        app.Host.TypeInto("Extrato/NavigatorPanel/SearchField", "s");
        Assert.False(nav.searchPanel!.ActiveSelf);

        // Type adds to the field, so the text is now "sa", which reaches the two characters that
        // open the search panel.
        app.Host.Type("a");
        Assert.True(nav.searchPanel.ActiveSelf);
        // Works out the hits independently, as indexes into extratosItem_search in list order.
        // Entries lacking a name or document are left out; the rest match on the document or on
        // the lower-cased name.
        var expected = nav.extratosItem_search
            .Select((r, i) => (r, i))
            .Where(x => !string.IsNullOrEmpty(x.r.searchItem!.name) && !string.IsNullOrEmpty(x.r.searchItem.document)
                        && (x.r.searchItem.document!.Contains("sa") || x.r.searchItem.name!.ToLowerInvariant().Contains("sa")))
            .Select(x => x.i);
        Assert.Equal(expected, nav.SearchHits);
        Assert.NotEmpty(nav.SearchHits);
        // The list shows at most 12 rows, however many hits SearchHits holds.
        Assert.True(nav.searchList!.Rows.Count <= 12);

        nav.alteraAno_search(1); // last year: the hits that have a statement a year back
        Assert.Equal(expected.Where(i => nav.extratosItem_search[i].searchItem!.anos >= 1), nav.SearchHits);
        nav.alteraAno_search(0);
        Assert.NotEmpty(nav.SearchHits);

        Back(app); // back clears the search first
        Assert.Equal("", nav.searchField!.Text);
        Assert.False(nav.searchPanel.ActiveSelf);
        Assert.True(nav.navigatorPanel!.ActiveSelf);
    }

    [Fact]
    public void Logout_forgets_the_remembered_login_and_shows_the_login_screen()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "52998224725");
        app.Nav().Logout();
        app.Host.Step();
        // The flag lives both in the preferences and in the database object, and logging out must
        // clear both.
        Assert.Equal(0, app.Preferences.GetInt("rememberME"));
        Assert.Equal(0, app.Db.rememberME);
        Assert.Empty(app.Db.extratos);
        Assert.Null(app.Push.ExternalUserId);
        Assert.Equal(LoginScene.Name, app.SceneName);
    }
}
