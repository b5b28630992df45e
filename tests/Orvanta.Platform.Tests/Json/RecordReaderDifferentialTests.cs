/*
 * Runs the same JSON through RecordReader and through Newtonsoft and compares the outcomes, so the
 * expected results are computed, not written down. AssertSameOutcome is the core: it asks the
 * Newtonsoft helper for the expected record, reads the text with RecordReader, and hands over to
 * AssertSameWhileArriving, which repeats the read on a body still being written. The inputs are
 * hand-picked texts, nested texts around the depth limit, lists at the root and generated
 * portfolios. Texts that RecordReader refuses but the serializer accepts are tested apart, through
 * Reader.Parse.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Orvanta.Platform.Json;
using Reader = Orvanta.Platform.Json.JsonReader;

namespace Orvanta.Platform.Tests.Json;

/// <summary>
/// <see cref="RecordReader"/> against the Newtonsoft serializer with the same settings: both must succeed or
/// fail together, and successes must agree field by field.
/// </summary>
public sealed class RecordReaderDifferentialTests
{
    /// <summary>
    /// A row holds just the JSON and states no outcome, because the serializer decides at run time
    /// whether it must be read or refused. A new case therefore needs no expected value, but it has
    /// to be one on which both sides agree; a text that the serializer alone accepts belongs in
    /// LenientAnswers.
    /// </summary>
    public static TheoryData<string> Answers => new()
    {
        // nulls, missing keys, empty text
        """{}""",
        """{"id":null,"code":null,"small":null,"count":null,"amount":null,"optional":null,"rate":null,"active":null,"flag":null}""",
        """{"text":null,"label":null,"when":null,"maybe":null,"data":null,"numbers":null,"fixedNumbers":null,"pivot":null,"pivots":null}""",
        """{"id":"","count":"","amount":"","optional":"","active":"","flag":"","small":""}""",
        """{"label":"","when":"","maybe":"","data":"","pivot":"","pivots":"","numbers":"","fixedNumbers":""}""",
        // numbers in every form
        """{"id":1,"amount":1,"rate":1,"optional":1,"active":1,"text":1}""",
        """{"amount":1.0,"rate":1e3,"optional":-2.5E-3,"active":0.0,"text":1.50,"label":-0}""",
        """{"amount":"12.5","rate":" 7 ","optional":"1,000","id":"12","count":" 3 ","code":"5","small":"-4"}""",
        """{"amount":123456789012345678901234567890,"rate":0.1000000000000000055511151231257827,"optional":1e400}""",
        """{"amount":3.4028235E+39,"rate":-0.0,"optional":4.9e-325}""",
        """{"amount":0.30000000000000004,"rate":9007199254740993,"optional":0.000000000000000000000012345}""",
        """{"id":2.0}""", """{"id":1e3}""", """{"id":"12.5"}""", """{"id":99999999999}""", """{"id":-2147483648}""",
        """{"code":70000}""", """{"small":-32769}""", """{"count":2.5}""", """{"amount":"doze"}""",
        // booleans
        """{"active":true,"flag":false}""", """{"active":2.5,"flag":0}""", """{"active":"True","flag":" false "}""",
        """{"active":"1"}""", """{"text":true,"label":false}""", """{"active":"talvez"}""",
        // dates
        """{"when":"2024-09-30","maybe":"2024-09-30T12:00:00"}""",
        """{"when":"2024-09-30 12:00","maybe":"2024-09-30T12:00:00.1234567891"}""",
        """{"when":"2024-09-30T12:00:00Z","maybe":"2024-09-30T12:00:00-03:00"}""",
        """{"when":" 2024-09-30T12:00:00.5 ","maybe":"2024-09-30 23:30:00+0530"}""",
        """{"when":"2024-09-30T12:00:00,25","maybe":"0000-00-00 00:00:00"}""",
        """{"when":"0000-00-00","maybe":""}""", """{"when":"2024-02-29T23:59:59"}""",
        """{"when":"2023-02-29"}""", """{"when":"2024-09-30T24:00:00"}""", """{"when":"0000-01-01"}""", """{"maybe":"30/09/2024"}""",
        """{"when":"2024-09-30T12:00:00+15:00"}""", """{"when":1}""", """{"maybe":true}""", """{"when":"2024-09-30T12"}""",
        """{"dates":["2024-01-01",null,"","0000-00-00"]}""", """{"when":"\u0032024-09-30"}""",
        // strings and escapes
        """{"text":"\u003E 100","label":"aspas \" e \\ barra \/","names":["a\u00e7\u00e3o","\ud83d\ude00","",null]}""",
        """{"text":"Corretora Ação — São Paulo","label":"tab\tnova\nlinha"}""",
        """{"text":"2024-09-30T12:00:00-03:00"}""",
        """{"te\u0078t":"escaped key","\u0069d":4}""",
        // keys: case, duplicates, unknown nested values
        """{"ID":7,"Text":"x","LABEL":"y","year":2024}""",
        """{"id":1,"id":2,"pivots":[{"executive_id":1}],"pivots":[{"executive_id":2}]}""",
        """{"extra":{"deep":[1,{"a":[null,true]}],"more":"x"},"list":[[],[{}]],"id":3,"z":null}""",
        // lists, arrays, nested records
        """{"numbers":[],"floats":[],"dates":[],"names":[],"fixedNumbers":[],"pivots":[],"grid":[]}""",
        """{"numbers":[1,"2",3],"floats":[1.5,null,"",2],"fixedNumbers":[4,5],"grid":[[1,2],[],[3]]}""",
        """{"pivot":{"name":"p","tags":["second"]},"pivots":[{"tags":[]},null,""],"pivotArray":[{"executive_id":3},null]}""",
        """{"children":[{"id":1,"children":[{"id":2,"label":null}]},{"pivot":{"executive_id":0}}]}""",
        """{"numbers":[null]}""", """{"numbers":[""]}""", """{"numbers":[1.5]}""", """{"grid":[[null]]}""",
        """{"pivots":{"executive_id":1}}""", """{"pivot":[1]}""", """{"pivot":5}""", """{"pivot":"x"}""", """{"numbers":5}""",
        """{"text":{"a":1}}""", """{"text":[1]}""", """{"id":{"a":1}}""", """{"id":[1]}""", """{"amount":true}""",
        // bytes
        """{"data":[0,1,127,255]}""", """{"data":"AAF//w=="}""", """{"data":[]}""", """{"data":[256]}""", """{"data":[-1]}""",
        """{"data":[1.0]}""", """{"data":["1"]}""", """{"data":"não é base64"}""", """{"data":{}}""", """{"data":[[1]]}""",
        // not JSON, or not this record
        """{"id":1""", """{"id":1}{"id":2}""", """{"id":1} x""", """{"id":1}   """, """[{"id":1}]""", """42""", """null""", "",
        """{"id":tru}""", """{"text":"sem fim}""", "\uFEFF{\"id\":1}",
    };

    /// <summary>Not strict JSON, but accepted by the serializer.</summary>
    public static TheoryData<string> LenientAnswers => new()
    {
        """{"id":01}""", """{"id":1,}""", """{"pivots":[{"executive_id":1},]}""", """{'id':1}""", """{id:1}""",
        """{"id":1}//nota""", """{"id":/* um */1}""", """{"amount":NaN,"rate":-Infinity}""", """{"text":"\ud800"}""",
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Reads_every_answer_as_the_serializer_does(string json)
    {
        // The setting changes what an explicit null does to a field, so a text may pass one way
        // and fail the other.
        foreach (var ignoreNulls in new[] { true, false })
            AssertSameOutcome<Everything>(json, ignoreNulls);
    }

    /// <summary>
    /// RecordReader has to refuse these texts and give a reason, while Reader.Parse still has to
    /// return the serializer's record, from text and from bytes alike. Making RecordReader more
    /// tolerant breaks this test even if the records stay right.
    /// </summary>
    [Theory]
    [MemberData(nameof(LenientAnswers))]
    public void Json_the_reader_refuses_is_left_to_the_serializer(string json)
    {
        foreach (var ignoreNulls in new[] { true, false })
        {
            var settings = Reader.CreateSettings(ignoreNulls);
            var expected = Newtonsoft<Everything>(json, ignoreNulls, out _);

            // Called directly, without the fallback, to show that the matching records below
            // cannot have come from RecordReader.
            Assert.False(RecordReader.TryRead<Everything>(json, ignoreNulls, out _, out var refusal));
            Assert.NotNull(refusal);
            Assert.Null(RecordComparer.FirstDifference(expected, Reader.Parse<Everything>(json, settings, out _)));
            Assert.Null(RecordComparer.FirstDifference(expected, Reader.Parse<Everything>(Encoding.UTF8.GetBytes(json), settings, out _)));
        }
    }

    /// <summary>
    /// The limit is 64 nested levels: 64 is still read and 65 is refused.
    /// </summary>
    [Theory]
    [InlineData(63, true)]
    [InlineData(64, true)]
    [InlineData(65, false)]
    [InlineData(200, false)]
    public void Depth_limit_is_the_serializer_s(int depth, bool readable)
    {
        // The innermost empty object counts as a level, hence depth - 1 wrappers. Depth 3 gives
        // {"pivot":{"pivot":{}}}.
        var json = string.Concat(Enumerable.Repeat("{\"pivot\":", depth - 1)) + "{}" + new string('}', depth - 1);
        // One repeat opens an object and an array, which is two levels, so depth / 2 repeats are
        // used. The division rounds down: 63 gives 31 repeats and 62 levels, while 64 and 65 both
        // give 64 levels. That is why this text is only compared with the serializer and not with
        // the readable flag.
        var lists = string.Concat(Enumerable.Repeat("{\"children\":[", depth / 2)) + string.Concat(Enumerable.Repeat("]}", depth / 2));

        // Pins the number itself; the comparisons below would also pass if both sides moved to
        // another limit together.
        Assert.Equal(readable, RecordReader.TryRead<Everything>(Encoding.UTF8.GetBytes(json), true, out _, out _));
        AssertSameOutcome<Everything>(json, true);
        AssertSameOutcome<Everything>(lists, true);
    }

    [Fact]
    public void Lists_at_the_root_read_as_the_serializer_does()
    {
        // Besides a good list with a null item and an empty one, there is a list whose item has an
        // unreadable number, and an object where a list is asked for.
        foreach (var json in new[] { """[{"id":1},{"id":2,"pivot":null},null]""", "[]", """[{"id":"x"}]""", """{"id":1}""" })
        {
            AssertSameOutcome<List<Everything>>(json, true);
            AssertSameOutcome<Everything[]>(json, false);
        }
    }

    [Fact]
    public void Generated_portfolios_read_as_the_serializer_does()
    {
        // The fixed seed makes the same 300 documents on each run, so a failure can be repeated.
        // The upper bound of Next is exclusive: a portfolio gets 0 to 5 brokerages, the empty case
        // included.
        var random = new Random(11);
        for (var i = 0; i < 300; i++)
        {
            var json = GeneratedAnswers.Portfolio(random, brokerages: random.Next(0, 6));
            foreach (var ignoreNulls in new[] { true, false })
                AssertSameOutcome<Everything>(json, ignoreNulls);
        }
    }

    [Fact]
    public void Bytes_and_text_give_the_same_records_through_the_reader()
    {
        var json = GeneratedAnswers.Portfolio(new Random(3), brokerages: 20);
        var settings = Reader.CreateSettings(ignoreNulls: true);

        var fromText = Reader.Parse<Everything>(json, settings, out var textError);
        var fromBytes = Reader.Parse<Everything>(Encoding.UTF8.GetBytes(json), settings, out var bytesError);

        // The combined value is null only if both errors are, so one assertion covers the two
        // reads.
        Assert.Null(textError ?? bytesError);
        Assert.Null(RecordComparer.FirstDifference(fromText, fromBytes));
    }

    /// <summary>
    /// A null record counts as a failure, also when the serializer threw nothing. For the text null
    /// it returns null without an exception, so TryRead has to return false there. The error texts
    /// of the two sides are shown in the message but not compared, since their wording may differ.
    /// </summary>
    private static void AssertSameOutcome<T>(string json, bool ignoreNulls) where T : class
    {
        var expected = Newtonsoft<T>(json, ignoreNulls, out var expectedError);
        var read = RecordReader.TryRead<T>(json, ignoreNulls, out var actual, out var actualError);
        AssertSameWhileArriving<T>(json, ignoreNulls);

        Assert.True(read == (expected != null), $"{(ignoreNulls ? "ignoring" : "keeping")} nulls, {json}\nserializer: {expectedError ?? "ok"}\nreader: {actualError ?? "ok"}");
        Assert.True(RecordComparer.FirstDifference(expected, actual) is not { } difference, $"{json}: {RecordComparer.FirstDifference(expected, actual)}");
    }

    /// <summary>
    /// The same bytes read while they arrive, in pieces of one to seven bytes (so every token is cut somewhere),
    /// give the same record or the same failure text as the whole body.
    /// </summary>
    private static void AssertSameWhileArriving<T>(string json, bool ignoreNulls) where T : class
    {
        var utf8 = Encoding.UTF8.GetBytes(json);
        var whole = RecordReader.TryRead<T>(utf8, ignoreNulls, out var expected, out var expectedError);
        var body = new ArrivingBody();
        // Writes from another task, so that the read below can overtake the writer and meet a
        // token of which only a part has come.
        var writer = Task.Run(() =>
        {
            body.Start(null);
            // Seeded with the length, so a given text is cut in the same places on each run. An
            // empty text skips the loop and gives a body that is started and completed without a
            // byte.
            var random = new Random(utf8.Length);
            for (var at = 0; at < utf8.Length;)
            {
                var space = body.Space(random.Next(1, 8)).Span;
                // The span may differ in length from what was asked for, and the last piece may be
                // shorter than the span. With 10 bytes, at = 8 and a span of 5, count is 2 and the
                // loop ends.
                var count = Math.Min(space.Length, utf8.Length - at);
                utf8.AsSpan(at, count).CopyTo(space);
                // Comes after the copy, because the reader may take the bytes as soon as they are
                // counted.
                body.Advance(count);
                at += count;
            }
            body.Complete();
        });

        var arriving = RecordReader.TryRead<T>(body, ignoreNulls, out var actual, out var actualError);
        // The reader may give up on a bad text before the writer is through. Waiting keeps the
        // task from outliving the check and brings out an exception thrown in it.
        writer.Wait();

        Assert.True(whole == arriving, $"{json}\nwhole: {expectedError ?? "ok"}\narriving: {actualError ?? "ok"}");
        // Stricter than the check against the serializer: here both results come from
        // RecordReader, so even the failure text must match, wherever the pieces were cut.
        Assert.Equal(expectedError, actualError);
        Assert.True(RecordComparer.FirstDifference(expected, actual) is null, $"{json}: {RecordComparer.FirstDifference(expected, actual)}");
    }

    /// <summary>
    /// Turns the serializer's outcome into the same shape as TryRead: a record with no error, or
    /// null with a text. An exception of whatever type becomes its message, and a null result
    /// without an exception gets the text "null", so error is null exactly when a record is
    /// returned.
    /// </summary>
    private static T? Newtonsoft<T>(string json, bool ignoreNulls, out string? error) where T : class
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            // Takes its settings from the same factory that Reader.Parse is given in these tests,
            // so a difference cannot stem from the configuration.
            var value = JsonSerializer.Create(Reader.CreateSettings(ignoreNulls)).Deserialize<T>(reader);
            error = value == null ? "null" : null;
            return value;
        }
        catch (Exception e)
        {
            error = e.Message;
            return null;
        }
    }
}
