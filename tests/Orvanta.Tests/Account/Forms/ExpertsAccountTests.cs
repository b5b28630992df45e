/*
 * Takes an experts user from the login to the registration panel in his own area, changes the
 * phone and checks the session's copy of it. The save alters the account, so the test starts a
 * server of its own.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Account.Forms;

/// <summary>An experts user reaches his registration data from his area and saves them through the experts path.</summary>
public sealed class ExpertsAccountTests
{
    [Fact]
    public void Experts_user_edits_his_data_from_his_area()
    {
        using var server = FreshDemo.Start();
        // This login leads to the experts scene instead of the menu, so that scene has to be
        // registered before the user enters.
        using var screen = LoginScreen.Open(server.BaseUrl, app =>
            app.App.Scenes.Register(SceneNames.Experts, ExpertsScene.Build));
        var host = screen.Host;
        screen.Enter("16782347024", "orvanta2024");
        Assert.True(screen.App.RunUntil(() => screen.App.SceneName == SceneNames.Experts));
        host.Step();
        Experts.Home.ExpertsHomeWalkTests.CloseStartupPopups(screen.App);

        host.Get("SideBar").GetComponent<SideMenu>()!.Open();
        host.Advance(0.3);
        host.ClickLabel("Minha conta");
        host.Advance(1);
        host.ClickLabel("Meus dados");
        var panels = new AccountPanels(host);
        Assert.True(panels.Shown(AccountPanels.Registration));
        panels.Fill(AccountPanels.Registration, "PhoneField", "21987654321");
        panels.Confirm(AccountPanels.Registration);

        // Waits for either outcome: a failed save then shows its message in the next assertion
        // instead of only running out the wait.
        Assert.True(screen.App.RunUntil(() => !panels.Shown(AccountPanels.Registration) || panels.Failure(AccountPanels.Registration) != ""));
        Assert.Equal("", panels.Failure(AccountPanels.Registration));
        Assert.Equal("(21) 98765-4321", screen.App.Db.exUser?.telefone);
    }
}
