/*
 * Checks the error texts of the record reader and of the serializer it falls back to. Each test
 * with bad input plants a marker in the JSON, reads it under both kinds of settings, and looks for
 * the marker in the error and the fallback reason. The last test checks when a fallback happens
 * and which reason is given.
 */
using System.Text;
using Newtonsoft.Json;
using Orvanta.Platform.Json;
using Reader = Orvanta.Platform.Json.JsonReader;

namespace Orvanta.Platform.Tests.Json;

/// <summary>Parse errors say where and what was expected, on both paths, and never repeat a value of the body.</summary>
public sealed class ParseErrorTextTests
{
    /// <summary>
    /// Distinctive enough that finding it in a message means the message repeated the body.
    /// </summary>
    private const string Canary = "CANARY-9931-Fulano";

    public sealed class Entry
    {
        public int id;
        public double novas_meta;
        public bool is_active;
        public byte[]? foto;
        public string? name;
    }

    public sealed class Statement
    {
        public List<Entry> entries = [];
    }

    /// <summary>Same rules as the app's settings but not recognised by the record reader, so the serializer reads.</summary>
    private static JsonSerializerSettings SerializerOnly()
    {
        var settings = Reader.CreateSettings(ignoreNulls: true);
        // The depth limit is the one setting changed, and it is enough for the record reader to
        // leave the answer to the serializer.
        settings.MaxDepth = 65;
        return settings;
    }

    [Theory]
    [InlineData("novas_meta", "um número")]
    [InlineData("id", "um inteiro")]
    [InlineData("is_active", "um booleano")]
    public void A_wrongly_typed_field_names_its_path_and_the_expected_kind(string field, string kind)
    {
        // Three valid entries come first, so the bad one has index 3 and the path in the error
        // shows that list positions are counted.
        var json = $$"""{"entries":[{},{},{"name":"ok"},{"{{field}}":"{{Canary}}"}]}""";

        foreach (var settings in new[] { Reader.CreateSettings(ignoreNulls: true), SerializerOnly() })
        {
            var result = Reader.Read<Statement>(Encoding.UTF8.GetBytes(json), settings);

            Assert.Null(result.Value);
            Assert.Contains($"Esperado {kind} em entries[3].{field}", result.Error);
            Assert.DoesNotContain(Canary, result.Error);
            // The reason is null when no fallback took place, and an empty text stands in for it.
            Assert.DoesNotContain(Canary, result.FallbackReason ?? "");
        }
    }

    /// <summary>
    /// The marker sits in different places: as a value, a bare word, a list element and a key. In
    /// the last row the fault is the 1.5, and the marker is in a later field.
    /// </summary>
    [Theory]
    [InlineData($$"""{"entries":[{"name":"{{Canary}}" "id":1}]}""")]        // missing comma after a value
    [InlineData($$"""{"entries":[{"name":{{Canary}}}]}""")]                 // bare word
    [InlineData($$"""{"entries":[{"foto":"{{Canary}}"}]}""")]               // not Base64
    [InlineData($$"""{"entries":[{"foto":[1,2,"{{Canary}}"]}]}""")]         // not a byte
    [InlineData($$"""{"entries":[{"name":"x"}],"{{Canary}}":[1,2""")]    // cut short inside an unknown key
    [InlineData($$"""{"entries":[{"id":1.5}],"note":"{{Canary}}"}""")]      // fraction in an integer
    public void Malformed_answers_keep_the_body_s_values_out_of_the_error(string json)
    {
        foreach (var settings in new[] { Reader.CreateSettings(ignoreNulls: true), SerializerOnly() })
        {
            var result = Reader.Read<Statement>(json, settings);

            Assert.Null(result.Value);
            Assert.False(string.IsNullOrWhiteSpace(result.Error));
            Assert.DoesNotContain(Canary, result.Error);
            // Looks for the middle of the marker, so that a reason quoting just a piece of it is
            // caught as well.
            Assert.DoesNotContain("9931", result.FallbackReason ?? "");
        }
    }

    [Fact]
    public void The_result_says_when_and_why_the_serializer_read_the_answer()
    {
        const string json = """{"entries":[{"id":1}]}""";
        const string lenient = """{"entries":[{"id":1},]}"""; // trailing comma: only the serializer accepts it

        // The three reads differ in one thing at a time: the first is the plain case, the second
        // changes the settings and the third changes the text.
        var fast = Reader.Read<Statement>(json, Reader.CreateSettings(ignoreNulls: true));
        var otherSettings = Reader.Read<Statement>(json, SerializerOnly());
        var refused = Reader.Read<Statement>(lenient, Reader.CreateSettings(ignoreNulls: true));

        // Without a fallback there is no reason either.
        Assert.Equal((false, null), (fast.FellBack, fast.FallbackReason));
        Assert.True(otherSettings.FellBack);
        Assert.Contains("configurações", otherSettings.FallbackReason);
        Assert.True(refused.FellBack);
        Assert.Contains("leitor rápido recusou", refused.FallbackReason);
        // A fallback is not a failure: the serializer accepts the trailing comma, and the list
        // holds one entry, with none added for the gap after it.
        Assert.Equal(1, Assert.Single(refused.Value!.entries).id);
    }
}
