namespace Orvanta.Data;

/// <summary>One statement entry: the figures of the statement view. Amounts are in reais.</summary>
public sealed class Extract
{
    public int id;

    /// <summary>The brokerage's user id, matched against <see cref="SearchItens.id"/>.</summary>
    public int user_id;

    /// <summary>The month up to which the statement is accumulated.</summary>
    public DateTime? period;
    public int id_imp_corretora;
    public string? susep;
    public string? group_zu;

    public float novas_producao;
    public float novas_meta;
    public float novas_porcentagem;
    public float novas_gap;

    public float faturamento_anterior;
    public float faturamento_atual;

    /// <summary>Growth in percent as text; may hold "&gt;".</summary>
    public string? faturamento_crescimento;

    public float comissao_extra_anterior;
    public float comissao_extra_atual;
    public string? comissao_extra_crescimento;

    public float renovacao_porcentagem;
    public float renovacao_contas;
    public float renovacao_valor_contas;
    public DateTime? renovacao_periodo;

    public float sinistro_porcentagem_total;
    public float sinistro_porcentagem_sinistro;
    public float sinistro_porcentagem_comissao;

    /// <summary>The chosen package: 1, 2 or 3; anything else means none.</summary>
    public float comissao_extra_pacote;
    public float comissao_faixa;
    public float comissao_valor_estimado;

    public float acelera_apolices;
    public float acelera_vidas;
    public float acelera_valor_pago;
    public float vg_apolices;
    public float vg_vidas;
    public float vg_valor_pago;

    public float ranking_segmento;
    public float ranking_geral;

    public float adicionais_apolices;
    public float adicionais_beneficiados;

    public float extras_verba;

    /// <summary>0 not used yet, 1 used.</summary>
    public int extras_cartoes;
    public float extras_verba_util;
    public float extras_verba_saldo;

    public float qtd_acelerador_apolice_vida;
    public float vlr_acelerador_calculo_vida;
    public float qtd_acelerador_apolice_dental;
    public float vlr_acelerador_calculo_dental;
    public float vlr_acelerador_fat_total;
    public float qtd_cotacao;
    public float vlr_cotacao;
    public float qtd_cotacao_ind;
    public float vlr_cotacao_ind;
    public float qtd_cotacao_pme;
    public float vlr_cotacao_pme;
    public float urid;

    public int is_active;
    public DateTime? created_at;
    public DateTime? updated_at;

    /// <summary>Month and year as text, "março/2020".</summary>
    public string? date;
    public string? renovacao_date;
    public int year;
    public string? name;

    /// <summary>Last position of the general ranking.</summary>
    public int max;
    public float last_yr_fat;
    public int ranking_vn;
    public float dif_vn_prm;
    public int ranking_fat;
    public float dif_fat_prm;

    /// <summary>"Vendas" or "Faturamento"; empty when the answer leaves it out.</summary>
    public string melhor_ranking = "";

    /// <summary>Small-company life figures; null when the answer has none (distinct from 0).</summary>
    public float? qte_pme;
    public float? vlr_pme;

    /// <summary>The question of the month the statement asks, when it asks one; null otherwise.</summary>
    public PerguntaMes? pergunta_mes;
}
