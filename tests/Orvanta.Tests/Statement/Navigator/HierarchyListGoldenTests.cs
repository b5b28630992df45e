/*
 * Signs in as an executive, checks by its title that the brokerage list is showing, lets half a
 * second pass on the host and compares a snapshot with the stored hierarchy-list picture.
 */
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Statement.Navigator;

/// <summary>The executive's list of brokerages, as drawn, against its committed picture.</summary>
public sealed class HierarchyListGoldenTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    [Fact]
    public void Executive_brokerage_list_looks_as_committed()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "52998224725");
        Assert.Equal("CORRETORAS", app.Nav().listTitle!.Content);
        app.Host.Advance(0.5);
        using var picture = app.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "hierarchy-list");
    }
}
