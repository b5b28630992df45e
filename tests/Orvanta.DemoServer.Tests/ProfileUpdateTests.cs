/*
 * Checks the user/update route, which tells on GET whether a profile or package is due and saves
 * either one on POST. The tests log in, call the route, and then read the result back through
 * another check or a fresh login. In a check, response means that the profile is due; in the
 * answer to a save, it means that the save was accepted. The server is shared and keeps what is
 * saved, so the tests that save use different accounts from one another.
 */
namespace Orvanta.DemoServer.Tests;

/// <summary>The profile service: the update check, the profile save, the package choice.</summary>
[Collection(AccountFormsCollection.Name)]
public sealed class ProfileUpdateTests(AccountFormsFixture server)
{
    private ApiClient Api => server.Api;

    /// <summary>
    /// The columns are the account, whether its profile is due, whether its package is due, and the
    /// deadline in days from the server's day, null where nothing is due.
    /// </summary>
    [Theory]
    [InlineData(DemoAccounts.ProfileUpdateDue, true, true, 30)]
    [InlineData(DemoAccounts.PackageChoiceDue, false, true, 45)]
    [InlineData(DemoAccounts.ExclusiveBrokerage, false, false, null)]
    [InlineData(DemoAccounts.Manager, false, false, null)]
    public async Task The_update_check_says_what_is_due_and_by_when(string document, bool profileDue, bool packageDue, int? deadlineDays)
    {
        var session = await Api.LoginAsync(document);

        var record = Json.Root(await Api.GetAsync("user/update", ("user", session.IdText), ("token", session.Token)));

        Assert.Equal(profileDue, record.GetProperty("response").GetBoolean());
        Assert.Equal(packageDue, record.GetProperty("pkg_atu").GetBoolean());
        Assert.Equal("", record.Text("error"));
        // The deadline is written as midnight without a time zone. With no deadline, a missing
        // pkg_date and a null one both pass.
        var expected = deadlineDays is { } days ? server.Today.AddDays(days).ToString("yyyy-MM-dd'T'00:00:00", System.Globalization.CultureInfo.InvariantCulture) : null;
        Assert.Equal(expected, record.TryGetProperty("pkg_date", out var date) ? date.GetString() : null);
    }

    [Fact]
    public async Task Saving_the_profile_and_then_the_package_settles_the_check_and_the_user_keeps_the_values()
    {
        var session = await Api.LoginAsync(DemoAccounts.ProfileUpdateDue);

        // Saves the profile without a package first. The check between the two saves must then
        // show the profile settled and the package still due.
        var saved = Json.Root(await Api.PostQueryAsAsync(session, "user/update",
            ("nome_fantasia", "Marques & Costa"), ("owner_email", "socio@marquescosta.com.br"), ("owner_name", "Eduardo Marques"),
            ("phone", "(11) 91234-5678"), ("birthday", "25/12/1980"), ("endereco", "Rua Augusta, 100 - São Paulo"),
            ("end_cep", "01305000"), ("end_num", "100"), ("cargo", "Sócio"), ("anos_atuacao", "15"), ("fundacao", "1/2/2000"),
            ("clientes", "1200"), ("funcionarios", "12"), ("segmentos_atendidos", "Vida, Saúde"), ("premios", "3")));
        var afterProfile = Json.Root(await Api.GetAsAsync(session, "user/update"));
        var package = Json.Root(await Api.PostQueryAsAsync(session, "user/update", ("pacotes", "Vendas")));
        var afterPackage = Json.Root(await Api.GetAsAsync(session, "user/update"));

        Assert.True(saved.GetProperty("response").GetBoolean());
        // The save is accepted, yet the package question stays open because no "pacotes" field was
        // sent.
        Assert.True(saved.GetProperty("pkg_atu").GetBoolean());
        Assert.False(afterProfile.GetProperty("response").GetBoolean());
        Assert.True(afterProfile.GetProperty("pkg_atu").GetBoolean());
        Assert.True(package.GetProperty("response").GetBoolean());
        Assert.False(package.GetProperty("pkg_atu").GetBoolean());
        Assert.False(afterPackage.GetProperty("pkg_atu").GetBoolean());
        // A new login reads the stored values, which are not always the text sent: "1/2/2000" is
        // day first and becomes 1 February 2000, and "01305000" gains its hyphen.
        var user = (await Api.LoginAsync(DemoAccounts.ProfileUpdateDue)).User;
        Assert.Equal("Marques & Costa", user.Text("nome_fantasia"));
        Assert.Equal("2000-02-01T00:00:00", user.Text("fundacao"));
        Assert.Equal("01305-000", user.Text("end_cep"));
        Assert.Equal("15", user.Text("anos_atuacao"));
        Assert.Equal("Vendas", user.Text("pacotes"));
        // The session from before both saves must still be accepted.
        Assert.True((await Api.GetAsAsync(session, "v4/corretores")).Length > 100, "the reload after saving");
    }

    [Fact]
    public async Task A_package_only_choice_is_kept_and_ends_the_package_question()
    {
        var session = await Api.LoginAsync(DemoAccounts.PackageChoiceDue);

        // Only the package is sent; the save must not demand the profile fields.
        var package = Json.Root(await Api.PostQueryAsAsync(session, "user/update", ("pacotes", "Faturamento")));

        Assert.True(package.GetProperty("response").GetBoolean());
        Assert.False(package.GetProperty("pkg_atu").GetBoolean());
        Assert.Equal("Faturamento", (await Api.LoginAsync(DemoAccounts.PackageChoiceDue)).User.Text("pacotes"));
    }

    [Theory]
    [InlineData(DemoAccounts.PrivateWithoutPackage, "package_vendas")]
    [InlineData(DemoAccounts.ExclusiveWithoutPackage, "package_faturamento")]
    public async Task A_brokerage_without_a_package_keeps_the_one_it_chooses(string document, string package)
    {
        var session = await Api.LoginAsync(document);
        // Confirms the starting point, so the value read at the end can only come from this
        // choice.
        Assert.Equal("", session.User.Text("pacotes"));

        // Goes through the multipart helper, where the tests above use PostQueryAsAsync for the
        // same route.
        var body = await Api.PostMultipartAsAsync(session, "user/update", ("pacotes", package));

        Assert.True(body.Length > 100 && body.Contains("true", StringComparison.Ordinal), body);
        Assert.Equal(package, (await Api.LoginAsync(document)).User.Text("pacotes"));
    }
}
