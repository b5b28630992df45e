/*
 * Builds the dashboard answers and filter options that the tests here share. Funnel and Opt make
 * single pieces, Months makes a series of any length, and Full and Options combine them into a
 * complete screen. Tests rely on the exact numbers and values, so a change here can break
 * assertions and golden images.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>Dashboard answers of a few shapes.</summary>
public static class DashboardFixtures
{
    public static ExLAGItem Funnel(int abM, int abR, int feM, int feR, int pr) =>
        new() { ab_marcada = abM, ab_realizada = abR, fe_marcado = feM, fe_realizado = feR, propostas = pr };

    /// <summary><paramref name="count"/> months newest first from <paramref name="newest"/> ("yyyy-MM"), with values from <paramref name="value"/>.</summary>
    public static List<ExLAGMensal> Months(int count, string newest = "2020-03", Func<int, float>? value = null)
    {
        // Parsing gives the first day of the month, so stepping back by months cannot run into a
        // shorter month.
        var start = DateTime.ParseExact(newest, "yyyy-MM", System.Globalization.CultureInfo.InvariantCulture);
        // Without a value function the series repeats 4, 5.5, 7, 8.5, 10.
        return Enumerable.Range(0, count)
            .Select(i => new ExLAGMensal { mes = start.AddMonths(-i).ToString("yyyy-MM", System.Globalization.CultureInfo.InvariantCulture), valor = value?.Invoke(i) ?? 4 + i % 5 * 1.5f })
            .ToList();
    }

    /// <summary>
    /// The two channels add up to the overall funnel: 512 + 413 = 925, 201 + 132 = 333 and 97 + 65
    /// = 162.
    /// </summary>
    public static ExLinkAtvGraph Full(int months = 12) => new()
    {
        qtd_respostas = 148,
        abordagens_dia = 6.25f,
        fechamentos_dia = 2.4f,
        propostas_dia = 1.1f,
        visitas_dia = 3.75f,
        geral = Funnel(1240, 925, 410, 333, 162),
        presencial = Funnel(0, 512, 0, 201, 97),
        digital = Funnel(0, 413, 0, 132, 65),
        mensal = Months(months),
    };

    /// <summary>
    /// No value occurs in two groups, which lets a test find an item by its value alone.
    /// </summary>
    public static LAGFilterData Options() => new()
    {
        agencia = [Opt("1", "Agência Paulista"), Opt("3", "Agência Rio"), Opt("4", "Agência Sul")],
        lu = [Opt("201", "Marina Albuquerque"), Opt("202", "Rafael Monteiro")],
        consultor = [Opt("c1", "Beatriz Nogueira"), Opt("c2", "Carlos Tavares"), Opt("c3", "Daniela Rocha")],
        treinamento = [Opt("t1", "Trilha Essencial"), Opt("t2", "Trilha Avançada")],
        ano = [Opt("2025", "2025"), Opt("2026", "2026")],
    };

    public static LAGFilterOpt Opt(string valor, string texto) => new() { valor = valor, texto = texto };
}
