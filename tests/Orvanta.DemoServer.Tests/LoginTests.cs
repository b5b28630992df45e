/*
 * Covers logging in on the shared demo server: the shape of an accepted answer for each kind of
 * account, the short refusals, the life of tokens and what the request log reveals. Tests of the
 * raw answer post to "user/check" themselves, while the others use LoginAsync and work with its
 * session. Accepted and refused answers are told apart by length as well as by "response": more
 * than 100 characters against 100 or fewer.
 */
using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

[Collection(DemoServerCollection.Name)]
public sealed class LoginTests(DemoServerFixture server)
{
    /// <summary>
    /// Keys that must be present in each user record; their values may be null, since only presence
    /// is tested.
    /// </summary>
    private static readonly string[] UserKeys =
    [
        "id", "name", "email", "document", "user_type", "owner_name", "owner_email", "phone", "birthday", "role_id",
        "is_active", "auth_token", "is_first", "filial", "regional", "clientes", "premios", "segmentos_atendidos",
        "anos_atuacao", "pacotes", "funcionarios", "nome_fantasia", "endereco", "end_cep", "end_num", "fundacao", "cargo",
    ];

    [Theory]
    [InlineData("11222333000181", 1, "private", false, null)]
    [InlineData("48151623000191", 1, "exclusive", false, null)]
    [InlineData("27182818000129", 1, "special", false, null)]
    [InlineData("31415926000171", 1, "global", false, null)]
    [InlineData("16180339000157", 1, "private", true, null)]
    [InlineData("52998224725", 2, null, false, null)]
    [InlineData("39053344705", 6, null, false, null)]
    [InlineData("11144477735", 4, null, false, null)]
    [InlineData("93541134780", 7, null, false, null)]
    [InlineData("45317828791", 3, null, false, null)]
    [InlineData("28675545517", 5, null, false, null)]
    [InlineData("74852432171", 4, null, true, null)]
    [InlineData("14142135000104", 1, null, false, "zu_experts")]
    [InlineData("22360679000162", 1, null, false, "zu_experts")]
    [InlineData("16782347024", 2, null, false, "zu_experts")]
    [InlineData("85351346893", 3, null, false, "zu_experts")]
    [InlineData("61234567091", 9, null, false, "zu_experts")]
    public async Task Every_demo_account_logs_in_with_a_long_answer_and_the_whole_user(string document, int role, string? group, bool first, string? system)
    {
        var body = await server.Api.PostMultipartAsync("user/check", ("document", document), ("password", ApiClient.Password));

        Assert.True(body.Length > 100);
        var answer = JsonDocument.Parse(body).RootElement;
        Assert.True(answer.GetProperty("response").GetBoolean());
        // A missing "system" is read as null, so ordinary accounts may leave the key out while
        // experts accounts must send "zu_experts".
        Assert.Equal(system, answer.TryGetProperty("system", out var s) ? s.GetString() : null);
        var user = answer.GetProperty("user");
        // The key is passed as the failure message, so a failing run names the missing field.
        Assert.All(UserKeys, key => Assert.True(user.TryGetProperty(key, out _), key));
        Assert.Equal(document, user.GetProperty("document").GetString());
        Assert.Equal(role, user.GetProperty("role_id").GetInt32());
        // GetProperty throws on a missing key, so "group_zu" must be sent even where null is
        // expected, as for the managers.
        Assert.Equal(group, user.GetProperty("group_zu").GetString());
        Assert.Equal(first, user.GetProperty("is_first").GetBoolean());
        Assert.False(string.IsNullOrEmpty(user.GetProperty("auth_token").GetString()));
    }

    [Theory]
    [InlineData("11222333000181", "orvanta2023")]
    [InlineData("11222333000182", ApiClient.Password)]
    [InlineData("11.222.333/0001-81", "")]
    [InlineData("", ApiClient.Password)]
    [InlineData("1122233300018", ApiClient.Password)]
    public async Task A_refused_login_is_a_short_answer_with_a_Portuguese_message(string document, string password)
    {
        // The cases are a wrong password, a changed last digit, an empty password, an empty
        // document and a document one digit short.
        var body = await server.Api.PostMultipartAsync("user/check", ("document", document), ("password", password));

        Assert.True(body.Length <= 100, body);
        var answer = JsonDocument.Parse(body).RootElement;
        Assert.False(answer.GetProperty("response").GetBoolean());
        // The same text is expected whether the document or the password was wrong, so the answer
        // does not tell which.
        Assert.Equal("Documento ou senha inválidos.", answer.GetProperty("error").GetString());
    }

    [Fact]
    public async Task A_document_typed_with_punctuation_logs_in_like_the_digits()
    {
        var session = await server.Api.LoginAsync("11.222.333/0001-81");

        // The stored document has digits only, which shows that the punctuation was dropped for
        // the lookup and not saved or echoed.
        Assert.Equal("11222333000181", session.User.GetProperty("document").GetString());
    }

    [Fact]
    public async Task Each_login_issues_a_fresh_token_and_the_earlier_one_stays_valid()
    {
        var first = await server.Api.LoginAsync("11222333000181");
        var second = await server.Api.LoginAsync("11222333000181");

        Assert.NotEqual(first.Token, second.Token);
        // The first token is used after the second was issued; a body over 100 characters cannot
        // be a refusal, so both sessions are still accepted.
        Assert.True((await server.Api.GetAsAsync(first, "v4/corretores")).Length > 100);
        Assert.True((await server.Api.GetAsAsync(second, "v4/corretores")).Length > 100);
    }

    [Fact]
    public async Task The_manager_region_keeps_its_blank_and_accent()
    {
        var manager = await server.Api.LoginAsync("11144477735");

        Assert.Equal("SÃO PAULO INTERIOR", manager.User.GetProperty("filial").GetString());
        Assert.False(string.IsNullOrEmpty(manager.User.GetProperty("regional").GetString()));
    }

    [Fact]
    public async Task An_inactive_account_is_refused_with_its_own_message()
    {
        // Picks an account that is inactive yet marked as able to log in, so that inactivity is
        // the reason for the refusal. First throws if the seed data has no such account.
        var inactive = SeedData.Users().First(u => u.GetProperty("is_active").GetInt32() == 0 && u.GetProperty("can_login").GetBoolean());

        var body = await server.Api.PostMultipartAsync("user/check", ("document", inactive.GetProperty("document").GetString()!), ("password", ApiClient.Password));

        Assert.True(body.Length <= 100, body);
        // The usual refusal text does not contain "inativo", so finding it shows that this case
        // has its own message.
        Assert.Contains("inativo", body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_request_log_names_method_path_and_status_but_never_a_token_or_password()
    {
        var session = await server.Api.LoginAsync("52998224725");
        // Puts a GET line in the log next to the POST line of the login, so both kinds of request
        // are checked.
        await server.Api.GetAsAsync(session, "brokers");

        // Copies the lines once so that the assertions below look at the same set.
        var lines = server.LogLines.ToArray();
        // The whole line is compared, so a query string appended to the path would fail here.
        Assert.Contains(lines, l => l == "GET /api/brokers 200");
        Assert.Contains(lines, l => l == "POST /api/user/check 200");
        // Searches the lines collected so far, including those of earlier tests on the shared
        // server, for this session's token and the common password.
        Assert.DoesNotContain(lines, l => l.Contains(session.Token, StringComparison.Ordinal) || l.Contains(ApiClient.Password, StringComparison.Ordinal));
    }
}
