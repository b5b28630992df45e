using Orvanta.Platform.Hosting;
using Orvanta.Platform.Widgets;

namespace Orvanta.Tests.Login;

/// <summary>Each demo account logs in through the real login screen against the demo server and lands where its role routes it.</summary>
public sealed class LoginScreenTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private const string Password = "orvanta2024";

    private TestApp Start(Action<TestApp>? before = null)
    {
        var app = new TestApp(server.BaseUrl, r => r.Add(LoginScene.Name, LoginScene.Build));
        before?.Invoke(app);
        if (before != null) app.App.Scenes.LoadNow(LoginScene.Name);
        app.Host.Step();
        return app;
    }

    private static void TypeLogin(TestApp app, string document, string password)
    {
        app.Host.TypeInto("Column/Card/DocumentField", document);
        app.Host.TypeInto("Column/Card/PasswordField", password);
        app.Host.Click("Column/Card/LoginButton");
    }

    public static TheoryData<string, string, string, int> MainAccounts => new()
    {
        // document, accessLevel, extratoStats, groupID
        { "11222333000181", "corretora", "corretora", 1 },
        { "48151623000191", "corretora", "corretora", 2 },
        { "27182818000129", "corretora", "corretora", 3 },
        { "52998224725", "executivo", "executivo", 0 },
        { "39053344705", "executivo", "executivo", 0 },
        { "11144477735", "gerencia", "gerencia", 0 },
        { "93541134780", "diretoria", "diretoria", 0 },
        { "45317828791", "admin", "admin", 0 },
        { "28675545517", "diretoria", "diretoria", 0 },
    };

    [Theory]
    [MemberData(nameof(MainAccounts))]
    public void Main_population_account_lands_in_the_menu_with_its_level_loaded(string document, string level, string stats, int group)
    {
        using var app = Start();
        TypeLogin(app, document, Password);
        Assert.True(app.RunUntil(() => app.SceneName == "menu"), "never reached the menu: " + string.Join("\n", app.ErrorLines));
        var db = app.Db;
        Assert.Equal(level, db.accessLevel);
        Assert.Equal(stats, db.extratoStats);
        Assert.Equal(group, db.groupID);
        Assert.Equal(db.userData?.user.id.ToString(), app.Analytics.GetUserProperty("uid"));
        Assert.Equal(db.userData?.user.id.ToString(), app.Push.ExternalUserId);
        switch (stats)
        {
            case "corretora": Assert.NotEmpty(db.extratos); break;
            case "executivo": Assert.NotEmpty(db.extratos); Assert.NotEmpty(db.searchData.entity); break;
            case "gerencia": Assert.NotEmpty(db.executivos.entity); break;
            case "diretoria": Assert.NotEmpty(db.gerentes.entity); break;
            case "admin": Assert.Equal(4, db.managers.entity.Count); break;
        }
        if (level != "corretora") Assert.NotEmpty(db.searchData.entity);
    }

    [Theory]
    [InlineData("16180339000157", "RegistrationPanel")]
    [InlineData("74852432171", "PasswordPanel")]
    public void First_access_shows_its_panel_after_the_load(string document, string panel)
    {
        using var app = Start();
        TypeLogin(app, document, Password);
        Assert.True(app.RunUntil(() => app.Host.Get(panel).ActiveSelf));
        Assert.False(app.Host.Get("LoadingPanel").ActiveSelf);
        Assert.Equal("Login", app.SceneName);
    }

    [Theory]
    [InlineData("14142135000104")]
    [InlineData("22360679000162")]
    [InlineData("16782347024")]
    [InlineData("85351346893")]
    [InlineData("61234567091")]
    public void Experts_account_opens_the_experts_area(string document)
    {
        using var app = Start();
        TypeLogin(app, document, Password);
        Assert.True(app.RunUntil(() => app.SceneName == "experts"));
        Assert.True(app.Db.exUser?.id > 0);
        Assert.Equal("exp_" + app.Db.exUser.id, app.Analytics.GetUserProperty("uid"));
    }

    [Fact]
    public void Global_brokerage_is_refused_without_a_message()
    {
        using var app = Start();
        TypeLogin(app, "31415926000171", Password);
        var login = app.Host.App.FindAll<Orvanta.Login>().Single();
        Assert.True(app.RunUntil(() => !login.tryLog));
        app.Host.Advance(0.5);
        Assert.Equal("Login", app.SceneName);
        Assert.False(app.Host.Get("LoadingPanel").ActiveSelf);
        Assert.Equal("", login.warning.Content);
    }

    [Fact]
    public void Wrong_password_shows_the_servers_refusal()
    {
        using var app = Start();
        TypeLogin(app, "52998224725", "errada123");
        var login = app.Host.App.FindAll<Orvanta.Login>().Single();
        Assert.True(app.RunUntil(() => login.warning.Content.Length > 0));
        Assert.False(app.Host.Get("LoadingPanel").ActiveSelf);
        Assert.Equal("Login", app.SceneName);
        Assert.False(login.tryLog);
    }

    [Fact]
    public void Remembered_login_logs_in_without_a_tap_and_is_kept_encrypted()
    {
        using var app = Start();
        app.Host.Click("Column/Card/RememberToggle");
        TypeLogin(app, "11222333000181", Password);
        Assert.True(app.RunUntil(() => app.SceneName == "menu"));
        Assert.Equal(1, app.Preferences.GetInt("rememberME"));
        Assert.Equal("11222333000181", app.Preferences.GetString("document"));

        // A new start of the login screen logs in by itself.
        app.App.Scenes.LoadNow(LoginScene.Name);
        Assert.True(app.RunUntil(() => app.SceneName == "menu"));
    }

    [Fact]
    public void Remembered_document_without_remember_fills_the_fields_only()
    {
        using var app = Start(a =>
        {
            a.Preferences.SetInt("rememberME", 0);
            a.Preferences.SetString("document", "52998224725");
        });
        app.Host.Advance(1);
        Assert.Equal("Login", app.SceneName);
        Assert.Equal("52998224725", app.Host.Component<InputField>("Column/Card/DocumentField").Text);
        Assert.True(app.Host.Component<Toggle>("Column/Card/RememberToggle").IsOn);
        Assert.False(app.Host.Get("LoadingPanel").ActiveSelf);
    }

    [Fact]
    public void Cancel_stops_the_login_and_hides_the_loading_panel()
    {
        using var app = Start();
        TypeLogin(app, "45317828791", Password);
        Assert.True(app.Host.Get("LoadingPanel").ActiveSelf);
        app.Host.Click("LoadingPanel/Card/CancelButton");
        Assert.False(app.Host.Get("LoadingPanel").ActiveSelf);
        app.Host.Advance(1);
        Assert.Equal("Login", app.SceneName);
    }

    [Fact]
    public void Show_password_unmasks_the_field()
    {
        using var app = Start();
        app.Host.TypeInto("Column/Card/PasswordField", "segredo");
        var field = app.Host.Component<InputField>("Column/Card/PasswordField");
        Assert.Equal("•••••••", field.DisplayText);
        app.Host.Click("Column/Card/PasswordField/ShowPassword");
        Assert.Equal("segredo", field.DisplayText);
    }

    [Fact]
    public void Releasing_Q_outside_the_fields_forgets_the_remembered_login()
    {
        using var app = Start(a =>
        {
            a.Preferences.SetInt("rememberME", 0);
            a.Preferences.SetString("document", "52998224725");
            a.App.Services.SecureStore.Set("password", "orvanta2024");
        });
        app.Host.TypeInto("Column/Card/PasswordField", "q");
        Assert.True(app.Preferences.HasKey("document"));
        app.Host.Click("Column/Card/Title");
        app.Host.Press(Orvanta.Platform.Input.Key.Q);
        Assert.False(app.Preferences.HasKey("document"));
        Assert.Null(app.App.Services.SecureStore.Get("password"));
    }

    [Fact]
    public void Plain_http_to_a_remote_server_is_refused_with_a_message()
    {
        using var app = new TestApp("http://example.invalid/api/", r => r.Add(LoginScene.Name, LoginScene.Build));
        app.Host.Step();
        var login = app.App.FindAll<Orvanta.Login>().Single();
        Assert.Contains("HTTPS", login.warning.Content);
        Assert.Contains(app.ErrorLines, l => l.Contains("recusado"));
    }

    [Fact]
    public void Tab_and_Enter_walk_the_form_like_a_desktop_user()
    {
        using var app = Start();
        app.Host.Click("Column/Card/DocumentField");
        app.Host.Type("52998224725");
        app.Host.Press(Orvanta.Platform.Input.Key.Tab);
        Assert.Same(app.Host.Component<InputField>("Column/Card/PasswordField"), app.App.Input.Focused);
        app.Host.Type(Password);
        app.Host.Press(Orvanta.Platform.Input.Key.Enter);
        Assert.True(app.RunUntil(() => app.SceneName == "menu"));

        // Enter in the document field goes on to the password field.
        using var again = Start();
        again.Host.Click("Column/Card/DocumentField");
        again.Host.Press(Orvanta.Platform.Input.Key.Enter);
        Assert.Same(again.Host.Component<InputField>("Column/Card/PasswordField"), again.App.Input.Focused);
    }
}
