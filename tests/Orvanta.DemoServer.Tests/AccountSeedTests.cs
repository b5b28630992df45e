/*
 * Pins the seeded state of the accounts that lead to the account forms, by logging each one in on
 * the shared server and reading the returned user. It changes nothing, and it relies on no other
 * test of the collection changing these accounts.
 */
namespace Orvanta.DemoServer.Tests;

/// <summary>The demo accounts that show the account forms, as they log in before anyone changed them.</summary>
[Collection(DemoServerCollection.Name)]
public sealed class AccountSeedTests(DemoServerFixture server)
{
    /// <summary>
    /// The three flags stand for years, e-mail and package, in that order; false marks what the
    /// account lacks.
    /// </summary>
    [Theory]
    [InlineData(DemoAccounts.BrokerageWithoutYears, "private", false, true, true)]
    [InlineData(DemoAccounts.BrokerageWithoutEmail, "exclusive", true, false, true)]
    [InlineData(DemoAccounts.PrivateWithoutPackage, "private", true, true, false)]
    [InlineData(DemoAccounts.ExclusiveWithoutPackage, "exclusive", true, true, false)]
    [InlineData(DemoAccounts.ProfileUpdateDue, "private", true, true, false)]
    [InlineData(DemoAccounts.PackageChoiceDue, "exclusive", true, true, false)]
    public async Task Each_form_account_lacks_what_it_is_there_to_show(string document, string group, bool hasYears, bool hasEmail, bool hasPackage)
    {
        var session = await server.Api.LoginAsync(document);
        var user = session.User;

        Assert.Equal(1, user.Int("role_id"));
        Assert.Equal(group, user.Text("group_zu"));
        Assert.False(user.GetProperty("is_first").GetBoolean());
        Assert.Equal(hasYears, user.Text("anos_atuacao").Length > 0);
        // Only the JSON kind counts: a null e-mail is a missing one, while an empty string would
        // pass as present.
        Assert.Equal(hasEmail, user.GetProperty("owner_email").ValueKind == System.Text.Json.JsonValueKind.String);
        // A package text of a single character still counts as no package.
        Assert.Equal(hasPackage, user.Text("pacotes").Length > 1);
        Assert.Equal([session.Id], Json.List(await server.Api.GetAsAsync(session, "v4/corretores")).Select(b => b.Int("id")));
    }

    [Fact]
    public async Task The_experts_brokerage_at_first_access_logs_in_to_the_experts_programme()
    {
        // TryLoginAsync returns the raw body, which is needed because "system" stands beside the
        // user, not inside it.
        var body = await server.Api.TryLoginAsync(DemoAccounts.ExpertsFirstAccess, ApiClient.Password);
        var answer = Json.Root(body);

        Assert.Equal("zu_experts", answer.Text("system"));
        Assert.True(answer.GetProperty("user").GetProperty("is_first").GetBoolean());
    }
}
