using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Account.Corretora;

/// <summary>The package panel of an exclusive brokerage with a package chosen, compared with the committed picture.</summary>
public sealed class PackageGoldenTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    [Fact]
    public void Package_panel_with_a_choice_at_450_by_720()
    {
        using var app = CorretoraSession.SignIn(server.BaseUrl, "57721566000120", 450, 720);
        app.Host.Click(CorretoraSession.Packages + "Package_Vendas");
        app.App.Input.Focus(null);
        app.Host.Step();
        using var picture = app.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "corretora-packages-450x720");
    }
}
