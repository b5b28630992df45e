/*
 * Checks that the figures inside the server's statements agree with one another and that the seed
 * covers the cases the app has to lay out. Each test loads the full list through
 * ListedStatement.AllAsync. One runs the Rules over every statement, one compares the consecutive
 * years of each brokerage, and one looks for at least one example of each special case. The
 * helpers at the end hold the arithmetic that is too long for a rule.
 */
using System.Globalization;
using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

[Collection(DemoServerCollection.Name)]
public sealed class StatementFiguresTests(DemoServerFixture server)
{
    /// <summary>
    /// Index 0 is January, hence Month - 1 in the rule: a period in March 2020 must read
    /// "março/2020".
    /// </summary>
    private static readonly string[] Months =
        ["janeiro", "fevereiro", "março", "abril", "maio", "junho", "julho", "agosto", "setembro", "outubro", "novembro", "dezembro"];

    /// <summary>
    /// A rule returns null when the statement keeps it and a short message when it does not. With a
    /// production of 50 and a goal of 200, progress must be 25 and the gap 150. "extras_cartoes" is
    /// 1 when some of the budget is used and 0 otherwise. "qte_pme" and "vlr_pme" must be both
    /// present or both absent, and a quantity of 0 demands a value of 0.
    /// </summary>
    private static readonly Func<ListedStatement, string?>[] Rules =
    [
        s => s.Entry.Int("user_id") == s.BrokerageId && s.Entry.Text("group_zu") == s.Brokerage.Text("group_zu") && s.Entry.Text("name") == s.Brokerage.Text("name")
            ? null : "entry does not belong to its brokerage",
        s => DocumentRules.IsValidCnpj(s.Brokerage.Text("document")) ? null : "invalid CNPJ " + s.Brokerage.Text("document"),
        s => s.Entry.Int("year") == s.Period.Year && s.Entry.Text("date") == $"{Months[s.Period.Month - 1]}/{s.Period.Year}" ? null : "year or date text off its period",
        s => Near(s.Entry.Dec("novas_porcentagem"), s.Entry.Dec("novas_producao") / s.Entry.Dec("novas_meta") * 100m)
            && s.Entry.Dec("novas_gap") == s.Entry.Dec("novas_meta") - s.Entry.Dec("novas_producao") ? null : "progress does not follow production and goal",
        s => GrowthAgrees(s.Entry.Text("faturamento_crescimento"), s.Entry.Dec("faturamento_anterior"), s.Entry.Dec("faturamento_atual")) ? null : "billing growth off",
        s => s.Entry.Dec("extras_verba") == s.Entry.Dec("extras_verba_util") + s.Entry.Dec("extras_verba_saldo") && s.Entry.Dec("extras_verba_util") >= 0
            && s.Entry.Int("extras_cartoes") == (s.Entry.Dec("extras_verba_util") > 0 ? 1 : 0) ? null : "budget does not add up",
        s => s.Entry.Int("max") > FarBreakpoint(s.Period.Year) && s.Entry.Dec("ranking_geral") is >= 1 and var r && r <= s.Entry.Int("max")
            ? null : "general ranking outside 1..max",
        s => AwardsAgree(s.Entry) ? null : "award rankings disagree",
        s => s.Entry.Dec("sinistro_porcentagem_total") == s.Entry.Dec("sinistro_porcentagem_sinistro") + s.Entry.Dec("sinistro_porcentagem_comissao")
            ? null : "claims total off",
        s => s.Entry.Dec("qtd_cotacao") == s.Entry.Dec("qtd_cotacao_ind") + s.Entry.Dec("qtd_cotacao_pme")
            && s.Entry.Dec("vlr_cotacao") == s.Entry.Dec("vlr_cotacao_ind") + s.Entry.Dec("vlr_cotacao_pme") ? null : "quotes do not add up",
        s => s.Entry.Dec("acelera_vidas") >= s.Entry.Dec("acelera_apolices") && s.Entry.Dec("vg_vidas") >= s.Entry.Dec("vg_apolices")
            && s.Entry.Dec("vlr_acelerador_fat_total") == s.Entry.Dec("acelera_valor_pago") + s.Entry.Dec("vg_valor_pago") ? null : "accelerators off",
        s => s.Entry.TryGetProperty("qte_pme", out var q) == s.Entry.TryGetProperty("vlr_pme", out var v) && (q.ValueKind != JsonValueKind.Number || q.GetDecimal() > 0 || v.GetDecimal() == 0)
            ? null : "small-company life figures off",
    ];

    [Fact]
    public async Task Every_statement_adds_up()
    {
        var statements = await ListedStatement.AllAsync(server.Api);

        // OfType drops the nulls, so only broken rules remain. They are gathered before the
        // assertion, so one failing run names every fault with its entry id.
        var faults = statements.SelectMany(s => Rules.Select(rule => rule(s)).OfType<string>().Select(f => $"entry {s.Entry.Int("id")}: {f}")).ToList();

        // Without a minimum count, an empty or cut-off list would pass with no faults.
        Assert.True(statements.Count > 400);
        Assert.Empty(faults);
    }

    [Fact]
    public async Task A_year_carries_on_from_the_year_before()
    {
        var statements = await ListedStatement.AllAsync(server.Api);

        foreach (var brokerage in statements.GroupBy(s => s.BrokerageId))
        {
            var years = brokerage.OrderBy(s => s.Slot).ToList();
            // Slots must start at 0 and have no hole: 0, 1 passes, while 0, 2 or a lone 1 fails.
            Assert.Equal(Enumerable.Range(0, years.Count), years.Select(s => s.Slot));
            for (var i = 0; i + 1 < years.Count; i++)
            {
                var (now, before) = (years[i].Entry, years[i + 1].Entry);
                Assert.True(now.Int("year") > before.Int("year"));
                // Years may skip, as from 2020 to 2018, and then there is no direct predecessor to
                // compare with. For 2020 after 2019, "last_yr_fat" must equal the billing of 2019
                // exactly.
                if (now.Int("year") == before.Int("year") + 1)
                {
                    Assert.Equal(before.Dec("faturamento_atual"), now.Dec("last_yr_fat"));
                }
            }
        }
        Assert.Equal(statements.Count, statements.Select(s => s.Entry.Int("id")).Distinct().Count());
    }

    [Fact]
    public async Task The_statements_cover_every_layout_the_app_has()
    {
        var all = await ListedStatement.AllAsync(server.Api);
        var entries = all.Select(s => s.Entry).ToList();
        var cut2018 = new DateTime(2018, 12, 31);
        var cut2020 = new DateTime(2020, 2, 20);

        Assert.Equal(["exclusive", "global", "private", "special"], all.Where(s => s.Slot == 0).Select(s => s.Entry.Text("group_zu")).Distinct().Order());
        // The first set is the permitted one: no other package value may occur, but not every
        // listed value has to.
        Assert.Subset(new HashSet<decimal> { 0m, 1m, 2m, 2.5m, 3m }, entries.Select(e => e.Dec("comissao_extra_pacote")).ToHashSet());
        // Periods are needed before and exactly on the 2018 date, and within 2020 on both sides of
        // its date, where the day itself belongs to the later side.
        Assert.Contains(all, s => s.Period < cut2018);
        Assert.Contains(all, s => s.Period == cut2018);
        Assert.Contains(all, s => s.Period.Year == 2020 && s.Period < cut2020);
        Assert.Contains(all, s => s.Period.Year == 2020 && s.Period >= cut2020);
        Assert.Contains(entries, e => e.Text("faturamento_crescimento").StartsWith('>'));
        Assert.Contains(entries, e => e.Text("faturamento_crescimento").StartsWith('-'));
        // The small-company figures must occur in three states: present, absent and present with a
        // value of zero.
        Assert.Contains(entries, e => e.TryGetProperty("qte_pme", out _));
        Assert.Contains(entries, e => !e.TryGetProperty("vlr_pme", out _));
        Assert.Contains(entries, e => e.TryGetProperty("vlr_pme", out var v) && v.GetDecimal() == 0);
        Assert.Contains(entries, e => !e.TryGetProperty("melhor_ranking", out _));
        Assert.Contains(entries, e => e.Int("ranking_vn") > 0 && e.Dec("dif_vn_prm") > 0);
        Assert.Contains(entries, e => e.Int("ranking_fat") > 0 && e.Dec("dif_fat_prm") == 0);
        Assert.Contains(entries, e => e.Int("is_active") == 0);
        Assert.Contains(entries, e => e.Dec("novas_producao") == e.Dec("novas_meta"));
        Assert.Contains(entries, e => e.Dec("novas_producao") > 2.5m * e.Dec("novas_meta"));
        // Some brokerages must have one year, some two and some three, and no other number may
        // occur.
        Assert.Equal([1, 2, 3], all.GroupBy(s => s.BrokerageId).Select(g => g.Count()).Distinct().Order());
    }

    /// <summary>
    /// The tolerance absorbs the rounding of a text or figure to two decimals: 33.33 agrees with
    /// 33.3333.
    /// </summary>
    private static bool Near(decimal a, decimal b) => Math.Abs(a - b) <= 0.01m;

    /// <summary>
    /// The rule that uses this needs "max" to be strictly greater: in 2018, 221 passes and 220
    /// fails. Years not named fall under 236.
    /// </summary>
    private static int FarBreakpoint(int year) => year switch { 2018 => 220, 2019 => 185, 2020 => 210, _ => 236 };

    private static bool GrowthAgrees(string text, decimal before, decimal now)
    {
        // With no earlier billing the division is impossible, so just these two fixed texts are
        // accepted, whatever the current billing is.
        if (before == 0)
        {
            return text is "> 100" or "0.00";
        }
        var growth = (now / before - 1m) * 100m;
        // A text starting with ">" only claims growth above 100: from 200 to 450 is 125, so it
        // holds. Otherwise the number itself must match: from 200 to 150 needs "-25.00" within the
        // tolerance.
        return text.StartsWith('>')
            ? growth > 100m
            : decimal.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && Near(value, growth);
    }

    private static bool AwardsAgree(JsonElement e)
    {
        var (vn, fat, max) = (e.Int("ranking_vn"), e.Int("ranking_fat"), e.Int("max"));
        // A missing "melhor_ranking" becomes an empty text and lands in the last arm below, which
        // demands that both ranks are 0.
        var best = e.TryGetProperty("melhor_ranking", out var m) ? m.GetString() : "";
        // Rank 0 means not placed, and then the matching difference must be 0 too. The lower rank
        // is the better one and a tie goes to "Vendas": ranks 5 and 5 need "Vendas", ranks 0 and 7
        // need "Faturamento".
        return vn >= 0 && vn <= max && fat >= 0 && fat <= max
            && (vn > 0 || e.Dec("dif_vn_prm") == 0) && (fat > 0 || e.Dec("dif_fat_prm") == 0)
            && e.Dec("dif_vn_prm") >= 0 && e.Dec("dif_fat_prm") >= 0
            && best switch
            {
                "Vendas" => vn > 0 && (fat == 0 || vn <= fat),
                "Faturamento" => fat > 0 && (vn == 0 || fat < vn),
                _ => vn == 0 && fat == 0,
            };
    }
}
