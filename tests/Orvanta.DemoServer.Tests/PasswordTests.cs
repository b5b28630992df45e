/*
 * Checks over HTTP what a password change or a first registration does to later logins. Each test
 * logs in, posts a form as that session, and logs in again to see which password now works and,
 * for first accesses, whether is_first has been cleared. The server is shared through a collection
 * with other test classes and keeps its changes, so successful changes are made on first-access
 * accounts, while the refused ones use accounts whose password must stay as it was.
 */
namespace Orvanta.DemoServer.Tests;

/// <summary>The password changes and the end of a first access.</summary>
[Collection(AccountFormsCollection.Name)]
public sealed class PasswordTests(AccountFormsFixture server)
{
    private ApiClient Api => server.Api;

    [Theory]
    [InlineData(DemoAccounts.FirstAccessManager, "user/update/password", "nova-senha-42")]
    [InlineData(DemoAccounts.ExpertsFirstAccess, "experts/user/update/password", "experts-senha-7")]
    public async Task A_new_password_takes_effect_at_the_next_login_and_ends_the_first_access(string document, string path, string password)
    {
        var session = await Api.LoginAsync(document);
        Assert.True(session.User.GetProperty("is_first").GetBoolean());

        var body = await Api.PostMultipartAsync(path,
            ("password", password), ("password_confirmation", password), ("user", session.IdText), ("token", session.Token));

        // Success is judged by an answer longer than 100 characters; the body doubles as the
        // failure message.
        Assert.True(body.Length > 100, body);
        Json.AssertRefused(await Api.TryLoginAsync(document, ApiClient.Password));
        var again = await Api.LoginAsync(document, password);
        Assert.False(again.User.GetProperty("is_first").GetBoolean());
        // Neither the new password nor the session token may reach the server's log.
        Assert.DoesNotContain(server.LogLines, l => l.Contains(password, StringComparison.Ordinal) || l.Contains(session.Token, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_brokerage_at_first_access_finishes_with_its_registration()
    {
        var session = await Api.LoginAsync(DemoAccounts.FirstAccessBrokerage);
        Assert.True(session.User.GetProperty("is_first").GetBoolean());

        var body = await Api.PostMultipartAsAsync(session, "user/update",
            ("birthday", "01/09/1975"), ("phone", "(31) 3333-4444"), ("owner_email", "primeiro.acesso@exemplo.com.br"), ("owner_name", "Clara Primeira"));

        Assert.True(body.Length > 100, body);
        // The same login call as before the save still works, so registering ends the first access
        // without a password change.
        var again = (await Api.LoginAsync(DemoAccounts.FirstAccessBrokerage)).User;
        Assert.False(again.GetProperty("is_first").GetBoolean());
        Assert.Equal("primeiro.acesso@exemplo.com.br", again.Text("owner_email"));
    }

    /// <summary>
    /// The rows are a matching pair of seven characters, two different values, a missing
    /// confirmation, and no password at all. A null is dropped from the form, not sent as empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("curta12", "curta12")]
    [InlineData("senha-boa-1", "senha-boa-2")]
    [InlineData("senha-boa-1", null)]
    [InlineData(null, null)]
    public async Task A_bad_new_password_is_refused_and_the_old_one_stays(string? password, string? confirmation)
    {
        var session = await Api.LoginAsync(DemoAccounts.Manager);
        (string, string)[] fields = [.. new[] { ("password", password), ("password_confirmation", confirmation) }
            .Where(f => f.Item2 is not null).Select(f => (f.Item1, f.Item2!))];

        Json.AssertRefused(await Api.PostMultipartAsAsync(session, "user/update/password", fields));
        // The length is limited upwards as well: a matching pair of 129 characters is refused.
        Json.AssertRefused(await Api.PostMultipartAsAsync(session, "user/update/password",
            ("password", new string('a', 129)), ("password_confirmation", new string('a', 129))));

        await Api.LoginAsync(DemoAccounts.Manager);
    }

    [Fact]
    public async Task A_password_goes_to_the_path_of_its_population()
    {
        var experts = await Api.LoginAsync(DemoAccounts.ExpertsExcellence);
        var manager = await Api.LoginAsync(DemoAccounts.Manager);

        // Both sessions are valid and the passwords match, so only the path, which belongs to the
        // other population, can cause the refusal.
        Json.AssertRefused(await Api.PostMultipartAsAsync(experts, "user/update/password", ("password", "trocada-123"), ("password_confirmation", "trocada-123")));
        Json.AssertRefused(await Api.PostMultipartAsAsync(manager, "experts/user/update/password", ("password", "trocada-123"), ("password_confirmation", "trocada-123")));

        // These logins would fail if a refused call had stored the new password all the same.
        await Api.LoginAsync(DemoAccounts.ExpertsExcellence);
        await Api.LoginAsync(DemoAccounts.Manager);
    }
}
