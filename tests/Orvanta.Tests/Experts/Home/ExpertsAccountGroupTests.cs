/*
 * Signs an account in on the shared demo server, opens the side menu and works the account group
 * with clicks, keys and the wheel. Time moves only when a test advances the host, so an animation
 * can be measured half way and at its end. Heights are compared with the row constants, and the
 * shift of the entry below is compared with the group's growth. The last theory follows each
 * account entry to the form it opens.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;
using Orvanta.Tests.Account.Forms;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Experts.Home;

/// <summary>"Minha conta" in the experts side menu opens and closes on the frame clock, and "Sair" follows it.</summary>
public sealed class ExpertsAccountGroupTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private const string Group = "SideBar/Drawer/Entries/Column/ContaItem";
    private const string Sair = "SideBar/Drawer/Entries/Column/SairItem";
    private const float Row = 96;
    /// <summary>
    /// The header row plus two entries, each with a gap of 8: 96 + 2 * 104 = 304.
    /// </summary>
    private const float Open = Row + 2 * (96 + 8);

    /// <summary>
    /// Start-up pop-ups are closed before the menu opens, and the 0.3 seconds let it settle so that
    /// the tests measure positions at rest.
    /// </summary>
    private static TestApp Menu(string baseUrl, int width = 750, int height = 1334)
    {
        var app = ExpertsHomeSession.SignIn(baseUrl, "16782347024", width, height);
        ExpertsHomeWalkTests.CloseStartupPopups(app);
        app.Host.Get("SideBar").GetComponent<SideMenu>()!.Open();
        app.Host.Advance(0.3);
        return app;
    }

    private static float Height(TestApp app) => app.Host.Get(Group).Rect.Height;

    /// <summary>
    /// A label that finds no button gives false, just like a button that cannot take focus.
    /// </summary>
    private static bool Reachable(TestApp app, string label) =>
        app.Host.FindButton(label) is { CanFocus: true };

    [Fact]
    public void The_group_opens_and_closes_in_0_8_seconds_and_the_entry_below_moves_by_as_much()
    {
        using var app = Menu(server.BaseUrl);
        // Taken while the group is closed; every later shift of this entry is measured from here.
        var sairTop = app.Host.Get(Sair).Rect.ScreenRect.Top;
        Assert.Equal(Row, Height(app));
        Assert.Equal(app.Host.Get(Group).Rect.ScreenRect.Bottom + 8, sairTop, 0.5);
        Assert.False(Reachable(app, AccountTexts.MenuRegistration) || Reachable(app, AccountTexts.MenuPassword));
        Assert.True(app.Host.Get(Group + "/Head/Arrow/Closed").ActiveSelf);

        app.Host.ClickLabel(AccountGroup.Label);
        app.Host.Advance(0.4);
        // Half of the 208 units of growth is 104, so about 200 is expected, with 10 either way for
        // frame steps.
        var half = Height(app);
        Assert.InRange(half, Row + 94, Row + 114); // half way on the frame clock
        Assert.Equal(half - Row, app.Host.Get(Sair).Rect.ScreenRect.Top - sairTop, 0.5);
        // Together with the 0.4 before it this passes the 0.8 seconds, so the height must now be
        // exact.
        app.Host.Advance(0.5);
        Assert.Equal(Open, Height(app));
        Assert.Equal(Open - Row, app.Host.Get(Sair).Rect.ScreenRect.Top - sairTop, 0.5);
        Assert.True(app.Host.Get(Group + "/Head/Arrow/Open").ActiveSelf);
        Assert.True(Reachable(app, AccountTexts.MenuRegistration) && Reachable(app, AccountTexts.MenuPassword));

        app.Host.ClickLabel(AccountGroup.Label);
        app.Host.Advance(0.4);
        Assert.InRange(Height(app), Row + 94, Row + 114);
        app.Host.Advance(0.5);
        Assert.Equal(Row, Height(app));
        // Closing has to bring the entry back to its first position, so no offset may build up
        // over a cycle.
        Assert.Equal(sairTop, app.Host.Get(Sair).Rect.ScreenRect.Top, 0.5);
        Assert.False(Reachable(app, AccountTexts.MenuRegistration));
    }

    [Fact]
    public void Tab_reaches_the_entry_and_Enter_and_Space_open_and_close_it()
    {
        using var app = Menu(server.BaseUrl);
        var entry = app.Host.Get(Group + "/Head").GetComponent<Button>()!;
        // The cap of 200 presses ends the walk when focus never arrives, and the assertion below
        // then reports it.
        for (var i = 0; i < 200 && app.App.Input.Focused != entry; i++)
            app.Host.Press(Key.Tab);
        Assert.Same(entry, app.App.Input.Focused);

        app.Host.Press(Key.Enter);
        app.Host.Advance(1);
        Assert.Equal(Open, Height(app));
        app.Host.Press(Key.Tab); // the first account entry comes next once open
        Assert.Same(app.Host.Get(Group + "/Buttons/MeusDadosItem").GetComponent<Button>(), app.App.Input.Focused);
        // Focus must return to the header first, because Space acts on whatever holds it.
        app.Host.Press(Key.Tab, KeyModifiers.Shift);
        app.Host.Press(Key.Space);
        app.Host.Advance(1);
        Assert.Equal(Row, Height(app));
    }

    [Fact]
    public void On_a_short_window_the_open_group_scrolls_instead_of_squeezing_the_rows()
    {
        using var app = Menu(server.BaseUrl, 360, 560);
        app.Host.ClickLabel(AccountGroup.Label);
        app.Host.Advance(1);

        // The group keeps its full 304 and the entry below its 96 even in a small window, so the
        // lack of room has to show up as scroll range.
        Assert.Equal(Open, Height(app));
        Assert.Equal(Row, app.Host.Get(Sair).Rect.Height);
        var scroll = app.Host.Get("SideBar/Drawer/Entries").GetComponent<ScrollRect>()!;
        Assert.True(scroll.MaxOffset.Y > 0, "nothing to scroll");
        var viewport = scroll.Element.Rect.ScreenRect;
        // The wheel turns over the middle of the viewport so that this scroll area receives it;
        // afterwards the last entry's bottom must lie within view.
        app.Host.Wheel(viewport.MidX, viewport.MidY, -10);
        app.Host.Advance(0.5);
        Assert.InRange(app.Host.Get(Sair).Rect.ScreenRect.Bottom, viewport.Top, viewport.Bottom + 0.5f);
    }

    [Theory]
    [InlineData(AccountTexts.MenuRegistration, AccountPanels.Registration)]
    [InlineData(AccountTexts.MenuPassword, AccountPanels.Password)]
    public void Each_account_entry_opens_its_form_and_closes_the_menu(string label, string panel)
    {
        using var app = Menu(server.BaseUrl);
        app.Host.ClickLabel(AccountGroup.Label);
        app.Host.Advance(1);
        app.Host.ClickLabel(label);
        app.Host.Advance(0.5);

        Assert.True(new AccountPanels(app.Host).Shown(panel));
        Assert.False(app.Host.Get("SideBar").GetComponent<SideMenu>()!.IsOpen);
    }
}
