/*
 * Setup builds one synthetic JSON answer and keeps it both as text and as UTF-8 bytes, so the
 * benchmarks read identical content and differ in reader, settings and input form. PortfolioJson
 * writes that answer by hand into a StringBuilder: three lists, one per year, of brokerages that
 * each carry a single statement. The record benchmarks return the summed lengths of the three
 * lists, which keeps the parsed result in use, while the baseline stops at a document and counts
 * one list. Setup must run first, since the fields start out empty or null.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Newtonsoft.Json;
using Orvanta.Data;
using Reader = Orvanta.Platform.Json.JsonReader;

namespace Orvanta.Benchmarks;

/// <summary>
/// An executive's answer of 5,000 brokerages with three years of statements (about 15,000 statement
/// records) read into the records by the record reader (from text and from bytes) and by the Newtonsoft
/// serializer, next to System.Text.Json merely parsing the same bytes into a document.
/// </summary>
[MemoryDiagnoser]
public class ParseBenchmarks
{
    private string _json = "";
    private byte[] _bytes = [];
    private JsonSerializerSettings _settings = null!;
    /// <summary>
    /// Differs from _settings only in MaxDepth, which is what sends Reader.Read down its fallback
    /// path.
    /// </summary>
    private JsonSerializerSettings _fallbackSettings = null!;

    [GlobalSetup]
    public void Setup()
    {
        _json = PortfolioJson.Build(5000);
        // The Ã in the filial value takes two bytes in UTF-8, so this array is longer than the
        // text has characters.
        _bytes = Encoding.UTF8.GetBytes(_json);
        _settings = Reader.CreateSettings(ignoreNulls: true);
        _fallbackSettings = Reader.CreateSettings(ignoreNulls: true);
        _fallbackSettings.MaxDepth = 65; // same rules, but not the settings the record reader recognises
        Console.WriteLine($"answer: {_bytes.Length / 1024 / 1024.0:F1} MiB");
    }

    [Benchmark(Baseline = true)]
    public int JsonDocumentParse()
    {
        using var doc = JsonDocument.Parse(_bytes);
        // Counts only the first of the three lists: 5,000, against the 15,000 the record
        // benchmarks add up. The document must be disposed because it rents pooled memory.
        return doc.RootElement.GetProperty("entity").GetArrayLength();
    }

    /// <summary>System.Text.Json's own serializer into the same records (fields included), for scale.</summary>
    [Benchmark]
    public int SystemTextJsonIntoRecords()
    {
        var exe = System.Text.Json.JsonSerializer.Deserialize<ExtratoData_Exe>(_bytes, StjOptions)!;
        return exe.entity.Count + exe.entityLast.Count + exe.entityLast2.Count;
    }

    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set, and AllowReadingFromString
    /// lets a quoted number fill a numeric member. Static because the options object caches type
    /// metadata; a new one per call would add that cost to each measurement.
    /// </summary>
    private static readonly JsonSerializerOptions StjOptions = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The text as the app had it, through the record reader.</summary>
    [Benchmark]
    public int ReadIntoRecords()
    {
        var exe = Reader.Parse<ExtratoData_Exe>(_json, _settings, out _)!;
        return exe.entity.Count + exe.entityLast.Count + exe.entityLast2.Count;
    }

    /// <summary>The body's bytes, as the legacy requests now pass them, through the record reader.</summary>
    [Benchmark]
    public int ReadBytesIntoRecords()
    {
        var exe = Reader.Parse<ExtratoData_Exe>(_bytes, _settings, out _)!;
        return exe.entity.Count + exe.entityLast.Count + exe.entityLast2.Count;
    }

    /// <summary>The whole fallback path of the reader: settings it does not take, so the serializer reads the bytes.</summary>
    [Benchmark]
    public int FallbackPathFromBytes()
    {
        var result = Reader.Read<ExtratoData_Exe>(_bytes, _fallbackSettings);
        var exe = result.Value!;
        // A result of -1 instead of a count shows that the reader took the settings after all, so
        // the fallback was not what got measured.
        return result.FellBack ? exe.entity.Count + exe.entityLast.Count + exe.entityLast2.Count : -1;
    }

    /// <summary>The serializer the reader replaces, with the same settings.</summary>
    [Benchmark]
    public int NewtonsoftIntoRecords()
    {
        // Starts from the text, so it compares directly with ReadIntoRecords; creating the
        // serializer is part of the measured time.
        using var reader = new JsonTextReader(new StringReader(_json));
        var exe = Newtonsoft.Json.JsonSerializer.Create(_settings).Deserialize<ExtratoData_Exe>(reader)!;
        return exe.entity.Count + exe.entityLast.Count + exe.entityLast2.Count;
    }
}

/// <summary>A realistic statement-list answer, written field by field as the server sends it.</summary>
internal static class PortfolioJson
{
    public static string Build(int brokerages)
    {
        // The fixed seed makes repeated runs produce the same figures, so their timings stay
        // comparable.
        var random = new Random(7);
        // Reserves 7,000 characters per brokerage for its three yearly records together, 35
        // million for 5,000; the builder grows if that falls short.
        var sb = new StringBuilder(brokerages * 7000);
        sb.Append("{\"response\":true");
        // Ids restart at 1000 in each list, so a brokerage appears once per year, while the random
        // figures carry on from where the previous list ended.
        foreach (var (key, year) in new[] { ("entity", 2024), ("entityLast", 2023), ("entityLast2", 2022) })
        {
            sb.Append(",\"").Append(key).Append("\":[");
            for (var i = 0; i < brokerages; i++)
            {
                if (i > 0) sb.Append(',');
                Brokerage(sb, random, 1000 + i, year);
            }
            sb.Append(']');
        }
        return sb.Append('}').ToString();
    }

    private static void Brokerage(StringBuilder sb, Random r, int id, int year)
    {
        // A culture with a decimal comma would turn 12.50 into 12,50 and break the JSON, hence the
        // invariant format.
        var inv = CultureInfo.InvariantCulture;
        string F(double v) => v.ToString("0.00", inv);
        var groups = new[] { "private", "exclusive", "special", "global" };
        var g = groups[id % 4];
        // Text goes in unescaped, so inserted values must hold no quote or backslash. The entry id
        // joins the brokerage id and the year's last digit: brokerage 1000 gets 10004 for 2024 and
        // 10003 for 2023, which keeps entry ids distinct across the three lists.
        sb.Append("{\"id\":").Append(id).Append(",\"name\":\"Corretora ").Append(id).Append(" de Seguros Ltda\",\"email\":\"contato")
          .Append(id).Append("@exemplo.com.br\",\"document\":\"").Append((11222333000181L + id).ToString(inv))
          .Append("\",\"user_type\":\"corretora\",\"susep\":\"2007").Append(id).Append("\",\"role_id\":1,\"group_zu\":\"").Append(g)
          .Append("\",\"filial\":\"SÃO PAULO INTERIOR\",\"is_active\":1,\"pivot\":{\"executive_id\":40,\"broker_id\":").Append(id)
          .Append("},\"entries\":[{\"id\":").Append(id * 10 + year % 10).Append(",\"user_id\":").Append(id)
          .Append(",\"period\":\"").Append(year).Append("-09-30T00:00:00\",\"id_imp_corretora\":").Append(r.Next(100000, 999999))
          .Append(",\"susep\":\"2007").Append(id).Append("\",\"group_zu\":\"").Append(g).Append('"');
        string[] floats =
        [
            "novas_producao", "novas_meta", "novas_porcentagem", "novas_gap", "faturamento_anterior", "faturamento_atual",
            "comissao_extra_anterior", "comissao_extra_atual", "renovacao_porcentagem", "renovacao_contas",
            "renovacao_valor_contas", "sinistro_porcentagem_total", "sinistro_porcentagem_sinistro",
            "sinistro_porcentagem_comissao", "comissao_extra_pacote", "comissao_faixa", "comissao_valor_estimado",
            "acelera_apolices", "acelera_vidas", "acelera_valor_pago", "vg_apolices", "vg_vidas", "vg_valor_pago",
            "ranking_segmento", "ranking_geral", "adicionais_apolices", "adicionais_beneficiados", "extras_verba",
            "extras_verba_util", "extras_verba_saldo", "qtd_acelerador_apolice_vida", "vlr_acelerador_calculo_vida",
            "qtd_acelerador_apolice_dental", "vlr_acelerador_calculo_dental", "vlr_acelerador_fat_total", "qtd_cotacao",
            "vlr_cotacao", "qtd_cotacao_ind", "vlr_cotacao_ind", "qtd_cotacao_pme", "vlr_cotacao_pme", "urid",
            "last_yr_fat", "dif_vn_prm", "dif_fat_prm", "qte_pme", "vlr_pme",
        ];
        // Each name takes one draw, so adding or removing a name shifts the random values that
        // follow it.
        foreach (var f in floats) sb.Append(",\"").Append(f).Append("\":").Append(F(r.NextDouble() * 1_000_000));
        // Growth runs from -10 to about 30 (a draw of 0.5 gives 10.00) and is sent quoted, unlike
        // the figures above. The final }]} closes the entry, the entries list and the brokerage.
        sb.Append(",\"faturamento_crescimento\":\"").Append(F(r.NextDouble() * 40 - 10)).Append("\",\"comissao_extra_crescimento\":\"0.00\"")
          .Append(",\"renovacao_periodo\":\"").Append(year).Append("-09-30T00:00:00\",\"extras_cartoes\":1,\"is_active\":1")
          .Append(",\"created_at\":\"").Append(year).Append("-10-05T08:24:00\",\"updated_at\":\"").Append(year).Append("-10-05T08:24:00\"")
          .Append(",\"date\":\"setembro/").Append(year).Append("\",\"renovacao_date\":\"30/09/").Append(year).Append("\",\"year\":").Append(year)
          .Append(",\"name\":\"Corretora ").Append(id).Append(" de Seguros Ltda\",\"max\":487,\"ranking_vn\":").Append(r.Next(0, 200))
          .Append(",\"ranking_fat\":").Append(r.Next(0, 200)).Append(",\"melhor_ranking\":\"Vendas\"}]}");
    }
}
