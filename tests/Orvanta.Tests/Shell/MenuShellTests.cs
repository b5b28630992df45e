/*
 * Drives the whole menu through the demo server, signed in as an executive or as a special
 * brokerage, and reads the results from the element tree. The tests cover the side menu and the
 * back key, the names shown for each place, the look of a special brokerage, and taps around a
 * dialog. MenuSession.SignIn returns once the menu is up, so each test starts from the first place
 * its account lands on.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Shell;

/// <summary>The menu's shell against the demo server: side menu, back key over overlays, places and their names.</summary>
public sealed class MenuShellTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private const string Executive = "52998224725";
    private const string SpecialBrokerage = "27182818000129";

    private static SideMenu Side(TestApp app) => app.Host.Get("SideBar").GetComponent<SideMenu>()!;

    private static string Title(TestApp app) => app.Host.TextOf("Header/Bar/Title");

    [Fact]
    public void Escape_closes_the_side_menu_before_it_goes_back_and_an_entry_closes_it_through_the_reset()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, Executive);
        var nav = app.Nav();
        Side(app).Open();
        app.Host.Advance(0.3);

        // The menu lies over the list: the first Escape closes the menu alone, and the navigator
        // panel must still be active.
        app.Host.Press(Key.Escape);
        Assert.False(Side(app).IsOpen);
        Assert.True(nav.navigatorPanel!.ActiveSelf);

        Side(app).Open();
        app.Host.Advance(0.3);
        // Choosing an entry must both close the menu and leave the list for home, without a
        // separate close.
        app.Host.ClickLabel(PlaceNames.Home);
        Assert.False(Side(app).IsOpen);
        Assert.False(nav.navigatorPanel.ActiveSelf);
        Assert.Equal(PlaceNames.Home, Title(app));
        Assert.Null(app.Host.FindButton("Atividades"));
    }

    [Fact]
    public void Header_names_each_place_as_the_side_menu_and_the_home_card_do()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, Executive);
        Assert.Equal(PlaceNames.OwnBrokerages, Title(app));
        app.TapRow(app.RowNames()[0]);
        Assert.Equal(PlaceNames.Statement, Title(app));
        app.Nav().GoHome();
        app.Host.Step();
        Assert.Equal(PlaceNames.Home, Title(app));
        // The header, the home card and the menu entry are each held against the same PlaceNames
        // constant, so a rename in one place fails here.
        Assert.Equal(PlaceNames.OwnBrokerages, app.Host.TextOf("Home/Column/PortfolioCard/Title"));
        Side(app).Open();
        app.Host.Step();
        Assert.Equal(PlaceNames.OwnBrokerages, app.Host.TextOf("SideBar/Drawer/Entries/Column/ExtratoItem/Label"));
    }

    [Fact]
    public void A_special_brokerage_gets_ink_on_its_green_header_and_its_own_banner()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, SpecialBrokerage);
        Assert.Equal(PlaceNames.OwnStatement, Title(app));
        Assert.Equal(Theme.Ink, app.Host.Component<Platform.Widgets.Text>("Header/Bar/Title").Color);
        Assert.Same(GroupLogos.OnLight[3], app.Host.Component<Platform.Widgets.Image>("Header/Bar/GroupLogo").Icon);
        // ActiveSelf is the element's own flag, so the home banners can be checked while the
        // statement is the current place.
        Assert.True(app.Host.Get("Home/Column/GroupSpecial").ActiveSelf);
        Assert.False(app.Host.Get("Home/Column/GroupGeneral").ActiveSelf);
    }

    [Fact]
    public void A_dialog_closes_on_a_tap_around_its_card_and_not_on_its_card()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, Executive);
        var dialog = app.Host.Get("PackageChooserPanel");
        dialog.SetActive(true);
        app.Host.Click("PackageChooserPanel/Card/Message");
        Assert.True(dialog.ActiveSelf);
        // Click aims at the middle of the element, which the card covers, so the dialog must stay
        // open.
        app.Host.Click("PackageChooserPanel/Around");
        Assert.True(dialog.ActiveSelf, "the middle of the dimmed area is under the card");
        // Raw input at (4, 4), near the corner, reaches the dimmed area outside the card; both
        // events are handled in the step that follows.
        app.Host.Queue(InputEvent.Down(4, 4));
        app.Host.Queue(InputEvent.Up(4, 4));
        app.Host.Step();
        Assert.False(dialog.ActiveSelf);
    }
}
