/*
 * Checks that a statement panel is created when a statement first needs it, then hidden and
 * reused, and that one created late still has its buttons wired. Menu skips the login screen and
 * puts two brokerages straight into the database object, so that opening them leads to
 * viewPrivate_2 and viewGlobal. xUnit makes a new instance per test, so each test has its own
 * ScriptedPeer.
 */
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using Orvanta.Testing;

namespace Orvanta.Tests.Statement.Navigator;

/// <summary>The statement panels are built when first shown: in their place, wired as the scene would wire them.</summary>
public sealed class StatementPanelTests : IAsyncLifetime
{
    private static readonly DateTime Stamp = new(2024, 9, 30);
    private ScriptedPeer _peer = null!;

    public async Task InitializeAsync() => _peer = await ScriptedPeer.StartAsync();

    public async Task DisposeAsync() => await _peer.DisposeAsync();

    /// <summary>
    /// The session, level and brokerages must be set before LoadNow, since the menu builds its list
    /// from them. With the level at "executivo" the brokerages are listed at once.
    /// </summary>
    private TestApp Menu()
    {
        var app = MenuSession.Start(_peer.BaseUrl);
        app.SignIn(57, "tok", 2);
        app.Db.accessLevel = app.Db.extratoStats = "executivo";
        app.Db.extratos =
        [
            new ExtratoData { id = 5, name = "Privada", group_zu = "private", entries = [new Extract { id = 50, name = "Privada", group_zu = "private", comissao_extra_pacote = 2, period = Stamp }] },
            new ExtratoData { id = 6, name = "Global", group_zu = "global", entries = [new Extract { id = 60, group_zu = "global", period = Stamp }] },
        ];
        app.App.Scenes.LoadNow(MenuScene.Name);
        app.Host.Step();
        app.Host.Step();
        return app;
    }

    /// <summary>
    /// Names come in child order, so the result shows both which panels exist and how they are
    /// placed.
    /// </summary>
    private static string[] PanelNames(TestApp app) => app.Host.Get("Extrato/Statement/Views").Children.Select(c => c.Name).ToArray();

    [Fact]
    public void Panels_appear_when_first_shown_in_the_order_of_the_variants_and_are_kept()
    {
        using var app = Menu();
        var nav = app.Nav();
        Assert.Empty(PanelNames(app));
        Assert.Empty(nav.Views);

        app.TapRow("Global");
        var global = app.ShownView();
        Assert.NotNull(global);
        Assert.Same(nav.viewGlobal, global);
        Assert.Same(global!.Element, app.Host.Find("Extrato/Statement/Views/viewGlobal"));
        nav.CloseStatement();

        // Shown second, the private panel still comes before the global one, as the variants are declared.
        app.TapRow("Privada");
        Assert.Same(nav.viewPrivate_2, app.ShownView());
        Assert.Equal(["viewPrivate_2", "viewGlobal"], PanelNames(app));
        // Closing only hides a panel; the element stays in place for the next time.
        Assert.False(global.Element.ActiveSelf);
        nav.CloseStatement();

        app.TapRow("Global");
        // Same compares references: the panel from the first tap is shown again, and the count of
        // 2 confirms that no further one was built.
        Assert.Same(global, app.ShownView());
        Assert.Equal(2, PanelNames(app).Length);
    }

    [Fact]
    public void A_panel_built_while_another_is_on_show_replaces_it_with_its_close_and_share_wired()
    {
        using var app = Menu();
        var nav = app.Nav();
        app.TapRow("Global");
        // Called directly because the global statement is still open; index 0 picks the only entry
        // of "Privada".
        nav.OpenExtrato(app.Db.extratos[0], 0, "", true, "");
        app.Host.Step();
        var shown = app.ShownView();
        Assert.Same(nav.viewPrivate_2, shown);
        Assert.False(nav.viewGlobal!.Element.ActiveSelf);
        Assert.Equal("Privada", shown!.corretoraName!.Content);
        Assert.NotNull(shown.Element.GetComponent<Whatsapp>());

        // Clicking the panel's own button proves that its close action reaches the navigator, even
        // for a panel built while another was showing.
        shown.closeButton!.Click();
        Assert.False(nav.StatementOpen);
    }
}
