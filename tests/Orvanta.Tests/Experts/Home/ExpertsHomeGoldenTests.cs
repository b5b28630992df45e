/*
 * Logs each demo account in at a fixed size and day, brings the home to a known state and compares
 * its picture with a stored one. Whatever could vary between runs has to be pinned first: the
 * clock before login, the version text once the home exists, and the pop-ups closed or advanced to
 * the panel wanted. The shared check then tests contrast before it compares the picture. The list
 * test also ties the visible rows to the data behind them.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Widgets;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Experts.Home;

/// <summary>
/// The experts home of each audience at 450x720 after a real login against the demo server, on a pinned day
/// (no celebration) with the version text pinned, compared with committed pictures and checked for contrast.
/// </summary>
public sealed class ExpertsHomeGoldenTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private static readonly DateTimeOffset Day = new(2025, 6, 17, 10, 0, 0, TimeSpan.FromHours(-3));

    /// <summary>
    /// Signs in here rather than through ExpertsHomeSession, because the clock has to be set before
    /// the login and that helper creates its app itself.
    /// </summary>
    private TestApp Open(string document)
    {
        var app = new TestApp(server.BaseUrl, r =>
        {
            r.Add(LoginScene.Name, LoginScene.Build);
            r.Add("experts", ExpertsScene.Build);
        });
        // Set before the first frame and the login, so that whatever depends on the date sees the
        // pinned day from the start.
        app.Clock.Set(Day);
        app.App.Resize(450, 720);
        app.Host.Step();
        app.Host.TypeInto("Column/Card/DocumentField", document);
        app.Host.TypeInto("Column/Card/PasswordField", MenuSession.Password);
        app.Host.Click("Column/Card/LoginButton");
        Assert.True(app.RunUntil(() => app.SceneName == "experts" && app.App.FindAll<ExpertsManager>().Any()),
            "never reached the experts home: " + string.Join("\n", app.ErrorLines));
        app.Host.Step();
        app.Host.Step();
        // Done after the home is built, since the labels do not exist earlier; a real version
        // number would change the picture with each release.
        foreach (var v in app.App.FindAll<Version>())
            if (v.text != null) v.text.Content = "Version: 1.0.0";
        return app;
    }

    /// <summary>Every text reads (under a modal panel, only the panel's: the screen behind it is dimmed on purpose), and the picture matches.</summary>
    private static void Check(TestApp app, string name, string? panel = null)
    {
        app.Host.Step();
        // With a panel named, only failures whose path runs through that panel count; with null,
        // all of them do.
        var failures = TextContrast.Failures(app.Host).Where(f => panel == null || f.Path.Contains("/" + panel + "/", StringComparison.Ordinal)).ToList();
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
        using var shot = app.Host.Snapshot();
        GoldenImage.AssertMatches(shot, name);
    }

    [Theory]
    [InlineData("14142135000104", "experts-home-premium")]
    [InlineData("22360679000162", "experts-home-excellence")]
    [InlineData("72910465000190", "experts-home-green")]
    [InlineData("16782347024", "experts-home-lu")]
    [InlineData("85351346893", "experts-home-agency-manager")]
    [InlineData("61234567091", "experts-home-top-manager")]
    public void Home_of_each_audience_with_the_start_up_pop_ups_closed(string document, string name)
    {
        using var app = Open(document);
        ExpertsHomeWalkTests.CloseStartupPopups(app);
        Assert.False(app.Home().MessageScreen!.ActiveSelf || app.Home().AceiteScreen!.ActiveSelf);
        Check(app, name);
    }

    [Fact]
    public void Terms_panel_of_a_brokerage_that_has_not_accepted()
    {
        using var app = Open("22360679000162");
        var home = app.Home();
        // Messages come before the terms, so they are closed first. The cap of four stops the loop
        // if one will not close.
        for (var i = 0; i < 4 && home.MessageScreen!.ActiveSelf; i++) home.CloseMessage();
        Assert.True(app.RunUntil(() => home.AceiteScreen!.ActiveSelf));
        Check(app, "experts-home-terms", home.AceiteScreen!.Name);
    }

    [Fact]
    public void Management_list_of_an_lu_with_300_brokerages()
    {
        using var app = Open("38192654303");
        ExpertsHomeWalkTests.CloseStartupPopups(app);
        var home = app.Home();
        home.OpenGestao();
        Assert.True(home.ListaScreen!.ActiveSelf);
        // The data holds all 300 items, while the container is asked below only for the rows it
        // currently shows.
        Assert.Equal(300, home.listaItem.Count);
        app.Host.Step();
        var row0 = home.ListaContainer!.RowAt(0)!.GetComponent<ExpertsRowView>()!;
        Assert.Equal(home.listaItem[0].corretora, row0.first!.Content);
        Assert.All(home.listaItem, i => Assert.False(string.IsNullOrWhiteSpace(i.corretora), "row " + i.id + " has no name"));
        Check(app, "experts-home-lu-list-300");

        // Each shown row carries its own brokerage, and a tap on it opens that one.
        foreach (var (index, shown) in home.ListaContainer.Rows)
            Assert.Equal(home.listaItem[index].corretora, shown.GetComponent<ExpertsRowView>()!.first!.Content);
        // Row index and item index must agree: tapping row 2 has to open the third item, not the
        // third row drawn.
        app.Host.Click(home.ListaContainer.RowAt(2)!);
        Assert.Equal(home.listaItem[2].corretora, home.ExtratoName!.Content);
    }
}
