/*
 * Logs demo accounts in through the real screen against a shared demo server and checks where each
 * one lands: the menu, the experts area, a first-access panel or back at the login with a message.
 * Each test opens its own app, enters a document and password, and steps frames until the expected
 * scene or panel appears. The others cover remembered logins, cancelling, unmasking the password
 * and keyboard use. The server outlives the single tests, so whatever a test changes there is
 * visible to the next.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;

namespace Orvanta.Tests.Login;

/// <summary>Each demo account logs in through the real login screen against the demo server and lands where its role routes it.</summary>
public sealed class LoginScreenTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private const string Password = "orvanta2024";

    private LoginScreen Open(Action<TestApp>? before = null) => LoginScreen.Open(server.BaseUrl, before);

    /// <summary>
    /// A brokerage carries its own group from 1 to 3, while the other levels expect 0.
    /// </summary>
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
        using var screen = Open();
        var app = screen.App;
        screen.Enter(document, Password);
        // The error lines go into the failure text, since a timed-out wait alone wouldn't say why
        // the menu never came.
        Assert.True(app.RunUntil(() => app.SceneName == "menu"), "never reached the menu: " + string.Join("\n", app.ErrorLines));
        var db = app.Db;
        Assert.Equal(level, db.accessLevel);
        Assert.Equal(stats, db.extratoStats);
        Assert.Equal(group, db.groupID);
        // Analytics and push must both carry the id of the user who logged in, written as text.
        Assert.Equal(db.userData?.user.id.ToString(), app.Analytics.GetUserProperty("uid"));
        Assert.Equal(db.userData?.user.id.ToString(), app.Push.ExternalUserId);
        // Each level loads different lists, so each case checks the ones its menu depends on. The
        // value was asserted above, so every row of MainAccounts reaches a case.
        switch (stats)
        {
            case "corretora": Assert.NotEmpty(db.extratos); break;
            case "executivo": Assert.NotEmpty(db.extratos); Assert.NotEmpty(db.searchData.entity); break;
            case "gerencia": Assert.NotEmpty(db.executivos.entity); break;
            case "diretoria": Assert.NotEmpty(db.gerentes.entity); break;
            // An exact count tied to the demo server's data: adding or removing a manager there
            // means changing this number.
            case "admin": Assert.Equal(4, db.managers.entity.Count); break;
        }
        if (level != "corretora") Assert.NotEmpty(db.searchData.entity);
    }

    /// <summary>
    /// The last value is the key that goes back; null presses the panel's own back button instead,
    /// so both ways out are covered.
    /// </summary>
    [Theory]
    [InlineData("16180339000157", "RegistrationPanel", Key.Escape)]
    [InlineData("74852432171", "PasswordPanel", Key.Escape)]
    [InlineData("16180339000157", "RegistrationPanel", null)]
    public void First_access_shows_its_panel_after_the_load_and_goes_back_to_the_login(string document, string panel, Key? back)
    {
        using var screen = Open();
        screen.Enter(document, Password);
        Assert.True(screen.App.RunUntil(() => screen.Host.Get(panel).ActiveSelf));
        Assert.False(screen.Loading);
        Assert.Equal("Login", screen.App.SceneName);
        // ActiveInHierarchy also requires the parents to be active, so the button is really on
        // show and not just enabled inside a hidden panel.
        Assert.True(screen.Host.Get(panel + "/Card/Viewport/Content/ConfirmButton").ActiveInHierarchy);

        if (back is { } key) screen.Host.Press(key);
        else screen.Host.Click(panel + "/Card/Viewport/Content/BackButton");

        Assert.False(screen.Host.Get(panel).ActiveSelf);
        Assert.Equal("Login", screen.App.SceneName);
        // A tryLog left set would mean the attempt is still held open behind the panel.
        Assert.False(screen.Component.tryLog);
        // Back at the idle login, the button works again.
        Assert.True(screen.ButtonStartsAnAttempt());
    }

    [Theory]
    [InlineData("14142135000104")]
    [InlineData("22360679000162")]
    [InlineData("16782347024")]
    [InlineData("85351346893")]
    [InlineData("61234567091")]
    public void Experts_account_opens_the_experts_area(string document)
    {
        using var screen = Open();
        var app = screen.App;
        screen.Enter(document, Password);
        Assert.True(app.RunUntil(() => app.SceneName == "experts"));
        // With no experts user the comparison is null > 0, which is false, so the test fails here
        // instead of throwing on the next line.
        Assert.True(app.Db.exUser?.id > 0);
        // Experts ids carry a prefix, so user 8 is reported as exp_8 and can't be mistaken for
        // user 8 of the main population.
        Assert.Equal("exp_" + app.Db.exUser.id, app.Analytics.GetUserProperty("uid"));
    }

    [Fact]
    public void Global_brokerage_with_the_right_password_is_told_this_app_is_not_for_him()
    {
        using var screen = Open();
        screen.Enter("31415926000171", Password);
        Assert.True(screen.RunUntilIdle());
        // Half a second more gives a late scene change the chance to show before the scene is
        // checked.
        screen.Host.Advance(0.5);
        Assert.Equal("Login", screen.App.SceneName);
        Assert.Equal("Este acesso não está disponível neste aplicativo.", screen.Warning);
    }

    [Fact]
    public void Wrong_password_shows_the_servers_refusal_until_a_field_is_edited()
    {
        using var screen = Open();
        screen.Enter("52998224725", "errada123");
        Assert.True(screen.RunUntilIdle());
        Assert.Equal("Documento ou senha inválidos.", screen.Warning);
        Assert.Equal("Login", screen.App.SceneName);

        // A single typed character is enough of an edit to clear the refusal.
        screen.Type(LoginScreen.PasswordPath, "4");
        Assert.Equal("", screen.Warning);
    }

    [Fact]
    public void Remembered_login_logs_in_without_a_tap()
    {
        using var screen = Open();
        var app = screen.App;
        // The toggle has to be set before Enter, which presses the login button as its last step.
        screen.Host.Click(LoginScreen.TogglePath);
        screen.Enter("11222333000181", Password);
        Assert.True(app.RunUntil(() => app.SceneName == "menu"));
        Assert.Equal(1, app.Preferences.GetInt("rememberME"));
        Assert.Equal("11222333000181", app.Preferences.GetString("document"));
        // The password is read from the secure store, while the flag and the document are in the
        // ordinary preferences.
        Assert.Equal(Password, app.App.Services.SecureStore.Get("password"));

        // A new start of the login screen logs in by itself.
        app.App.Scenes.LoadNow(LoginScene.Name);
        // Nothing is typed or clicked after the reload, so only the stored values can bring the
        // menu back.
        Assert.True(app.RunUntil(() => app.SceneName == "menu"));
    }

    [Fact]
    public void Cancel_stops_the_login_and_hides_the_loading_panel_without_a_message()
    {
        using var screen = Open();
        screen.Enter("45317828791", Password);
        // Proves that an attempt is running; without this, a login that never started would pass
        // the checks below.
        Assert.True(screen.Loading);
        screen.Host.Click("LoadingPanel/Card/CancelButton");
        Assert.False(screen.Loading);
        // Lets a second pass, so an answer arriving after the cancel would show up as a scene
        // change or a message.
        screen.Host.Advance(1);
        Assert.Equal("Login", screen.App.SceneName);
        Assert.Equal("", screen.Warning);
    }

    [Fact]
    public void Show_password_unmasks_the_field()
    {
        using var screen = Open();
        screen.Type(LoginScreen.PasswordPath, "segredo");
        var field = screen.Host.Component<InputField>(LoginScreen.PasswordPath);
        // One bullet for each of the seven letters; the field's text itself isn't masked, only
        // what it displays.
        Assert.Equal("•••••••", field.DisplayText);
        screen.Host.Click(LoginScreen.PasswordPath + "/ShowPassword");
        Assert.Equal("segredo", field.DisplayText);
    }

    [Fact]
    public void Tab_and_Enter_walk_the_form_like_a_desktop_user()
    {
        // The block disposes the first app before the second one opens.
        using (var screen = Open())
        {
            screen.Host.Click(LoginScreen.DocumentPath);
            screen.Host.Type("52998224725");
            screen.Host.Press(Key.Tab);
            Assert.Same(screen.Host.Component<InputField>(LoginScreen.PasswordPath), screen.App.App.Input.Focused);
            screen.Host.Type(Password);
            // Enter in the password field submits the form, so the menu is reached without
            // touching the button.
            screen.Host.Press(Key.Enter);
            Assert.True(screen.App.RunUntil(() => screen.App.SceneName == "menu"));
        }

        // Enter in the document field goes on to the password field.
        using var again = Open();
        again.Host.Click(LoginScreen.DocumentPath);
        // The document is still empty here: Enter moves the focus on without asking for a value
        // first.
        again.Host.Press(Key.Enter);
        Assert.Same(again.Host.Component<InputField>(LoginScreen.PasswordPath), again.App.App.Input.Focused);
    }
}
