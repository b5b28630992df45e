using Orvanta.DemoServer;
using Orvanta.Forms;
using Orvanta.Tests.Core;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Account.Forms;

/// <summary>
/// First access against the demo server, over real HTTP: the panel after the load, the save, the menu, and
/// a second login that goes straight in. Each test runs on a server of its own, since completing the first
/// access changes the account for good.
/// </summary>
public sealed class FirstAccessTests
{
    private const string Brokerage = "16180339000157";
    private const string Manager = "74852432171";
    private const string Password = "orvanta2024";

    [Fact]
    public void The_brokerage_confirms_its_data_enters_the_menu_and_the_next_login_goes_straight_in()
    {
        using var server = FreshDemo.Start();
        using (var screen = LoginScreen.Open(server.BaseUrl))
        {
            var panels = new AccountPanels(screen.Host);
            screen.Enter(Brokerage, Password);
            Assert.True(screen.App.RunUntil(() => panels.Shown(AccountPanels.Registration)));
            panels.FillRegistration("Ana Souza", "Ana.Souza@Corretora.com.BR", "11912345678", "5031980");
            // Seven digits are not a birthday: refused beside the field, nothing sent.
            panels.Confirm(AccountPanels.Registration);
            Assert.Equal(FormTexts.DateIncomplete, panels.Error(AccountPanels.Registration, "BirthdayField"));
            Assert.Equal("Login", screen.App.SceneName);

            panels.Fill(AccountPanels.Registration, "BirthdayField", "05031980");
            Assert.Equal("(11) 91234-5678", panels.Value(AccountPanels.Registration, "PhoneField"));
            Assert.Equal("05/03/1980", panels.Value(AccountPanels.Registration, "BirthdayField"));
            panels.Confirm(AccountPanels.Registration);
            Assert.True(screen.App.RunUntil(() => screen.App.SceneName == "menu"));

            var user = screen.App.Db.userData!.user;
            Assert.Equal(("Ana Souza", "ana.souza@corretora.com.br", "(11) 91234-5678"), (user.owner_name, user.owner_email, user.phone));
            Assert.Equal(new DateTime(1980, 3, 5), user.birthday);
            // The toggle was off: nothing is remembered.
            Assert.Null(screen.App.App.Services.SecureStore.Get("password"));
        }

        using var again = LoginScreen.Open(server.BaseUrl);
        again.Enter(Brokerage, Password);
        Assert.True(again.App.RunUntil(() => again.App.SceneName == "menu"));
        Assert.False(again.App.Db.userData!.user.is_first);
    }

    [Fact]
    public void The_manager_sets_a_password_in_capitals_enters_and_logs_in_again_with_it()
    {
        const string fresh = "NovaSenha2025";
        using var server = FreshDemo.Start();
        using (var screen = LoginScreen.Open(server.BaseUrl))
        {
            var panels = new AccountPanels(screen.Host);
            screen.Host.Click(LoginScreen.TogglePath);
            screen.Enter(Manager, Password);
            Assert.True(screen.App.RunUntil(() => panels.Shown(AccountPanels.Password)));
            panels.Fill(AccountPanels.Password, "PasswordField", fresh);
            panels.Fill(AccountPanels.Password, "RepeatField", fresh);
            panels.Confirm(AccountPanels.Password);
            Assert.True(screen.App.RunUntil(() => screen.App.SceneName == "menu"));
            // The menu of a hierarchy user searches its brokerages: the index came before it.
            Assert.NotEmpty(screen.App.Db.searchData.entity);
            // Asked to be remembered: the new password, exactly as typed, replaces the old one.
            Assert.Equal(fresh, screen.App.App.Services.SecureStore.Get("password"));
        }

        using (var old = LoginScreen.Open(server.BaseUrl))
        {
            old.Enter(Manager, Password);
            Assert.True(old.RunUntilIdle());
            Assert.Equal("Login", old.App.SceneName);
        }
        using var again = LoginScreen.Open(server.BaseUrl);
        again.Enter(Manager, fresh);
        Assert.True(again.App.RunUntil(() => again.App.SceneName == "menu"));
    }
}

/// <summary>A demo server on a data folder of its own, for one test.</summary>
public sealed class FreshDemo : IDisposable
{
    private readonly string _dir;
    private readonly DemoServerHost _host;

    private FreshDemo(string dir, DemoServerHost host) => (_dir, _host) = (dir, host);

    public string BaseUrl => _host.BaseUrl;

    public static FreshDemo Start()
    {
        var dir = Directory.CreateTempSubdirectory("orvanta-forms-").FullName;
        return new FreshDemo(dir, Loopback.Run(() => DemoServerHost.StartAsync(new DemoServerOptions { DataDir = dir })));
    }

    public void Dispose()
    {
        Loopback.Run(() => _host.DisposeAsync().AsTask());
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
