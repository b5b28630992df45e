/*
 * Checks how JSON text becomes records: which keys are read, what null does, which date and byte
 * forms are accepted, and how bad input is reported. Parse returns null and an error text where
 * reading fails, ParseAsync returns the same outcome as a result object, and Read also says
 * whether it fell back to another reader. The two shared settings differ in whether a null in the
 * JSON replaces a field's start value.
 */
using Orvanta.Platform.Json;

namespace Orvanta.Platform.Tests.Json;

public sealed class JsonReaderTests
{
    private static readonly Newtonsoft.Json.JsonSerializerSettings IgnoreNulls = JsonReader.CreateSettings(ignoreNulls: true);
    private static readonly Newtonsoft.Json.JsonSerializerSettings KeepNulls = JsonReader.CreateSettings(ignoreNulls: false);

    public sealed class Sample
    {
        /// <summary>
        /// The start value differs from 0, so an id that was not read shows up.
        /// </summary>
        public int id = -1;
        public string name = "start";
        public bool response;
        public double rate;
        public string? text;
        public List<Sample>? children;
    }

    public sealed class Dated
    {
        public DateTime when = new(2000, 1, 1);
        public DateTime? maybe = new DateTime(2000, 1, 1);
    }

    public sealed class Binary
    {
        public byte[]? data;
    }

    [Fact]
    public void Reads_public_fields_by_key_and_ignores_unknown_keys()
    {
        // The unknown key holds an object with a list inside, which must be skipped whole for
        // "children" to be read after it.
        var json = """{"id":57,"name":"Corretora Ação","response":true,"rate":0.25,"extra":{"deep":[1,2]},"children":[{"id":1}]}""";

        var sample = JsonReader.Parse<Sample>(json, IgnoreNulls, out var error);

        Assert.Null(error);
        Assert.Equal((57, "Corretora Ação", true, 0.25), (sample!.id, sample.name, sample.response, sample.rate));
        Assert.Equal(1, Assert.Single(sample.children!).id);
        // The child's JSON has no name, so the start value set by the field initializer remains.
        Assert.Equal("start", sample.children![0].name);
    }

    [Fact]
    public void Nulls_leave_start_values_only_when_asked_to()
    {
        const string json = """{"name":null,"text":null}""";

        Assert.Equal("start", JsonReader.Parse<Sample>(json, IgnoreNulls, out _)!.name);
        Assert.Null(JsonReader.Parse<Sample>(json, KeepNulls, out _)!.name);
    }

    [Fact]
    public void Date_text_in_a_string_field_stays_as_the_server_wrote_it()
    {
        // Json.NET by default turns text that looks like an ISO date into a date, and writing that
        // back into a string could change its form or offset.
        var sample = JsonReader.Parse<Sample>("""{"text":"2024-09-30T12:00:00-03:00"}""", IgnoreNulls, out _);

        Assert.Equal("2024-09-30T12:00:00-03:00", sample!.text);
    }

    /// <summary>
    /// Without a zone the kind is Unspecified, with Z it is Utc, and with an offset it is Local.
    /// For example, 23:30 at +05:30 is 18:00 in UTC.
    /// </summary>
    [Theory]
    [InlineData("2024-09-30", "2024-09-30T00:00:00.0000000", DateTimeKind.Unspecified)]
    [InlineData("2024-09-30T12:00:00", "2024-09-30T12:00:00.0000000", DateTimeKind.Unspecified)]
    [InlineData("2024-09-30 12:00:00", "2024-09-30T12:00:00.0000000", DateTimeKind.Unspecified)]
    [InlineData("2024-09-30T12:00", "2024-09-30T12:00:00.0000000", DateTimeKind.Unspecified)]
    [InlineData("2024-09-30T12:00:00.123456", "2024-09-30T12:00:00.1234560", DateTimeKind.Unspecified)]
    [InlineData("2024-09-30T12:00:00Z", "2024-09-30T12:00:00.0000000Z", DateTimeKind.Utc)]
    [InlineData("2024-09-30T12:00:00.000000Z", "2024-09-30T12:00:00.0000000Z", DateTimeKind.Utc)]
    [InlineData("2024-09-30T12:00:00-03:00", "2024-09-30T15:00:00.0000000Z", DateTimeKind.Local)]
    [InlineData("2024-09-30 23:30:00+0530", "2024-09-30T18:00:00.0000000Z", DateTimeKind.Local)]
    public void Reads_iso_dates_with_or_without_time_and_zone(string text, string expected, DateTimeKind kind)
    {
        var dated = JsonReader.Parse<Dated>($$"""{"when":"{{text}}","maybe":"{{text}}"}""", IgnoreNulls, out var error);

        Assert.Null(error);
        foreach (var value in new[] { dated!.when, dated.maybe!.Value })
        {
            Assert.Equal(kind, value.Kind);
            // A Local value depends on the machine's time zone, so it is compared in UTC to give
            // the same text everywhere.
            var shown = kind == DateTimeKind.Local ? value.ToUniversalTime() : value;
            Assert.Equal(expected, shown.ToString("o"));
        }
    }

    public sealed class Optional
    {
        public DateTime? maybe;
        public DateTime when = new(2000, 1, 1);
    }

    /// <summary>
    /// Covers wrong order, impossible months, days and hours, plain words, and JSON values that are
    /// not text. None of them is an error: the nullable field becomes null and the other keeps its
    /// start value.
    /// </summary>
    [Theory]
    [InlineData("\"\"")]
    [InlineData("\"0000-00-00\"")]
    [InlineData("\"0000-00-00 00:00:00\"")]
    [InlineData("\"30/09/2024\"")]
    [InlineData("\"2024-13-01\"")]
    [InlineData("\"2024-02-30\"")]
    [InlineData("\"2024-09-30T25:00:00\"")]
    [InlineData("\"amanhã\"")]
    [InlineData("0")]
    [InlineData("true")]
    [InlineData("null")]
    public void Empty_zero_or_unreadable_dates_read_as_absent(string value)
    {
        var json = $$"""{"when":{{value}},"maybe":{{value}}}""";
        // The outcome must not depend on the null setting, even for the row where the value is a
        // JSON null.
        foreach (var settings in new[] { IgnoreNulls, KeepNulls })
        {
            var dated = JsonReader.Parse<Optional>(json, settings, out var error);
            var fromBytes = JsonReader.Read<Optional>(System.Text.Encoding.UTF8.GetBytes(json), settings);

            Assert.Null(error);
            Assert.Null(dated!.maybe);
            Assert.Equal(new DateTime(2000, 1, 1), dated.when);
            // The bytes must be handled without a fallback; the reason is passed along so that a
            // failing test prints it.
            Assert.False(fromBytes.FellBack, fromBytes.FallbackReason);
            Assert.Null(fromBytes.Value!.maybe);
            Assert.Equal(new DateTime(2000, 1, 1), fromBytes.Value.when);
        }
    }

    [Fact]
    public void A_date_where_an_object_belongs_is_still_an_error()
    {
        // An object in place of a date is a mismatch of structure, so it is reported and not read
        // as absent.
        Assert.Null(JsonReader.Parse<Optional>("""{"maybe":{"y":2024}}""", IgnoreNulls, out var error));
        Assert.True(error!.Contains("maybe"), error);
    }

    [Theory]
    [InlineData("""{"id":"doze"}""")]       // text where a number belongs
    [InlineData("""{"id":{"a":1}}""")]
    [InlineData("""{"response":"talvez"}""")]
    [InlineData("""{"children":5}""")]
    [InlineData("""{"id":1""")]             // cut short
    [InlineData("""{"id":1}{"id":2}""")]    // trailing content
    [InlineData("""{'id':}""")]
    [InlineData("<html>erro</html>")]
    [InlineData("[{\"id\":1}]")]            // a list where a record belongs
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData(null)]
    public void Malformed_or_mistyped_answers_give_an_error_not_an_exception(string? json)
    {
        // A single bad field rejects the whole record, so callers get either a full record or an
        // error. Null input, empty text and a JSON null count as errors too.
        var sample = JsonReader.Parse<Sample>(json, IgnoreNulls, out var error);

        Assert.Null(sample);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void Nesting_beyond_the_depth_limit_is_an_error()
    {
        // Each repeat opens an object and a list, so the text nests 200 levels deep. The brackets
        // are balanced, which leaves depth as the reason to refuse it.
        var json = string.Concat(Enumerable.Repeat("{\"children\":[", 100)) + string.Concat(Enumerable.Repeat("]}", 100));

        Assert.Null(JsonReader.Parse<Sample>(json, IgnoreNulls, out var error));
        Assert.Contains("profundidade", error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Lists_parse_from_an_array_root_and_not_from_an_object()
    {
        Assert.Equal(2, JsonReader.Parse<List<Sample>>("""[{"id":1},{"id":2}]""", IgnoreNulls, out _)!.Count);
        // A single record is not wrapped into a list of one.
        Assert.Null(JsonReader.Parse<List<Sample>>("""{"id":1}""", IgnoreNulls, out var error));
        Assert.NotNull(error);
    }

    /// <summary>
    /// Both forms give the same four bytes, and the list includes 0 and 255, the ends of the byte
    /// range.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[0,1,127,255]}""")]
    [InlineData("""{"data":"AAF//w=="}""")]
    public void Bytes_read_from_integer_lists_and_base64(string json)
    {
        var binary = JsonReader.Parse<Binary>(json, IgnoreNulls, out var error);

        Assert.Null(error);
        Assert.Equal(new byte[] { 0, 1, 127, 255 }, binary!.data);
    }

    /// <summary>
    /// 256 and -1 lie just outside a byte and must not wrap round to 0 and 255.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[1,256]}""")]
    [InlineData("""{"data":[1,-1]}""")]
    [InlineData("""{"data":[1,"a"]}""")]
    [InlineData("""{"data":"não é base64"}""")]
    public void Bytes_out_of_range_or_bad_base64_are_an_error(string json)
    {
        Assert.Null(JsonReader.Parse<Binary>(json, IgnoreNulls, out var error));
        Assert.NotNull(error);
    }

    [Fact]
    public async Task Parsing_on_the_thread_pool_gives_the_same_outcome()
    {
        var good = await JsonReader.ParseAsync<Sample>("""{"id":3}""", IgnoreNulls);
        // The text stops where the value should begin, and awaiting it still gives a result with
        // an error and does not throw.
        var bad = await JsonReader.ParseAsync<Sample>("""{"id":""", IgnoreNulls);

        Assert.Equal(3, good.Value!.id);
        Assert.True(good.Succeeded);
        Assert.False(bad.Succeeded);
        Assert.NotNull(bad.Error);
    }

    [Fact]
    public void Written_records_read_back_the_same()
    {
        var original = new Dated { when = new DateTime(2024, 9, 30, 12, 0, 0), maybe = null };

        // Nulls are kept here because maybe starts with a date; with IgnoreNulls the written null
        // would leave that date in place.
        var copy = JsonReader.Parse<Dated>(JsonWriter.Serialize(original), KeepNulls, out var error);

        Assert.Null(error);
        Assert.Equal(original.when, copy!.when);
        Assert.Null(copy.maybe);
    }
}
