/*
 * Opens the side menu as a brokerage and as a hierarchy user on the demo server, and checks that
 * its brokerage entry closes the menu and shows the data panel for the first and stays inactive
 * for the second.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Account.Corretora;

/// <summary>The side menu's way back into the brokerage's own data, for brokerages only.</summary>
public sealed class BrokerageDataEntryTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private static SideMenu Side(TestApp app) => app.Host.Get("SideBar").GetComponent<SideMenu>()!;

    [Fact]
    public void A_brokerage_reopens_its_data_form_from_the_side_menu()
    {
        using var app = CorretoraSession.SignIn(server.BaseUrl, "11222333000181");
        Side(app).Open();
        app.Host.Advance(0.3);

        app.Host.ClickLabel("Dados da corretora");
        app.Host.Step();

        Assert.False(Side(app).IsOpen);
        Assert.True(app.Host.Get("CorretoraForm/DataPanel").ActiveInHierarchy);
        Assert.False(app.Host.Get("CorretoraForm/PackagePanel").ActiveInHierarchy);
    }

    [Fact]
    public void The_hierarchy_does_not_see_the_entry()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "52998224725");
        Side(app).Open();
        app.Host.Advance(0.3);

        // Single requires the item to exist even while hidden, and the fallback to true makes the
        // test fail if the drawer itself is missing.
        Assert.False(app.Host.Find("SideBar/Drawer")?.Descendants().Single(e => e.Name == "DadosCorretoraItem").ActiveSelf ?? true);
    }
}
