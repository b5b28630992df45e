/*
 * Sends account updates as multipart, as a query-string POST and as a GET, and checks that the
 * identity is accepted only in the right form and with the right token. Since a refusal in the
 * answer does not prove that nothing was written, the tests log in again afterwards and read the
 * stored record. The accounts live on the fixture's server, so changes made by one test can be
 * seen by a later one.
 */
namespace Orvanta.DemoServer.Tests;

/// <summary>Every account route checks that the token belongs to the user it names, and where the identity travels.</summary>
[Collection(AccountFormsCollection.Name)]
public sealed class IdentityTests(AccountFormsFixture server)
{
    private ApiClient Api => server.Api;

    [Theory]
    [InlineData("multipart", "user/update")]
    [InlineData("multipart", "user/update/password")]
    [InlineData("multipart", "experts/user/update")]
    [InlineData("multipart", "experts/user/update/password")]
    [InlineData("query", "user/update")]
    [InlineData("get", "user/update")]
    public async Task A_wrong_token_or_the_token_of_another_user_is_refused(string form, string path)
    {
        // The experts routes are tried with two experts accounts and the others with two ordinary
        // ones, so that "other" comes from the same system as "me".
        var experts = path.StartsWith("experts/", StringComparison.Ordinal);
        var me = await Api.LoginAsync(experts ? DemoAccounts.ExpertsPremium : DemoAccounts.Director);
        var other = await Api.LoginAsync(experts ? DemoAccounts.ExpertsExcellence : DemoAccounts.Manager);

        // Three wrong tokens for the same user id: an altered one, a genuine one issued to someone
        // else, and an empty one.
        foreach (var token in new[] { me.Token + "x", other.Token, "" })
        {
            (string, string)[] values =
            [
                ("user", me.IdText), ("token", token), ("owner_name", "Intruso"), ("razao_social", "Intruso"),
                ("password", "intrusa-123"), ("password_confirmation", "intrusa-123"),
            ];
            var body = form switch
            {
                "multipart" => await Api.PostMultipartAsync(path, values),
                "query" => await Api.PostQueryAsync(path, values),
                _ => await Api.GetAsync(path, values),
            };
            Json.AssertRefused(body);
        }
        // The attempted password must not work, and the login below must still succeed with the
        // usual one and show a different owner name.
        Json.AssertRefused(await Api.TryLoginAsync(experts ? DemoAccounts.ExpertsPremium : DemoAccounts.Director, "intrusa-123"));
        Assert.NotEqual("Intruso", (await Api.LoginAsync(experts ? DemoAccounts.ExpertsPremium : DemoAccounts.Director)).User.Text("owner_name"));
    }

    [Fact]
    public async Task The_multipart_and_the_query_forms_of_user_update_are_told_apart()
    {
        var session = await Api.LoginAsync(DemoAccounts.Manager);

        var multipart = await Api.PostMultipartAsAsync(session, "user/update", ("cargo", "Gerente regional"));
        // Sent after the multipart update on purpose: the final login expects this second value,
        // so swapping the two requests would break that assertion.
        var typed = await Api.PostQueryAsAsync(session, "user/update", ("cargo", "Gerente de contas"));

        // Refusals have at most 100 characters, so a longer body marks an accepted update; the
        // body itself is shown if the check fails.
        Assert.True(multipart.Length > 100, multipart);
        Assert.Equal(session.Id, Json.Root(multipart).GetProperty("user").Int("id"));
        var record = Json.Root(typed);
        Assert.True(record.GetProperty("response").GetBoolean());
        Assert.False(record.GetProperty("pkg_atu").GetBoolean());
        // The query form answers with a small record without a user, which is what tells it apart
        // from the multipart answer.
        Assert.False(record.TryGetProperty("user", out _));
        Assert.Equal("Gerente de contas", (await Api.LoginAsync(DemoAccounts.Manager)).User.Text("cargo"));
    }

    [Fact]
    public async Task Each_form_reads_the_identity_only_where_it_sends_it()
    {
        var session = await Api.LoginAsync(DemoAccounts.Manager);
        // The token is escaped so that reserved characters in it cannot split or alter the query
        // string.
        var identity = $"user={session.IdText}&token={Uri.EscapeDataString(session.Token)}";

        // Each request has a correct identity in the wrong place: first in the URL of a multipart
        // request, then in the body of a plain form.
        Json.AssertRefused(await Api.PostMultipartAsync("user/update?" + identity, ("cargo", "Só na URL")));
        Json.AssertRefused(await Api.PostFormAsync("user/update", ("user", session.IdText), ("token", session.Token), ("cargo", "Só no corpo")));

        // Both attempted values start with "Só ", so this one check covers the two requests.
        Assert.DoesNotContain("Só ", (await Api.LoginAsync(DemoAccounts.Manager)).User.Text("cargo"));
    }
}
