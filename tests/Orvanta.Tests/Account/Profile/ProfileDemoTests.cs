/*
 * Runs the profile form and the package window in the signed-in menu against a demo server, and
 * checks what that server still asks for after a save. WithServer gives the test body a fresh
 * server, and SignIn starts an app on it and waits for the update check. The two saving tests sign
 * in twice on one server: the first app makes the change, and the second shows that it came back
 * from the server and not from memory. The last test covers accounts for which neither window
 * opens.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Account.Profile;

/// <summary>
/// The profile update in the real menu against the demo server. Each test starts its own server, because a
/// save changes what the server asks of the account afterwards.
/// </summary>
public sealed class ProfileDemoTests
{
    /// <summary>
    /// The body is synchronous, so it has finished before the finally block runs, and the server is
    /// disposed even when an assertion throws. The test lambdas return true merely to give T a
    /// value.
    /// </summary>
    private static async Task<T> WithServer<T>(Func<DemoServerFixture, T> test)
    {
        var server = new DemoServerFixture();
        await server.InitializeAsync();
        try { return test(server); }
        finally { await server.DisposeAsync(); }
    }

    /// <summary>
    /// Returns once the check has answered and one more step has run, so callers can look at the
    /// windows straight away. The caller owns the form's app and must dispose it.
    /// </summary>
    private static ProfileForm SignIn(DemoServerFixture server, string document)
    {
        var app = MenuSession.SignIn(server.BaseUrl, document);
        var form = new ProfileForm(app);
        Assert.True(form.RunUntilChecked(), "the update check never came back");
        app.Host.Step();
        return form;
    }

    [Fact]
    public Task A_due_update_opens_locked_and_saving_lets_the_brokerage_in_for_good() => WithServer(server =>
    {
        var form = SignIn(server, "69314718000159");
        using (form.App)
        {
            Assert.True(form.EditOpen);
            Assert.False(form.Host.Get("Header/Bar/MenuButton").ActiveSelf);
            // A missing back control counts as hidden here.
            Assert.False(form.Host.Find("Extrato/NavigatorPanel/BackControl")?.ActiveSelf ?? false);
            // Escape must not close a due form, since saving is the way out of it.
            form.Back();
            Assert.True(form.EditOpen);

            form.Type("ActivityYearsField", "23");
            form.Save();

            // The message is evaluated after the wait, so it shows the failure and field errors as
            // they stood when the wait ended.
            Assert.True(form.App.RunUntil(() => !form.EditOpen), form.Failure + form.Errors());
            Assert.Contains("User data reloaded: True", form.App.DebugLines);
            Assert.Equal("23", form.App.Db.userData!.user!.anos_atuacao);
            Assert.True(form.Host.Get("Header/Bar/MenuButton").ActiveSelf);
            // The package is still due: one chooser is on screen, the statement's own (it asked when the menu came up).
            Assert.True(ChooserShown(form));
            Assert.False(form.PackagesOpen);
        }
        var again = SignIn(server, "69314718000159");
        using (again.App)
        {
            // This is a new app on the same server, so the closed form and the 23 below can come
            // only from what the server stored.
            Assert.False(again.EditOpen);
            Assert.Equal("23", again.App.Db.userData!.user!.anos_atuacao);
        }
        return true;
    });

    [Fact]
    public Task A_package_choice_with_its_deadline_is_saved_once_and_for_all() => WithServer(server =>
    {
        var form = SignIn(server, "12020569000106");
        using (form.App)
        {
            Assert.False(form.EditOpen);
            // The statement's chooser asked first; the profile's package window waits for it to close.
            Assert.True(ChooserShown(form));
            Assert.False(form.PackagesOpen);
            // The package window does not open while a chooser is on screen, so all of them are
            // closed before it is asked for.
            foreach (var chooser in form.App.App.FindAll<CorretoraManager>()) chooser.Close();
            form.Manager.OpenPackages();
            form.Host.Step();
            Assert.True(form.PackagesOpen);
            // The pattern pins the shape of the date and not its value.
            Assert.Matches(@"^Escolha até <b>\d{2}/\d{2}/\d{4}</b>\.$", form.Manager.packageDeadlineLine!.Content);
            Assert.StartsWith("Você tem até <b>", form.Manager.deadlineText!.Content, StringComparison.Ordinal);

            // Confirming with nothing chosen must give the message and leave the window usable for
            // the choice below.
            form.ConfirmPackage();
            Assert.Equal(ProfileUpdateTexts.PackageRequired, form.PackageFailure);

            form.Package("Faturamento");
            form.ConfirmPackage();
            Assert.True(form.App.RunUntil(() => !form.PackagesOpen), form.PackageFailure);
            Assert.False(form.Manager.isPkgAtu);
            Assert.Equal("Faturamento", form.App.Db.userData!.user!.pacotes);

            // Opening and closing the form afterwards does not bring the choice back.
            form.Manager.Open(true);
            form.Manager.Close();
            Assert.False(form.PackagesOpen);
        }
        var again = SignIn(server, "12020569000106");
        using (again.App)
        {
            Assert.False(again.PackagesOpen || again.EditOpen);
        }
        return true;
    });

    [Theory]
    [InlineData("11222333000181")]
    [InlineData("93541134780")]
    public Task An_account_with_nothing_due_sees_neither_window(string document) => WithServer(server =>
    {
        var form = SignIn(server, document);
        using (form.App)
        {
            Assert.False(form.EditOpen || form.PackagesOpen);
            Assert.True(form.Host.Get("Header/Bar/MenuButton").ActiveSelf);
        }
        return true;
    });

    /// <summary>
    /// False when the app has no chooser at all, as well as when none shows its packages.
    /// </summary>
    private static bool ChooserShown(ProfileForm form) => form.App.App.FindAll<CorretoraManager>().Any(c => c.PackagesShown);
}
