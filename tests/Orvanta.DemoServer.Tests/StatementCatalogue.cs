/*
 * Collects the demo server's statements into one flat list by walking the hierarchy as the
 * administrator. Directors lead to managers, managers to executives and executives to portfolios,
 * and each answer supplies the id, "diretoria" and, further down, "regional" that the next request
 * needs. The tests that check figures across all statements start from this list.
 */
using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

/// <summary>One statement entry as a list answer carried it: its brokerage record, its year slot (0, 1, 2) and the entry.</summary>
public sealed record ListedStatement(JsonElement Brokerage, int Slot, JsonElement Entry)
{
    public int BrokerageId => Brokerage.Int("id");

    public DateTime Period => DateTime.Parse(Entry.Text("period"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every statement the administrator can reach by drilling down directors, managers and executives.</summary>
    public static async Task<List<ListedStatement>> AllAsync(ApiClient api)
    {
        var admin = await api.LoginAsync("45317828791");
        var statements = new List<ListedStatement>();
        var seen = new HashSet<string>();
        foreach (var director in Json.List(await api.GetAsAsync(admin, "diretores")))
        {
            foreach (var manager in Json.List(await api.GetAsAsync(admin, "gerentes", ("suser", director.Text("id")), ("diretoria", director.Text("diretoria")))))
            {
                var executives = await api.GetAsync("executivos", ("suser", manager.Text("id")), ("diretoria", manager.Text("diretoria")),
                    ("regional", manager.Text("regional")), ("user", admin.IdText), ("token", admin.Token));
                // Add returns false for an id already in the set, so an executive listed under
                // more than one manager has the portfolio fetched once.
                foreach (var executive in Json.List(executives).Where(e => seen.Add(e.Text("id"))))
                {
                    var portfolio = Json.Root(await api.GetAsync("v4/executivos-corretores", ("diretoria", executive.Text("diretoria")),
                        ("regional", executive.Text("regional")), ("suser", executive.Text("id")), ("user", admin.IdText), ("token", admin.Token)));
                    // The position in this array becomes the Slot: 0 for "entity", 1 for
                    // "entityLast", 2 for "entityLast2". Reordering the names would swap the
                    // years.
                    string[] lists = ["entity", "entityLast", "entityLast2"];
                    for (var slot = 0; slot < 3; slot++)
                    {
                        foreach (var brokerage in portfolio.GetProperty(lists[slot]).EnumerateArray())
                        {
                            var entries = brokerage.GetProperty("entries").EnumerateArray().ToList();
                            // Exactly one entry per brokerage and year list is required, since
                            // only entries[0] is kept below.
                            Assert.Single(entries);
                            statements.Add(new ListedStatement(brokerage, slot, entries[0]));
                        }
                    }
                }
            }
        }
        // A brokerage in two portfolios is listed twice; keep one copy of each entry.
        return [.. statements.DistinctBy(s => s.Entry.Int("id"))];
    }
}
