/*
 * Takes an account through its first login, sets a new password in the panel on its home, then
 * logs in again with that password. The server is started for this test and outlives the first
 * screen, so the second login meets the password saved by the first. The panel must hold the
 * pop-up line until the change is complete, and must not appear the second time.
 */
using Orvanta.Tests.Account.Forms;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Experts.Home;

/// <summary>An expert at first access sets his own password on his home before any other pop-up; the next login goes straight in.</summary>
public sealed class ExpertsFirstAccessTests
{
    private const string Brokerage = "91596559000181";
    private const string Fresh = "NovaSenha2025";

    [Fact]
    public void The_password_panel_comes_first_and_the_new_password_opens_the_next_login()
    {
        using var server = FreshDemo.Start();
        using (var screen = LoginScreen.Open(server.BaseUrl, app => app.App.Scenes.Register(SceneNames.Experts, ExpertsScene.Build)))
        {
            var panels = new AccountPanels(screen.Host);
            screen.Enter(Brokerage, "orvanta2024");
            // Waits for the panel as well as the scene, since the pop-up checks below need both.
            Assert.True(screen.App.RunUntil(() => screen.App.SceneName == SceneNames.Experts && panels.Shown(AccountPanels.Password)));
            var home = screen.App.App.FindAll<ExpertsManager>().Single();
            Assert.Equal("password", home.Popups.Current);
            Assert.False(home.MessageScreen!.ActiveSelf || home.AceiteScreen!.ActiveSelf); // the others wait

            panels.Fill(AccountPanels.Password, "PasswordField", Fresh);
            panels.Fill(AccountPanels.Password, "RepeatField", Fresh);
            panels.Confirm(AccountPanels.Password);
            Assert.True(screen.App.RunUntil(() => screen.Host.Get("CompletePanel").ActiveSelf));
            // Hiding the completion message ends the password step; two frames then let the pop-up
            // line advance.
            screen.Host.Get("CompletePanel").SetActive(false);
            screen.Host.Step();
            screen.Host.Step();
            Assert.NotEqual("password", home.Popups.Current); // the line moved on
        }

        using var again = LoginScreen.Open(server.BaseUrl, app => app.App.Scenes.Register(SceneNames.Experts, ExpertsScene.Build));
        var next = new AccountPanels(again.Host);
        again.Enter(Brokerage, Fresh);
        Assert.True(again.App.RunUntil(() => again.App.SceneName == SceneNames.Experts));
        again.Host.Step();
        Assert.False(next.Shown(AccountPanels.Password));
    }
}
