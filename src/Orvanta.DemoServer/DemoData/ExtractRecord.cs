/*
 * Holds the figures of one brokerage statement as plain data, with no calculation or checking of
 * its own. No property sets a separate JSON name, so under the serializer's default settings the
 * C# names are the JSON names, and renaming a property changes both the answers and the seed data
 * that can be read back. Non-nullable numbers that are left unset are written as 0, and texts as
 * "".
 */
using System.Text.Json.Serialization;

namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// One statement entry exactly as the server sends it inside <c>entries</c> and as it is kept
/// in seed/statements.json. Amounts are in reais; date-times are ISO 8601 text.
/// <c>melhor_ranking</c>, <c>qte_pme</c> and <c>vlr_pme</c> are left out of the JSON when unset.
/// </summary>
public sealed class ExtractRecord
{
    public int id { get; set; }
    public int user_id { get; set; }
    public string period { get; set; } = "";
    public int id_imp_corretora { get; set; }
    public string susep { get; set; } = "";
    public string group_zu { get; set; } = "";
    /// <summary>
    /// Decimal keeps amounts exact and keeps their scale: 0.1 plus 0.2 is 0.3, and 10.50 is written
    /// as 10.50.
    /// </summary>
    public decimal novas_producao { get; set; }
    public decimal novas_meta { get; set; }
    public decimal novas_porcentagem { get; set; }
    public decimal novas_gap { get; set; }
    public decimal faturamento_anterior { get; set; }
    public decimal faturamento_atual { get; set; }
    /// <summary>
    /// Growth is text, unlike the decimal amounts around it, so it has to be formatted before it is
    /// stored here.
    /// </summary>
    public string faturamento_crescimento { get; set; } = "";
    public decimal comissao_extra_anterior { get; set; }
    public decimal comissao_extra_atual { get; set; }
    public string comissao_extra_crescimento { get; set; } = "";
    public decimal renovacao_porcentagem { get; set; }
    public decimal renovacao_contas { get; set; }
    public decimal renovacao_valor_contas { get; set; }
    public string renovacao_periodo { get; set; } = "";
    public decimal sinistro_porcentagem_total { get; set; }
    public decimal sinistro_porcentagem_sinistro { get; set; }
    public decimal sinistro_porcentagem_comissao { get; set; }
    public decimal comissao_extra_pacote { get; set; }
    public decimal comissao_faixa { get; set; }
    public decimal comissao_valor_estimado { get; set; }
    public decimal acelera_apolices { get; set; }
    public decimal acelera_vidas { get; set; }
    public decimal acelera_valor_pago { get; set; }
    public decimal vg_apolices { get; set; }
    public decimal vg_vidas { get; set; }
    public decimal vg_valor_pago { get; set; }
    public decimal ranking_segmento { get; set; }
    public decimal ranking_geral { get; set; }
    public decimal adicionais_apolices { get; set; }
    public decimal adicionais_beneficiados { get; set; }
    public decimal extras_verba { get; set; }
    /// <summary>
    /// An int among decimals: reading a JSON value with a fraction, such as 2.5, into it fails
    /// instead of rounding.
    /// </summary>
    public int extras_cartoes { get; set; }
    public decimal extras_verba_util { get; set; }
    public decimal extras_verba_saldo { get; set; }
    public decimal qtd_acelerador_apolice_vida { get; set; }
    public decimal vlr_acelerador_calculo_vida { get; set; }
    public decimal qtd_acelerador_apolice_dental { get; set; }
    public decimal vlr_acelerador_calculo_dental { get; set; }
    public decimal vlr_acelerador_fat_total { get; set; }
    public decimal qtd_cotacao { get; set; }
    public decimal vlr_cotacao { get; set; }
    public decimal qtd_cotacao_ind { get; set; }
    public decimal vlr_cotacao_ind { get; set; }
    public decimal qtd_cotacao_pme { get; set; }
    public decimal vlr_cotacao_pme { get; set; }
    public decimal urid { get; set; }
    /// <summary>
    /// Starts at 1, so a record is active unless the code that fills it, or the JSON it is read
    /// from, says otherwise.
    /// </summary>
    public int is_active { get; set; } = 1;
    /// <summary>
    /// Dates are kept as text and pass through unparsed, so a malformed one is not noticed here.
    /// </summary>
    public string created_at { get; set; } = "";
    public string updated_at { get; set; } = "";
    public string date { get; set; } = "";
    public string renovacao_date { get; set; } = "";
    public int year { get; set; }
    public string name { get; set; } = "";
    public int max { get; set; }
    public decimal last_yr_fat { get; set; }
    public int ranking_vn { get; set; }
    public decimal dif_vn_prm { get; set; }
    public int ranking_fat { get; set; }
    public decimal dif_fat_prm { get; set; }

    /// <summary>
    /// The condition looks at null only; an empty text is still written.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? melhor_ranking { get; set; }

    /// <summary>
    /// Nullable so that "no figure" and "zero" stay apart: null drops the property, while 0 is
    /// written as 0.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public decimal? qte_pme { get; set; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public decimal? vlr_pme { get; set; }
}
