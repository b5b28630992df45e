/*
 * Builds in-memory statements for the private, exclusive, special and global groups, each with a
 * single entry. Every call creates new objects, so a test may change what it receives without
 * touching another test. Brokerage wraps an entry in its outer record, and With then alters that
 * entry before the statement goes to a ViewHarness. The figures are part of the expectations
 * elsewhere: golden pictures are drawn from them, and tests assert ids and sentences built from
 * them, such as the 1102 renewals of Global. A changed figure therefore means updating those texts
 * and regenerating the pictures.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Statement.View;

/// <summary>Realistic statements of the four groups, and a way to vary one figure at a time.</summary>
public static class StatementFixtures
{
    /// <summary>A private brokerage on package 2, statement up to July 2024.</summary>
    public static ExtratoData Private2() => Brokerage(4417, "Vértice Corretora de Seguros Ltda.", "private", new Extract
    {
        id = 90211,
        period = new DateTime(2024, 7, 31),
        group_zu = "private",
        name = "Vértice Corretora de Seguros Ltda.",
        year = 2024,
        novas_producao = 1_284_350.75f,
        novas_meta = 1_500_000,
        faturamento_atual = 8_912_440,
        faturamento_crescimento = "12,4",
        comissao_extra_atual = 48_210,
        comissao_valor_estimado = 96_500,
        comissao_extra_pacote = 2,
        renovacao_porcentagem = 87.5f,
        renovacao_contas = 412,
        renovacao_valor_contas = 3_204_118,
        renovacao_date = "31/07/2024",
        sinistro_porcentagem_sinistro = 41.2f,
        sinistro_porcentagem_comissao = 18.35f,
        ranking_geral = 58,
        max = 480,
        extras_verba = 40_000,
        extras_verba_util = 26_500,
        extras_verba_saldo = 13_500,
        extras_cartoes = 1,
        last_yr_fat = 7_930_002,
        ranking_vn = 7,
        dif_vn_prm = 0,
        ranking_fat = 15,
        dif_fat_prm = 182_300,
        melhor_ranking = "Vendas",
        qte_pme = 38,
        vlr_pme = 212_480.9f,
    });

    /// <summary>An exclusive brokerage on package 1 in the 2018 programme.</summary>
    public static ExtratoData ExclusiveOld() => Brokerage(3120, "Horizonte Azul Corretora", "exclusive", new Extract
    {
        id = 51877,
        period = new DateTime(2018, 11, 30),
        group_zu = "exclusive",
        name = "Horizonte Azul Corretora",
        year = 2018,
        novas_producao = 612_000,
        novas_meta = 750_000,
        faturamento_atual = 3_402_910,
        faturamento_crescimento = ">-4,8",
        comissao_extra_atual = 12_480,
        comissao_valor_estimado = 21_000,
        comissao_extra_pacote = 1,
        renovacao_porcentagem = 71.3f,
        renovacao_contas = 208,
        renovacao_valor_contas = 1_180_440,
        renovacao_date = "30/11/2018",
        sinistro_porcentagem_sinistro = 52.1f,
        sinistro_porcentagem_comissao = 17.9f,
        acelera_apolices = 14,
        acelera_vidas = 389,
        acelera_valor_pago = 4_210,
        vg_apolices = 9,
        vg_vidas = 1_204,
        vg_valor_pago = 7_880,
        ranking_geral = 142,
        max = 300,
        adicionais_apolices = 57,
        adicionais_beneficiados = 1_312,
        extras_verba = 15_000,
        extras_verba_util = 0,
        extras_cartoes = 0,
    });

    /// <summary>A special brokerage (no package) that passed its goal, March 2025.</summary>
    public static ExtratoData Special() => Brokerage(5290, "Ramos & Filhos Seguros", "special", new Extract
    {
        id = 120044,
        period = new DateTime(2025, 3, 31),
        group_zu = "special",
        name = "Ramos & Filhos Seguros",
        year = 2025,
        novas_producao = 318_900,
        novas_meta = 240_000,
        faturamento_atual = 1_120_300,
        faturamento_crescimento = ">25",
        renovacao_porcentagem = 93.1f,
        renovacao_contas = 96,
        renovacao_valor_contas = 402_775,
        renovacao_date = "31/03/2025",
        sinistro_porcentagem_sinistro = 28.4f,
        sinistro_porcentagem_comissao = 15.1f,
        acelera_apolices = 6,
        acelera_vidas = 148,
        acelera_valor_pago = 1_920,
        vg_apolices = 3,
        vg_vidas = 260,
        vg_valor_pago = 2_340,
        ranking_geral = 31,
        max = 520,
        extras_verba = 8_000,
        extras_verba_util = 2_150,
        extras_verba_saldo = 5_850,
        extras_cartoes = 0,
        last_yr_fat = 905_000,
        ranking_vn = 3,
        dif_vn_prm = 12_400,
        ranking_fat = 0,
        melhor_ranking = "Vendas",
        vlr_pme = 0,
    });

    /// <summary>A global brokerage low on the ranking, October 2023.</summary>
    public static ExtratoData Global() => Brokerage(6001, "Atlântica Global Brokers", "global", new Extract
    {
        id = 77310,
        period = new DateTime(2023, 10, 31),
        group_zu = "global",
        name = "Atlântica Global Brokers",
        year = 2023,
        novas_producao = 2_890_000,
        novas_meta = 4_200_000,
        faturamento_atual = 21_480_000,
        faturamento_crescimento = "0",
        renovacao_porcentagem = 64.0f,
        renovacao_contas = 1_102,
        renovacao_valor_contas = 9_870_220,
        renovacao_date = "31/10/2023",
        sinistro_porcentagem_sinistro = 61.7f,
        sinistro_porcentagem_comissao = 19.2f,
        acelera_apolices = 21,
        acelera_vidas = 2_011,
        acelera_valor_pago = 18_400,
        vg_apolices = 17,
        vg_vidas = 5_420,
        vg_valor_pago = 33_090,
        ranking_geral = 301,
        max = 410,
        last_yr_fat = 20_113_400,
        ranking_vn = 22,
        dif_vn_prm = 640_000,
        ranking_fat = 9,
        dif_fat_prm = 95_000,
        melhor_ranking = "Faturamento",
    });

    /// <summary>A statement of the given fixture with entry 0 changed.</summary>
    public static ExtratoData With(ExtratoData data, Action<Extract> change)
    {
        // Changes the given statement in place and returns that same object, not a copy, so the
        // argument and the result are one statement. Pass a fresh fixture, as in With(Special(), e
        // => e.max = 100); a statement held in a variable would carry the change into its next
        // use. Entry 0 must exist, so a statement with an empty list cannot go through here. Only
        // the entry is reachable from the callback: the outer id, name and group keep their
        // values.
        change(data.entries[0]);
        return data;
    }

    /// <summary>
    /// The outer id and the entry's own id are different numbers with different uses. For Private2
    /// the access log carries 4417 from the outer record, while the view event carries 90211 from
    /// the entry. The name and group are given twice, once here and once inside the entry, and
    /// nothing keeps the two in step, so change both together. The list holds exactly one entry,
    /// which is the one With alters.
    /// </summary>
    private static ExtratoData Brokerage(int id, string name, string group, Extract entry) =>
        new() { id = id, name = name, group_zu = group, entries = [entry] };
}
