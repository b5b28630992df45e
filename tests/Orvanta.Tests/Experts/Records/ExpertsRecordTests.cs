/*
 * Checks how the experts answers turn into records and how a few helpers read those records
 * afterwards. Parse feeds JSON text to the store's parser and hands back the record or throws with
 * the parser's problem, so the tests go straight to the fields. Most cases concern the edges of
 * the format: absent against null against empty, several spellings of a date or a colour, and
 * numbers with decimals. The last test compares the records' field names with a list of keys
 * through reflection.
 */
using System.Reflection;
using System.Text;
using Orvanta.Data;

namespace Orvanta.Tests.Experts.Records;

/// <summary>The experts answers read through the store's own reader with the session's settings (nulls ignored).</summary>
public sealed class ExpertsRecordTests
{
    /// <summary>
    /// With ignoreNulls a JSON null leaves the field at its initial value instead of overwriting
    /// it. A parse without a value throws the parser's problem, which then appears as the test's
    /// failure.
    /// </summary>
    private static T Parse<T>(string json) where T : class
    {
        var parsed = AnswerParser.Parse<T>(Encoding.UTF8.GetBytes(json), ignoreNulls: true);
        return parsed.Value ?? throw new InvalidOperationException(parsed.Problem);
    }

    [Fact]
    public void User_without_aceite_has_not_accepted_and_any_aceite_object_has()
    {
        var without = Parse<ExUserData>("{\"response\":true,\"user\":{\"id\":5,\"role_id\":1},\"qtd_notificacao_nova\":3}");
        // An empty object is enough to count as an acceptance: the field is then set, whatever the
        // object holds.
        var empty = Parse<ExUserData>("{\"user\":{\"id\":5,\"aceite\":{}}}");
        var nulled = Parse<ExUserData>("{\"user\":{\"id\":5,\"aceite\":null}}");

        Assert.Null(without.user.aceite);
        Assert.Equal(3, without.qtd_notificacao_nova);
        Assert.NotNull(empty.user.aceite);
        Assert.Null(nulled.user.aceite);
    }

    [Fact]
    public void Absent_user_keeps_the_empty_user()
    {
        // The null is skipped, so the user the record starts with stays in place and its id reads
        // 0; callers can reach user without a null check.
        Assert.Equal(0, Parse<ExUserData>("{\"response\":true,\"user\":null}").user.id);
    }

    [Fact]
    public void Manager_user_reads_its_agencies_lus_and_brokerages_in_the_servers_order()
    {
        var user = Parse<ExUserData>("""
            {"user":{"id":3,"role_id":9,"data_inicio":"2019-03-04","aniversario":"1980-12-25 00:00:00",
             "agencias":[{"id":2,"name":"Sul","lu":[{"id":7,"razao_social":"LU Centro","corretores":[41,40]}]},{"id":1,"name":"Norte"}],
             "corretores":[{"id":41,"nome_fantasia":"B","extrato":{"user_id":41}},{"id":40,"nome_fantasia":"A"}]}}
            """).user;

        // The ids come as 2, 1 and 41, 40, so any sorting on the way would change these sequences.
        Assert.Equal(["Sul", "Norte"], user.agencias!.Select(a => a.name));
        Assert.Equal([41, 40], Assert.Single(user.agencias![0].lu!).corretores);
        // An agency without the key has a null list, not an empty one, so code that walks lu must
        // allow for null.
        Assert.Null(user.agencias[1].lu);
        Assert.Equal([41, 40], user.corretores!.Select(c => c.id));
        Assert.Equal(41, user.corretores![0].extrato?.user_id);
        Assert.Equal((new DateTime(2019, 3, 4), new DateTime(1980, 12, 25)), (user.data_inicio, user.aniversario));
    }

    [Fact]
    public void Statement_optionals_stay_absent_distinct_from_zero()
    {
        var extrato = Parse<ExpertExtrato_resp>("""
            {"response":true,"extrato":{"top_performer_persistencia":null,"top_performer_ppp":0.0,
             "evolucao_premio_recebido":null,"period":null,"sprint_data_apuracao_sprint_8":"2026-11-30T00:00:00",
             "top_performer_semana_congelamento_12_36":2,"vis_geral_capital_segurado":12345678901}}
            """).extrato!;

        Assert.Null(extrato.top_performer_persistencia);
        Assert.Equal(0f, extrato.top_performer_ppp);
        // This field cannot hold null, so the ignored null leaves 0. The nullable fields around it
        // stay null, and top_performer_ppp shows that a sent 0.0 remains a value of its own.
        Assert.Equal(0.0, extrato.evolucao_premio_recebido);
        Assert.Null(extrato.period);
        Assert.Null(extrato.sprint_ppp);
        Assert.Equal(new DateTime(2026, 11, 30), extrato.sprint_data_apuracao_sprint_8);
        Assert.Equal((short)2, extrato.top_performer_semana_congelamento_12_36);
        // 12345678901 is beyond the int maximum of 2147483647, so the field has to be a long.
        Assert.Equal(12345678901L, extrato.vis_geral_capital_segurado);
    }

    /// <summary>
    /// Each case is a raw JSON fragment pasted into the answer, so the inner quotes belong to the
    /// value and the last case is a real JSON null.
    /// </summary>
    [Theory]
    [InlineData("\"01/01/0001\"")]
    [InlineData("\"0001-01-01T00:00:00\"")]
    [InlineData("\"0000-00-00 00:00:00\"")]
    [InlineData("\"\"")]
    [InlineData("null")]
    public void Empty_dates_are_no_date(string date)
    {
        var user = Parse<ExUserData>("{\"user\":{\"aniversario\":" + date + ",\"data_inicio\":" + date + "}}").user;

        Assert.Null(ExDates.Given(user.aniversario));
        Assert.False(ExDates.Has(user.data_inicio));
        // A key that is missing altogether must give the same result as the empty spellings.
        Assert.Null(ExDates.Given(Parse<ExUserData>("{\"user\":{}}").user.aniversario));
    }

    /// <summary>
    /// The figure may come as a number or as quoted text. The case 12.5 gives 13, where rounding
    /// halves to even would give 12.
    /// </summary>
    [Theory]
    [InlineData("12.0", 12)]
    [InlineData("\"12.0\"", 12)]
    [InlineData("12.5", 13)]
    [InlineData("123456.4", 123456)]
    public void Hall_of_fame_figures_read_with_decimals_and_round_for_show(string figure, long shown)
    {
        var fama = Assert.Single(Parse<ExRanking>("{\"fama\":[{\"ag\":\"Sul\",\"aprs\":" + figure + ",\"csrs\":" + figure + "}]}").fama!);

        Assert.Equal(shown, ExNumbers.Whole(fama.aprs));
        Assert.Equal(shown, ExNumbers.Whole(fama.csrs));
    }

    /// <summary>
    /// Both spellings must give the same three bytes, so code that uses the colour need not know
    /// which one was sent.
    /// </summary>
    [Theory]
    [InlineData("[42,124,176]")]
    [InlineData("\"Knyw\"")]
    public void Ranking_colour_reads_from_an_array_or_base64(string color)
    {
        var group = Assert.Single(Parse<ExRanking>("{\"esporadicas\":[{\"color\":" + color + ",\"ranking\":[{\"pos\":1,\"qtd\":3.5}]}]}").esporadicas!);

        Assert.Equal(new byte[] { 42, 124, 176 }, group.color);
        Assert.Equal(3.5, Assert.Single(group.ranking!).qtd);
    }

    [Theory]
    [InlineData("2020-03", 2020, 3)]
    [InlineData("1999-12", 1999, 12)]
    public void Chart_month_names_its_month(string mes, int year, int month)
    {
        // The month is returned as its first day, so 2020-03 becomes 1 March 2020.
        Assert.Equal(new DateTime(year, month, 1), new ExLAGMensal { mes = mes }.Month());
    }

    /// <summary>
    /// Missing text, a month number beyond 12 and text that is no date give null rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("2020-13")]
    [InlineData("março")]
    public void Chart_month_without_a_month_names_none(string? mes)
    {
        Assert.Null(new ExLAGMensal { mes = mes }.Month());
    }

    [Fact]
    public void Aceite_answer_carries_the_base_answer_and_the_acceptance()
    {
        var result = Parse<AceiteResult>("{\"response\":true,\"error\":\"\",\"aceite\":{\"id\":8,\"user_id\":5,\"is_active\":1,\"created_at\":\"2026-12-24 10:00:00\"}}");

        Assert.True(result.response);
        // Here is_active comes as the number 1 and must still read as true.
        Assert.Equal((8, 5, true, new DateTime(2026, 12, 24, 10, 0, 0)), (result.aceite!.id, result.aceite.user_id, result.aceite.is_active, result.aceite.created_at));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Record_fields_are_the_answer_keys(Type record, string keys)
    {
        // GetFields with these flags also returns inherited public fields, so the keys of a base
        // answer belong in the list too. Properties are not seen. Both sides are sorted ordinally:
        // declaration order does not matter, but a missing, extra or renamed field fails.
        var fields = record.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Order(StringComparer.Ordinal);

        Assert.Equal(keys.Split(' ').Order(StringComparer.Ordinal), fields);
    }

    public static TheoryData<Type, string> Keys() => ExpertsKeys.All;
}
