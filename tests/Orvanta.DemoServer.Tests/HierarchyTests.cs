/*
 * Walks the sales hierarchy over HTTP, from directors through managers and executives down to
 * brokerages, and checks that the levels agree with one another. The lists are chained: the id,
 * "diretoria" and "regional" of one row become the parameters of the next request, while user and
 * token remain those of the person logged in. PortfolioHoldersBelowAsync repeats this descent to
 * work out which brokerages the search index should hold. Rows are matched by the ids that Ids
 * extracts.
 */
using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

[Collection(DemoServerCollection.Name)]
public sealed class HierarchyTests(DemoServerFixture server)
{
    private ApiClient Api => server.Api;

    [Fact]
    public async Task The_administrators_see_four_directors_and_one_director()
    {
        var admin = await Api.LoginAsync("45317828791");
        var directorLevel = await Api.LoginAsync("28675545517");

        var all = Json.List(await Api.GetAsAsync(admin, "diretores"));
        // The request is the same for both logins, so the difference between four rows and one
        // comes from who is asking.
        var one = Json.List(await Api.GetAsAsync(directorLevel, "diretores"));

        Assert.Equal(4, all.Count);
        Assert.All(all, d => Assert.False(string.IsNullOrEmpty(d.Text("diretoria"))));
        var single = Assert.Single(one);
        Assert.Contains(all, d => d.Text("id") == single.Text("id"));
        // A director-level administrator loads his director's managers with his own id and region.
        var byOwnId = await Api.GetAsAsync(directorLevel, "gerentes", ("suser", directorLevel.IdText), ("diretoria", directorLevel.User.Text("filial")));
        var byDirector = await Api.GetAsAsync(admin, "gerentes", ("suser", single.Text("id")), ("diretoria", single.Text("diretoria")));
        // Json.List returns an empty list when "entity" is missing, so without this check two
        // refused requests would compare as equal below.
        Assert.NotEmpty(Json.List(byOwnId));
        Assert.Equal(Ids(Json.List(byDirector)), Ids(Json.List(byOwnId)));
    }

    [Fact]
    public async Task The_director_drills_down_to_the_executive_and_his_sixty_brokerages()
    {
        var director = await Api.LoginAsync("93541134780");
        var manager = await Api.LoginAsync("11144477735");
        var executive = await Api.LoginAsync("52998224725");
        var specialist = await Api.LoginAsync("39053344705");

        var managers = Json.List(await Api.GetAsAsync(director, "gerentes", ("suser", director.IdText), ("diretoria", director.User.Text("filial"))));
        // Assert.Single also returns the row, whose values are then passed on to the next request
        // just as the API sent them.
        var managerRow = Assert.Single(managers, m => m.Text("id") == manager.IdText);
        Assert.Equal("SÃO PAULO INTERIOR", managerRow.Text("diretoria"));
        // "suser" names the manager being opened, while "user" and "token" identify the director
        // who is looking.
        var executives = Json.List(await Api.GetAsync("executivos", ("suser", managerRow.Text("id")), ("diretoria", managerRow.Text("diretoria")),
            ("regional", managerRow.Text("regional")), ("user", director.IdText), ("token", director.Token)));
        Assert.Contains(executives, e => e.Text("id") == executive.IdText);
        Assert.Contains(executives, e => e.Text("id") == specialist.IdText);

        var portfolio = await Api.GetAsync("v4/executivos-corretores", ("diretoria", managerRow.Text("diretoria")), ("regional", managerRow.Text("regional")),
            ("suser", executive.IdText), ("user", director.IdText), ("token", director.Token));
        var current = Json.List(portfolio);
        Assert.Equal(60, current.Count);
        // Sorted distinct values are compared with the full list, so a missing group fails and so
        // does a fifth one.
        Assert.Equal(["exclusive", "global", "private", "special"], current.Select(b => b.Text("group_zu")).Distinct().Order());
        foreach (var named in new[] { "11222333000181", "48151623000191", "27182818000129", "31415926000171", "16180339000157" })
        {
            Assert.Contains(current, b => b.Text("document") == named);
        }
        // The executive's own load and the director's load of a user below him give the same answer.
        Assert.Equal(portfolio, await Api.GetAsync("v4/corretores", ("user", executive.IdText), ("token", executive.Token)));
        // Comparing the raw text makes row order and field values count as well. The token here
        // belongs to the director although "user" names the executive, which this route accepts
        // for someone below the token's owner.
        Assert.Equal(portfolio, await Api.GetAsync("v4/corretores", ("user", executive.IdText), ("token", director.Token)));
    }

    [Fact]
    public async Task The_specialist_has_his_own_portfolio()
    {
        var specialist = await Api.LoginAsync("39053344705");

        var current = Json.List(await Api.GetAsync("v4/corretores", ("user", specialist.IdText), ("token", specialist.Token)));

        Assert.InRange(current.Count, 18, 22);
        // The pivot ties each row to the specialist, so brokerages from another executive's
        // portfolio would be noticed.
        Assert.All(current, b => Assert.Equal(specialist.Id, b.GetProperty("pivot").Int("executive_id")));
    }

    [Theory]
    [InlineData("11144477735")]
    [InlineData("52998224725")]
    [InlineData("93541134780")]
    public async Task The_search_index_covers_every_brokerage_below_the_user_with_its_earlier_years(string document)
    {
        var user = await Api.LoginAsync(document);
        var index = Json.List(await Api.GetAsAsync(user, "brokers"));

        // Maps each brokerage id to the "anos" value the index should report for it.
        var expected = new Dictionary<int, int>();
        foreach (var holder in await PortfolioHoldersBelowAsync(user))
        {
            var lists = Json.Root(await Api.GetAsync("v4/corretores", ("user", holder), ("token", user.Token)));
            var last = lists.GetProperty("entityLast").EnumerateArray().Select(b => b.Int("id")).ToHashSet();
            var twoYears = lists.GetProperty("entityLast2").EnumerateArray().Select(b => b.Int("id")).ToHashSet();
            foreach (var brokerage in lists.GetProperty("entity").EnumerateArray())
            {
                var id = brokerage.Int("id");
                // The older list is tested first and wins: a brokerage in both earlier lists gets
                // 2, one in "entityLast" alone gets 1, and one found in neither gets 0. Only ids
                // in the current list are entered.
                expected[id] = twoYears.Contains(id) ? 2 : last.Contains(id) ? 1 : 0;
            }
        }
        // Both sides are sorted by id, so the index may come in any order, but an extra, missing
        // or repeated brokerage fails the comparison.
        Assert.Equal(expected.OrderBy(p => p.Key), index.Select(i => KeyValuePair.Create(i.Int("id"), i.Int("anos"))).OrderBy(p => p.Key));
        Assert.All(index, i => Assert.True(DocumentRules.IsValidCnpj(i.Text("document")), i.Text("document")));
    }

    /// <summary>The ids of the executives and specialists at or below the user, found by drilling down the lists.</summary>
    private async Task<List<string>> PortfolioHoldersBelowAsync(Session user)
    {
        var role = user.User.Int("role_id");
        // Roles 2 and 6 hold a portfolio themselves, so there is nothing further to descend into.
        if (role is 2 or 6)
        {
            return [user.IdText];
        }
        // Role 4 is itself the manager, so its own record replaces the list and its "filial"
        // serves as the "diretoria". Other roles fetch their managers first and take the region
        // from each row.
        var managers = role == 4
            ? [(user.IdText, user.User.Text("filial"), user.User.Text("regional"))]
            : Json.List(await Api.GetAsAsync(user, "gerentes", ("suser", user.IdText), ("diretoria", user.User.Text("filial"))))
                .Select(m => (m.Text("id"), m.Text("diretoria"), m.Text("regional"))).ToList();
        var holders = new List<string>();
        foreach (var (id, diretoria, regional) in managers)
        {
            // Each manager's executives are fetched with that manager's own region, but with the
            // identity of the user under test.
            holders.AddRange(Ids(Json.List(await Api.GetAsync("executivos", ("suser", id), ("diretoria", diretoria),
                ("regional", regional), ("user", user.IdText), ("token", user.Token)))));
        }
        return holders;
    }

    private static List<string> Ids(List<JsonElement> rows) => [.. rows.Select(r => r.Text("id"))];
}
