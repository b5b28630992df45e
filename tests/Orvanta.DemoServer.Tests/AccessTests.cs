/*
 * Checks over HTTP which user may read which part of the demo server, on the server instance that
 * the test collection shares. The tests log in seeded accounts by document and then send requests
 * in which the token, the user id or the requested scope does not fit the account. Refusals are
 * read from the response body through Json.AssertRefused; a few requests that must succeed show
 * that the same routes do answer their rightful user.
 */
namespace Orvanta.DemoServer.Tests;

[Collection(DemoServerCollection.Name)]
public sealed class AccessTests(DemoServerFixture server)
{
    private ApiClient Api => server.Api;

    [Theory]
    [InlineData("v4/corretores")]
    [InlineData("diretores")]
    [InlineData("brokers")]
    [InlineData("v4/executivos-corretores")]
    [InlineData("gerentes")]
    public async Task A_wrong_or_missing_token_is_refused(string path)
    {
        // This account can list directors and managers in the hierarchy test below, so a refusal
        // here is down to the token. One request carries a token that is one character too long,
        // the other none at all.
        var admin = await Api.LoginAsync("45317828791");

        Json.AssertRefused(await Api.GetAsync(path, ("suser", admin.IdText), ("user", admin.IdText), ("token", admin.Token + "x")));
        Json.AssertRefused(await Api.GetAsync(path, ("suser", admin.IdText), ("user", admin.IdText)));
    }

    [Fact]
    public async Task A_token_works_only_for_its_own_user()
    {
        var executive = await Api.LoginAsync("52998224725");
        var admin = await Api.LoginAsync("45317828791");

        // The token is genuine but was issued to the executive, while the user id is the admin's.
        // Checking only that a token exists would let this through.
        Json.AssertRefused(await Api.GetAsync("diretores", ("user", admin.IdText), ("token", executive.Token)));
        Json.AssertRefused(await Api.GetAsync("brokers", ("user", admin.IdText), ("token", executive.Token)));
    }

    [Fact]
    public async Task A_brokerage_reads_its_own_statements_and_no_other()
    {
        var mine = await Api.LoginAsync("11222333000181");
        var other = await Api.LoginAsync("48151623000191");

        var own = await Api.GetAsync("v4/corretores", ("user", mine.IdText), ("token", mine.Token));
        Assert.Equal([mine.Id], Json.List(own).Select(b => b.Int("id")));
        Json.AssertRefused(await Api.GetAsync("v4/corretores", ("user", other.IdText), ("token", mine.Token)));
        // Id and token match here, unlike in the request above; only the searched document belongs
        // to the other brokerage, so the refusal has to come from the document itself.
        Json.AssertRefused(await Api.GetAsync("v4/entry/search", ("document", "48151623000191"), ("user", mine.IdText), ("period", ""), ("token", mine.Token)));
    }

    [Fact]
    public async Task A_manager_sees_only_his_own_part_of_the_hierarchy()
    {
        var manager = await Api.LoginAsync("11144477735");
        var admin = await Api.LoginAsync("45317828791");
        var directors = Json.List(await Api.GetAsAsync(admin, "diretores"));
        // A director's "diretoria" is compared with the manager's "filial". The seed must hold a
        // director of another branch with at least one manager, or First or the index below
        // throws.
        var otherDirector = directors.First(d => d.Text("diretoria") != manager.User.Text("filial"));
        var otherManager = Json.List(await Api.GetAsAsync(admin, "gerentes", ("suser", otherDirector.Text("id")), ("diretoria", otherDirector.Text("diretoria"))))[0];

        Json.AssertRefused(await Api.GetAsAsync(manager, "gerentes", ("suser", otherDirector.Text("id")), ("diretoria", otherDirector.Text("diretoria"))));
        Json.AssertRefused(await Api.GetAsync("executivos", ("suser", otherManager.Text("id")), ("diretoria", otherManager.Text("diretoria")),
            ("regional", otherManager.Text("regional")), ("user", manager.IdText), ("token", manager.Token)));
        Json.AssertRefused(await Api.GetAsAsync(manager, "diretores"));
    }

    [Fact]
    public async Task An_executive_cannot_open_another_executives_portfolio()
    {
        var executive = await Api.LoginAsync("52998224725");
        var specialist = await Api.LoginAsync("39053344705");

        // "suser" names whose portfolio is wanted, while "user" and "token" are the caller's own
        // matching pair. The second request instead claims the specialist's id with the
        // executive's token.
        Json.AssertRefused(await Api.GetAsync("v4/executivos-corretores", ("diretoria", ""), ("regional", ""), ("suser", specialist.IdText),
            ("user", executive.IdText), ("token", executive.Token)));
        Json.AssertRefused(await Api.GetAsync("v4/corretores", ("user", specialist.IdText), ("token", executive.Token)));
    }

    [Fact]
    public async Task Experts_users_get_their_data_and_the_main_population_does_not()
    {
        var lu = await Api.LoginAsync("16782347024");
        var executive = await Api.LoginAsync("52998224725");

        var data = Json.Root(await Api.PostFormAsync("experts/userData", ("user", lu.IdText), ("token", lu.Token)));
        Assert.Equal(2, data.GetProperty("user").Int("role_id"));
        Assert.NotEmpty(data.GetProperty("user").GetProperty("corretores").EnumerateArray());
        // Three different refusals: a main user with a valid token of his own, an experts id with
        // a foreign token, and an experts session on a route of the main programme.
        Json.AssertRefused(await Api.PostFormAsync("experts/userData", ("user", executive.IdText), ("token", executive.Token)));
        Json.AssertRefused(await Api.PostFormAsync("experts/userData", ("user", lu.IdText), ("token", executive.Token)));
        Json.AssertRefused(await Api.GetAsAsync(lu, "brokers"));
    }

    [Fact]
    public async Task Unknown_routes_answer_404()
    {
        using var response = await Api.SendAsync(HttpMethod.Get, "nada/aqui");

        Assert.Equal(System.Net.HttpStatusCode.NotFound, response.StatusCode);
    }
}
