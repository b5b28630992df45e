/*
 * Writes random JSON objects as text for the readers to be compared on. Portfolio writes one
 * record and a list of child records, Record writes the fields, and the small helpers pick a form
 * for each value. All choices come from the Random passed in, so a seed fixes the sequence of
 * draws.
 */
using System.Globalization;
using System.Text;

namespace Orvanta.Platform.Tests.Json;

/// <summary>Random answers for <see cref="Everything"/>: each field absent, null, or in one of the forms servers send.</summary>
internal static class GeneratedAnswers
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string Portfolio(Random r, int brokerages)
    {
        var sb = new StringBuilder("{");
        Record(sb, r);
        sb.Append(",\"children\":[");
        for (var i = 0; i < brokerages; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append('{');
            Record(sb, r);
            sb.Append('}');
        }
        return sb.Append("]}").ToString();
    }

    /// <summary>
    /// Writes the fields without the braces, so that Portfolio can add "children" to the same
    /// object.
    /// </summary>
    private static void Record(StringBuilder sb, Random r)
    {
        var first = true;
        void Field(string key, string value)
        {
            // The value was built before this call, so its random draws are spent even when the
            // field is left out.
            if (r.Next(8) == 0) return; // absent
            sb.Append(first ? "" : ",").Append('"').Append(key).Append("\":").Append(r.Next(12) == 0 ? "null" : value);
            first = false;
        }
        Field("id", Integer(r));
        // One time in three the number is sent as quoted text.
        Field("code", r.Next(3) == 0 ? '"' + r.Next(-500, 500).ToString(Inv) + '"' : r.Next(-500, 500).ToString(Inv));
        Field("small", r.Next(-500, 500).ToString(Inv));
        Field("count", Integer(r));
        Field("amount", Number(r));
        Field("optional", Number(r));
        Field("rate", Number(r));
        Field("active", r.Next(4) switch { 0 => "true", 1 => "false", 2 => r.Next(2).ToString(Inv), _ => "\"True\"" });
        Field("flag", r.Next(2) == 0 ? "true" : "0");
        Field("text", r.Next(3) == 0 ? Number(r) : Text(r));
        Field("label", Text(r));
        Field("when", Date(r));
        Field("maybe", Date(r));
        Field("data", r.Next(2) == 0 ? "\"AAF//w==\"" : "[1,2,3]");
        Field("numbers", "[" + string.Join(",", Enumerable.Range(0, r.Next(4)).Select(_ => r.Next(100).ToString(Inv))) + "]");
        Field("floats", "[" + string.Join(",", Enumerable.Range(0, r.Next(4)).Select(_ => r.Next(3) == 0 ? "null" : Number(r))) + "]");
        Field("dates", "[" + string.Join(",", Enumerable.Range(0, r.Next(3)).Select(_ => Date(r))) + "]");
        // Pivot has no "broker" field, so a reader must skip a nested object here and still find
        // the end of the record.
        Field("pivot", $"{{\"executive_id\":{r.Next(100)},\"name\":{Text(r)},\"broker\":{{\"skip\":[1,2]}}}}");
        Field("pivots", $"[{{\"executive_id\":{r.Next(100)}}},{{\"tags\":[{Text(r)}]}}]");
        Field("unknown_" + r.Next(3), r.Next(2) == 0 ? "{\"a\":[1,{\"b\":null}]}" : Number(r));
        Field("Year", Integer(r));
        // Portfolio puts a comma after the record, so an empty one would make the JSON invalid.
        if (first) sb.Append("\"id\":0");
    }

    /// <summary>
    /// One in five is quoted and one in five is the largest int; the rest are plain numbers.
    /// </summary>
    private static string Integer(Random r) => r.Next(5) switch
    {
        0 => "\"" + r.Next(-1000, 1000).ToString(Inv) + "\"",
        1 => int.MaxValue.ToString(Inv),
        _ => r.Next(-100000, 100000).ToString(Inv),
    };

    /// <summary>
    /// Covers whole numbers, full precision, two decimals, quoted text and exponents. Case 5 joins
    /// two numbers into as many as 22 digits, which can exceed the range of long, and the last case
    /// gives values below 0.00001 with 18 decimals.
    /// </summary>
    private static string Number(Random r) => r.Next(7) switch
    {
        0 => r.Next(-1000, 1000).ToString(Inv),
        1 => (r.NextDouble() * 1e6).ToString("R", Inv),
        2 => (r.NextDouble() * 1e6 - 5e5).ToString("0.00", Inv),
        3 => "\"" + (r.NextDouble() * 100).ToString("0.00", Inv) + "\"",
        4 => (r.NextDouble() * 10).ToString("0.###e+0", Inv),
        5 => r.NextInt64().ToString(Inv) + r.Next(1000).ToString(Inv),
        _ => (r.NextDouble() * 1e-5).ToString("0.000000000000000000", Inv),
    };

    /// <summary>
    /// The third form starts with an escaped "&gt;" and holds escaped quotes, so it reads as &gt;
    /// 100 "aspas" once unescaped.
    /// </summary>
    private static string Text(Random r) => r.Next(5) switch
    {
        0 => "\"\"",
        1 => "\"> 100\"",
        2 => "\"\\u003E 100 \\\"aspas\\\"\"",
        3 => "\"SÃO PAULO INTERIOR\"",
        _ => "\"Corretora " + r.Next(1000).ToString(Inv) + "\"",
    };

    private static string Date(Random r)
    {
        // Three million minutes are about 2083 days, so dates spread over more than five years.
        var d = new DateTime(2020, 1, 1).AddMinutes(r.Next(0, 3_000_000));
        // Mixes dates with and without time, fraction and zone with two forms that hold no date.
        // The "zzz" form writes the machine's own offset, as the kind of d is unspecified.
        return r.Next(7) switch
        {
            0 => '"' + d.ToString("yyyy-MM-dd", Inv) + '"',
            1 => '"' + d.ToString("yyyy-MM-dd HH:mm:ss", Inv) + '"',
            2 => '"' + d.ToString("yyyy-MM-ddTHH:mm:ss.ffffff", Inv) + "Z\"",
            3 => '"' + d.ToString("yyyy-MM-ddTHH:mm:sszzz", Inv) + '"',
            4 => "\"0000-00-00 00:00:00\"",
            5 => "\"\"",
            _ => '"' + d.ToString("yyyy-MM-ddTHH:mm:ss", Inv) + '"',
        };
    }
}
