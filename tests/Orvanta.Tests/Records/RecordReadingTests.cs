/*
 * Pins down how JSON answers turn into records: which fields end up null, which keep an empty
 * string, list or object, and which text forms of dates and colours are accepted. Nearly every
 * case goes through Read, which applies the null-ignoring settings and fails with the reader's own
 * error text. No app or server is involved, so a failure here points at the reader or at a
 * record's start values.
 */
using Orvanta.Data;
using Orvanta.Platform.Json;

namespace Orvanta.Tests.Records;

/// <summary>Records read with the session's settings: absent keys and nulls keep start values, unknown keys are ignored.</summary>
public sealed class RecordReadingTests
{
    /// <summary>
    /// A null result counts as a failed parse, so callers get a record they can inspect without
    /// checking it first.
    /// </summary>
    private static T Read<T>(string json) where T : class
    {
        var value = JsonReader.Parse<T>(json, JsonReader.CreateSettings(ignoreNulls: true), out var error);
        Assert.True(value != null, error);
        return value;
    }

    /// <summary>
    /// The second case holds the point: vlr_pme sent as 0 reads as 0, while qte_pme sent as null
    /// stays null. Text behaves differently, as a missing or null melhor_ranking gives an empty
    /// string. The third case puts an object with a list under an unknown key, which must be
    /// skipped whole.
    /// </summary>
    [Theory]
    [InlineData("{}", "", null, null)]
    [InlineData("{\"melhor_ranking\":null,\"qte_pme\":null,\"vlr_pme\":0}", "", null, 0f)]
    [InlineData("{\"melhor_ranking\":\"Vendas\",\"qte_pme\":2.5,\"vlr_pme\":null,\"desconhecida\":{\"a\":[1,2]}}", "Vendas", 2.5f, null)]
    public void Statement_entry_keeps_missing_apart_from_zero(string json, string melhor, float? qte, float? vlr)
    {
        var entry = Read<Extract>(json);

        Assert.Equal(melhor, entry.melhor_ranking);
        Assert.Equal(qte, entry.qte_pme);
        Assert.Equal(vlr, entry.vlr_pme);
    }

    [Fact]
    public void Missing_lists_read_as_empty_lists()
    {
        Assert.Empty(Read<ExtratoData>("{\"id\":3,\"extra\":true}").entries);
        // The explicit null does not overwrite the object the record starts with.
        Assert.NotNull(Read<ExtratoData>("{\"pivot\":null}").pivot);
        Assert.Empty(Read<Managers>("{\"response\":true}").entity);
        Assert.Empty(Read<SearchData>("{}").entity);
        Assert.Empty(Read<ExtratoDireto>("{\"entity\":null}").entity);
        // Filling one list leaves its two siblings empty, not null.
        var lists = Read<ExtratoData_Exe>("{\"entity\":[{\"id\":1}]}");
        Assert.Single(lists.entity);
        Assert.Empty(lists.entityLast);
        Assert.Empty(lists.entityLast2);
    }

    [Fact]
    public void Statement_fields_read_by_their_keys()
    {
        // The period has a blank between date and time and falls on a leap day. The growth field
        // must stay text, since ">100" is no number, and "date" stays text as well, since it holds
        // a month name.
        var entry = Read<Extract>("{\"id\":9,\"period\":\"2020-02-29 00:00:00\",\"novas_producao\":1234.5,\"faturamento_crescimento\":\">100\"," +
                                  "\"comissao_extra_pacote\":2,\"extras_cartoes\":1,\"date\":\"fevereiro/2020\",\"year\":2020}");
        Assert.Equal((9, new DateTime(2020, 2, 29), 1234.5f, ">100", 2f, 1, "fevereiro/2020", 2020),
            (entry.id, entry.period, entry.novas_producao, entry.faturamento_crescimento, entry.comissao_extra_pacote, entry.extras_cartoes, entry.date, entry.year));
        // A quoted id stays a string. The null name and the two absent fields all come out as
        // empty strings.
        var person = Read<ManagerData>("{\"id\":\"812\",\"name\":null}");
        Assert.Equal(("812", "", "", ""), (person.id, person.name, person.diretoria, person.regional));
    }

    [Fact]
    public void Login_user_keeps_its_start_values()
    {
        var data = Read<UserData>("{\"user\":{\"id\":5,\"filial\":null,\"birthday\":\"1980-05-17\",\"fundacao\":null,\"is_first\":true}}");
        // A null filial and an absent pacotes give the same empty string, whereas a null fundacao
        // stays null because it is a date with no start value.
        Assert.Equal((5, "", "", new DateTime(1980, 5, 17), null, true),
            (data.user.id, data.user.filial, data.user.pacotes, data.user.birthday, data.user.fundacao, data.user.is_first));
        // A refused login still has a user object, so reading its fields does not hit a null.
        Assert.NotNull(Read<UserData>("{\"response\":false}").user);
        Assert.Equal("Senha inválida", Read<LoginError>("{\"response\":false,\"error\":\"Senha inválida\"}").error);
    }

    /// <summary>
    /// An empty object is enough to count as an acceptance: {} creates the record, while a missing
    /// key and an explicit null both leave it null.
    /// </summary>
    [Theory]
    [InlineData("{\"user\":{\"id\":1}}", false)]
    [InlineData("{\"user\":{\"id\":1,\"aceite\":null}}", false)]
    [InlineData("{\"user\":{\"id\":1,\"aceite\":{}}}", true)]
    public void Experts_user_has_an_acceptance_only_when_the_answer_carries_one(string json, bool accepted)
    {
        Assert.Equal(accepted, Read<ExUserData>(json).user.aceite != null);
    }

    [Fact]
    public void Experts_records_keep_optional_values_apart()
    {
        // The same null input ends differently by field: top_performer_persistencia stays null,
        // but evolucao_premio_recebido keeps its start value of 0.0. The sprint_ppp zero was
        // really sent and must not turn into null.
        var statement = Read<ExpertExtrato>("{\"top_performer_persistencia\":null,\"sprint_ppp\":0.0,\"evolucao_premio_recebido\":null,\"period\":null}");
        Assert.Null(statement.top_performer_persistencia);
        Assert.Equal(0f, statement.sprint_ppp);
        Assert.Equal(0.0, statement.evolucao_premio_recebido);
        Assert.Null(statement.period);
        Assert.NotNull(Read<ExUserData>("{}").user);
    }

    /// <summary>
    /// Four spellings of "no date": absent, null, blank text and all zeros. The last cannot be a
    /// DateTime at all, whose years begin at 1, so it has to be recognised as absent and not
    /// reported as a fault.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"period\":null,\"created_at\":null}")]
    [InlineData("{\"period\":\"\",\"created_at\":\"  \"}")]
    [InlineData("{\"period\":\"0000-00-00\",\"created_at\":\"0000-00-00 00:00:00\"}")]
    public void Statement_dates_the_server_leaves_out_read_as_absent(string json)
    {
        var entry = Read<Extract>(json);
        // The JSON never mentions renovacao_periodo, so it shows the plain absent case beside the
        // other two.
        Assert.Equal((null, null, null), (entry.period, entry.created_at, entry.renovacao_periodo));
        Assert.Null(Read<ExNotificacao>(json).created_at);
        Assert.Null(Read<ExRanking>(json).period);
    }

    /// <summary>
    /// Both notations must give the same three bytes; four base64 characters carry 24 bits, which
    /// is exactly three bytes.
    /// </summary>
    [Theory]
    [InlineData("[42,124,176]")]
    [InlineData("\"Knyw\"")]
    public void Ranking_colour_reads_from_integers_or_base64(string color)
    {
        var ranking = Read<ExRanking>("{\"esporadicas\":[{\"name\":\"Verão\",\"color\":" + color + "}]}");
        Assert.Equal([42, 124, 176], ranking.esporadicas![0].color!);
    }

    [Fact]
    public void Playlist_reads_its_nested_items()
    {
        var playlist = Read<VideotecaPlaylist>(
            "{\"kind\":\"youtube#playlistItemListResponse\",\"pageInfo\":{\"totalResults\":2,\"resultsPerPage\":30},\"items\":[{\"id\":\"p1\"," +
            "\"snippet\":{\"publishedAt\":\"2020-03-01T12:00:00Z\",\"title\":\"Vídeo\",\"thumbnails\":{\"high\":{\"url\":\"https://img/h.jpg\",\"width\":480,\"height\":360}}," +
            "\"resourceId\":{\"videoId\":\"abc123\"}}}]}");
        var snippet = Assert.Single(playlist.items).snippet!;
        Assert.Equal(("Vídeo", "abc123", 480, 2), (snippet.title, snippet.resourceId!.videoId, snippet.thumbnails!.high!.width, playlist.pageInfo!.totalResults));
        Assert.Empty(Read<VideotecaPlaylist>("{}").items);
        // Here the root is an array, read straight into a list. The error text is discarded, as a
        // failed parse would give null and make Assert.Single fail anyway.
        Assert.Equal("https://cdn/v.mp4", Assert.Single(JsonReader.Parse<List<VideoData>>("[{\"url\":\"https://cdn/v.mp4\",\"itag\":22}]",
            JsonReader.CreateSettings(true), out _)!).url);
    }
}
